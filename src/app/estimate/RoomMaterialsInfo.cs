namespace Korvela;

/// <summary>An estimate as the user left it on the screen, for the PDF and the mail to a shop.</summary>
public sealed class RoomMaterialsInfo
{
    /// <summary>Length, height and width, in metres.</summary>
    public Vector3 roomDimensions;
    public int doors;
    public int windows;
    public List<MaterialCheckSum> materials = [];

    /// <summary>The total, as money text.</summary>
    public string sum = "";
}
