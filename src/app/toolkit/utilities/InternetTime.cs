using System.Globalization;

namespace MyTools;

public static class InternetTime
{
    /// <summary>The time by the "Date" header of the configured site.</summary>
    /// <exception cref="HttpRequestException">The site cannot be reached, or answers with an error.</exception>
    /// <exception cref="FormatException">The header is missing or in another form.</exception>
    public static async Task<DateTime> GetUtcNowAsync()
    {
        using var call = HttpCall.Get(Settings.Current.TimeServerUrl);
        await call;
        if (call.Error is { } error)
            throw new HttpRequestException(error);
        string date = call.Headers.GetValueOrDefault("date", "");
        return DateTimeOffset.ParseExact(date, "r", CultureInfo.InvariantCulture).UtcDateTime;
    }
}
