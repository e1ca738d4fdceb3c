/*
 * Answers HTTP on a loopback port, one connection at a time, until disposed of. The constructor
 * starts the loop in Serve, which reads a request, queues it in Requests and then sends Head and
 * Body as they stand at that moment. A test therefore sets both before its client sends.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Korvela.Tests;

/// <summary>A bare socket that answers what a test tells it to, and keeps each request exactly as it came.</summary>
sealed class CannedServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public CannedServer()
    {
        listener.Start();
        // Port 0 lets the system choose, so the real port is known only after Start.
        Url = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Serve);
    }

    public string Url { get; }

    /// <summary>The status, and any headers after it.</summary>
    public string Head { get; set; } = "200 OK";

    public byte[] Body { get; set; } = [];

    public ConcurrentQueue<string> Requests { get; } = [];

    public void Dispose() => listener.Dispose();

    async Task Serve()
    {
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            // Latin-1 makes one character of each byte, so Content-Length, a count of bytes, is
            // also the count of characters to read. The body is turned back into bytes and decoded
            // as UTF-8 below: 12 bytes of "Привет" become 6 letters.
            var reader = new StreamReader(stream, Encoding.Latin1);
            var (request, length) = ("", 0);
            while (await reader.ReadLineAsync() is { Length: > 0 } line)
            {
                request += line + "\n";
                length = line.Split(": ") is ["Content-Length", var count] ? int.Parse(count) : length;
            }
            char[] body = new char[length];
            if (length > 0)
                await reader.ReadBlockAsync(body);
            // Queued before the answer is written, so a client that has its answer finds its
            // request here.
            Requests.Enqueue($"{request}\n{Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body))}");
            string head = $"HTTP/1.1 {Head}\r\nContent-Length: {Body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head).Concat(Body).ToArray());
        }
    }
}
