namespace Korvela;

/// <summary>
/// The base of the backend's records. It keeps the first value that a number's field could not hold, so that a price
/// of 1e39, beyond any float, is not taken for a price that was left out.
/// </summary>
public abstract class RawRecord : IReadChecked
{
    List<(string Path, string Sent)>? unfit;

    /// <summary>What could not be read first, as "cost is 1e39"; null when every number could.</summary>
    public string? Unreadable => unfit is [var (path, sent), ..] ? $"{path} is {sent}" : null;

    /// <summary>The value that was sent for the field and that it could not hold, or null.</summary>
    public string? SentFor(string path) => unfit?.Find(each => each.Path == path).Sent;

    void IReadChecked.Unfit(string path, string sent) => (unfit ??= []).Add((path, sent));
}

/// <summary>
/// The base of products and sample rooms. In every backend record the fields are the JSON keys, in wire order,
/// and a text, a list or a nested record that the backend left out is empty.
/// </summary>
public class RawData : RawRecord
{
    public string _id = "";
    public string preview_icon = "";

    public string id => _id;
}

/// <summary>The file names of a surface's maps.</summary>
public sealed class RawTextureData
{
    public string tex_diffuse = "";
    public string tex_normal = "";
    public string tex_roughness = "";
    public string tex_metallic = "";
}

public sealed class RawDataObjectMeta;
