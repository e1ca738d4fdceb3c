using Korvela.Desktop;
using SkiaSharp;

namespace Korvela.Tests;

public sealed partial class Journey
{
    // Temporal anti-aliasing needs a few drawn frames to come to rest.
    const int SettlingFrames = 4;

    static readonly string picturesFolder = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../screens"));

    /// <summary>
    /// Saves the screen in each of the <see cref="Shapes"/> under artifacts/screens, ending in the shape it had, and finds it
    /// tidy and uncovered in each and in the smallest window (see <see cref="Untidiness"/> and <see cref="Coverings"/>).
    /// Without a window it only turns it and looks. KORVELA_TOUR_SIZES, such as "450x600,2560x1440", adds more shapes.
    /// </summary>
    public void Tour(string name)
    {
        var before = Engine.Host.ScreenSize;
        Reshape(Smallest);
        AssertTidy(name);
        foreach (var size in Shapes.Where(shape => shape != before).Concat(ExtraTourSizes()).Append(before))
        {
            Reshape(size);
            Screenshot($"{name}-{size.X}x{size.Y}");
            AssertTidy(name);
        }
    }

    void AssertTidy(string name)
    {
        var untidy = Untidiness().Concat(Coverings()).ToList();
        Assert.True(untidy.Count == 0, $"{name} at {Engine.Host.ScreenSize}:\n{string.Join('\n', untidy)}");
    }

    static IEnumerable<Vector2> ExtraTourSizes() =>
        (Environment.GetEnvironmentVariable("KORVELA_TOUR_SIZES") ?? "")
            .Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(size => size.Split('x'))
            .Select(parts => new Vector2(int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)));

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
