namespace Korvela.Platform;

/// <summary>A host without a window, whose clock moves only when it is stepped.</summary>
public sealed partial class HeadlessHost(string dataFolder) : IHost
{
    public const float FrameTime = 1 / 60f;

    static readonly DateTimeOffset epoch = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    public string DataFolder => dataFolder;

    public string CacheFolder => Path.Combine(dataFolder, "cache");

    public string? DocumentsFolder { get; set; }

    public Vector2 ScreenSize { get; set; } = new(1280, 800);

    /// <summary>Set to stand for a notch or a system bar.</summary>
    public Rect? Unobstructed { get; set; }

    public Rect SafeArea => Unobstructed ?? new Rect(Vector2.Zero, ScreenSize);

    public DateTimeOffset Now => epoch.AddSeconds(Clock.RealTime);

    public string? LaunchLink { get; set; }

    public string Clipboard { get; set; } = "";

    public IDevices Devices { get; init; } = new ScriptedDevices();

    public bool IsScreenKeyboardVisible { get; set; }

    public int FramesDrawn { get; private set; }

    public bool QuitAsked { get; private set; }

    /// <summary>
    /// How long a step waits, in real time, for requests and decoding in flight. The stepped clock would otherwise
    /// outrun them, and every time-out of the application would expire.
    /// </summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(10);

    public void Step(float elapsed = FrameTime)
    {
        Background.Settle(Patience);
        Engine.Frame(elapsed);
    }

    public void SetTextEntry(Rect? field) { }

    public void SetCursor(CursorShape shape) { }

    public void Draw(bool worldChanged) => FramesDrawn++;

    public void Quit() => QuitAsked = true;

    public void Wake() { }
}
