using Korvela.Desktop;
using Silk.NET.OpenGL;
using static Korvela.Content.Widgets;

namespace Korvela.Tests;

/// <summary>
/// Frames in the real window that draw again only what changed, each held to the same state drawn whole: a pixel that
/// differs is one that the partial frame left stale.
/// </summary>
public sealed class PartialRedrawTests : IDisposable
{
    static readonly Color grey = new(0.5f, 0.5f, 0.5f);

    readonly TempFolder folder = new();
    readonly DesktopHost host;
    readonly SceneObject door, window, badge, bar;

    public PartialRedrawTests()
    {
        host = new DesktopHost(folder.Path, new(DesktopHost.LeastWidth, DesktopHost.LeastHeight), "")
        {
            TakesInput = false,
            Presents = false,
        };
        Engine.Start(host);
        // Over a room, which the widgets' kept picture is laid over.
        new SceneObject().With(new SceneCamera { Background = Color.Black }, new PointLight()).Spawn();
        Boxes.Spawn(new Vector3(0, 0, 2.85f), Vector3.One, Shaders.LitColor(grey));
        Boxes.Spawn(new Vector3(0, 0, 7.6f), new Vector3(10), Shaders.LitColor(grey));
        // Far apart, so that what one change draws again runs through no smoothed edge of another widget.
        Screen(Depth.Page,
            Button("Дверь", ButtonStyle.Primary, null).Pin(Pins.BottomLeft, 16).Bind(out door),
            Button("Окно", ButtonStyle.Primary, null).Pin(Pins.BottomRight, 16).Bind(out window),
            Area().Background(Theme.Accent).Size(40, 40).Pin(Pins.Left, 16).Bind(out badge),
            Area().Background(Theme.Card, 0).Size(200, 8).Pin(Pins.Top, 100).Bind(out bar)).Spawn();
        Frame();
        Frame();
    }

    public void Dispose()
    {
        Engine.Shutdown();
        host.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData("shift")]
    [InlineData("turn")]
    [InlineData("hover")]
    public void AWidgetThatChangesIsDrawnAgainWhereItWasAndWhereItIs(string change)
    {
        switch (change)
        {
            case "shift":
                // Farther than the margin that its drawing may spill into, so where it stood lies outside where it stands.
                badge.Rect!.Shift = new Vector2(600, 0);
                break;
            case "turn":
                bar.Transform.LocalRotation = Rotations.Euler(0, 0, 90);
                break;
            default:
                // The pointer passes in one frame from a button at one corner to one at the other.
                Input.Post(new InputEvent.Move(door.Rect!.ScreenRect.Center));
                Frame();
                Input.Post(new InputEvent.Move(window.Rect!.ScreenRect.Center));
                break;
        }
        Frame();
        var size = Size;
        Assert.InRange(host.LastDrawn.Width * host.LastDrawn.Height, 1, size.Width * size.Height / 2);
        AsIfWhole();
    }

    [Fact]
    public void AResizedWindowShowsItsWidgetsAtTheirNewPlaces()
    {
        // The first frame at the new size draws every pixel, but must not take them from a picture made for the old one.
        host.Resize(new Vector2(640, 700));
        Frame();
        AsIfWhole();
        // Nor must the picture made at the new size be kept wrong.
        badge.Rect!.Shift = new Vector2(600, 0);
        Frame();
        AsIfWhole();
    }

    // On a virtual screen a logical pixel is one of the window's.
    (int Width, int Height) Size => ((int)host.ScreenSize.X, (int)host.ScreenSize.Y);

    void Frame() => Engine.Frame(HeadlessHost.FrameTime);

    /// <summary>Compares what the last frame drew with the same state drawn whole.</summary>
    void AsIfWhole()
    {
        var shown = Pixels();
        host.Capture().Dispose();
        var whole = Pixels();
        var (width, _) = Size;
        var stale = Enumerable.Range(0, shown.Length / 4)
            .Where(i => !shown.AsSpan(i * 4, 4).SequenceEqual(whole.AsSpan(i * 4, 4)))
            .Select(i => (X: i % width, Y: i / width)).ToList();
        Assert.True(stale.Count == 0, stale.Count == 0 ? "" :
            $"{stale.Count} pixels differ from a whole frame, between ({stale.Min(p => p.X)}, {stale.Min(p => p.Y)}) and " +
            $"({stale.Max(p => p.X)}, {stale.Max(p => p.Y)}) from the bottom left.");
    }

    /// <summary>What the window would show, read from the back buffer, where the last frame left it.</summary>
    byte[] Pixels()
    {
        var (width, height) = Size;
        var pixels = new byte[width * height * 4];
        host.Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        host.Gl.ReadPixels<byte>(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        return pixels;
    }
}
