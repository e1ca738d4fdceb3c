/*
 * Draws leaves, twigs and flowers as extension methods of Pen, from the shapes that a Stem gives
 * for a half width along its length. Sprig combines Stalk with several calls to Leaf, and Daisy
 * shapes its petals with Drop. Later strokes cover earlier ones, so each method works from the
 * back to the front.
 */
namespace Korvela.DemoServer.Pictures;

/// <summary>The parts that plants are drawn from.</summary>
static class Flora
{
    /// <summary>A blade that is widest below its middle, with one half in shade and a pale midrib.</summary>
    public static void Leaf(this Pen pen, Stem stem, float slimness, Vector3 colour, int veins = 0)
    {
        // Zero at both ends. The sine peaks at t = 0.42, where a length of 100 and a slimness of
        // 0.2 give a half width of about 18.
        float Blade(float t) => stem.Length * slimness * MathF.Sin(MathF.PI * MathF.Pow(t, 0.8f)) * (1 - 0.25f * t);
        var (spine, pale) = (stem.Side(_ => 0), Mix(colour, Vector3.One, 0.3f));
        pen.Wash(stem.Outline(Blade), stem.Root, stem.Length, colour * 0.92f, Mix(colour, Vector3.One, 0.12f));
        // One side out and the midline back close the shape of the shaded half. Enumerable.Reverse
        // leaves spine itself in order for the midrib drawn next.
        pen.Fill(stem.Side(Blade).Concat(Enumerable.Reverse(spine)), colour * 0.6f, 0.22f);
        pen.Line(spine[..^4], stem.Length * 0.012f, pale, 0.8f);
        for (var vein = 0; vein < 2 * veins; vein++)
        {
            // Ribs alternate sides while they climb: three veins give six ribs from t = 0.1 to
            // 0.67. As t stays below 0.78, Blade is asked for a point short of the tip, where the
            // width is still above zero.
            var (t, side) = (0.1f + 0.34f * vein / veins, vein % 2 * 2 - 1);
            var rib = stem.Branch(t, side * 0.9f, Blade(t + 0.14f) * 1.25f, side * -0.4f);
            pen.Line(rib.Side(_ => 0), stem.Length * 0.007f, pale, 0.6f);
        }
    }

    public static void Stalk(this Pen pen, Stem stem, float width, Vector3 colour) =>
        pen.Fill(stem.Outline(t => width * (0.5f - 0.25f * t)), colour);

    /// <summary>A twig with leaves on alternate sides and one at the tip.</summary>
    public static void Sprig(this Pen pen, Stem stem, int leaves, float size, float slimness, Vector3 colour, Vector3 other)
    {
        pen.Stalk(stem, size * 0.04f, colour * 0.92f);
        for (var i = 1; i <= leaves; i++)
        {
            // The last leaf sits at t = 1 with side 0 and so carries on from the tip. Five leaves
            // stand at 0.28, 0.46, 0.64, 0.82 and 1.
            var (t, side) = (0.1f + 0.9f * i / leaves, i == leaves ? 0 : i % 2 * 2 - 1);
            var leaf =
                stem.Branch(t, side * pen.Between(0.55f, 0.95f), size * pen.Between(0.85f, 1.1f), pen.Between(-0.5f, 0.5f));
            pen.Leaf(leaf, slimness, Mix(colour, other, pen.Between(0, 1)));
        }
    }

    /// <summary>Rings of ruffled petals that are deepest in colour where they lie in one another's shade.</summary>
    public static void Peony(this Pen pen, Vector2 centre, float size, Vector3 colour, Vector3 heart)
    {
        var (deep, light) = (colour * Mix(colour, Vector3.One, 0.25f) * 0.88f, Mix(colour, Vector3.One, 0.55f));
        var lean = Heading(pen.Between(0, MathF.Tau)) * size * 0.05f;
        // Outer rings come first so that the inner ones cover their roots.
        foreach (var (reach, petals) in new[] { (1f, 8), (0.82f, 8), (0.64f, 7), (0.47f, 6), (0.3f, 5) })
        {
            // The centre itself moves with each ring, by a quarter of the size in all, so the
            // flower seems to lean. The stamens below use the moved centre.
            var (first, root) = (pen.Between(0, MathF.Tau), centre += lean);
            for (var petal = 0; petal < petals; petal++)
            {
                var (angle, length) = (first + MathF.Tau * petal / petals, size * reach * pen.Between(0.88f, 1.06f));
                var (ruffle, across) = (pen.Between(0, 99), Heading(angle + MathF.PI / 2) * length * 3.1f / petals);
                var outline = Pen.Trace(40, t =>
                {
                    var (sin, cos) = MathF.SinCos(t * MathF.Tau);
                    // The point is the root at t = 0 and t = 1, so the outline closes although the
                    // noise that scales it does not repeat.
                    var point = Heading(angle) * length * (1 - cos) / 2 + across * sin * (1 - 0.45f * cos);
                    return root + point * (1 + 0.07f * Noise.At(t * 20 + ruffle, 0, 0));
                }).ToArray();
                // The same outline, enlarged about its root, leaves a dark fringe under the petal.
                pen.Fill(outline.Select(point => Vector2.Lerp(root, point, 1.08f)), deep * 0.8f, 0.16f);
                pen.Wash(outline, root + Heading(angle) * length * 0.15f, length * 0.9f, deep,
                    Mix(colour, light, pen.Between(0.4f, 1)));
            }
        }
        for (var stamen = 0; stamen < 26; stamen++)
            pen.Dot(centre + Heading(stamen * 2.4f) * size * 0.025f * MathF.Sqrt(stamen),
                size * 0.018f, heart * pen.Between(0.8f, 1.1f));
    }

    public static void Daisy(this Pen pen, Vector2 centre, float size, int petals, Vector3 colour, Vector3 heart)
    {
        var first = pen.Between(0, MathF.Tau);
        for (var i = 0; i < petals; i++)
        {
            var petal = new Stem(centre, first + MathF.Tau * i / petals, size * pen.Between(0.9f, 1.05f));
            pen.Wash(
                petal.Outline(t => size * 2.2f / petals * Drop(t)), centre, size, colour * 0.88f, Mix(colour, Vector3.One, 0.2f));
        }
        pen.Dot(centre, size * 0.2f, heart);
    }

    /// <summary>The half width of a teardrop with its point at 0 and its round end at 1.</summary>
    public static float Drop(float t) => 2.6f * t * MathF.Sqrt(MathF.Max(0, 1 - t));
}
