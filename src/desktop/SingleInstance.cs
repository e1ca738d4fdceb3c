using System.IO.Pipes;
using System.Security.Cryptography;
using System.Text;

namespace Korvela.Desktop;

/// <summary>
/// The right to write a data folder. A later launch hands its link over a pipe that only the same user can reach.
/// </summary>
sealed class SingleInstance(FileStream lockFile, string pipeName) : IDisposable
{
    const int LongestMessage = 128 << 10;
    const int Tries = 30, TryMilliseconds = 500;

    readonly CancellationTokenSource closing = new();

    /// <summary>Null when another process has the folder and has taken the link.</summary>
    public static SingleInstance? Claim(string dataFolder, string? link)
    {
        string path = Path.Combine(dataFolder, "lock");
        string pipeName = "korvela-" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(dataFolder)), 0, 12);
        // The owner may be starting or ending, so the lock and the pipe are tried in turn.
        for (int i = 0; i < Tries; i++)
        {
            try
            {
                // The system drops the lock with its process, so a kill leaves nothing stale.
                return new SingleInstance(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None), pipeName);
            }
            catch (Exception exception) when (Files.IsFailure(exception))
            {
                if (exception is UnauthorizedAccessException || !File.Exists(path))
                    throw new LaunchException($"the data folder {dataFolder} cannot be written: {exception.Message}");
                if (HandOver(pipeName, link ?? ""))
                    return null;
            }
        }
        throw new LaunchException($"another process is using {dataFolder} and does not answer");
    }

    /// <param name="onLaunch">Gets each later launch's link, which may be empty, on some other thread.</param>
    public void Listen(Action<string> onLaunch) => Task.Run(async () =>
    {
        await using var pipe = new NamedPipeServerStream(
            pipeName, PipeDirection.In, 1, PipeTransmissionMode.Byte, PipeOptions.CurrentUserOnly | PipeOptions.Asynchronous);
        byte[] message = new byte[LongestMessage];
        while (!closing.IsCancellationRequested)
        {
            try
            {
                await pipe.WaitForConnectionAsync(closing.Token);
                int length = await pipe.ReadAtLeastAsync(message, message.Length, throwOnEndOfStream: false, closing.Token);
                pipe.Disconnect();
                onLaunch(Encoding.UTF8.GetString(message, 0, length));
            }
            catch (Exception exception) when (Files.IsFailure(exception))
            {
                Log.Warning($"A launch could not hand over its link: {exception.Message}");
                await Task.Delay(TryMilliseconds, closing.Token);
            }
        }
    });

    public void Dispose()
    {
        closing.Cancel();
        lockFile.Dispose();
    }

    static bool HandOver(string pipeName, string link)
    {
        try
        {
            using var pipe = new NamedPipeClientStream(".", pipeName, PipeDirection.Out, PipeOptions.CurrentUserOnly);
            pipe.Connect(TryMilliseconds);
            byte[] message = Encoding.UTF8.GetBytes(link);
            pipe.Write(message.Length < LongestMessage ? message : []);
            return true;
        }
        catch (Exception exception) when (exception is TimeoutException || Files.IsFailure(exception))
        {
            return false;
        }
    }
}
