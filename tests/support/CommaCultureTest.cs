using System.Globalization;

namespace Korvela.Tests;

/// <summary>An engine test whose culture writes a decimal comma, as a Russian system's does.</summary>
public abstract class CommaCultureTest : EngineTest
{
    readonly CultureInfo outerCulture = CultureInfo.CurrentCulture;

    protected CommaCultureTest() =>
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };

    public override void Dispose()
    {
        CultureInfo.CurrentCulture = outerCulture;
        base.Dispose();
    }
}
