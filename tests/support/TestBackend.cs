using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Korvela.DemoServer;

namespace Korvela.Tests;

/// <summary>A demo server on loopback for synchronous tests, whose traffic can be watched and broken.</summary>
public sealed class TestBackend : IDisposable
{
    public const string Token = "0123456789abcdef";

    readonly TempFolder folder = new();
    readonly ConcurrentQueue<DemoRequest> requests = [];
    readonly DemoBackend server;

    /// <param name="products">The catalogue's size; without it, the whole range.</param>
    public TestBackend(int? products = null)
    {
        var options = new DemoOptions { Token = Token, DataFolder = folder.Path, Products = products, Faults = Watch };
        options = options with { Tamper = (request, body) => Tamper is { } tamper ? tamper(request, body.ToArray()) : body };
        server = DemoBackend.StartAsync(options).GetAwaiter().GetResult();
    }

    /// <summary>Without a trailing slash.</summary>
    public string Url => server.Address.ToString().TrimEnd('/');

    /// <summary>What makes the application use this server.</summary>
    public Settings Settings => new() { BackendUrl = Url, Token = Token };

    /// <summary>Asked about every request, on the server's threads. A drop stands for a server that is away.</summary>
    public Func<DemoRequest, DemoFault> Faults { get; set; } = _ => DemoFault.None;

    /// <summary>Replaces the body of each answer, on the server's threads.</summary>
    public Func<DemoRequest, byte[], byte[]>? Tamper { get; set; }

    public IReadOnlyList<DemoRequest> Requests => [.. requests];

    /// <summary>How many requests the server is still answering, or holding.</summary>
    public int Serving => server.Serving;

    /// <summary>The path and the decoded query of each request.</summary>
    public IEnumerable<string> Addresses => requests.Select(r => r.Query == "" ? r.Path : $"{r.Path}?{r.Query}");

    /// <summary>The posts that were accepted, each with its "path", "query" and "body".</summary>
    public IReadOnlyList<JsonNode> Outbox =>
        File.Exists(server.OutboxPath) ? [.. File.ReadLines(server.OutboxPath).Select(line => JsonNode.Parse(line)!)] : [];

    public void ForgetRequests() => requests.Clear();

    public void Dispose()
    {
        Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        folder.Dispose();
    }

    DemoFault Watch(DemoRequest request)
    {
        requests.Enqueue(request);
        return Faults(request);
    }
}
