using System.Globalization;

namespace Korvela;

public static class Money
{
    // Spelt out, so that a total reads the same whatever culture data the machine has.
    static readonly NumberFormatInfo russian = new()
    {
        CurrencySymbol = Consts.costRubFormatted,
        CurrencyDecimalSeparator = ",",
        CurrencyGroupSeparator = "\u00A0",
        CurrencyPositivePattern = 3,
        CurrencyNegativePattern = 8,
    };

    /// <summary>Such as 1 234,50 ₽.</summary>
    public static string Format(float roubles) => roubles.ToString("C2", russian);
}
