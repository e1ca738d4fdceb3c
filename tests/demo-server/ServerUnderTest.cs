/*
 * Starts a demo server for a test class, offers short ways to fetch its JSON, and reads values out
 * of that JSON by dotted paths. xUnit awaits InitializeAsync before the first test and
 * DisposeAsync after the last, so Backend and Http are null outside that span. The path helpers
 * turn missing values into null, NaN or an empty list, so that tests can filter records that lack
 * a field.
 */
using System.Text.Json.Nodes;
using Korvela.DemoServer;

namespace Korvela.Tests.DemoServerTests;

/// <summary>A demo server on loopback, and a bare HTTP client that carries its token.</summary>
public sealed class ServerUnderTest : IAsyncLifetime
{
    readonly TempFolder folder = new();

    /// <summary>
    /// Each read builds new options, but the Faults callback looks up Fault when it is called, so
    /// setting Fault affects a server that is already running.
    /// </summary>
    public DemoOptions Options => new() { Token = "0123456789abcdef", DataFolder = folder.Path, Faults = _ => Fault };
    public DemoFault Fault { get; set; }
    public DemoBackend Backend { get; private set; } = null!;
    public HttpClient Http { get; private set; } = null!;

    public HttpClient ClientOf(Uri address) =>
        new() { BaseAddress = address, DefaultRequestHeaders = { Authorization = new("Token", Options.Token) } };

    public async Task<JsonNode> Get(string address) => JsonNode.Parse(await Http.GetStringAsync(address))!;

    /// <summary>
    /// With paginate=false the answer is a bare array instead of a page with its records under
    /// "data".
    /// </summary>
    public async Task<JsonNode[]> All(string resource, string query = "{}") =>
        [.. (await Get($"/api/{resource}?paginate=false&query={Uri.EscapeDataString(query)}")).AsArray()!];

    /// <summary>
    /// The server must start first, since the client needs its address.
    /// </summary>
    public async Task InitializeAsync() => Http = ClientOf((Backend = await DemoBackend.StartAsync(Options)).Address);

    public async Task DisposeAsync()
    {
        Http.Dispose();
        await Backend.DisposeAsync();
        folder.Dispose();
    }
}

static class JsonPaths
{
    public static JsonNode? At(this JsonNode node, string path) =>
        path.Split('.').Aggregate((JsonNode?)node, (at, key) => at?[key]);

    public static string? Text(this JsonNode node, string path) => (string?)node.At(path);

    /// <summary>
    /// NaN makes equality and range checks false, so a record without the number matches none of
    /// them.
    /// </summary>
    public static float Number(this JsonNode node, string path) => (float?)node.At(path) ?? float.NaN;

    public static JsonNode[] List(this JsonNode node, string path) => [.. (node.At(path)?.AsArray() ?? []).OfType<JsonNode>()];
}
