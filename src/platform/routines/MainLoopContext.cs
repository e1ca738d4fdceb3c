using System.Collections.Concurrent;

namespace Korvela.Platform;

/// <summary>Resumes tasks on the main thread. Each run has its own, so nothing of an ended run reaches the next.</summary>
/// <param name="onPost">Told, on the posting thread, that something waits for the next frame.</param>
sealed class MainLoopContext(Action? onPost = null) : SynchronizationContext
{
    readonly ConcurrentQueue<Action> posted = [];
    int backgroundJobs;

    public bool HasBackgroundWork => Volatile.Read(ref backgroundJobs) > 0;

    public bool HasPosted => !posted.IsEmpty;

    public override void Post(SendOrPostCallback callback, object? state) => Post(() => callback(state));

    public void Post(Action action)
    {
        posted.Enqueue(action);
        onPost?.Invoke();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <returns>Whether anything was run.</returns>
    public bool RunPosted()
    {
        bool ran = false;
        for (; posted.TryDequeue(out var action); ran = true)
            Log.Guard(action);
        return ran;
    }

    public Task<T> RunInBackground<T>(Func<Task<T>> work)
    {
        var result = new TaskCompletionSource<T>();
        Interlocked.Increment(ref backgroundJobs);
        Task.Run(work).ContinueWith(done =>
        {
            Post(() => result.SetFromTask(done));
            Interlocked.Decrement(ref backgroundJobs);
        }, TaskScheduler.Default);
        return result.Task;
    }
}
