/*
 * Holds a reply as finished bytes, so its length is known before anything is sent. Values pass
 * through Document.Write into a memory buffer, and an error repeats its HTTP status in the body.
 */
using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using Korvela.DemoServer.Data;

namespace Korvela.DemoServer.Api;

sealed record Answer(ReadOnlyMemory<byte> Body, string ContentType, int Status = 200)
{
    public static readonly JsonWriterOptions ReadableJson = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static Answer NotFound => Error(404, "There is no such resource.");

    public static Answer Json(object value, int status = 200)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it, so the buffer is complete when it is read below.
        using (var writer = new Utf8JsonWriter(buffer, ReadableJson))
            Document.Write(writer, value);
        return new Answer(buffer.WrittenMemory, "application/json; charset=utf-8", status);
    }

    public static Answer Error(int status, string message) =>
        Json(new Document { { "code", status }, { "message", message } }, status);
}
