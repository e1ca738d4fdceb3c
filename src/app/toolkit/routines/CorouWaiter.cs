namespace MyTools.Helpers;

/// <summary>
/// The host of routines that must outlive the object that started them. An operation that has nothing to do
/// returns no handle. A cancel test that returns true ends a wait without its action.
/// </summary>
public sealed class CorouWaiter : Component
{
    static CorouWaiter? m_Instance;

    static CorouWaiter() => Engine.OnRestart(() => m_Instance = null);

    public static bool Exists => m_Instance.IsPresent();

    static CorouWaiter Host => m_Instance.OrNull() ?? throw new Exception($"{nameof(CorouWaiter)} singleton not inited!");

    public static void Init() => m_Instance = new SceneObject(nameof(CorouWaiter)).KeepAcrossScenes().Add(new CorouWaiter());

    /// <summary>
    /// Returns the handle of a waiter that runs <paramref name="action"/> after the routine. Stopping that handle
    /// lets the routine go on; use <see cref="StartStoppable"/> for work that may have to be cancelled.
    /// </summary>
    public static Routine Start(IEnumerator routine, Action? action = null) => WaitFor(StartStoppable(routine), action);

    /// <summary>Returns the handle of the routine itself.</summary>
    public static Routine StartStoppable(IEnumerator routine) =>
        Host.StartRoutine(routine ?? throw new Exception($"{nameof(CorouWaiter)}: Routine is null!"));

    public static void Stop(Routine? handle)
    {
        if (handle is null)
            return;
        _ = Host;
        handle.Stop();
    }

    public static Routine WaitFor(Routine? handle, Action? action) => Host.StartRoutine(After(handle, action));

    /// <summary>When the condition already holds, the action runs inside this call.</summary>
    public static Routine? WaitFor(Func<bool>? condition, Action? action, Func<bool>? cancel = null) =>
        action is null ? null : Host.StartRoutine(When(condition, action, cancel));

    public static Routine WaitFor(Func<bool>? condition, Func<bool>? cancel = null) =>
        Host.StartRoutine(When(condition, null, cancel));

    public static Routine? WaitFor(float delay, Action? action, bool realTime = false) =>
        action is null ? null : Host.StartRoutine(Delay(delay, action, realTime));

    public static Routine WaitFor(float delay, bool realTime = false) => Host.StartRoutine(Delay(delay, null, realTime));

    public static Routine? WaitForUpdate(Action? action) => StartAfter(Wait.NextFrame, action);

    public static Routine? WaitForFixedUpdate(Action? action) => StartAfter(Wait.FixedStep, action);

    public static Routine? WaitForEndOfFrame(Action? action) => StartAfter(Wait.EndOfFrame, action);

    /// <summary>Runs the action <paramref name="count"/> times, at most once a frame, the first time inside this call.</summary>
    public static Routine? Repeat(Action? action, float interval, int count, bool realTime = false, Func<bool>? cancel = null)
    {
        if (action is null || count <= 0)
            return null;
        var tick = Every(interval, realTime, action + (() => count--));
        return RepeatInUpdate(tick, () => count <= 0 || cancel?.Invoke() == true);
    }

    public static Routine? Repeat(
        Action? action, float interval, float duration, bool realTimeInterval, bool realTimeDuration, Func<bool>? cancel = null)
    {
        if (action is null)
            return null;
        var tick = Every(interval, realTimeInterval, action) + (() => duration -= Delta(realTimeDuration));
        return RepeatInUpdate(tick, () => duration <= 0 || cancel?.Invoke() == true);
    }

    public static Routine? RepeatInUpdate(Action? action, Func<bool>? cancel)
    {
        return action is null || cancel is null ? null : Host.StartRoutine(EachFrame());

        IEnumerator EachFrame()
        {
            while (!cancel())
            {
                action();
                yield return null;
            }
        }
    }

    static Routine? StartAfter(Wait wait, Action? action) => action is null ? null : Host.StartRoutine(After(wait, action));

    static IEnumerator After(object? awaited, Action? action)
    {
        yield return awaited;
        action?.Invoke();
    }

    static IEnumerator Delay(float delay, Action? action, bool realTime)
    {
        if (delay > 0)
            yield return realTime ? Wait.RealSeconds(delay) : Wait.Seconds(delay);
        action?.Invoke();
    }

    static IEnumerator When(Func<bool>? condition, Action? action, Func<bool>? cancel)
    {
        if (condition is null && cancel?.Invoke() == true)
            yield break;
        if (condition is not null)
        {
            // Tested in each frame that comes, without asking for frames of its own.
            bool holds = false;
            yield return Wait.Until(() => (holds = condition()) || cancel?.Invoke() == true);
            if (!holds)
                yield break;
        }
        action?.Invoke();
    }

    /// <summary>An action to call each frame, which runs <paramref name="action"/> whenever the interval has passed.</summary>
    static Action Every(float interval, bool realTime, Action action)
    {
        float timer = 0;
        return () =>
        {
            if ((timer -= Delta(realTime)) > 0)
                return;
            action();
            timer += Math.Max(0, interval);
        };
    }

    static float Delta(bool realTime) => realTime ? TimeManager.UnscaledDeltaTime : TimeManager.DeltaTime;
}
