using System.Globalization;

namespace Korvela;

/// <summary>Names are put in the Russian order, Cyrillic before Latin, whatever the machine's language.</summary>
public static class Collation
{
    static readonly CultureInfo Russian = CultureInfo.GetCultureInfo("ru-RU");

    public static CompareInfo Compare => Russian.CompareInfo;

    public static StringComparer Names { get; } = StringComparer.Create(Russian, ignoreCase: false);
}
