namespace Korvela.Platform;

/// <summary>
/// A running iterator. It may yield null (the next frame), a <see cref="Wait"/>, a nested iterator, an
/// <see cref="Operation"/> such as another routine, or a task. Waiting for what has already ended costs no frame.
/// A failure, in a nested iterator too, is logged and ends the whole routine; its <c>finally</c> blocks run.
/// </summary>
public sealed class Routine : Operation
{
    readonly Stack<IEnumerator> stack = [];
    readonly SceneObject? host;
    object? awaited;
    double wakeTime;
    long pausedInFrame;
    bool stepping;
    bool stopAsked;

    internal Routine(IEnumerator body, SceneObject? host)
    {
        stack.Push(body);
        this.host = host;
    }

    /// <summary>Ends the routine and releases whoever waits on it.</summary>
    public void Stop()
    {
        stopAsked = true;
        if (!stepping && !IsDone)
            Finish();
    }

    internal void Resume(WaitPhase phase)
    {
        if (IsDone || stepping)
            return;
        stepping = true;
        try
        {
            if (host is { IsDestroyed: true })
                stopAsked = true;
            else if (pausedInFrame == 0 || IsDue(phase))
                Step();
        }
        catch (Exception exception)
        {
            Log.Error(exception);
            stopAsked = true;
        }
        stepping = false;
        if (stopAsked || stack.Count == 0)
            Finish();
    }

    void Step()
    {
        while (!stopAsked && stack.TryPeek(out var top))
        {
            if (!top.MoveNext())
            {
                (stack.Pop() as IDisposable)?.Dispose();
                continue;
            }
            awaited = top.Current ?? Wait.NextFrame;
            if (awaited is IEnumerator nested)
                stack.Push(nested);
            else if (!HasEnded())
            {
                pausedInFrame = Clock.Frame;
                if (awaited is Wait wait)
                    wakeTime = Now(wait) + wait.Duration;
                return;
            }
        }
    }

    /// <summary>Null while it waits for a condition, an operation or a task; zero when it steps in every frame.</summary>
    internal TimeSpan? UntilDue() => awaited switch
    {
        _ when IsDone || stepping => null,
        Wait { Phase: not WaitPhase.Frame } => TimeSpan.Zero,
        Wait { Condition: null } wait => TimeSpan.FromSeconds(Math.Max(0, wakeTime - Now(wait))),
        Wait or Operation or Task => null,
        _ => TimeSpan.Zero,
    };

    /// <summary>It waits for a condition, an operation or a task, which only a frame can test.</summary>
    internal bool IsTesting => !IsDone && !stepping && UntilDue() is null;

    bool IsDue(WaitPhase phase) => awaited switch
    {
        Wait { Phase: not WaitPhase.Frame } wait => wait.Phase == phase,
        _ when phase != WaitPhase.Frame => false,
        Wait { Condition: null } wait => Clock.Frame > pausedInFrame && Now(wait) >= wakeTime - 1e-6,
        _ => HasEnded(),
    };

    bool HasEnded() => awaited switch
    {
        Wait wait => wait.Condition?.Invoke() ?? false,
        Operation operation => operation.IsDone,
        Task task => task.IsCompleted,
        _ => throw new InvalidOperationException($"A routine cannot wait for {awaited!.GetType().Name}."),
    };

    void Finish()
    {
        awaited = null;
        Complete();
        while (stack.TryPop(out var iterator))
        {
            if (iterator is IDisposable disposable)
                Log.Guard(disposable.Dispose);
        }
    }

    static double Now(Wait wait) => wait.IsRealTime ? Clock.RealTime : Clock.Time;
}
