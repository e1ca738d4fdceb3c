/*
 * Turns an accepted post into one line of JSON and appends it to a file. Post checks the path,
 * builds the whole line in memory and takes the lock last, so a body that does not parse leaves
 * the file untouched. Such a body escapes as a JsonException for the caller to answer, while a
 * failed write becomes a 500 here.
 */
using System.Text;
using System.Text.Json;
using Korvela.DemoServer.Data;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.Primitives;

namespace Korvela.DemoServer.Api;

/// <summary>
/// Takes every post and keeps it on this machine, one JSON object a line: "time", "path", "query" (the address's
/// parameters, decoded) and "body" (as it was sent).
/// </summary>
sealed class Outbox(string folder)
{
    /// <summary>
    /// Lets one request append at a time, so lines neither mix nor compete for the file.
    /// </summary>
    readonly Lock writing = new();

    public string FilePath { get; } = Path.Combine(folder, "outbox.jsonl");

    public async Task<Answer> Post(HttpRequest request)
    {
        var path = request.Path.Value ?? "";
        if (!Accepts(path))
            return Answer.NotFound;

        using var reader = new StreamReader(request.Body, Encoding.UTF8);
        var body = await reader.ReadToEndAsync();
        using var line = new MemoryStream();
        using (var writer = new Utf8JsonWriter(line, Answer.ReadableJson))
        {
            writer.WriteStartObject();
            writer.WriteString("time", DateTime.UtcNow);
            writer.WriteString("path", path);
            writer.WritePropertyName("query");
            Document.Write(writer, Fields(request.Query));
            writer.WritePropertyName("body");
            // A form becomes an object of texts. Any other body must be JSON, so an empty one is
            // refused.
            if (request.HasFormContentType)
                Document.Write(writer, Fields(QueryHelpers.ParseQuery(body)));
            else
                writer.WriteRawValue(OneLine(body));
            writer.WriteEndObject();
        }
        line.WriteByte((byte)'\n');

        try
        {
            lock (writing)
            {
                Directory.CreateDirectory(folder);
                File.AppendAllBytes(FilePath, line.ToArray());
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Answer.Error(500, "The outbox cannot be written.");
        }
        return Answer.Json(new Document { { "stored", true } }, 201);
    }

    /// <summary>
    /// "/api/stores/7/stats" splits into five parts and passes; "/api/stores//stats" has an empty
    /// fourth part and does not.
    /// </summary>
    static bool Accepts(string path) =>
        path is "/api/orders" or "/api/feedback" or "/api/mails/estimate" or "/api/devices/add" or "/api/device/stats/add"
        || path.Split('/') is ["", "api", "stores", { Length: > 0 }, "stats"];

    // In valid JSON a line break can only stand between tokens, where a blank means the same.
    static string OneLine(string json)
    {
        // Parsed just to validate: a raw line break inside a string throws here instead of turning
        // into a blank below.
        JsonDocument.Parse(json).Dispose();
        return json.Replace('\r', ' ').Replace('\n', ' ');
    }

    static Document Fields(IEnumerable<KeyValuePair<string, StringValues>> pairs)
    {
        var fields = new Document();
        // A repeated key gives one field with its values joined by commas: a=1&a=2 becomes "1,2".
        foreach (var (key, value) in pairs)
            fields.Add(key, value.ToString());
        return fields;
    }
}
