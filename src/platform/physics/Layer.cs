namespace Korvela.Platform;

public enum Layer
{
    Default,
    Walls,
    Furniture,

    /// <summary>Colliders that only measure; pointer rays pass through them.</summary>
    Passive,

    /// <summary>Takes pointer events away from what lies behind, yet selects nothing.</summary>
    Shield,
}

public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(-1);

    public static implicit operator LayerMask(Layer layer) => new(1 << (int)layer);

    public static LayerMask Of(params Layer[] layers) => new(layers.Aggregate(0, (bits, layer) => bits | 1 << (int)layer));

    public LayerMask Except(Layer layer) => new(Bits & ~(1 << (int)layer));

    public bool Contains(Layer layer) => (Bits >> (int)layer & 1) != 0;
}
