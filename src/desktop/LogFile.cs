namespace Korvela.Desktop;

/// <summary>Sends the log to standard error and to a file. A full file becomes the older of two.</summary>
sealed class LogFile : IDisposable
{
    const int LargestFile = 1 << 20;

    readonly string path;
    readonly Lock writing = new();

    public LogFile(string dataFolder)
    {
        path = Path.Combine(dataFolder, "korvela.log");
        Log.Written += Write;
    }

    public void Dispose() => Log.Written -= Write;

    void Write(LogLevel level, string message)
    {
        string line = FormattableString.Invariant($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {level}: {message}{Environment.NewLine}");
        lock (writing)
        {
            Console.Error.Write(line);
            try
            {
                if (new FileInfo(path) is { Exists: true, Length: > LargestFile })
                    File.Move(path, path + ".old", overwrite: true);
                File.AppendAllText(path, line);
            }
            catch (Exception exception) when (Files.IsFailure(exception))
            {
                // The line has reached standard error, and a full disk must not become a second failure.
            }
        }
    }
}
