/*
 * Chooses the painter of a floor by its pattern. Marble, Concrete and Checker go through Laid,
 * which cuts the tile into slabs and seeds each by its number. Terrazzo and whatever else arrives
 * are drawn once with a pen, by Chips or Ornament, and sampled for each texel. Both ways end in
 * Grouted, which sinks the joints. Lengths are in metres, texel heights in millimetres.
 */
namespace Korvela.DemoServer.Pictures;

/// <summary>Floors of stone, concrete and ornamental tiles.</summary>
static class StoneFloors
{
    public static Painter Painter(Tile tile)
    {
        switch (tile.Pattern)
        {
            case Pattern.Marble:
                return Laid(tile, 3, 3, (x, y, piece) => Marble(tile.Ground, tile.Ink, x, y, tile.Seed + piece));
            case Pattern.Concrete:
                return Laid(tile, 2, 4, (x, y, piece) => Concrete(tile, x, y, tile.Seed + piece * 7), stagger: 0.5f);
            case Pattern.Checker:
                // With four columns piece / 4 is the row, so the sum is even where row plus column
                // is. Piece 4, the first of row 1, gives 5 and takes the accent colour.
                return Laid(tile, 4, 4, (x, y, piece) => (piece + piece / 4) % 2 == 0
                    ? Marble(tile.Ground, Mix(tile.Ground, tile.Ink, 0.7f), x, y, tile.Seed + piece)
                    : Marble(tile.Accent, Mix(tile.Accent, tile.Ground, 0.5f), x, y, tile.Seed + piece));
            default:
                var isTerrazzo = tile.Pattern == Pattern.Terrazzo;
                var print = tile.Print(isTerrazzo ? Chips : Ornament);
                var (count, seed) = (isTerrazzo ? 2 : 4, tile.Seed);
                return (u, v) =>
                {
                    var ink = print(u, v);
                    var wear = Noise.TiledClouds(u, v, 14, 4, seed);
                    var colour = Mix(tile.Ground * (1 - ink.W) + ink.AsVector3(), tile.Ground, 0.1f + 0.12f * wear);
                    colour *= 1 + 0.015f * wear + 0.02f * Noise.Tiled(u, v, 400, 400, seed);
                    // With a count of 4 the joints lie at odd eighths of the tile, halfway between
                    // Ornament's flowers. Both directions are measured by the width, which counts
                    // on a square tile.
                    var joint = MathF.Min(ToEdge(u * count + 0.5f), ToEdge(v * count + 0.5f)) * tile.Width / count;
                    return Grouted(tile, new Texel(colour, 0.1f * wear, (isTerrazzo ? 0.4f : 0.65f) - 0.1f * ink.W), joint);
                };
        }
    }

    static Painter Laid(Tile tile, int columns, int rows, Func<float, float, int, Texel> slab, float stagger = 0) => (u, v) =>
    {
        var y = v * rows + 0.5f;
        var row = Floor(y) % rows;
        // For Concrete, u 0.9 and v 0.3 give y 1.7, so row 1, and x 1.8 + 0.25 + 0.5 = 2.55, which
        // wraps to column 0: piece 2. A slab cut by the tile's edge thus has one number on both
        // sides.
        var (x, length, width) = (u * columns + 0.25f + row * stagger, tile.Width / columns, tile.Height / rows);
        var texel = slab(Fraction(x) * length, Fraction(y) * width, row * columns + Floor(x) % columns);
        return Grouted(tile, texel, MathF.Min(ToEdge(x) * length, ToEdge(y) * width));
    };

    [MethodImpl(Hot)]
    static Texel Grouted(Tile tile, Texel slab, float distance)
    {
        // The groove is 0.6 mm deep in the joint's middle and gone at 2 mm plus a pixel.
        var joint = tile.Line(distance, 0.0013f);
        return new Texel(
            Mix(slab.Colour, Mix(tile.Ground, tile.Ink, 0.4f) * 0.8f, joint),
            slab.Height - 0.6f * Step(0.002f + tile.Pixel, 0, distance), float.Lerp(slab.Roughness, 0.9f, joint));
    }

