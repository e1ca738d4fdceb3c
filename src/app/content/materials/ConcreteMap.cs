/*
 * Paints one grey concrete texture when the class is first used and keeps it in Picture. Layers of
 * smooth noise, from broad to fine, add up in an array of shades; pores and grain follow, and the
 * result becomes opaque RGBA. A single seeded generator runs through all the steps, so the picture
 * is the same on each run, but a change to one step alters those after it.
 */
namespace Korvela;

/// <summary>Smooth concrete, nearly white so that it can be tinted: soft clouds, fine sand and a few pores. It tiles.</summary>
static class ConcreteMap
{
    public const float Metres = 2;

    const int Side = 512;
    const int Pores = 420;

    // The cells across the picture, and the strength, of each layer of noise.
    static readonly (int Cells, float Weight)[] layers = [(4, 0.022f), (8, 0.024f), (16, 0.02f), (32, 0.016f), (128, 0.016f)];

    /// <summary>
    /// Must stay below layers: static fields are set in textual order, and Paint would otherwise
    /// find it null.
    /// </summary>
    public static Texture Picture { get; } = Paint();

    static Texture Paint()
    {
        var random = new Random(7);
        var shades = new float[Side * Side];
        foreach (var (cells, weight) in layers)
            AddNoise(shades, cells, weight, random);
        // Multiplying two random numbers makes most pores shallow and few near the full depth of
        // 0.19.
        for (int i = 0; i < Pores; i++)
            shades[random.Next(shades.Length)] -= 0.05f + 0.14f * random.NextSingle() * random.NextSingle();
        var pixels = new byte[4 * shades.Length];
        for (int i = 0; i < shades.Length; i++)
        {
            float shade = 0.945f + shades[i] + 0.03f * (random.NextSingle() - 0.5f);
            // Noise and grain can lift the shade to about 1.009, and without the cap the byte
            // could overflow.
            pixels[4 * i] = pixels[4 * i + 1] = pixels[4 * i + 2] = (byte)(255 * Math.Min(shade, 1));
            pixels[4 * i + 3] = 255;
        }
        return Texture.FromRgba(Side, Side, pixels);
    }

    /// <summary>
    /// The number of cells must divide Side, or the indices would run past the knots.
    /// </summary>
    static void AddNoise(float[] shades, int cells, float weight, Random random)
    {
        float[] knots = [.. Enumerable.Range(0, cells * cells).Select(_ => weight * (random.NextSingle() - 0.5f))];
        int step = Side / cells;
        // A cosine ramp, flat at both ends, hides the cell borders. For a step of 4 it is 0,
        // 0.146, 0.5, 0.854.
        float[] eased = [.. Enumerable.Range(0, step).Select(i => (1 - float.CosPi(i / (float)step)) / 2)];
        for (int y = 0; y < Side; y++)
        {
            // The last row of cells blends back into the first, as the last column does below, so
            // the picture tiles. With 4 cells, y = 400 lies between knot rows 3 and 0.
            var (above, below, down) = (y / step * cells, (y / step + 1) % cells * cells, eased[y % step]);
            for (int cell = 0; cell < cells; cell++)
            {
                float left = float.Lerp(knots[above + cell], knots[below + cell], down);
                float right = float.Lerp(knots[above + (cell + 1) % cells], knots[below + (cell + 1) % cells], down);
                for (int x = 0; x < step; x++)
                    shades[y * Side + cell * step + x] += left + (right - left) * eased[x];
            }
        }
    }
}
