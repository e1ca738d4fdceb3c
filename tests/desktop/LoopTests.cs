using System.Diagnostics;
using System.Runtime.InteropServices;
using Korvela.Desktop;
using SkiaSharp;

namespace Korvela.Tests;

/// <summary>The window's own loop, on the real clock.</summary>
public sealed class LoopTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly DesktopHost host;

    public LoopTests()
    {
        host = new DesktopHost(folder.Path, new(DesktopHost.LeastWidth, DesktopHost.LeastHeight), "") { TakesInput = false };
        Engine.Start(host);
    }

    public void Dispose()
    {
        Engine.Shutdown();
        host.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void AnIdleWindowWaitsForEventsAndAPostFromAnotherThreadWakesIt()
    {
        const int Posts = 8;
        // A long rest, so that a post that did not wake the window would wait for half a second on average, whatever
        // else keeps the machine busy.
        var rest = Engine.LongestRest;
        Engine.LongestRest = TimeSpan.FromSeconds(1);
        List<double> delays = [];
        long firstFrame = Clock.Frame;
        var watch = Stopwatch.StartNew();
        Task.Run(async () =>
        {
            for (int i = 0; i < Posts; i++)
            {
                await Task.Delay(150 + 17 * i);
                long posted = Stopwatch.GetTimestamp();
                Engine.Post(() => delays.Add(Stopwatch.GetElapsedTime(posted).TotalMilliseconds));
            }
            Engine.Post(host.Quit);
        });
        try
        {
            host.Run();
        }
        finally
        {
            Engine.LongestRest = rest;
        }

        // At the frame rate the loop would have run a frame every 17 ms; resting, it runs far fewer.
        double frames = Clock.Frame - firstFrame, atFrameRate = watch.Elapsed.TotalSeconds * Engine.TargetFrameRate;
        Assert.InRange(frames, Posts, atFrameRate / 2);
        Assert.Equal(Posts, delays.Count);
        // Woken, a post waits about a frame, longer on a busy machine.
        Assert.InRange(delays.Order().ElementAt(Posts / 2), 0, 100);
    }

    [Fact]
    public void APostThatComesAfterTheFramesLastLookEndsTheRestAtOnce()
    {
        // Rests so long that a post left to wait for the end of one would be plain to see.
        var (longest, quiet) = (Engine.LongestRest, Engine.QuietRest);
        Engine.LongestRest = Engine.QuietRest = TimeSpan.FromSeconds(3);
        long posted = 0;
        double delay = double.NaN;
        host.BeforeRest = () =>
        {
            if (posted != 0)
                return;
            posted = Stopwatch.GetTimestamp();
            // From another thread, as an answer comes, and queued before the rest begins.
            Task.Run(() => Engine.Post(() =>
            {
                delay = Stopwatch.GetElapsedTime(posted).TotalMilliseconds;
                host.Quit();
            })).Wait();
        };
        try
        {
            host.Run();
        }
        finally
        {
            (Engine.LongestRest, Engine.QuietRest, host.BeforeRest) = (longest, quiet, null);
        }
        Assert.InRange(delay, 0, 1000);
    }

    [Fact]
    public void WidgetsOverTheRoomAreKeptWhileOnlyTheRoomChangesAndRedrawnWhenTheyChange()
    {
        new SceneObject().With(new SceneCamera { Background = Color.Black }).Spawn();
        var box = Boxes.Spawn(new Vector3(0, 0, 2), Vector3.One, new RenderMaterial(Shaders.Unlit) { Color = new(1, 0, 0) });
        var badge = new UiImage { Color = new(0, 1, 0) };
        var half = new Anchoring(Vector2.Zero, new Vector2(0.5f, 1), new Vector2(0.5f));
        var canvas = new SceneObject().With(new UiRect(), new UiCanvas(0));
        canvas.AddChild(new SceneObject().With(new UiRect { Anchoring = half }, badge));
        canvas.Spawn();
        Assert.Equal((SKColors.Lime, SKColors.Red), Seen());

        // The widget changes in the same frame as the room.
        badge.Color = new(0, 0, 1);
        box.Transform.Position = new Vector3(0, 5, 2);
        Assert.Equal((SKColors.Blue, SKColors.Black), Seen());

        box.Transform.Position = new Vector3(0, 0, 2);
        Assert.Equal((SKColors.Blue, SKColors.Red), Seen());

        badge.Enabled = false;
        Assert.Equal((SKColors.Red, SKColors.Red), Seen());

        // The widget's half, and the middle of the window's other half.
        (SKColor, SKColor) Seen()
        {
            Engine.Frame(HeadlessHost.FrameTime);
            using var image = host.Capture();
            using var pixels = SKBitmap.FromImage(image);
            var (width, height) = (pixels.Width, pixels.Height);
            return (pixels.GetPixel(width / 4, height / 2), pixels.GetPixel(width * 5 / 8, height / 2));
        }
    }

    /// <summary>
    /// Another client's window can be gone before an answer to it, such as the clipboard's, is written: the server's
    /// refusal must not end the application.
    /// </summary>
    [Fact]
    public void ARequestThatTheServerRefusesIsLoggedAndTheWindowGoesOn()
    {
        using var log = new LogWatch();
        nint display = XOpenDisplay(null);
        Assert.NotEqual(0, display);
        try
        {
            nint text = Marshal.StringToCoTaskMemUTF8("Кварен");
            XChangeProperty(display, NoSuchWindow, 39, 31, 8, 0, text, 12);
            Marshal.FreeCoTaskMem(text);
            XSync(display, 0);
        }
        finally
        {
            XCloseDisplay(display);
        }
        Assert.Contains(log.Lines, line => line.Contains("refused request 18.0 on 0x1fffff0"));
        Engine.Frame(HeadlessHost.FrameTime);
    }

    // Beyond the ids of any client that the server holds. 39 and 31 are the predefined atoms of a window's name and
    // of text.
    const nuint NoSuchWindow = 0x1fffff0;

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    static extern int XChangeProperty(nint display, nuint window, nuint property, nuint type, int format, int mode,
        nint data, int count);

    [DllImport("libX11.so.6")]
    static extern int XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint display);
}
