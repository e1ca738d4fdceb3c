/*
 * Draws five plant wallpapers on a repeating tile. Draw picks the design by the tile's pattern,
 * and each design paints its layers from back to front, mixing the rear ones towards the ground
 * colour so that they recede. Plants are built from Stem curves: a design scatters places, grows a
 * stem at each and hangs leaves or flowers on its branches. Angles are in radians, with 0 pointing
 * up.
 */
namespace Korvela.DemoServer.Pictures;

/// <summary>Wallpapers with plants. Each has a quiet layer behind the main one, which gives it depth.</summary>
static class Botanicals
{
    static readonly Vector3 Pollen = Rgb(0xd9b25f);

    /// <summary>
    /// Patterns not named here are drawn as Ginkgo, so a new plant pattern needs its own arm.
    /// </summary>
    public static void Draw(Pen pen, Tile tile)
    {
        Action<Pen, Tile> design = tile.Pattern switch
        {
            Pattern.Willow => Willow,
            Pattern.Peonies => Peonies,
            Pattern.Meadow => Meadow,
            Pattern.Palms => Palms,
            _ => Ginkgo,
        };
        design(pen, tile);
    }

    /// <summary>
    /// The rear boughs are shifted by a sixth of the width, half the distance between boughs, and
    /// so show in the gaps of the front ones.
    /// </summary>
    static void Willow(Pen pen, Tile tile)
    {
        Boughs(Pen.Width / 6, Mix(tile.Ground, tile.Ink, 0.6f), tile.Ink);
        Boughs(0, tile.Leaf, Mix(tile.Leaf, tile.Ground, 0.45f));

        void Boughs(float shift, Vector3 colour, Vector3 other) => pen.Layer(() =>
        {
            foreach (var x in new[] { shift, shift + Pen.Width / 3, shift + 2 * Pen.Width / 3 })
            {
                // Runs from the bottom at t = 0 to the top at t = 1. The sine makes one full turn
                // on the way, so both ends have the same x and the bough continues across the seam
                // of the tile.
                Vector2 Bough(float t) => new(x + 48 * MathF.Sin(t * MathF.Tau + shift), pen.Height * (1 - t));
                pen.Line(Pen.Trace(60, Bough), 5, colour * 0.92f);
                for (var twig = 0; twig < 8; twig++)
                {
                    // Even twigs go left and odd ones right. The offset by x keeps neighbouring
                    // boughs from branching at the same heights; it can push t past 1, hence
                    // Fraction below.
                    var (t, side) = ((twig + x / 500 + pen.Between(0, 0.2f)) / 8, twig % 2 * 2 - 1);
                    // The cosine follows the slope of the bough's sine, so twigs lean with it.
                    var angle = side * 0.55f + 0.2f * MathF.Cos(t * MathF.Tau + shift);
                    var stem = new Stem(Bough(Fraction(t)), angle, 150, side * pen.Between(-0.1f, 0.4f));
                    pen.Sprig(stem, 6, 92, 0.17f, colour, other);
                }
            }
        });
    }

    static void Peonies(Pen pen, Tile tile)
    {
        Undergrowth(pen, tile, 46, 34);
        var places = pen.Scatter(11, 15);
        // The first 11 places carry large blooms, from 92 down to 82, and the others small ones of
        // 38. The 11 here and in the loops must match the first count given to Scatter.
        float Size(int index) => index < 11 ? 92 - index : 38;
        // The foliage has a layer of its own under the blooms, so no leaf lies over a neighbour's
        // flower.
        pen.Layer(() =>
        {
            foreach (var (index, place) in places.Index())
            {
                var (size, first) = (Size(index), pen.Between(0, MathF.Tau));
                var shoot = new Stem(place, first, size + 75, pen.Between(-1, 1));
                pen.Sprig(shoot, 7, 34, 0.2f, tile.Leaf, Mix(tile.Leaf, tile.Ground, 0.4f));
                for (var leaf = 0; leaf < (index < 11 ? 5 : 3); leaf++)
                {
                    // The shoot takes the direction first and the leaves share out the rest of the
                    // circle: six directions 1.05 apart, or four 1.6 apart, make about one full
                    // turn.
                    var angle = first + (index < 11 ? 1.05f : 1.6f) * (leaf + 1) + pen.Between(-0.3f, 0.3f);
                    var stem = new Stem(place + Heading(angle) * size * 0.65f, angle,
                        26 + size * pen.Between(0.5f, 0.8f), pen.Between(-0.7f, 0.7f));
                    pen.Leaf(stem, 0.27f, Mix(tile.Leaf * 0.9f, tile.Ground, pen.Between(0, 0.3f)), veins: 4);
                }
            }
        });
        pen.Layer(() =>
        {
            // Uses the same places and sizes as the foliage. The tint cycles through 0, 16 and 32
            // percent white.
            foreach (var (index, place) in places.Index())
                pen.Peony(place, Size(index), Mix(tile.Accent, Vector3.One, index % 3 * 0.16f), Pollen);
        });
    }

