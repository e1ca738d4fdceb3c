/*
 * Takes each request from the web server to its answer. ProcessRequestAsync counts it in and out,
 * Serve asks the fault hook and writes the answer, and Route checks the token and chooses between
 * the reads and the outbox. The counter and the stopping task are shared by requests that run at
 * the same time, hence the interlocked access to the first.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Korvela.DemoServer.Api;

/// <summary>The road of every request: the fault hook, the token, the route, the answer.</summary>
sealed class Application(DemoOptions options) : IHttpApplication<HttpContext>
{
    readonly Reads reads = new(options.Products);
    readonly Outbox outbox = new(options.DataFolder);
    readonly TaskCompletionSource stopping = new(TaskCreationOptions.RunContinuationsAsynchronously);
    int serving;

    public string OutboxPath => outbox.FilePath;

    public int Serving => Volatile.Read(ref serving);

    /// <summary>
    /// The task stays completed, so a request told to stall after this call is aborted at once.
    /// </summary>
    public void ReleaseStalled() => stopping.TrySetResult();

    public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    public void DisposeContext(HttpContext context, Exception? exception) { }

    public async Task ProcessRequestAsync(HttpContext context)
    {
        Interlocked.Increment(ref serving);
        try
        {
            await Serve(context);
        }
        finally
        {
            Interlocked.Decrement(ref serving);
        }
    }

    async Task Serve(HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        var fault = options.Faults?.Invoke(Describe(request)) ?? DemoFault.None;
        // WhenAny does not throw when the delay is cancelled, so a client that hangs up ends the
        // wait as quietly as ReleaseStalled does. Either way the request goes on to the abort
        // below.
        if (fault == DemoFault.Stall)
            await Task.WhenAny(stopping.Task, Task.Delay(Timeout.Infinite, context.RequestAborted));
        if (fault is DemoFault.Stall or DemoFault.Drop)
        {
            context.Abort();
            return;
        }

        // Fail and Garbage never reach Route: no token is checked and no post is stored. CutOff
        // does reach it, so a post whose answer is cut off has been kept all the same.
        var answer = fault switch
        {
            DemoFault.Fail => Answer.Error(500, "The server was told to fail."),
            DemoFault.Garbage => new Answer("<html>Сервис временно недоступен</html>"u8.ToArray(), "text/html; charset=utf-8"),
            _ => await Route(request),
        };
        // Must run before the length is set below, as the replacement may be longer or shorter.
        if (options.Tamper is { } tamper)
            answer = answer with { Body = tamper(Describe(request), answer.Body) };
        response.StatusCode = answer.Status;
        response.ContentType = answer.ContentType;
        response.ContentLength = answer.Body.Length;
        // Kestrel closes the connection when a body falls short of its declared length.
        await response.Body.WriteAsync(fault == DemoFault.CutOff ? answer.Body[..(answer.Body.Length / 2)] : answer.Body);
    }

    async Task<Answer> Route(HttpRequest request)
    {
        if (request.Path.Value != Reads.PdfPath && !CarriesToken(request))
            return Answer.Error(401, "The access token is missing or wrong.");
        try
        {
            // The upload arm has to precede the plain GET arm, which would otherwise take its
            // requests.
            return request.Method switch
            {
                "GET" when request.Path.Value?.Split('/') is ["", "__uploads", var file] => await reads.Upload(file),
                "GET" => reads.Get(request),
                "POST" => await outbox.Post(request),
                _ => Answer.Error(405, "Only GET and POST are served."),
            };
        }
        catch (Exception e) when (e is MalformedRequestException or JsonException)
        {
            return Answer.Error(400, e.Message);
        }
    }

    /// <summary>
    /// The comparison takes as long for a near miss as for a far one. It is exact, case included,
    /// and a missing header counts as an empty text, which cannot match.
    /// </summary>
    bool CarriesToken(HttpRequest request) => CryptographicOperations.FixedTimeEquals(
        MemoryMarshal.AsBytes(request.Headers.Authorization.ToString().AsSpan()),
        MemoryMarshal.AsBytes($"Token {options.Token}".AsSpan()));

    static DemoRequest Describe(HttpRequest request) => new(
        request.Method,
        request.Path.Value ?? "",
        Uri.UnescapeDataString(request.QueryString.Value?.TrimStart('?') ?? ""),
        request.Headers.Authorization);
}
