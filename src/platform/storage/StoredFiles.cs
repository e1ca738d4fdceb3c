namespace Korvela.Platform;

/// <summary>
/// Files of the data folder that change together with the <see cref="KeyValueStore"/>: whenever the process is killed,
/// the next run sees all of a frame's changes to both, or none of them. Reading shows a change at once.
/// </summary>
/// <remarks>
/// New contents are first put into a staging folder. The store's commit then carries a journal of the changes, which are
/// made to the real files over the following frames, or by the next run.
/// </remarks>
public static partial class StoredFiles
{
    static readonly Dictionary<string, Change> pending = [];
    static string folder = "";

    public static string PathOf(string name) => $"{folder}/{name}";

    public static bool Exists(string name) =>
        pending.TryGetValue(name, out var change) ? !change.IsDeletion : File.Exists(PathOf(name));

    /// <summary>
    /// Whether a folder stands where a file of this name belongs, and no change of this run has yet moved it away.
    /// </summary>
    public static bool IsFolder(string name) => !pending.ContainsKey(name) && Directory.Exists(PathOf(name));

    /// <summary>The names of what lies directly in the data folder: its files, and the folders that stand in their way.</summary>
    public static List<string> Names()
    {
        var onDisk = Directory.Exists(folder)
            ? Directory.GetFileSystemEntries(folder).Select(path => Path.GetFileName(path))
            : [];
        return [.. onDisk.Union(pending.Keys).Where(name => pending.GetValueOrDefault(name) is not { IsDeletion: true })];
    }

    /// <summary>Null when there is no such file, or when the disk does not give it.</summary>
    public static byte[]? Read(string name)
    {
        if (!Exists(name))
            return null;
        var change = pending.GetValueOrDefault(name);
        try
        {
            return change?.Bytes ?? File.ReadAllBytes(PathOf(change?.source ?? name));
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Warning($"{name} was not read: {exception.Message}");
            return null;
        }
    }

    /// <summary>A file that already holds these bytes is left alone. The array must not change afterwards.</summary>
    public static void Write(string name, byte[] bytes)
    {
        if (Read(name) is { } present && present.AsSpan().SequenceEqual(bytes))
            return;
        ClearTheWay(name);
        // The same bytes under several names are staged once.
        string? staged = pending.Values.FirstOrDefault(change => change.Bytes == bytes)?.source;
        Plan(new Change { name = name, source = staged ?? $"{StagingFolder}/{Guid.NewGuid():N}", Bytes = bytes });
    }

    public static void Delete(string name)
    {
        if (Exists(name))
            Plan(new Change { name = name });
    }

    /// <summary>Renames a file, over the target if there is one. Does nothing when there is no such file.</summary>
    public static void Move(string from, string to)
    {
        if (from == to || !Exists(from) && !IsFolder(from))
            return;
        ClearTheWay(to);
        var change = pending.GetValueOrDefault(from);
        // Renaming what is itself still to be renamed could close a circle, in which no file can go first.
        if (change is { IsRename: true } && Read(from) is { } bytes)
            Write(to, bytes);
        else
            Plan(new Change { name = to, source = change?.source ?? from, Bytes = change?.Bytes });
        Plan(new Change { name = from });
    }

    /// <summary>Moves an unreadable file, or a folder where a file belongs, out of the way, so that nothing overwrites it.</summary>
    public static void SetAside(string name)
    {
        string aside = AsideName(name);
        Log.Warning($"{name} cannot be read and is kept as {aside}");
        Move(name, aside);
    }

    /// <summary>A free name under which unreadable data is kept for a person to look at.</summary>
    public static string AsideName(string name) =>
        Enumerable.Range(1, int.MaxValue).Select(n => $"{name}.unreadable-{n}")
            .First(aside => !Exists(aside) && !IsFolder(aside));

    /// <summary>A file cannot take the place of a folder, and what a folder holds is not ours to delete.</summary>
    static void ClearTheWay(string name)
    {
        if (IsFolder(name))
            SetAside(name);
    }

    static void Plan(Change change)
    {
        pending[change.name] = change;
        KeyValueStore.MarkChanged();
    }

    sealed class Change
    {
        public string name = "";

        /// <summary>A staged file to copy, a file to rename, or nothing for a deletion.</summary>
        public string source = "";

        /// <summary>The staged file's content, when this run made the change.</summary>
        public byte[]? Bytes { get; init; }

        public bool IsDeletion => source == "";

        public bool IsRename => !IsDeletion && !source.StartsWith(StagingFolder + '/', StringComparison.Ordinal);
    }
}
