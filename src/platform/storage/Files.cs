using System.Text;

namespace Korvela.Platform;

/// <summary>
/// Every change to the disk goes through here. A write replaces its target whole or not at all.
/// Failures are thrown; <see cref="IsFailure"/> tells them from faults of the program.
/// </summary>
public static partial class Files
{
    const string UnfinishedSuffix = ".unfinished";

    /// <summary>Sees the path of each change before it is made, and may throw to stand for a failing disk.</summary>
    public static Action<string>? BeforeChange { get; set; }

    public static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteBytes(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <summary>
    /// Writes a sibling, flushes it to disk, renames it over the target and flushes the folder, so that a power cut leaves
    /// the old file or the new one whole. The stream must be left open.
    /// </summary>
    public static void Write(string path, Action<Stream> write, string? sibling = null)
    {
        BeforeChange?.Invoke(path);
        string folder = FolderOf(path);
        Directory.CreateDirectory(folder);
        sibling ??= path + UnfinishedSuffix;
        try
        {
            using (var stream = new FileStream(sibling, FileMode.Create, FileAccess.Write))
            {
                write(stream);
                Disk.Current.Flush(stream);
            }
            Disk.Current.Rename(sibling, path);
            Disk.Current.FlushFolder(folder);
        }
        catch when (File.Exists(sibling))
        {
            File.Delete(sibling);
            throw;
        }
    }

    /// <summary>Does nothing when there is no such file.</summary>
    public static void Delete(string path)
    {
        if (!File.Exists(path))
            return;
        BeforeChange?.Invoke(path);
        File.Delete(path);
    }

    /// <summary>Renames a file in one step, over the target if there is one; or a folder, to a name that is free.</summary>
    public static void Move(string from, string to)
    {
        BeforeChange?.Invoke(to);
        if (Directory.Exists(from))
            Directory.Move(from, to);
        else
            Disk.Current.Rename(from, to);
        var (source, target) = (FolderOf(from), FolderOf(to));
        Disk.Current.FlushFolder(target);
        if (source != target)
            Disk.Current.FlushFolder(source);
    }

    /// <summary>Whether a file or a folder has this path.</summary>
    public static bool Stands(string path) => File.Exists(path) || Directory.Exists(path);

    static string FolderOf(string path) => Path.GetDirectoryName(Path.GetFullPath(path))!;

    /// <summary>A free name beside a path, under which unreadable data is kept for a person to look at.</summary>
    public static string AsidePath(string path) =>
        Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable-{n}").First(aside => !Stands(aside));

    /// <summary>Moves an unreadable file out of the way, so that nothing overwrites it. False when that fails too.</summary>
    public static bool SetAside(string path)
    {
        try
        {
            string aside = AsidePath(path);
            Move(path, aside);
            Log.Warning($"{path} cannot be read and is kept as {aside}");
            return true;
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            Log.Warning($"{path} can be neither read nor set aside: {exception.Message}");
            return false;
        }
    }
}
