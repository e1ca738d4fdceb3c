namespace Korvela;

/// <summary>
/// Amounts are worked out in decimals from sizes taken to a tenth of a millimetre, so that a need that comes out
/// whole stays whole: single-precision error in a size never buys a further pack, roll, litre or piece.
/// </summary>
public static class Need
{
    // Far beyond any room or product, and small enough that products and quotients of sizes stay within a decimal.
    const decimal Largest = 1_000_000_000m;

    /// <summary>A size in metres, square metres or litres, as a decimal. Nothing that is not a number is nothing.</summary>
    public static decimal Of(float size) =>
        float.IsNaN(size) ? 0 : Math.Round((decimal)Math.Clamp(size, -(double)Largest, (double)Largest), 4);

    /// <summary>The whole units that cover the need; none for no need.</summary>
    public static int Whole(decimal need) => need <= 0 ? 0 : (int)Math.Min(Math.Ceiling(need), int.MaxValue);

    /// <summary>The whole pieces of the length given that cover the need; none when the piece has no length.</summary>
    public static int Pieces(decimal need, decimal piece) => piece > 0 ? Whole(need / piece) : 0;
}
