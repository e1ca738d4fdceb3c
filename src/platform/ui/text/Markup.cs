using System.Globalization;

namespace Korvela.Platform;

/// <param name="Scale">The factor on the label's font size.</param>
/// <param name="Rise">How far the baseline is raised, as a fraction of that size.</param>
sealed record SpanStyle(
    bool Bold = false, bool Italic = false, bool Underline = false, Color? Color = null,
    float Scale = 1, float Rise = 0, string? Link = null)
{
    public static SpanStyle Plain { get; } = new();

    /// <summary>Whether letters of both styles can be painted at once: they differ at most in their font.</summary>
    public bool PaintsAs(SpanStyle other) => (Color, Underline) == (other.Color, other.Underline);
}

readonly record struct TextSpan(string Text, SpanStyle Style);

/// <summary>
/// Rich text: the tags b, i, u, sup, sub, color=#RRGGBB, size=80% and link="address", each closed by its own end tag.
/// Anything else in angle brackets is shown as it stands.
/// </summary>
public static class Markup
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
        for (int from = markup.IndexOf('<'); from >= 0; from = markup.IndexOf('<', from + 1))
        {
            if (TagAt(markup, from) is not var (length, isEnd, name, value))
                continue;
            spans.Add(new TextSpan(Unescape(markup[at..from]), open.Peek()));
            at = from + length;
            if (!isEnd)
                open.Push(Apply(open.Peek(), name, Unescape(value.Trim('"'))));
            else if (open.Count > 1)
                open.Pop();
            from = at - 1;
        }
        spans.Add(new TextSpan(Unescape(markup[at..]), open.Peek()));
        return spans;
    }

    static readonly string[] tagNames = ["b", "i", "u", "sup", "sub", "color", "size", "link"];

    /// <summary>
    /// The tag that starts at a '&lt;': "&lt;", an optional "/", a known name, optionally "=" and a value without angle
    /// brackets, and "&gt;".
    /// </summary>
    static (int Length, bool IsEnd, string Name, string Value)? TagAt(string markup, int start)
    {
        int at = start + 1;
        bool isEnd = at < markup.Length && markup[at] == '/';
        at += isEnd ? 1 : 0;
        foreach (string name in tagNames)
        {
            if (string.CompareOrdinal(markup, at, name, 0, name.Length) != 0)
                continue;
            int end = at + name.Length;
            if (end < markup.Length && markup[end] == '>')
                return (end + 1 - start, isEnd, name, "");
            if (end >= markup.Length || markup[end] != '=')
                continue;
            int close = markup.AsSpan(end + 1).IndexOfAny('<', '>') + end + 1;
            if (close > end && markup[close] == '>')
                return (close + 1 - start, isEnd, name, markup[(end + 1)..close]);
        }
        return null;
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
}
