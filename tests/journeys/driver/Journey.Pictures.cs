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
        Pause(0.3f);
        window.IsDrawing = true;
        Step(SettlingFrames);
        window.IsDrawing = false;
        using var picture = window.Capture();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(picturesFolder);
        File.WriteAllBytes(Path.Combine(picturesFolder, name + ".png"), png.ToArray());
    }
}
