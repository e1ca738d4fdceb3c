using System.Runtime.InteropServices;

namespace Korvela.DemoServer.Pictures;

/// <summary>
/// A painted tile, and the maps made from it. The texels lie in native memory, which goes back to the system at once,
/// where the managed heap would keep it.
/// </summary>
sealed class Surface : IDisposable
{
    const int WorthSharing = 200_000;

    readonly SKData texels;
    readonly int columns, rows;
    readonly float millimetresPerPixel;

    /// <param name="crop">Paints only the top left square of this many pixels.</param>
    public Surface(Look look, double pixelsPerMetre, int crop = int.MaxValue)
    {
        using var tile = new Tile(look, pixelsPerMetre);
        (columns, rows, millimetresPerPixel) = (Math.Min(crop, tile.Columns), Math.Min(crop, tile.Rows), tile.Pixel * 1000);
        texels = SKData.Create(columns * rows * Marshal.SizeOf<Stored>());
        var painter = tile.Painter();
        EachRow([MethodImpl(Hot)] (y) =>
        {
            var row = Row(y);
            for (var x = 0; x < columns; x++)
            {
                var texel = painter((x + 0.5f) / tile.Columns, (y + 0.5f) / tile.Rows);
                row[x] = new Stored((uint)ToSkia(texel.Colour, Math.Clamp(texel.Roughness, 0, 1)), texel.Height);
            }
        });
    }

    /// <summary>
    /// A little light from the upper left is worked in, as in a photograph, so that relief shows in a flat picture too.
    /// </summary>
    public SKImage Diffuse() => Map([MethodImpl(Hot)] (texel, slope) =>
        Rgb(texel.Colour) * (1 + Math.Clamp(0.09f * slope.X + 0.16f * slope.Y, -0.22f, 0.1f)));

    /// <summary>Red points right and green up.</summary>
    public SKImage Normal() => Map((_, slope) => Vector3.Normalize(new Vector3(-slope.X, slope.Y, 1)) / 2 + new Vector3(0.5f));

    public SKImage Roughness() => Map((texel, _) => new Vector3((texel.Colour >> 24) / 255f));

    public void Dispose() => texels.Dispose();

    SKImage Map(Func<Stored, Vector2, Vector3> shade)
    {
        using var bitmap = new SKBitmap(columns, rows, SKColorType.Bgra8888, SKAlphaType.Opaque);
        EachRow([MethodImpl(Hot)] (y) =>
        {
            var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).Slice(y * columns, columns);
            Span<Stored> above = Row(Wrap(y - 1, rows)), row = Row(y), below = Row(Wrap(y + 1, rows));
            for (var x = 0; x < columns; x++)
            {
                var across = row[x + 1 == columns ? 0 : x + 1].Height - row[x == 0 ? columns - 1 : x - 1].Height;
                var slope = new Vector2(across, below[x].Height - above[x].Height) / (2 * millimetresPerPixel);
                pixels[x] = (uint)ToSkia(shade(row[x], slope));
            }
        });
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    Span<Stored> Row(int y) => MemoryMarshal.Cast<byte, Stored>(texels.Span).Slice(y * columns, columns);

    void EachRow(Action<int> work) =>
        Parallel.For(0, rows, new ParallelOptions { MaxDegreeOfParallelism = columns * rows < WorthSharing ? 1 : 4 }, work);

    /// <param name="Colour">0xRRGGBB, with the roughness in the top byte.</param>
    readonly record struct Stored(uint Colour, float Height);
}
