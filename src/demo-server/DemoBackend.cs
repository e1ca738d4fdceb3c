using Korvela.DemoServer.Api;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Korvela.DemoServer;

/// <summary>
/// A stand-in for the shops' backend. It is Kestrel alone, without a generic host, so inside another program it
/// handles no signals, writes no log and watches no files.
/// </summary>
public sealed class DemoBackend : IAsyncDisposable
{
    // The whole estimate travels in the address of the PDF request, at six characters for a Cyrillic letter.
    const int LongestRequestLine = 512 * 1024;

    readonly KestrelServer server;
    readonly Application application;

    DemoBackend(KestrelServer server, Application application, Uri address) =>
        (this.server, this.application, Address) = (server, application, address);

    /// <summary>The first of the addresses that it listens on.</summary>
    public Uri Address { get; }

    public string OutboxPath => application.OutboxPath;

    /// <summary>How many requests are being answered, or held by a fault, now.</summary>
    public int Serving => application.Serving;

    /// <summary>All the work is done on the thread pool, so the caller's thread is not held up.</summary>
    public static Task<DemoBackend> StartAsync(DemoOptions options) => Task.Run(async () =>
    {
        ArgumentException.ThrowIfNullOrEmpty(options.Token);
        ArgumentOutOfRangeException.ThrowIfNegative(options.Products ?? 0);

        var kestrel = new KestrelServerOptions { AddServerHeader = false };
        kestrel.Limits.MaxRequestLineSize = LongestRequestLine;
        kestrel.Limits.MaxRequestBodySize = 1024 * 1024;
        var sockets = new SocketTransportOptions();
        if (options.Port is { } reserved)
            sockets.CreateBoundListenSocket = _ => reserved.Socket;

        var transport = new SocketTransportFactory(Options.Create(sockets), NullLoggerFactory.Instance);
        var server = new KestrelServer(Options.Create(kestrel), transport, NullLoggerFactory.Instance);
        try
        {
            var addresses = server.Features.Get<IServerAddressesFeature>()!.Addresses;
            foreach (var url in (options.Port?.Address.OriginalString ?? options.Urls).Split(';'))
                addresses.Add(url.Trim());
            var application = new Application(options);
            await server.StartAsync(application, CancellationToken.None);
            return new DemoBackend(server, application, new Uri(addresses.First()));
        }
        catch
        {
            // Closing the reserved port fails the requests that wait on it, which would otherwise hang.
            server.Dispose();
            options.Port?.Dispose();
            throw;
        }
    });

    /// <summary>Gives the requests under way a moment to finish, so that a last post still reaches the outbox.</summary>
    public async ValueTask DisposeAsync()
    {
        application.ReleaseStalled();
        using var patience = new CancellationTokenSource(TimeSpan.FromMilliseconds(500));
        await Task.Run(() => server.StopAsync(patience.Token)).ConfigureAwait(false);
        server.Dispose();
    }
}
