using System.Globalization;

namespace Korvela;

/// <summary>
/// Numbers as a person reads them: the Russian way, with a decimal comma, whatever the machine's language. Saves,
/// queries and whatever else a program reads keep the invariant culture.
/// </summary>
public static class Numbers
{
    const string Space = "\u00A0";

    // Spelt out, so that a number reads the same whatever culture data the machine has.
    public static readonly NumberFormatInfo Russian = NumberFormatInfo.ReadOnly(new()
    {
        NumberDecimalSeparator = ",",
        NumberGroupSeparator = Space,
        PercentDecimalSeparator = ",",
        PercentGroupSeparator = Space,
        CurrencyDecimalSeparator = ",",
        CurrencyGroupSeparator = Space,
        // The sign never wraps away from its number.
        CurrencySymbol = Space + Consts.costRubFormatted,
        CurrencyPositivePattern = 1,
        CurrencyNegativePattern = 5,
    });

    // A number written without a format is written in plain digits: «1E+30» is no number that a person reads.
    const string Plain = "0.#######";

    static readonly PlainDigits plainDigits = new();

    /// <summary>Such as «Длина: 4,20 м».</summary>
    public static string Text(FormattableString text) => text.ToString(plainDigits);

    /// <summary>
    /// An amount with its unit, such as «1120 упак.» or «2,5x10 м»: its spaces do not break, so that it is read on one line.
    /// </summary>
    public static string Amount(FormattableString text) => Text(text).Replace(' ', Space[0]);

    public static string Text(float number, string format = "G") => number.ToString(PlainFor(number, format), Russian);

    public static string Text(decimal number, string format) => number.ToString(format, Russian);

    /// <summary>Such as 1 234,50 ₽.</summary>
    public static string Roubles(decimal roubles) => roubles.ToString("C2", Russian);

    static string? PlainFor(object number, string? format) =>
        number is float or double && format is null or "" or "G" or "g" ? Plain : format;

    sealed class PlainDigits : IFormatProvider, ICustomFormatter
    {
        public object? GetFormat(Type? type) => type == typeof(ICustomFormatter) ? this : Russian.GetFormat(type);

        public string Format(string? format, object? value, IFormatProvider? provider) => value is IFormattable number
            ? number.ToString(PlainFor(number, format), Russian)
            : value?.ToString() ?? "";
    }
}
