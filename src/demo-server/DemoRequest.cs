namespace Korvela.DemoServer;

/// <summary>A request as the fault hook sees it.</summary>
/// <param name="Query">The query string without its question mark, percent-decoded.</param>
public sealed record DemoRequest(string Method, string Path, string Query, string? Authorization);
