using System.Net;
using System.Net.Sockets;

namespace Korvela.DemoServer;

/// <summary>
/// A free loopback port that listens from the moment it is made, so its address can be handed out before the server
/// has started. Requests that come early wait in the socket's queue.
/// </summary>
public sealed class ReservedPort : IDisposable
{
    public ReservedPort()
    {
        Socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Socket.Listen();
        Address = new Uri($"http://{Socket.LocalEndPoint}");
    }

    public Uri Address { get; }

    internal Socket Socket { get; } = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public void Dispose() => Socket.Dispose();
}
