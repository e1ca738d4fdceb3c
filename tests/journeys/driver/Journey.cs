using Korvela.Desktop;

namespace Korvela.Tests;

/// <summary>
/// The whole application with a demo server and an empty data folder, driven as a person would drive it, on a stepped clock.
/// An error in the log that the test did not expect fails it.
/// </summary>
public sealed partial class Journey : IDisposable
{
    public static readonly Vector2 Landscape = new(1280, 800), Portrait = new(450, 800), Smallest = new(450, 600);
    public static readonly Vector2 Middle = new(800, 700), Large = new(1920, 1080);

    /// <summary>The shapes of window that every screen is looked at in.</summary>
    public static readonly Vector2[] Shapes = [Landscape, Portrait, Middle, Large];

    readonly TempFolder folder = new();
    readonly HeadlessHost? headless;
    readonly DesktopHost? window;

    /// <param name="inWindow">Runs in a real window, where <see cref="Tour"/> saves pictures.</param>
    /// <param name="firstLaunch">Leaves the slides, the tutorials, the city prompt and the effects' probe to happen.</param>
    /// <param name="prepare">Runs before the first frame, to fill the key-value store or to break the backend.</param>
    public Journey(bool inWindow = false, bool firstLaunch = false, string? link = null, Action<Journey>? prepare = null)
    {
        if (inWindow)
            window = new DesktopHost(folder.Path, Landscape,
                "Кварен")
            { IsDrawing = false, TakesInput = false, Devices = Devices };
        else
            headless = new HeadlessHost(folder.Path) { Devices = Devices };
        try
        {
            Launch(link, () =>
            {
                if (!firstLaunch)
                    SkipFirstLaunch();
                prepare?.Invoke(this);
            });
        }
        catch
        {
            Close();
            throw;
        }
    }

    public TestBackend Backend { get; } = new();

    /// <summary>On either host, so that a journey never launches a program or switches a camera on.</summary>
    public ScriptedDevices Devices { get; } = new();

    public LogWatch Logged { get; } = new();

    public string DataFolder => folder.Path;

    public HeadlessHost Headless => headless ?? throw new InvalidOperationException("This journey runs in a window.");

    public DesktopHost Window => window ?? throw new InvalidOperationException("This journey runs without a window.");

    /// <summary>How long each frame waits, in real time, for requests in flight. Shorten it when the backend stalls.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(10);

    public bool IsWaiting => SceneLoadingManager.I?.IsSwitching != false || WaitScreenUI.I.m_Cover.Object.IsActive;

    public static bool IsIn(SceneKind scene) => Scenes.Find(scene.GetBuildIndex()) is not null;

    /// <summary>Starts the application anew on the same data folder, after closing it or as if it had been killed.</summary>
    /// <param name="meanwhile">Runs while the application is down, to change its files.</param>
    public void Restart(bool kill = false, string? link = null, Action? meanwhile = null)
    {
        if (meanwhile is not null)
            Background.Settle(Patience);
        if (kill)
            Engine.Abandon();
        else
            Engine.Shutdown();
        meanwhile?.Invoke();
        Launch(link, () => { });
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Background.Settle(Patience);
            window?.PumpEvents();
            Engine.Frame(HeadlessHost.FrameTime);
        }
    }

    public void Pause(float seconds) => Step((int)MathF.Ceiling(seconds / HeadlessHost.FrameTime));

    public void WaitUntil(string what, Func<bool> condition, float seconds = 30)
    {
        for (double end = Clock.RealTime + seconds; !condition(); Step())
        {
            if (Clock.RealTime > end || Logged.UnexpectedErrors.Any())
                Assert.Fail(
                    $"Waited in vain for {what}.\nOn screen: {string.Join(" | ", Texts.Take(60))}\n{Logged.UnexpectedErrors.FirstOrDefault()}");
        }
    }

    /// <summary>Steps frames until the condition holds, within seconds of the wall's clock, as a server counts them.</summary>
    public void WaitInRealTime(string what, Func<bool> condition, double seconds)
    {
        for (long start = System.Diagnostics.Stopwatch.GetTimestamp(); !condition(); Step())
        {
            Assert.True(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds < seconds,
                $"Waited {seconds} s in vain for {what}.\nOn screen: {string.Join(" | ", Texts.Take(40))}");
        }
    }

    /// <summary>Waits until no scene is loading and the wait screen has gone.</summary>
    public void Settle()
    {
        Step(2);
        WaitUntil("the wait screen to go", () => !IsWaiting);
    }

    public void WaitForScene(SceneKind scene) => WaitUntil($"the scene {scene}", () => IsIn(scene) && !IsWaiting);

    /// <summary>Leaves the intro slides, or whatever else is shown, without a tap.</summary>
    public void OpenStartMenu()
    {
        SceneLoadingManager.I.UnloadSampleRoom();
        AppManager.GoToStartMenu();
        WaitForScene(SceneKind.StartMenu);
    }

    public void Reshape(Vector2 size)
    {
        headless?.ScreenSize = size;
        window?.Resize(size);
        Step(5);
    }

    public void Dispose()
    {
        Close();
        Logged.Dispose();
    }

    static void SkipFirstLaunch()
    {
        KeyValueStore.SetString("completedTutorials", """{"values":["initialization","constructor","redactor"]}""");
        KeyValueStore.SetString("chosenCity", "Москва");
        PostProcessingUIController.FX = true;
    }

    void Launch(string? link, Action prepare)
    {
        headless?.LaunchLink = link;
        window?.LaunchLink = link;
        Startup.Run((IHost?)window ?? headless!, Backend.Settings);
        prepare();
        Settle();
    }

    void Close()
    {
        Files.BeforeChange = null;
        if (Engine.IsRunning)
            Engine.Shutdown();
        window?.Dispose();
        Backend.Dispose();
        folder.Dispose();
    }
}
