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

    public static void StopAll()
    {
        foreach (var routine in running.ToArray())
            routine.Stop();
        running.Clear();
    }
}
