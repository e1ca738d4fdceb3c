namespace Korvela.Platform;

/// <summary>Work off the main thread. It must not touch application state; its task ends inside a later frame.</summary>
public static class Background
{
    /// <summary>Blocks, for at most a while, until nothing is in flight. It is for hosts that step their clock.</summary>
    public static void Settle(TimeSpan patience) => SpinWait.SpinUntil(() => !Engine.Context.HasBackgroundWork, patience);

    public static Task<T> Run<T>(Func<Task<T>> work) => Engine.Context.RunInBackground(work);

    public static Task<T> Run<T>(Func<T> work) => Run(() => Task.FromResult(work()));

    public static Task Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    /// <summary>The result of a task that a routine has just waited for; its failure is thrown.</summary>
    public static T Outcome<T>(this Task<T> task) =>
        task.IsCompleted ? task.GetAwaiter().GetResult() : throw new InvalidOperationException("The task has not ended.");

    /// <summary>Lets a task run on with nobody waiting for it; its failure is logged.</summary>
    public static void Forget(this Task task) => _ = LogFailure(task);

    // Not async void: a test runner waits for those, and one that is left over when the frames stop would never end.
    static async Task LogFailure(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }
}
