namespace Korvela;

/// <summary>One of the basic colours under which paints are listed.</summary>
public sealed record ColorInfo(Color color, string nameReadable);
