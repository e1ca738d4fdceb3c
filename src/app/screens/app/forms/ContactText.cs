using System.Text.RegularExpressions;

namespace Korvela.Menu.Visual;

/// <summary>
/// What a shop or the makers can answer to. The rules are loose on purpose: they refuse what cannot be an address or a
/// number, such as «user.example.org» or «позвони мне», and let through whatever might be one.
/// </summary>
public static partial class ContactText
{
    /// <summary>A name, one «@» and a domain of at least two parts; spaces round it do not count.</summary>
    public static bool IsEmail(string text) => Email().IsMatch(text.Trim());

    /// <summary>Digits, with the spaces, brackets, dashes and dots that people write them with, and a «+» in front.</summary>
    public static bool IsPhone(string text) => Phone().IsMatch(text.Trim());

    [GeneratedRegex(@"^[^@\s]+@[^@\s.]+(\.[^@\s.]+)+$")]
    private static partial Regex Email();

    [GeneratedRegex(@"^\+?[0-9\s().-]*[0-9][0-9\s().-]*$")]
    private static partial Regex Phone();
}
