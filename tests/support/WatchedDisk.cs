namespace Korvela.Tests;

/// <summary>
/// Stands between the safe writes and the disk while it lives, and holds every rename to what a power cut may leave:
/// what takes the name was flushed before, whole, and the folder that holds the name is flushed next.
/// </summary>
sealed class WatchedDisk : Disk, IDisposable
{
    readonly Disk real = Current;
    readonly Dictionary<string, long> flushed = [];
    readonly Dictionary<int, string> folderDue = [];
    readonly List<string> faults = [];

    public WatchedDisk() => Current = this;

    public int Renames { get; private set; }

    /// <summary>What was done out of order, once this has been disposed of.</summary>
    public IReadOnlyList<string> Faults => faults;

    public override void Flush(FileStream file)
    {
        lock (flushed)
        {
            CheckFolder();
            real.Flush(file);
            flushed[Path.GetFullPath(file.Name)] = file.Length;
        }
    }

    public override void Rename(string from, string to)
    {
        lock (flushed)
        {
            CheckFolder();
            (from, to) = (Path.GetFullPath(from), Path.GetFullPath(to));
            bool whole = flushed.Remove(from, out long length) && length == new FileInfo(from).Length;
            if (!whole)
                faults.Add($"{from} took the name {to} before it was flushed whole");
            real.Rename(from, to);
            if (whole)
                flushed[to] = length;
            folderDue[Environment.CurrentManagedThreadId] = Path.GetDirectoryName(to)!;
            Renames++;
        }
    }

    public override void FlushFolder(string folder)
    {
        lock (flushed)
        {
            if (folderDue.GetValueOrDefault(Environment.CurrentManagedThreadId) == Path.GetFullPath(folder))
                folderDue.Remove(Environment.CurrentManagedThreadId);
            real.FlushFolder(folder);
        }
    }

    public void Dispose()
    {
        lock (flushed)
        {
            faults.AddRange(folderDue.Values.Select(folder => $"{folder} was not flushed after a rename"));
            folderDue.Clear();
        }
        Current = real;
    }

    // A rename's folder must be flushed before this thread goes on to anything else.
    void CheckFolder()
    {
        if (folderDue.Remove(Environment.CurrentManagedThreadId, out var folder))
            faults.Add($"{folder} was not flushed after a rename");
    }
}
