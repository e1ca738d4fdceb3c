using System.Text;

namespace Korvela;

/// <summary>
/// Escapes outside text for its place in an address. The structure of a query stays plain until the request is sent,
/// so a query is written as <c>$"\"$search\":{QueryText.Quote(text)}"</c>.
/// </summary>
public static class QueryText
{
    /// <summary>A JSON string, with its quotes, that can neither end early nor split the address. Not for a body.</summary>
    public static string Quote(string? text) =>
        // With the braces encoded, the paging routines find only those of the query itself.
        Encoded(Json.Write(text ?? ""), rune => rune.Value is '%' or '&' or '#' or '+' or '{' or '}');

    /// <summary>A JSON array of texts, with its brackets.</summary>
    public static string List(IEnumerable<string> texts) => $"[{string.Join(',', texts.Select(Quote))}]";

    /// <summary>The member that asks for a field to equal a text.</summary>
    public static string Equal(string path, string? value) => $"{Quote(path)}:{Quote(value)}";

    /// <summary>The member that asks for a field, or one value of a list field, to be among the texts.</summary>
    public static string In(string path, IEnumerable<string> values) => $"{Quote(path)}:{{\"$in\":{List(values)}}}";

    /// <summary>A plain parameter's value or a path segment, percent-encoded whole.</summary>
    public static string Parameter(string? text) => Uri.EscapeDataString(text ?? "");

    /// <summary>Fields as an HTML form: <c>name=value&amp;name=value</c>.</summary>
    public static string Form(params IEnumerable<(string Name, string? Value)> fields) =>
        string.Join('&', fields.Select(field => $"{Parameter(field.Name)}={Parameter(field.Value)}"));

    /// <summary>Encodes what a URL does not allow in its query, and leaves what is encoded already.</summary>
    internal static string ForSending(string link) => link.IndexOf('?') is >= 0 and int query
        ? link[..query] + Encoded(link[query..], IsBarredFromUrls)
        : link;

    static bool IsBarredFromUrls(Rune rune) => rune.Value is <= ' ' or > '~' || "\"<>[\\]^`{|}".Contains((char)rune.Value);

    static string Encoded(string text, Func<Rune, bool> isUnsafe)
    {
        var result = new StringBuilder();
        foreach (var rune in text.EnumerateRunes())
            result.Append(isUnsafe(rune) ? Parameter(rune.ToString()) : rune.ToString());
        return result.ToString();
    }
}
