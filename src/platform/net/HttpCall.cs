using System.Net;
using System.Text;

namespace Korvela.Platform;

/// <summary>
/// One request over http or https, sent when it is made. It never throws: a network failure, a time-out, a cut-off
/// body or a status of 400 or more sets <see cref="Error"/>. Disposing of it cancels it.
/// </summary>
public sealed class HttpCall : Operation, IDisposable
{
    const int MostRedirects = 8;
    const int LargestBody = 256 << 20;

    // The length that a server announces is believed only this far.
    const int MostReserved = 16 << 20;

    static readonly Lazy<HttpClient> client = new(() => new HttpClient(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        AutomaticDecompression = DecompressionMethods.All,
        UseCookies = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    { Timeout = Timeout.InfiniteTimeSpan });

    readonly CancellationTokenSource cancellation = new();
    readonly TimeSpan silenceLimit = SilenceLimit;

    static HttpCall() => Engine.OnRestart(() => SilenceLimit = DefaultSilenceLimit);

    HttpCall(string url, byte[]? body, (string Name, string Value)[] headers)
    {
        Url = url;
        Run(body, headers).Forget();
    }

    /// <summary>How long a server may send nothing before the request fails.</summary>
    public static TimeSpan SilenceLimit { get; set; } = DefaultSilenceLimit;

    public string Url { get; }

    /// <summary>0 when no answer came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>
    /// The server's whole answer came, whatever its status: false when there was no connection, when the server stayed
    /// silent past <see cref="SilenceLimit"/>, or when it broke off. Callers tell a person by it whose the fault is.
    /// </summary>
    public bool Answered { get; private set; }

    public string? ContentType { get; private set; }

    /// <summary>The answer's headers, by names in any case.</summary>
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    public string? Error { get; private set; }

    static TimeSpan DefaultSilenceLimit => TimeSpan.FromSeconds(15);

    /// <summary>An "Authorization" header goes only to the origin of <paramref name="url"/>, whatever the redirects.</summary>
    public static HttpCall Get(string url, params (string Name, string Value)[] headers) => new(url, null, headers);

    public static HttpCall Post(string url, byte[] body, params (string Name, string Value)[] headers) => new(url, body, headers);

    /// <summary>Whether two addresses have the same scheme, host and port.</summary>
    public static bool IsSameOrigin(string a, string b) => IsWeb(a, out var first) && IsWeb(b, out var second) &&
        (first.Scheme, first.IdnHost, first.Port) == (second.Scheme, second.IdnHost, second.Port);

    public void Dispose() => cancellation.Cancel();

    static bool IsWeb(string url, out Uri uri) =>
        Uri.TryCreate(url, UriKind.Absolute, out uri!) && uri.Scheme is "http" or "https";

    async Task Run(byte[]? body, (string Name, string Value)[] headers)
    {
        Error = await Background.Run(async () =>
        {
            try
            {
                return await Exchange(body, headers);
            }
            catch (OperationCanceledException)
            {
                return "Request timeout";
            }
            catch (Exception exception)
            {
                return exception.Message;
            }
        });
        Complete();
    }

    /// <summary>Runs off the main thread and returns the error, if any.</summary>
    async Task<string?> Exchange(byte[]? body, (string Name, string Value)[] headers)
    {
        string url = Url;
        for (int redirects = 0; redirects <= MostRedirects; redirects++)
        {
            if (!IsWeb(url, out var uri))
                return "Not an http or https address";
            using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, uri);
            request.Content = body is null ? null : new ByteArrayContent(body);
            foreach (var (name, value) in headers)
            {
                bool withheld = name.Equals("Authorization", StringComparison.OrdinalIgnoreCase) && !IsSameOrigin(url, Url);
                if (!withheld && !request.Headers.TryAddWithoutValidation(name, value))
                    request.Content?.Headers.TryAddWithoutValidation(name, value);
            }
            cancellation.CancelAfter(silenceLimit);
            using var response =
                await client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation.Token);
            StatusCode = (int)response.StatusCode;
            if (StatusCode is < 300 or >= 400 || response.Headers.Location is not { } location)
                return await ReadAnswer(response);
            url = new Uri(uri, location).AbsoluteUri;
            body = StatusCode is 307 or 308 ? body : null;
        }
        return "Too many redirects";
    }

    async Task<string?> ReadAnswer(HttpResponseMessage response)
    {
        ContentType = response.Content.Headers.ContentType?.MediaType;
        foreach (var (name, values) in response.Headers.NonValidated)
            Headers[name] = values.ToString();
        await using var stream = await response.Content.ReadAsStreamAsync(cancellation.Token);
        using var received = new MemoryStream((int)Math.Min(response.Content.Headers.ContentLength ?? 0, MostReserved));
        byte[] buffer = new byte[32 << 10];
        while (await stream.ReadAsync(buffer, cancellation.Token) is > 0 and int count)
        {
            if (received.Length + count > LargestBody)
            {
                Answered = true;
                return "The answer is too large";
            }
            received.Write(buffer, 0, count);
            Progress = Math.Min(1, received.Length / (float)(response.Content.Headers.ContentLength ?? long.MaxValue));
            cancellation.CancelAfter(silenceLimit);
        }
        Bytes = received.Length == received.Capacity ? received.GetBuffer() : received.ToArray();
        Answered = true;
        // This form, "HTTP " and the status, is how an error text tells that the server answered.
        return StatusCode >= 400 ? $"HTTP {StatusCode} {response.ReasonPhrase}" : null;
    }
}
