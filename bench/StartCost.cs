/*
 * Compares how long the real program and a minimal one take to start. Measure saves a room in a
 * temporary data folder, then launches both by turns as child processes on that folder, timing
 * each until an awaited line appears on its standard error. The minimal one is this same assembly
 * started with BareArgument, which leads to RunBare. Medians over the rounds give the two times
 * and their ratio.
 */
using System.Diagnostics;
using Korvela.Desktop;
using SDL;
using SkiaSharp;

namespace Korvela.Bench;

/// <summary>From launching the real program until its start menu takes input, against a bare program's first frame.</summary>
static class StartCost
{
    public const string BareArgument = "--bare";

    const int Rounds = 5;
    const string FirstFrame = "First frame";

    public static IEnumerable<(string, double)> Measure()
    {
        var folder = Directory.CreateTempSubdirectory("korvela-bench-");
        // Must precede the launches, as the real program's awaited line is its entry into the
        // start menu.
        LeaveARoomIn(folder.FullName);
        // ToList makes the launches happen here, while the folder still exists, and only once for
        // both medians.
        var rounds = Enumerable.Range(0, Rounds).Select(_ => (
            Bare: Launch([typeof(StartCost).Assembly.Location, BareArgument], FirstFrame),
            Real: Launch([typeof(DesktopHost).Assembly.Location], $"Entered {SceneKind.StartMenu}"))).ToList();
        folder.Delete(recursive: true);
        var (bare, real) = (Stage.Median(rounds.Select(round => round.Bare)), Stage.Median(rounds.Select(round => round.Real)));
        return [("bare_start_ms", bare), ("start_ms", real), ("start_ratio", real / bare)];

        double Launch(string[] arguments, string awaitedLine)
        {
            var watch = Stopwatch.StartNew();
            using var process = Process.Start(new ProcessStartInfo("dotnet", arguments)
            {
                RedirectStandardError = true,
                Environment = { ["KORVELA_DATA_DIR"] = folder.FullName, ["KORVELA_BACKEND_URL"] = "" },
            })!;
            // ReadLine gives null once the child closes its error stream, so a program that dies
            // early throws instead of looping for ever.
            while ((process.StandardError.ReadLine() ??
                throw new InvalidOperationException("The program ended early.")) is var line)
            {
                if (line.Contains(awaitedLine))
                    break;
            }
            // Stopped before the kill, so that ending the process is not counted; the wait then
            // keeps it from overlapping the next launch or the folder's deletion.
            watch.Stop();
            process.Kill();
            process.WaitForExit();
            return watch.Elapsed.TotalMilliseconds;
        }
    }

    /// <summary>A window, a context and a line of text.</summary>
    public static int RunBare()
    {
        using var window = new BareWindow(Stage.Width, Stage.Height);
        // Names that start with "egl" are answered with 0, so Skia finds no such functions; the
        // others are looked up through SDL.
        using var skia = GRContext.CreateGl(
            GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal)
                ? 0
                : SDL3.SDL_GL_GetProcAddress(name)));
        using var target = new GRBackendRenderTarget(
            Stage.Width, Stage.Height, 0, 8, new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat()));
        using var surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        using var font = new SKFont(SKTypeface.FromFamilyName("Inter"), 32);
        using var paint = new SKPaint();
        surface.Canvas.Clear(SKColors.White);
        surface.Canvas.DrawText("Кварен", 100, 100, SKTextAlign.Left, font, paint);
        skia.Flush();
        window.Swap();
        // Written only after the swap, because the parent stops its clock at this line.
        Console.Error.WriteLine(FirstFrame);
        return 0;
    }

    /// <summary>With a current room the application opens on its start menu.</summary>
    static void LeaveARoomIn(string folder)
    {
        Engine.Start(new HeadlessHost(folder));
        Startup.RunInitialisers();
        Stage.SkipFirstLaunch();
        SaveController.saveAllowed = true;
        SaveController.SaveRoomData(new RoomData(Consts.lengthDefault, Consts.widthDefault, Consts.heightDefault));
        Engine.Shutdown();
    }
}
