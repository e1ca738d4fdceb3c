/*
 * Keeps a shop's location as the backend sends it and derives a position from it. Init has to run
 * once the public fields are filled: it sets m_Type from the type text and, for a point,
 * m_position from the coordinates. ParseSingleVector3 stands apart and reads a vector from text.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Korvela;

public enum GeoJSONObjectType
{
    /// <summary>
    /// Unknown needs its own value because Point is 0, which m_Type also holds before Init.
    /// </summary>
    Unknown = -1, Point, MultiPoint, LineString, MultiLineString, Polygon, MultiPolygon, GeometryCollection, FeatureObject,
}

/// <summary>A shop's location (RFC 7946). Only a point is understood.</summary>
public sealed class GeoJSON
{
    public string type = nameof(GeoJSONObjectType.Point);
    public string pseudo_coordinates = "";
    public List<float> coordinates = [];
    public string bbox = "";
    public string properties = "";
    public string geometry = "";
    public string features = "";
    [JsonIgnore] public GeoJSONObjectType m_Type;
    [JsonIgnore] public List<Vector3> m_coordinates = [];

    Vector2 m_position;

    /// <summary>Longitude and latitude, once <see cref="Init"/> has run; zero when the shop gave no location.</summary>
    public Vector2 Position => m_position;

    /// <summary>
    /// The match is exact, so "Point" gives Point, but "point" or null gives Unknown.
    /// </summary>
    public static GeoJSONObjectType TypeByString(string? text) =>
        Enum.GetValues<GeoJSONObjectType>().FirstOrDefault(known => known.ToString() == text, GeoJSONObjectType.Unknown);

    /// <summary>Reads up to three numbers in brackets, such as "[1.5,2]".</summary>
    public static Vector3 ParseSingleVector3(string text)
    {
        var vector = Vector3.Zero;
        foreach (var (axis, part) in text[1..^1].Split(',').Index())
        {
            // A fourth number is refused like a part that is no number, and so is the empty part
            // of "[]". Axes without a number stay 0: "[1.5,2]" gives (1.5, 2, 0).
            if (axis > 2 || !float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
            {
                string message = "Can not parse float from string:\n" + part;
                Log.Warning(message);
                throw new FormatException(message);
            }
            vector[axis] = value;
        }
        return vector;
    }

    public void Init()
    {
        m_Type = TypeByString(type);
        if (m_Type != GeoJSONObjectType.Point)
            Log.Warning("Non-Point GeoJSON for shops is not supported.\nCurrent type: " + type);
        else if (coordinates is [var longitude, var latitude, ..])
            m_position = new Vector2(longitude, latitude);
    }
}
