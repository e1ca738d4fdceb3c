namespace Korvela.Platform;

/// <summary>The running routines, resumed in the order in which they first paused.</summary>
static class Routines
{
    static readonly List<Routine> running = [];

    public static Routine Start(IEnumerator body, SceneObject? host)
    {
        var routine = new Routine(body, host);
        routine.Resume(WaitPhase.Frame);
        if (!routine.IsDone)
            running.Add(routine);
        return routine;
    }

    public static void Resume(WaitPhase phase)
    {
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].Resume(phase);
        running.RemoveAll(routine => routine.IsDone);
    }

    /// <summary>
    /// How long until the first routine that waits for a time is due, at most <paramref name="longest"/>; zero when
    /// one steps in every frame. Those that wait for a condition are not counted: the next frame, whenever it comes,
    /// tests it.
    /// </summary>
    public static TimeSpan UntilDue(TimeSpan longest)
    {
        var soonest = longest;
        foreach (var routine in running)
        {
            if (routine.UntilDue() is { } due && due < soonest)
                soonest = due;
        }
        return soonest;
    }

    /// <summary>A routine waits for a condition, an operation or a task, which only a frame can test.</summary>
    public static bool AreTesting
    {
        get
        {
            foreach (var routine in running)
            {
                if (routine.IsTesting)
                    return true;
            }
            return false;
        }
    }

    public static void StopAll()
    {
        foreach (var routine in running.ToArray())
            routine.Stop();
        running.Clear();
    }
}
