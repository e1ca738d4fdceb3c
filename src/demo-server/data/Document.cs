using System.Collections;
using System.Text.Json;

namespace Korvela.DemoServer.Data;

/// <summary>
/// A record as it goes over the wire: ordered fields that hold null, a text, a double, a flag, a document or an array of these.
/// </summary>
sealed class Document : IEnumerable<(string Key, object? Value)>
{
    readonly List<(string Key, object? Value)> fields = [];
    string? searchText;

    /// <summary>Words that a search finds the record by, though none of its fields holds them.</summary>
    public string Keywords { get; set; } = "";

    public string SearchText => searchText ??= Fold(string.Join(' ',
        [Keywords, this["name"], .. (this["custom_properties"] as Document ?? []).Where(IsWords).Select(pair => pair.Value)]));

    /// <summary>The value at a dotted path; null when there is none.</summary>
    public object? this[ReadOnlySpan<char> path]
    {
        get
        {
            var dot = path.IndexOf('.');
            foreach (var (key, value) in fields)
            {
                if ((dot < 0 ? path : path[..dot]).SequenceEqual(key))
                    return dot < 0 ? value : (value as Document)?[path[(dot + 1)..]];
            }
            return null;
        }
    }

    public void Add(string key, object? value) => fields.Add((key, value is int whole ? (double)whole : value));

    public string Text(string path) => (string)this[path]!;

    public float Number(string path) => (float)(double)this[path]!;

    /// <summary>A copy with the given fields replaced or appended.</summary>
    public Document With(Document changes)
    {
        var copy = new Document { Keywords = Keywords };
        copy.fields.AddRange(fields);
        foreach (var change in changes.fields)
        {
            var index = copy.fields.FindIndex(pair => pair.Key == change.Key);
            if (index < 0)
                copy.fields.Add(change);
            else
                copy.fields[index] = change;
        }
        return copy;
    }

    public static object?[] Elements(object? value) => value as object?[] ?? [value];

    /// <summary>The form in which texts are searched.</summary>
    public static string Fold(string text) => text.ToLowerInvariant().Replace('ё', 'е');

    public static void Write(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case Document document:
                writer.WriteStartObject();
                foreach (var (key, field) in document.fields)
                {
                    writer.WritePropertyName(key);
                    Write(writer, field);
                }
                writer.WriteEndObject();
                break;
            case object?[] list:
                writer.WriteStartArray();
                foreach (var element in list)
                    Write(writer, element);
                writer.WriteEndArray();
                break;
            case double number:
                writer.WriteNumberValue(number);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            default:
                writer.WriteStringValue((string?)value);
                break;
        }
    }

    public IEnumerator<(string Key, object? Value)> GetEnumerator() => fields.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // The digits of a colour's identifier or code would match a search for a vendor code by chance.
    static bool IsWords((string Key, object? Value) pair) => pair is (not ("color" or "tinting_color"), string);
}
