/*
 * Reads the JSON of an estimate into plain texts for the page setter. Parse walks the document;
 * Text reads single fields and Row reads table rows, both through Plain, which turns the markup
 * into characters.
 */
using System.Text.Json;
using Korvela.DemoServer.Api;

namespace Korvela.DemoServer.Pdf;

/// <summary>The texts of an estimate as a client sends them. A missing text is empty.</summary>
sealed record Estimate(
    string Title, string City, string RoomTitle, string[] RoomFacts, string TableTitle, string[] Headers, string[][] Lines,
    string TotalLabel, string Total)
{
    /// <summary>
    /// EstimatePdf indexes headers and lines by this count without checking; Row guarantees it.
    /// </summary>
    public const int Columns = 5;

    public static Estimate Parse(string text)
    {
        using var json = JsonDocument.Parse(text);
        try
        {
            var root = json.RootElement;
            var (room, materials) = (root.GetProperty("room"), root.GetProperty("materials"));
            // The spreads build the arrays here, inside the try and before the JSON document is
            // disposed. There are five room facts even when their keys are missing.
            return new Estimate(
                Text(root, "title"), Text(root, "city"), Text(room, "title"),
                [.. new[] { "length", "width", "heigh", "doors", "windows" }.Select(key => Text(room, key))],
                Text(materials, "title"), Row(materials.GetProperty("headers")),
                [.. materials.GetProperty("lines").EnumerateArray().Select(line => Row(line.GetProperty("line")))],
                Text(materials, "total"), Text(materials, "sum"));
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException)
        {
            throw new MalformedRequestException($"The query is not an estimate. {e.Message}");
        }
    }

    /// <summary>
    /// A missing key and a JSON null both give an empty text. A number or an object throws
    /// InvalidOperationException, which Parse reports as a malformed request.
    /// </summary>
    static string Text(JsonElement record, string key) => record.TryGetProperty(key, out var value) ? Plain(value) : "";

    static string[] Row(JsonElement cells) => cells.GetArrayLength() == Columns
        ? [.. cells.EnumerateArray().Select(Plain)]
        : throw new MalformedRequestException($"A row of the estimate has {Columns} texts.");

    // These two are all the markup that an estimate holds; anything else is printed as it stands.
    static string Plain(JsonElement text) => (text.GetString() ?? "").Replace("<sup>2</sup>", "²").Replace("<br>", "\n");
}
