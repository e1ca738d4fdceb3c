using Korvela.Desktop;
using SkiaSharp;

namespace Korvela.Tests;

public sealed partial class Journey
{
    // Temporal anti-aliasing needs a few drawn frames to come to rest.
    const int SettlingFrames = 4;

    static readonly string picturesFolder = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../screens"));

    /// <summary>
    /// Saves the screen in landscape and in portrait under artifacts/screens. Without a window it only turns it.
    /// </summary>
    public void Tour(string name)
    {
        var before = Engine.Host.ScreenSize;
        foreach (var size in new[] { before == Portrait ? Landscape : Portrait, before })
        {
            Reshape(size);
            Screenshot($"{name}-{size.X}x{size.Y}");
        }
    }

    public void Screenshot(string name)
    {
        if (window is null)
            return;
        using var picture = Capture(window);
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(picturesFolder);
        File.WriteAllBytes(Path.Combine(picturesFolder, name + ".png"), png.ToArray());
    }

    /// <summary>The screen as it is drawn, its rows from the top, in physical pixels.</summary>
    public SKBitmap Picture()
    {
        using var picture = Capture(window ?? throw new InvalidOperationException("Only a window draws."));
        return SKBitmap.FromImage(picture);
    }

    SKImage Capture(DesktopHost drawn)
    {
        Pause(0.3f);
        drawn.IsDrawing = true;
        Step(SettlingFrames);
        drawn.IsDrawing = false;
        return drawn.Capture();
    }
}
