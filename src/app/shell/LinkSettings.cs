namespace Korvela;

/// <summary>The pages that the application opens in the browser.</summary>
public sealed record LinkSettings
{
    public string Store { get; init; } = "https://store.example.org/korvela";

    public string Vk { get; init; } = "https://vk.example.org/korvela";

    public string Instagram { get; init; } = "https://instagram.example.org/korvela";

    public string Facebook { get; init; } = "https://facebook.example.org/korvela";

    public string Youtube { get; init; } = "https://youtube.example.org/korvela";

    public string Telegram { get; init; } = "https://telegram.example.org/korvela";

    /// <summary>The base address of a map search.</summary>
    public string Map { get; init; } = "https://maps.example.org";
}
