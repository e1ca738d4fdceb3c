namespace Korvela.Tests;

/// <summary>A running engine with the start-up services, no scene and an empty data folder. Its tests are synchronous.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Host = new HeadlessHost(Folder.Path);
        Settings.Current = new Settings();
        Start();
    }

    protected TempFolder Folder { get; } = new();

    protected LogWatch Logged { get; } = new();

    protected HeadlessHost Host { get; }

    public virtual void Dispose()
    {
        Files.BeforeChange = null;
        Engine.Shutdown();
        Folder.Dispose();
        Logged.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts anew on the same data folder, after an orderly end or as if killed.</summary>
    /// <param name="meanwhile">What happens to the folder while nothing runs.</param>
    protected void Restart(bool kill = false, Action? meanwhile = null)
    {
        if (kill)
            Engine.Abandon();
        else
            Engine.Shutdown();
        meanwhile?.Invoke();
        Start();
    }

    protected void Step(int frames = 1, float elapsed = HeadlessHost.FrameTime)
    {
        for (int i = 0; i < frames; i++)
            Host.Step(elapsed);
    }

    protected void StepUntil(Func<bool> condition, float seconds = 60)
    {
        for (double end = Clock.RealTime + seconds; !condition(); Step())
            Assert.True(Clock.RealTime < end, $"The condition did not hold within {seconds} s.");
    }

    /// <summary>Runs a routine to its end.</summary>
    protected void Run(IEnumerator routine, float seconds = 60)
    {
        var handle = CorouWaiter.Start(routine);
        StepUntil(() => handle.IsDone, seconds);
    }

    protected T Run<T>(Task<T> task, float seconds = 60)
    {
        StepUntil(() => task.IsCompleted, seconds);
        return task.Outcome();
    }

    void Start()
    {
        Engine.Start(Host);
        Startup.RunInitialisers();
    }
}
