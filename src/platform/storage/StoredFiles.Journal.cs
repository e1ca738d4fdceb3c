namespace Korvela.Platform;

public static partial class StoredFiles
{
    const string JournalKey = "pendingFiles";
    const string StagingFolder = "staged";

    static readonly FrameBudget budget = new(4);
    static bool isSweepDue;
    static double resumeAt;

    public static bool IsSettled => pending.Count == 0 && !isSweepDue;

    /// <summary>Commits, and brings every file up to date now. False when the disk fails; it is tried again later.</summary>
    public static bool Flush()
    {
        while (KeyValueStore.Commit())
        {
            if (IsSettled)
                return true;
            if (!Apply(until: () => false))
                break;
        }
        return false;
    }

    internal static void Open(string dataFolder)
    {
        (folder, resumeAt) = (dataFolder, 0);
        pending.Clear();
        isSweepDue = Directory.Exists(PathOf(StagingFolder)) && Directory.EnumerateFiles(PathOf(StagingFolder)).Any();
        if (!Json.TryRead(KeyValueStore.GetString(JournalKey), out List<Change>? journal))
            return;
        // A rename whose source is gone was made before the last run ended.
        foreach (var change in journal.Where(change => change.IsDeletion || Files.Stands(PathOf(change.source))))
            pending[change.name] = change;
        KeyValueStore.MarkChanged();
    }

    /// <summary>Runs before the store is written, whose commit fails with it.</summary>
    internal static void PrepareCommit()
    {
        foreach (var change in pending.Values)
        {
            if (change.Bytes is null || File.Exists(PathOf(change.source)))
                continue;
            isSweepDue = true;
            Files.WriteBytes(PathOf(change.source), change.Bytes);
        }
        if (pending.Count == 0)
            KeyValueStore.Delete(JournalKey);
        else
            KeyValueStore.SetString(JournalKey, Json.Write(pending.Values.ToList()));
    }

    /// <summary>One frame's share of the work. The store must have nothing uncommitted.</summary>
    internal static void Advance()
    {
        if (!IsSettled && Clock.RealTime >= resumeAt)
            Apply(until: () => budget.IsSpent);
    }

    static bool Apply(Func<bool> until)
    {
        try
        {
            if (pending.Count == 0)
                Sweep(until);
            else
                MakeChanges(until);
            return true;
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            if (resumeAt == 0)
                Log.Warning($"Stored files are not up to date yet: {exception.Message}");
            resumeAt = Clock.RealTime + KeyValueStore.RetrySeconds;
            return false;
        }
    }

    /// <summary>
    /// A copy or a deletion can safely be made again after a kill, and so can a rename while its source's name stays free.
    /// So that name is only used again once the journal has been committed without the rename.
    /// </summary>
    static void MakeChanges(Func<bool> until)
    {
        var sources = pending.Values.Select(change => change.source).ToHashSet();
        var ready = pending.Values.Where(change => !sources.Contains(change.name)).ToList();
        if (ready.Count == 0)
            throw new IOException("The journal's renames wait for each other.");
        foreach (var change in ready.TakeWhile(_ => !until()))
        {
            string target = PathOf(change.name);
            if (change.IsDeletion)
                Files.Delete(target);
            else if (change.IsRename)
                Files.Move(PathOf(change.source), target);
            else
                Files.WriteBytes(target, change.Bytes ?? File.ReadAllBytes(PathOf(change.source)));
            pending.Remove(change.name);
            if (change.IsRename || pending.Count == 0)
                KeyValueStore.MarkChanged();
        }
    }

    static void Sweep(Func<bool> until)
    {
        foreach (string path in Directory.Exists(PathOf(StagingFolder)) ? Directory.GetFiles(PathOf(StagingFolder)) : [])
        {
            if (until())
                return;
            Files.Delete(path);
        }
        isSweepDue = false;
    }
}
