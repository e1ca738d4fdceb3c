using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Korvela.Desktop;

/// <summary>The application's window on a desktop, with its clock and its input.</summary>
public sealed unsafe partial class DesktopHost : IHost, IDisposable
{
    public const int LeastWidth = 450, LeastHeight = 600;

    readonly SDL_Window* window;
    readonly Dictionary<CursorShape, nint> cursors = [];
    readonly uint wakeEvent;
    volatile bool quitAsked;
    int resting;

    /// <exception cref="LaunchException">There is no display, or no OpenGL 3.3.</exception>
    public DesktopHost(string dataFolder, Vector2 size, string title)
    {
        DataFolder = dataFolder;
        // Before the windowing library starts, so that it can convert the title.
        CharacterLocale.UseUtf8();
        SDL_SetAppMetadata(title, VersionChecker.Version, "korvela");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        // Merely trying Wayland where there is none prints an error.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);
        // Without a display SDL would fall back on a driver whose window nobody can see.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new LaunchException("there is no display to open a window on");
        if (SDL_GetCurrentVideoDriver() == "x11")
            XErrors.Handle();
        wakeEvent = SDL_RegisterEvents(1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        // A plain room is drawn straight into the window.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        // Hidden until it carries its icon and class.
        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE |
            SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        window = SDL_CreateWindow(title, (int)size.X, (int)size.Y, flags);
        if (window != null)
        {
            WindowIdentity.Give(window);
            SDL_ShowWindow(window);
        }
        context = window == null ? null : SDL_GL_CreateContext(window);
        if (context == null)
            throw new LaunchException($"OpenGL 3.3 is not available: {SDL_GetError()}");
        (gl, skia, world) = OpenGraphics();
        Devices = new SdlDevices(window);
        Measure();
        SDL_SetWindowMinimumSize(window, (int)(LeastWidth * pointsPerPixel), (int)(LeastHeight * pointsPerPixel));
        if (pointsPerPixel != 1)
        {
            Resize(size);
            SDL_SetWindowPosition(window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        }
    }

    public string DataFolder { get; }

    public string CacheFolder => Path.Combine(DataFolder, "cache");

    /// <summary>None unless it is given, so that a window opened by a test keeps to its own folders.</summary>
    public string? DocumentsFolder { get; init; }

    public Vector2 ScreenSize { get; private set; }

    public Rect SafeArea { get; private set; }

    public DateTimeOffset Now => DateTimeOffset.Now;

    public string? LaunchLink { get; set; }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public IDevices Devices { get; init; }

    /// <summary>Runs after the frame's last look at what was posted and before a rest, where a post could be lost.</summary>
    internal Action? BeforeRest { get; set; }

    public bool IsScreenKeyboardVisible => SDL_ScreenKeyboardShown(window);

    /// <summary>
    /// Runs frames until the window is closed or <see cref="Quit"/> is called. While nothing changes, it waits for
    /// events instead.
    /// </summary>
    public void Run()
    {
        for (long last = Stopwatch.GetTimestamp(); !quitAsked;)
        {
            long start = Stopwatch.GetTimestamp();
            PumpEvents();
            Engine.Frame((float)Stopwatch.GetElapsedTime(last, start).TotalSeconds);
            last = start;
            if (Engine.Rest > TimeSpan.Zero && !SdlCamera.IsAnyOpen)
            {
                // The first idle moments prepare the graphics, a short piece at a time.
                if (!PrepareGraphics())
                    Rest(Engine.Rest);
                continue;
            }
            var spare = TimeSpan.FromSeconds(1.0 / Engine.TargetFrameRate) - Stopwatch.GetElapsedTime(start);
            if (spare > TimeSpan.Zero)
                Thread.Sleep(spare);
        }
    }

    /// <summary>It may be called from any thread.</summary>
    public void Quit()
    {
        quitAsked = true;
        Wake();
    }

    /// <summary>It may be called from any thread.</summary>
    public void Wake()
    {
        if (Volatile.Read(ref resting) == 0)
            return;
        var wake = new SDL_Event { type = wakeEvent };
        SDL_PushEvent(&wake);
    }

    public void Raise() => SDL_RaiseWindow(window);

    /// <returns>False once nothing is left.</returns>
    internal bool PrepareGraphics()
    {
        if (!world.PrepareNext())
            return false;
        // The widgets' drawing must not trust the texture bindings that it remembers.
        skia.ResetContext();
        return true;
    }

    /// <summary>Waits for an event, leaving it queued, or for the time to pass.</summary>
    void Rest(TimeSpan longest)
    {
        BeforeRest?.Invoke();
        // Marked first, so that a post which comes after the test below wakes the wait, and one that came before is seen.
        Interlocked.Exchange(ref resting, 1);
        if (!Engine.HasPosted && !quitAsked)
            SDL_WaitEventTimeout(null, (int)Math.Ceiling(longest.TotalMilliseconds));
        Interlocked.Exchange(ref resting, 0);
    }

    /// <param name="size">In logical pixels.</param>
    public void Resize(Vector2 size)
    {
        SDL_SetWindowSize(window, (int)(size.X * pointsPerPixel), (int)(size.Y * pointsPerPixel));
        SDL_SyncWindow(window);
        Measure();
        // A new size reaches the back buffer only with a swap.
        SDL_GL_SwapWindow(window);
    }

    public void SetTextEntry(Rect? field)
    {
        if (field is not { } place)
        {
            SDL_StopTextInput(window);
            return;
        }
        var (corner, size) = (new Vector2(place.X, ScreenSize.Y - place.Max.Y) * pointsPerPixel, place.Size * pointsPerPixel);
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(window, &area, 0);
        SDL_StartTextInput(window);
    }

    public void SetCursor(CursorShape shape)
    {
        if (!cursors.TryGetValue(shape, out nint cursor))
        {
            cursors[shape] = cursor = (nint)SDL_CreateSystemCursor(shape switch
            {
                CursorShape.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
                CursorShape.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
                _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
            });
        }
        SDL_SetCursor((SDL_Cursor*)cursor);
    }

    public void Dispose()
    {
        CloseGraphics();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