    static void Meadow(Pen pen, Tile tile)
    {
        Undergrowth(pen, tile, 40, 30);
        pen.Layer(() =>
        {
            foreach (var (index, place) in pen.Scatter(46).Index())
            {
                var angle = pen.Between(-0.6f, 0.6f);
                // The stem starts 100 behind the scattered place, so it is the upper part with the
                // flower that is spread evenly, not the root.
                var stem = new Stem(place - Heading(angle) * 100, angle, pen.Between(125, 160), pen.Between(-0.7f, 0.7f));
                WildFlower(pen, tile, stem, index % 4);
            }
        });
    }

    /// <summary>
    /// Draws a stalk with three alternating leaves, then a head by species: 0 a large daisy, 1
    /// three small ones, 2 a spike of buds, and any other number an umbel.
    /// </summary>
    static void WildFlower(Pen pen, Tile tile, Stem stem, int species)
    {
        var slimness = species == 2 ? 0.09f : 0.19f;
        pen.Stalk(stem, 3.6f, tile.Leaf);
        for (var leaf = 0; leaf < 3; leaf++)
        {
            var side = leaf % 2 * 2 - 1;
            pen.Leaf(stem.Branch(0.12f + 0.15f * leaf, side * 0.6f, 56 - 7 * leaf, side * 0.5f), slimness, tile.Leaf);
        }
        switch (species)
        {
            case 0:
                pen.Daisy(stem.Tip, 36, 13, Mix(tile.Accent, Vector3.One, 0.15f), Pollen);
                break;
            case 1:
                foreach (var shoot in new[] { stem.Branch(0.55f, 0.7f, 48), stem.Branch(0.7f, -0.8f, 40), stem.Branch(1, 0, 6) })
                {
                    pen.Stalk(shoot, 2.6f, tile.Leaf);
                    pen.Daisy(shoot.Tip, 19, 5, tile.Accent, Pollen);
                }
                break;
            case 2:
                // The buds climb from 0.58 to 0.58 + 0.03 * 14 = 1, the tip, while they alternate
                // sides and shrink from 22 to 13.6.
                for (var bud = 0; bud < 15; bud++)
                    pen.Leaf(stem.Branch(0.58f + 0.03f * bud, bud % 2 * 1.4f - 0.7f, 22 - 0.6f * bud), 0.27f, tile.Accent);
                break;
            default:
                // Seven rays fan out evenly from one point, from -1.08 to 1.08 radians.
                for (var ray = -3; ray <= 3; ray++)
                {
                    var shoot = stem.Branch(0.85f, ray * 0.36f, pen.Between(38, 46), ray * -0.1f);
                    pen.Stalk(shoot, 2, tile.Leaf);
                    pen.Daisy(shoot.Tip, 7.5f, 5, Mix(tile.Accent, tile.Ink, 0.3f), tile.Accent);
                }
                break;
        }
    }

