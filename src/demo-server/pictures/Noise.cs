namespace Korvela.DemoServer.Pictures;

/// <summary>Repeatable randomness over a plane.</summary>
static class Noise
{
    /// <summary>From 0 to 1.</summary>
    [MethodImpl(Inlined)]
    public static float Hash(int x, int y, int seed)
    {
        var hash = (uint)x * 0x9e3779b1 + (uint)y * 0x85ebca77 + (uint)seed * 0xc2b2ae3d;
        hash = (hash ^ hash >> 15) * 0x2c1b3c6d;
        hash = (hash ^ hash >> 12) * 0x297a2d39;
        return (hash >> 8) / 16777216f;
    }

    /// <summary>Smooth, from -1 to 1, with features about one unit across.</summary>
    [MethodImpl(Hot)]
    public static float At(float x, float y, int seed)
    {
        var (column, row) = (Floor(x), Floor(y));
        return Blend(column, column + 1, row, row + 1, x - column, y - row, seed);
    }

    /// <summary>The same, but with a period of 1 in both directions and the given number of features in a period.</summary>
    [MethodImpl(Hot)]
    public static float Tiled(float u, float v, int columns, int rows, int seed)
    {
        var (x, y) = (Fraction(u) * columns, Fraction(v) * rows);
        var (column, row) = (Math.Min((int)x, columns - 1), Math.Min((int)y, rows - 1));
        var (right, bottom) = (column + 1 == columns ? 0 : column + 1, row + 1 == rows ? 0 : row + 1);
        return Blend(column, right, row, bottom, x - column, y - row, seed);
    }

    [MethodImpl(Hot)]
    public static float Clouds(float x, float y, int octaves, int seed)
    {
        var (sum, weight) = (0f, 0.6f);
        // Each octave is turned, which hides the lattice.
        for (var octave = 0; octave < octaves; octave++, weight *= 0.55f, (x, y) = (1.6f * x + 1.2f * y, 1.6f * y - 1.2f * x))
            sum += weight * At(x, y, seed + octave);
        return sum;
    }

    [MethodImpl(Hot)]
    public static float TiledClouds(float u, float v, int cells, int octaves, int seed)
    {
        var (sum, weight) = (0f, 0.6f);
        // A shear by whole periods hides the lattice and keeps the period.
        for (var octave = 0; octave < octaves; octave++, weight *= 0.6f, cells = cells * 3 / 2, (u, v) = (u + v + 0.3f, v - u))
            sum += weight * Tiled(u, v, cells, cells, seed + octave);
        return sum;
    }

    [MethodImpl(Inlined)]
    static float Blend(int left, int right, int top, int bottom, float x, float y, int seed)
    {
        (x, y) = (x * x * (3 - 2 * x), y * y * (3 - 2 * y));
        return 2 * float.Lerp(
            float.Lerp(Hash(left, top, seed), Hash(right, top, seed), x),
            float.Lerp(Hash(left, bottom, seed), Hash(right, bottom, seed), x), y) - 1;
    }
}
