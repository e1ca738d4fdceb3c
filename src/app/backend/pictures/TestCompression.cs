namespace Korvela;

/// <summary>A marker component without behaviour.</summary>
public sealed class TestCompression : Component;
