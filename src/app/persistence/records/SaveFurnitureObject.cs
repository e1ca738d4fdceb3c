namespace Korvela.SaveSystem;

/// <summary>One placed piece of furniture.</summary>
public class SaveFurnitureObject
{
    /// <summary>The name by which its prototype is found.</summary>
    public string name = "";
    public SurfaceType bindedSurfType = SurfaceType.Floor;

    /// <summary>The wall's index; 0 on the floor and the ceiling.</summary>
    public int bindedSurfNum;
    public Vector2 surfPosition;

    /// <summary>Degrees about the vertical axis.</summary>
    public float rotation;
}
