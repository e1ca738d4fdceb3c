using System.Globalization;
using System.Text.RegularExpressions;

namespace Korvela.Platform;

/// <param name="Scale">The factor on the label's font size.</param>
/// <param name="Rise">How far the baseline is raised, as a fraction of that size.</param>
sealed record SpanStyle(
    bool Bold = false, bool Italic = false, bool Underline = false, Color? Color = null,
    float Scale = 1, float Rise = 0, string? Link = null)
{
    public static SpanStyle Plain { get; } = new();
}

readonly record struct TextSpan(string Text, SpanStyle Style);

/// <summary>
/// Rich text: the tags b, i, u, sup, sub, color=#RRGGBB, size=80% and link="address", each closed by its own end tag.
/// Anything else in angle brackets is shown as it stands.
/// </summary>
public static partial class Markup
{
    /// <summary>Makes a text from outside safe to put into markup, a link's address included.</summary>
    public static string Escape(string? text) =>
        (text ?? "").Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;").Replace("\"", "&quot;");

    /// <summary>The text as it would be shown, without its tags.</summary>
    public static string Strip(string markup) => string.Concat(Parse(markup).Select(span => span.Text));

    internal static List<TextSpan> Parse(string markup)
    {
        List<TextSpan> spans = [];
        Stack<SpanStyle> open = new([SpanStyle.Plain]);
        int at = 0;
        foreach (Match tag in Tag().Matches(markup))
        {
            spans.Add(new TextSpan(Unescape(markup[at..tag.Index]), open.Peek()));
            at = tag.Index + tag.Length;
            if (!tag.Groups["end"].Success)
                open.Push(Apply(open.Peek(), tag.Groups["name"].Value, Unescape(tag.Groups["value"].Value.Trim('"'))));
            else if (open.Count > 1)
                open.Pop();
        }
        spans.Add(new TextSpan(Unescape(markup[at..]), open.Peek()));
        return spans;
    }

    static SpanStyle Apply(SpanStyle style, string tag, string value) => tag switch
    {
        "b" => style with { Bold = true },
        "i" => style with { Italic = true },
        "u" => style with { Underline = true },
        "sup" => style with { Scale = style.Scale * 0.7f, Rise = style.Scale * 0.32f },
        "sub" => style with { Scale = style.Scale * 0.7f, Rise = style.Scale * -0.15f },
        "link" => style with { Link = value },
        "color" when Color.TryParse(value, out var color) => style with { Color = color },
        "size" when int.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out int percent) =>
            style with { Scale = Math.Clamp(percent, 25, 400) / 100f },
        _ => style,
    };

    static string Unescape(string text) =>
        text.Replace("&lt;", "<").Replace("&gt;", ">").Replace("&quot;", "\"").Replace("&amp;", "&");

    [GeneratedRegex("<(?<end>/)?(?<name>b|i|u|sup|sub|color|size|link)(=(?<value>[^<>]*))?>")]
    private static partial Regex Tag();
}
