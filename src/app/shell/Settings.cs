/*
 * Builds the application's configuration from environment variables as a record whose instance
 * properties are fixed once it is made. Read asks the given function for each value, takes the
 * default where a variable is missing or blank, and then checks the values that depend on each
 * other. A bad value throws, so no half-valid record is returned. Startup.Run puts the record it
 * is given in Current.
 */
namespace Korvela;

/// <summary>What differs between installations. It is read from environment variables once, at launch.</summary>
public sealed record Settings
{
    /// <summary>The variables with their meanings, for the command line's help.</summary>
    public static readonly (string Name, string Meaning)[] Variables =
    [
        ("KORVELA_BACKEND_URL", "the backend's base address; unset, a demo server starts inside the application"),
        ("KORVELA_TOKEN", "the backend's access token; required with an address"),
        ("KORVELA_CUSTOMER_ID", "the customer of orders"),
        ("KORVELA_DATA_DIR", "the folder of saves, cache and log"),
        ("KORVELA_LINK_STORE", "the application's store page, for rating and sharing"),
        ("KORVELA_LINK_VK", "the maker's page on VK"),
        ("KORVELA_LINK_INSTAGRAM", "the maker's page on Instagram"),
        ("KORVELA_LINK_FACEBOOK", "the maker's page on Facebook"),
        ("KORVELA_LINK_YOUTUBE", "the maker's page on YouTube"),
        ("KORVELA_LINK_TELEGRAM", "the maker's page on Telegram"),
        ("KORVELA_LINK_MAP", "the base address of the map search that shows a shop"),
        ("KORVELA_LINK_TIME", "a site whose Date header tells the time"),
    ];

    /// <summary>
    /// Holds the bare defaults until Startup.Run replaces it, which happens before the engine and
    /// the services start.
    /// </summary>
    public static Settings Current { get; set; } = new();

    /// <summary>Without a trailing slash; empty until a backend or the demo server is chosen.</summary>
    public string BackendUrl { get; init; } = "";

    public string Token { get; init; } = "";

    public string CustomerId { get; init; } = "000000000000000000000000";

    public string TimeServerUrl { get; init; } = "https://time.example.org/";

    public LinkSettings Links { get; init; } = new();

    /// <summary>True when the backend is the demo server inside this process.</summary>
    public bool IsDemo { get; init; }

    /// <exception cref="FormatException">A value is bad; the message says which, in one line.</exception>
    public static Settings Read(Func<string, string?> environment)
    {
        // An instance with only its initialisers supplies the fallbacks below, so each default is
        // written once, at its property. IsDemo is not read from the environment and stays false
        // here.
        var settings = new Settings();
        settings = settings with
        {
            BackendUrl = Address("KORVELA_BACKEND_URL", "").TrimEnd('/'),
            Token = Text("KORVELA_TOKEN", ""),
            CustomerId = Text("KORVELA_CUSTOMER_ID", settings.CustomerId),
            TimeServerUrl = Address("KORVELA_LINK_TIME", settings.TimeServerUrl),
            Links = new()
            {
                Store = Address("KORVELA_LINK_STORE", settings.Links.Store),
                Vk = Address("KORVELA_LINK_VK", settings.Links.Vk),
                Instagram = Address("KORVELA_LINK_INSTAGRAM", settings.Links.Instagram),
                Facebook = Address("KORVELA_LINK_FACEBOOK", settings.Links.Facebook),
                Youtube = Address("KORVELA_LINK_YOUTUBE", settings.Links.Youtube),
                Telegram = Address("KORVELA_LINK_TELEGRAM", settings.Links.Telegram),
                Map = Address("KORVELA_LINK_MAP", settings.Links.Map),
            },
        };
        // Address lets a query or fragment through, since both are legal in an absolute address.
        // In a base address, a path added at the end would land inside them.
        if (settings.BackendUrl.AsSpan().ContainsAny('?', '#'))
            throw new FormatException("KORVELA_BACKEND_URL must be a base address, without a query.");
        // Text has already trimmed the token, so one made of spaces counts as missing here. A
        // token without an address is accepted.
        if (settings is { BackendUrl: not "", Token: "" })
            throw new FormatException("KORVELA_TOKEN is required when KORVELA_BACKEND_URL is set.");
        // Space to tilde is the printable ASCII range. Outer blanks are gone by now, so this
        // catches a tab or line break inside the token, or a letter such as é. An empty token
        // passes.
        if (settings.Token.AsSpan().ContainsAnyExceptInRange(' ', '~'))
            throw new FormatException("KORVELA_TOKEN may hold only printable ASCII characters.");
        return settings;

        // A variable that is set but blank counts as unset, because the length is tested after
        // trimming.
        string Text(string name, string unset) => environment(name)?.Trim() is { Length: > 0 } value ? value : unset;

        string Address(string name, string unset)
        {
            // The default itself skips the check, which lets the backend address stay empty. Other
            // text must parse as absolute, so a host name without a scheme throws.
            string value = Text(name, unset);
            return value == unset || (Uri.TryCreate(value, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
                ? value
                : throw new FormatException($"{name} must be an http or https address.");
        }
    }

    // A record would print every property, and the token must never reach a log.
    public override string ToString() => $"Settings for {BackendUrl}";
}
