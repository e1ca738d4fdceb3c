using System.Runtime.InteropServices;

namespace Korvela.DemoServer.Pictures;

/// <summary>A look at one resolution. It owns the bitmaps that its painter reads.</summary>
sealed class Tile(Look look, double pixelsPerMetre) : IDisposable
{
    SKBitmap? ink;

    public Pattern Pattern { get; } = look.Pattern;
    public int Seed { get; } = look.Seed;
    public bool IsEnamel { get; } = look.Colours.IsEnamel;
    public Vector3 Ground { get; } = Rgb(look.Colours.Ground);
    public Vector3 Ink { get; } = Rgb(look.Colours.Ink);
    public Vector3 Accent { get; } = Rgb(look.Colours.Accent);
    public Vector3 Leaf { get; } = Rgb(look.Colours.Leaf);

    /// <summary>In metres, as are the height and the side of a pixel.</summary>
    public float Width { get; } = (float)look.Width;
    public float Height { get; } = (float)look.Height;
    public float Pixel { get; } = (float)(1 / pixelsPerMetre);

    public int Columns { get; } = (int)Math.Round(look.Width * pixelsPerMetre);
    public int Rows { get; } = (int)Math.Round(look.Height * pixelsPerMetre);

    public Painter Painter() => Pattern switch
    {
        Pattern.Damask => Papers.Printed(this, Damask.Draw),
        >= Pattern.Willow and <= Pattern.Ginkgo => Papers.Printed(this, Botanicals.Draw),
        >= Pattern.Stripes and <= Pattern.Dots => Papers.Printed(this, Geometrics.Draw),
        >= Pattern.Linen and <= Pattern.Slats => Papers.Textured(this),
        >= Pattern.Weave and <= Pattern.Woodchip => Embossings.Painter(this),
        >= Pattern.Planks and <= Pattern.Basket => WoodFloors.Painter(this),
        >= Pattern.Marble and <= Pattern.CementTile => StoneFloors.Painter(this),
        Pattern.Baseboard => Baseboards.Painter(this),
        _ => new DoorPainter(this).At,
    };

    /// <summary>Draws a repeating design. The result gives its premultiplied colour and its coverage at a point.</summary>
    public Func<float, float, Vector4> Print(Action<Pen, Tile> design)
    {
        var bitmap = ink = new SKBitmap(Columns, Rows, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        using (var pen = new Pen(bitmap, Pen.Width * Height / Width, (int)Pattern))
            design(pen, this);
        var pixels = bitmap.GetPixels();
        return [MethodImpl(Hot)] (u, v) =>
        {
            var rgba = (uint)Marshal.ReadInt32(pixels, 4 * ((int)(v * Rows) * Columns + (int)(u * Columns)));
            return new Vector4(rgba & 0xff, rgba >> 8 & 0xff, rgba >> 16 & 0xff, rgba >> 24) / 255;
        };
    }

    /// <summary>
    /// How much of a pixel a line of the given half width covers, at a distance from its middle; all in metres.
    /// </summary>
    [MethodImpl(Hot)]
    public float Line(float distance, float halfWidth) =>
        Math.Clamp((MathF.Min(distance + Pixel / 2, halfWidth) - MathF.Max(distance - Pixel / 2, -halfWidth)) / Pixel, 0, 1);

    public void Dispose() => ink?.Dispose();
}
