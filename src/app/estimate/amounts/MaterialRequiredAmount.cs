namespace Korvela;

/// <summary>How much of a material must be bought for a surface.</summary>
public class MaterialRequiredAmount
{
    public SurfInfo surf;

    /// <summary>Packs, rolls or litres.</summary>
    public int packCount;

    /// <summary>The square metres that are bought; for paint, the litres.</summary>
    public float areaSum;
}

/// <summary>Linoleum is cut from a roll and has no packs.</summary>
public sealed class LinoleumRequiredAmount : MaterialRequiredAmount
{
    // Metres.
    public float width;
    public float length;
}
