namespace Korvela.DemoServer;

public sealed record DemoOptions
{
    /// <summary>What a request must carry after "Token " in its Authorization header.</summary>
    public required string Token { get; init; }

    /// <summary>Holds <c>outbox.jsonl</c>; made at the first post.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The addresses to listen on, separated by semicolons. Port 0 takes a free one.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>Served in place of <see cref="Urls"/>. The server owns it from its start on.</summary>
    public ReservedPort? Port { get; init; }

    /// <summary>The exact number of products; without it, the whole authored range.</summary>
    public int? Products { get; init; }

    /// <summary>Asked first about every request, on any thread: lets a test watch the traffic and break it.</summary>
    public Func<DemoRequest, DemoFault>? Faults { get; init; }

    /// <summary>Given each answer's body, on any thread: lets a test send another in its place.</summary>
    public Func<DemoRequest, ReadOnlyMemory<byte>, ReadOnlyMemory<byte>>? Tamper { get; init; }
}
