namespace Korvela;

/// <summary>The baseboard pieces that a room takes.</summary>
public record struct BaseBoardInfo
{
    /// <summary>Joints between two lengths.</summary>
    public int ConnectorCount;
    public int PlugCount;
    public int CornerOutCount;
    public int CornerInCount;

    /// <summary>Lengths to buy.</summary>
    public int BaseboardCount;
}