    // Veins are the zero lines of a noise that is stretched one way and crumpled by a second noise.
    [MethodImpl(Hot)]
    static Texel Marble(Vector3 body, Vector3 vein, float x, float y, int piece)
    {
        // Multiplying keeps the offsets 5, 6 and 7 below from giving two neighbouring pieces the
        // same seed.
        var seed = piece * 17;
        var (sin, cos) = MathF.SinCos(0.4f + 0.8f * Noise.Hash(0, 0, seed));
        var (along, across) = (x * cos + y * sin, y * cos - x * sin);
        var crumple = Noise.Clouds(x * 6, y * 6, 5, seed);
        var main = MathF.Abs(Noise.At(along * 0.8f, across * 4.5f + 0.2f * crumple, seed + 5) + 0.05f * crumple);
        var fine = MathF.Abs(Noise.At(along * 2.5f + 0.3f * crumple, (across + 0.4f * along) * 11 + 0.5f * crumple, seed + 6));
        var strength = Step(-0.8f, 0.8f, Noise.At(x * 4, y * 4, seed + 7));
        // Where strength is 1, a main vein has a narrow core and a wide halo, together 0.48 + 0.24
        // = 0.72. Where it is 0, only fine veins remain, at up to 0.25.
        var veins = strength * (0.48f * Step(0.035f, 0, main) + 0.24f * Step(0.25f, 0, main))
            + 0.25f * (1 - strength) * Step(0.05f, 0, fine);
        return new Texel(Mix(body, vein, veins + 0.07f + 0.11f * crumple), 0, 0.2f + 0.1f * veins);
    }

    [MethodImpl(Hot)]
    static Texel Concrete(Tile tile, float x, float y, int seed)
    {
        var (cloud, grit) = (Noise.Clouds(x * 4, y * 5, 6, seed), Noise.At(x * 300, y * 300, seed));
        // A pit needs noise above 0.86 and a cloud above -0.2, so pits gather in some areas and
        // are missing in others.
        var pits = Step(0.86f, 1, Noise.At(x * 110 + y * 50, y * 110 - x * 50, seed + 1)) * Step(-0.2f, 0.4f, cloud);
        var colour = Mix(tile.Ground, tile.Ink, 0.2f + 0.26f * cloud + 0.14f * Noise.Hash(0, 0, seed) + 0.06f * grit);
        return new Texel(colour * (1 - 0.2f * pits), 0.05f * grit - 0.4f * pits, 0.68f + 0.12f * cloud);
    }

    static void Chips(Pen pen, Tile tile)
    {
        Vector3[] colours =
            [tile.Ink, tile.Leaf, Mix(tile.Ground, Vector3.One, 0.6f), tile.Accent, Mix(tile.Ground, tile.Ink, 0.5f)];
        pen.Layer(() =>
        {
            for (var speck = 0; speck < 2600; speck++)
                Chip(new(pen.Between(0, Pen.Width), pen.Between(0, pen.Height)), pen.Between(1.5f, 5), speck);
        });
        pen.Layer(() =>
        {
            // Scatter returns its groups in order, so indexes below 110 are the first group, which
            // may get the bigger chips. The number must match Scatter's first argument.
            foreach (var (index, place) in pen.Scatter(110, 190).Index())
                Chip(place, pen.Between(7, index < 110 ? 27 : 14), index);
        });

        void Chip(Vector2 centre, float size, int index)
        {
            var (corners, first) = (4 + index % 3, pen.Between(0, MathF.Tau));
            // Corners stray by at most 0.3 of a step, so neighbours stay at least 0.4 apart and in
            // order. The query draws random numbers as it is read, so it must be read just once.
            var outline = Enumerable.Range(0, corners)
                .Select(i =>
                    centre + Heading(first + (i + pen.Between(-0.3f, 0.3f)) * MathF.Tau / corners) * size * pen.Between(0.6f, 1));
            pen.Fill(outline, colours[index % colours.Length] * pen.Between(0.94f, 1.04f));
        }
    }

    // Each tile has a flower in its middle, and four corners together make a ring with a star in it.
    static void Ornament(Pen pen, Tile tile) => pen.Layer(() =>
    {
        const float Side = Pen.Width / 4;
        // The 4 by 4 cells match the count in Painter. Flowers of the first row and column
        // straddle the tile's edge, and Layer's repeats complete them.
        for (var cell = 0; cell < 16; cell++)
        {
            var centre = new Vector2(cell % 4, cell / 4) * Side;
            var corner = centre + new Vector2(Side / 2);
            pen.Dot(corner, 74, tile.Ink);
            pen.Line(Pen.Arc(corner, 85, 0, MathF.Tau), 6, tile.Accent);
            pen.Fill(
                Pen.Trace(16, t => corner + Heading(t * MathF.Tau) * (Floor(t * 16 + 0.5f) % 2 == 0 ? 62 : 32)), tile.Ground);
            pen.Dot(corner, 17, tile.Accent);
            for (var petal = 0; petal < 8; petal++)
            {
                var (angle, isLong) = (petal * MathF.Tau / 8, petal % 2 == 0);
                // Long petals lie along the axes and end 15 + 98 = 113 from the centre, inside the
                // half cell of 125. Short ones point at the rings and end at 73, clear of them.
                var stem = new Stem(centre + Heading(angle) * 15, angle, isLong ? 98 : 58);
                var outline = stem.Outline(t => (isLong ? 22 : 12) * MathF.Sin(MathF.PI * t) * (0.5f + 0.8f * t));
                pen.Fill(outline, isLong ? tile.Accent : tile.Leaf);
            }
            pen.Dot(centre, 10, tile.Leaf);
        }
    });
}
