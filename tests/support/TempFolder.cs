namespace Korvela.Tests;

public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("korvela-").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>The catalogue's cache may still be being written on another thread, which makes a first attempt fail.</summary>
    public void Dispose() => SpinWait.SpinUntil(TryDelete, TimeSpan.FromSeconds(5));

    bool TryDelete()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            return !Directory.Exists(Path);
        }
        return true;
    }
}
