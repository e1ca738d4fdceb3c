using System.Runtime.CompilerServices;

namespace Korvela.Platform;

/// <summary>Work that ends in some later frame. A routine can yield it and a task can await it.</summary>
public abstract class Operation
{
    TaskCompletionSource? completion;

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; protected set; }

    public TaskAwaiter GetAwaiter() =>
        (IsDone ? Task.CompletedTask : (completion ??= new(TaskCreationOptions.RunContinuationsAsynchronously)).Task)
            .GetAwaiter();

    protected void Complete()
    {
        (IsDone, Progress) = (true, 1);
        completion?.TrySetResult();
    }
}
