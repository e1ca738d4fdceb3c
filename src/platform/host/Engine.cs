namespace Korvela.Platform;

/// <summary>One run of the application: its start, its frames and its end, all on one thread.</summary>
public static class Engine
{
    // How long a host that has nothing to show waits for an event while work may be testing a condition in each frame
    // rather than posting: a routine waits for one, or something went on less than a moment ago. Such work is slowed to
    // this pace when nothing else goes on.
    internal static TimeSpan LongestRest { get; set; } = TimeSpan.FromSeconds(1 / 12.0);

    // How long it waits once nothing has gone on for a while and no routine tests a condition. What is timed asks for its
    // frame and what comes from outside wakes the host, so that only a test in a hook, forgotten, waits this long.
    internal static TimeSpan QuietRest { get; set; } = TimeSpan.FromSeconds(0.5);

    // How long after a frame that drew, took input or ran what was posted the host still rests no longer than the least:
    // long enough for what a change sets off to be tested at the least pace, and for the frames of rest to have run
    // often enough that the runtime has compiled their code for good, rather than while the window rests.
    internal const double QuietAfterSeconds = 3;

    static readonly List<Action> resets = [];
    static IHost? host;
    static SynchronizationContext? outerContext;
    static double fixedTime;
    static double wakeBy = double.PositiveInfinity;
    static double activeAt;

    /// <summary>A link handed to the running application.</summary>
    public static event Action<string>? LinkReceived;

    public static event Action<bool>? FocusChanged;

    /// <summary>Raised at the end of the run, while the scenes still stand.</summary>
    public static event Action? Quitting;

    public static IHost Host => host ?? throw new InvalidOperationException("The engine is not running.");

    public static bool IsRunning => host is not null;

    public static bool IsQuitting { get; private set; }

    /// <summary>The most frames that the host runs in a second.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>
    /// How long the host may wait for an event before the next frame, because the last one showed nothing new and left
    /// nothing to do; zero when the next frame is due at <see cref="TargetFrameRate"/>. A post ends the wait through
    /// <see cref="IHost.Wake"/>.
    /// </summary>
    public static TimeSpan Rest { get; private set; }

    /// <summary>
    /// Ends the rest after this frame no later than a moment on <see cref="Clock.RealTime"/>: for motion that changes what
    /// is shown fewer times a second than the frames are run.
    /// </summary>
    public static void WakeBy(double realTime) => wakeBy = Math.Min(wakeBy, realTime);

    /// <summary>Something was posted for the next frame since the last began, so a wait must not begin.</summary>
    public static bool HasPosted => Context.HasPosted;

    internal static MainLoopContext Context { get; private set; } = new();

    /// <summary>
    /// Registers, from a static constructor, what gives a class's static state its first values again
    /// when the application is started anew in the same process.
    /// </summary>
    public static void OnRestart(Action reset)
    {
        lock (resets)
            resets.Add(reset);
    }

    public static void Start(IHost newHost)
    {
        if (IsRunning)
            throw new InvalidOperationException("The engine is already running.");
        (host, IsQuitting, TargetFrameRate, fixedTime, wakeBy, activeAt) = (newHost, false, 60, 0, double.PositiveInfinity, 0);
        (LinkReceived, FocusChanged, Quitting) = (null, null, null);
        outerContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context = new MainLoopContext(() => host?.Wake()));
        Rest = TimeSpan.Zero;
        Clock.Reset();
        Lifecycle.Reset();
        Scenes.Reset();
        KeyValueStore.Open(newHost.DataFolder);
        StoredFiles.Open(newHost.DataFolder);
        for (int i = 0; i < resets.Count; i++)
            resets[i]();
        Redraw.World();
    }

    public static void Frame(float elapsed)
    {
        Clock.Advance(elapsed);
        Scenes.FinishOperations();
        Lifecycle.RunStarts();
        bool hadInput = Input.Dispatch();
        RunFixedSteps();
        Lifecycle.Run(FramePhase.Update);
        bool ranPosted = Context.RunPosted();
        Routines.Resume(WaitPhase.Frame);
        ranPosted |= Context.RunPosted();
        // What this frame has made starts before it is first seen.
        Lifecycle.RunStarts();
        Lifecycle.Run(FramePhase.LateUpdate);
        Log.Guard(Ui.UpdateLayout);
        bool drew = Redraw.Flush(Host);
        Routines.Resume(WaitPhase.EndOfFrame);
        Lifecycle.RunDestruction();
        DecodedPictures.Trim();
        KeyValueStore.CommitChanges();
        bool busy = drew || Input.IsBusy || Scenes.IsBusy || Lifecycle.HasStarts || Context.HasPosted;
        if (busy || ranPosted || hadInput || Routines.AreTesting)
            activeAt = Clock.RealTime;
        var longest = Clock.RealTime - activeAt < QuietAfterSeconds ? LongestRest : QuietRest;
        var awaited = TimeSpan.FromSeconds(Math.Clamp(wakeBy - Clock.RealTime, 0, longest.TotalSeconds));
        Rest = busy ? TimeSpan.Zero : Routines.UntilDue(awaited);
        wakeBy = double.PositiveInfinity;
    }

    /// <summary>Unloads the scenes, so that their destroy hooks run, and writes what is still to be stored.</summary>
    public static void Shutdown()
    {
        IsQuitting = true;
        Log.Guard(Quitting);
        Scenes.Shutdown();
        StoredFiles.Flush();
        Abandon();
    }

    /// <summary>Hands a link to the application. It may be called from any thread.</summary>
    public static void PostLink(string link) => Post(() => LinkReceived?.Invoke(link));

    /// <summary>Runs an action in the next frame. It may be called from any thread.</summary>
    public static void Post(Action action) => Context.Post(action);

    /// <summary>Ends the run as a kill would: no hook runs and nothing is committed.</summary>
    internal static void Abandon()
    {
        Routines.StopAll();
        SynchronizationContext.SetSynchronizationContext(outerContext);
        host = null;
    }

    internal static void ReportFocus(bool focused) => Log.Guard(() => FocusChanged?.Invoke(focused));

    static void RunFixedSteps()
    {
        var (delta, realDelta) = (Clock.Delta, Clock.RealDelta);
        Clock.Delta = Clock.RealDelta = Clock.FixedStep;
        for (; fixedTime + Clock.FixedStep <= Clock.Time; fixedTime += Clock.FixedStep)
        {
            Lifecycle.Run(FramePhase.FixedUpdate);
            Routines.Resume(WaitPhase.FixedStep);
        }
        (Clock.Delta, Clock.RealDelta) = (delta, realDelta);
    }
}