    /// <summary>
    /// Three layers of fronds, each nearer to the full leaf colour than the one behind it.
    /// </summary>
    static void Palms(Pen pen, Tile tile)
    {
        Fronds(15, Mix(tile.Ground, tile.Ink, 0.7f));
        Fronds(12, Mix(tile.Ground, tile.Leaf, 0.5f));
        Fronds(12, tile.Leaf);

        void Fronds(int count, Vector3 colour) => pen.Layer(() =>
        {
            foreach (var place in pen.Scatter(count))
            {
                var (angle, bend) = (pen.Between(-0.8f, 0.8f), pen.Between(-1, 1));
                // Steps back 170 along roughly the mean direction of the curve, so that the
                // scattered place falls near the middle of the frond.
                var rachis = new Stem(place - Heading(angle + bend / 3) * 170, angle, pen.Between(280, 320), bend);
                for (var i = 0; i < 30; i++)
                {
                    var (t, side) = (0.14f + 0.86f * i / 29, i % 2 * 2 - 1);
                    // Leaflets are longest, 136, a little before the middle and shorten to 58 at
                    // the tip.
                    var length = 58 + 78 * MathF.Sin(MathF.PI * MathF.Pow(t, 0.8f));
                    // The angle closes from almost 1 radian near the base to 0.15 at the tip,
                    // where the leaflets point forward.
                    var leaflet = rachis.Branch(t, side * (1 - 0.85f * t * t), length, side * pen.Between(0, 0.3f));
                    pen.Fill(leaflet.Outline(s => 8 * MathF.Sin(MathF.PI * s)), Mix(colour, tile.Ground, pen.Between(0, 0.3f)));
                }
                // Drawn last, to cover the roots of the leaflets.
                pen.Stalk(rachis, 4, colour);
            }
        });
    }

    static void Ginkgo(Pen pen, Tile tile)
    {
        Leaves(22, _ => Mix(tile.Ground, tile.Ink, 0.55f), Mix(tile.Ground, tile.Ink, 0.2f));
        // Of three leaves in turn, one has the ink colour and two the leaf colour, mixed with 18
        // and 36 percent of the ground.
        Leaves(19, index => index % 3 == 0 ? tile.Ink : Mix(tile.Leaf, tile.Ground, index % 3 * 0.18f), tile.Accent);

        void Leaves(int count, Func<int, Vector3> colour, Vector3 gilt) => pen.Layer(() =>
        {
            foreach (var (index, place) in pen.Scatter(count).Index())
            {
                var (angle, size) = (pen.Between(-1.2f, 1.2f), pen.Between(135, 165));
                var root = place - Heading(angle) * size / 2;
                // Ribs flare outward from the stalk to a wavy rim with a notch in its middle.
                Stem Rib(float s) => new(
                    root, angle + s * 0.45f,
                    size * (1 + 0.035f * Noise.At(s * 7, index, 0) - 0.24f * MathF.Exp(-MathF.Abs(s) * 16)), s * 1.3f);
                // The contour goes up the left edge, along the tips of the ribs and back down the
                // right edge, which is reversed for that reason.
                Vector2[] outline = [.. Rib(-1).Side(_ => 0), .. Pen.Trace(64, t => Rib(2 * t - 1).Tip),
                    .. Enumerable.Reverse(Rib(1).Side(_ => 0))];
                pen.Wash(outline, root, size, colour(index) * 0.9f, colour(index));
                // Seventeen ribs at ninths of the spread; the outermost stop at 8/9, short of the
                // edges that the outline draws.
                for (var rib = -8; rib <= 8; rib++)
                    pen.Line(Rib(rib / 9f).Side(_ => 0), 1.3f, gilt, 0.7f);
                pen.Line(outline, 2.6f, gilt);
                pen.Stalk(new Stem(root, angle + MathF.PI, size * 0.8f, pen.Between(-0.9f, 0.9f)), 4.5f, gilt);
            }
        });
    }

    /// <summary>
    /// The quiet rear layer of Peonies and Meadow: sprigs in random directions, tinted between
    /// ground and ink.
    /// </summary>
    static void Undergrowth(Pen pen, Tile tile, int count, float leafSize) => pen.Layer(() =>
    {
        foreach (var place in pen.Scatter(count))
        {
            var stem = new Stem(place, pen.Between(0, MathF.Tau), leafSize * 3, pen.Between(-1, 1));
            pen.Sprig(stem, 8, leafSize, 0.2f, Mix(tile.Ground, tile.Ink, 0.5f), Mix(tile.Ground, tile.Ink, 0.85f));
        }
    });
}
