namespace Korvela.DemoServer.Pictures;

/// <summary>
/// Sawn timber. A piece is a plane cut through a tapering log, so its growth rings show as arches where the cut passes
/// near the pith and as straight lines further out. Lengths are metres along and across the grain.
/// </summary>
static class Wood
{
    const float RingsPerMetre = 125;

    /// <param name="piece">Any number: each gives a different board of the same tree.</param>
    /// <param name="character">From 0 for even, select timber to 1 for a rustic one with knots and uneven colour.</param>
    [MethodImpl(Hot)]
    public static Texel At(Tile tile, float along, float across, int piece, float character)
    {
        if (tile.IsEnamel)
            return new Texel(tile.Ground * (1 + 0.004f * Noise.At(along * 6, across * 200, piece)), 0, 0.45f);

        var seed = tile.Seed + piece * 31;
        var knot = 0f;
        if (Noise.Hash(0, 1, seed) < character - 0.25f)
        {
            // The grain parts and flows round a knot.
            var offset =
                new Vector2(along - 0.15f - 0.9f * Noise.Hash(0, 2, seed), across - 0.04f - 0.12f * Noise.Hash(0, 3, seed));
            var distance = (offset * new Vector2(0.55f, 1)).Length() / (0.006f + 0.008f * Noise.Hash(0, 4, seed));
            across -= offset.Y * 0.95f / (1 + 0.09f * distance * distance);
            knot = 0.75f * Step(1.3f, 0.5f, distance + 0.3f * Noise.At(along * 120, offset.Y * 160, seed))
                + 0.35f * Step(5, 0, distance);
        }

        across += 0.007f * Noise.At(along * 2.6f, across * 9, seed + 1) + 0.0012f * Noise.At(along * 17, across * 45, seed + 2);
        var side = across + 0.06f - 0.3f * Noise.Hash(0, 5, seed);
        var taper = (Noise.Hash(0, 6, seed) < 0.5f ? -1 : 1) * (0.025f + 0.03f * Noise.Hash(0, 7, seed));
        var radius = MathF.Sqrt(side * side + 0.0036f) + taper * along + 0.005f * Noise.At(along * 2.2f, 0, seed + 3);
        var fibres = Noise.At(along * 22, across * 330, seed + 4);
        var age = radius * RingsPerMetre + 0.7f * Noise.At(radius * 45, 0, seed + 5) + 0.11f * fibres;
        var ring = Step(0.25f, 0.85f, Fraction(age)) * Step(1, 0.85f, Fraction(age));
        // Rings that are finer than the pixels melt into their mean.
        var ringsPerPixel = MathF.Abs(side) / MathF.Sqrt(side * side + 0.0036f) * RingsPerMetre * tile.Pixel;
        ring = float.Lerp(
            0.37f, ring, Step(0.55f, 0.1f, ringsPerPixel) * (0.8f + 0.3f * Noise.At(along * 4, across * 25, seed + 6)));

        var streaks =
            0.6f * Noise.At(along * 1.3f, across * 28, seed + 7) + 0.5f * Noise.At(along * 3.5f, across * 120, seed + 8);
        var pores = Step(0.25f, 0.9f, fibres) * (0.4f + ring);
        var cloud = Noise.At(along * 2.4f, across * 8, seed + 9);
        var tone = Noise.Hash(0, 8, seed) - 0.5f;
        var darkness = 0.17f + 0.33f * ring + 0.16f * streaks + 0.17f * pores + character * (0.16f * cloud + 0.36f * tone) + knot;
        var colour = Vector3.Lerp(tile.Ground, tile.Ink, Math.Clamp(darkness, -0.2f, 1.5f)) * (1 - 0.07f * character * tone);
        return new Texel(colour, -0.18f * ring - 0.22f * pores, 0.48f + 0.1f * ring + 0.14f * pores);
    }

    /// <summary>An endless board: at <paramref name="t"/> = 1 it runs on into its own start.</summary>
    public static Texel Looped(Tile tile, float t, float length, float across, int piece)
    {
        Texel here = At(tile, t * length, across, piece, 0.25f), before = At(tile, (t - 1) * length, across, piece, 0.25f);
        var share = Step(0.5f, 1, t);
        return new Texel(
            Mix(here.Colour, before.Colour, share), float.Lerp(here.Height, before.Height, share),
            float.Lerp(here.Roughness, before.Roughness, share));
    }
}
