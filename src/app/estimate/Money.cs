namespace Korvela;

/// <summary>
/// Money is worked in decimals, to the kopeck. A price comes from the catalogue as a float and is taken at the
/// kopecks that it shows; a line is billed at the price that it shows, so that what the user adds up is what is charged.
/// </summary>
public static class Money
{
    // Far beyond any price, and small enough that a price times any count stays within a decimal.
    const double Largest = 1e15;

    /// <summary>A catalogue's price, to the kopeck; nothing that is not a number is free.</summary>
    public static decimal Of(float roubles) => Round(float.IsFinite(roubles)
        ? (decimal)Math.Clamp((double)roubles, -Largest, Largest)
        : 0);

    /// <summary>A price by the unit times the units, to the kopeck.</summary>
    public static decimal Times(decimal price, decimal units) => Round(price * units);

    public static decimal Round(decimal roubles) => Math.Round(roubles, 2, MidpointRounding.AwayFromZero);

    public static decimal Sum(IEnumerable<decimal> amounts) => amounts.Aggregate(0m, (sum, amount) => sum + amount);
}
