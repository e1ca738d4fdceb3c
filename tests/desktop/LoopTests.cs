using System.Diagnostics;
using Korvela.Desktop;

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
        host.Run();

        // At the frame rate the loop would have run a frame every 17 ms; resting, it runs about five times fewer.
        double frames = Clock.Frame - firstFrame, atFrameRate = watch.Elapsed.TotalSeconds * Engine.TargetFrameRate;
        Assert.InRange(frames, Posts, atFrameRate / 2);
        Assert.Equal(Posts, delays.Count);
        // Unwoken, a post would wait some 40 ms on average for the rest to end.
        Assert.InRange(delays.Order().ElementAt(Posts / 2), 0, 15);
    }
}
