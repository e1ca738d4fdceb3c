namespace Korvela.Desktop;

/// <summary>The light of a frame: one lamp, and a fill that fades towards the corners of the room around the lamp.</summary>
readonly record struct Lighting(Vector3 LampPosition, Vector3 LampColor, float LampRange, Bounds Room)
{
    const float OpenSpace = 1000;

    public static Lighting Current
    {
        get
        {
            if (PointLight.Running is not [var lamp, ..])
                return new Lighting(new Vector3(0, OpenSpace, 0), Vector3.Zero, 1, new(new(-OpenSpace), new(OpenSpace)));
            var place = lamp.Transform.Position;
            return new Lighting(
                place, Linear(lamp.Color) * lamp.Intensity, lamp.Range, Colliders.FreeSpaceAround(place, OpenSpace, Layer.Walls));
        }
    }

    /// <summary>Decodes with the gamma of 2 that the shaders use.</summary>
    public static Vector3 Linear(Color color) => (color.ToVector() * color.ToVector()).AsVector3();

    /// <summary>Whether walls stand on every side of a point.</summary>
    public bool Encloses(Vector3 point) => Room.Size.Length() < OpenSpace && point == Vector3.Clamp(point, Room.Min, Room.Max);
}
