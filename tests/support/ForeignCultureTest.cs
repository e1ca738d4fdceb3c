using System.Globalization;

namespace Korvela.Tests;

/// <summary>
/// An engine test on a machine whose culture writes numbers neither the Russian way nor the invariant one, so that a
/// number formatted by the machine's culture shows, on a screen or in a file.
/// </summary>
public abstract class ForeignCultureTest : EngineTest
{
    public static readonly CultureInfo Foreign = new("")
    {
        NumberFormat =
        {
            NumberDecimalSeparator = "·",
            NumberGroupSeparator = "'",
            CurrencyDecimalSeparator = "·",
            CurrencyGroupSeparator = "'",
            CurrencySymbol = "¤",
        },
    };

    readonly CultureInfo outerCulture = CultureInfo.CurrentCulture;

    protected ForeignCultureTest() => CultureInfo.CurrentCulture = Foreign;

    public override void Dispose()
    {
        CultureInfo.CurrentCulture = outerCulture;
        base.Dispose();
    }
}
