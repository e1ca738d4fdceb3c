namespace Korvela.DemoServer.Pictures;

/// <summary>Mirrored medallions of acanthus leaves in a half-drop repeat, each inside an ogee of leaves.</summary>
sealed class Damask(Pen pen, Vector3 ink)
{
    const float Bridge = 7;

    public static void Draw(Pen pen, Tile tile) => pen.Layer(() =>
    {
        var damask = new Damask(pen, Mix(tile.Ink, tile.Accent, 0.22f));
        foreach (var centre in new Vector2[] { new(Pen.Width / 2, pen.Height / 2), Vector2.Zero })
        {
            foreach (var mirror in new[] { 1, -1 })
                pen.Placed(centre, 0, new(mirror, 1), damask.RightHalf);
            pen.Placed(centre, 0, Vector2.One, damask.Axis);
        }
    });

    void RightHalf()
    {
        Garland();
        Acanthus(new Stem(new(14, 150), 0.75f, 345, 0.1f, 3.3f), 70);
        Acanthus(new Stem(new(12, 205), 1.7f, 200, 0.3f, 2.6f), 46);
        Acanthus(new Stem(new(16, 120), 0.7f, 330, -0.9f, 0.1f), 62);
        Acanthus(new Stem(new(8, -120), 0.3f, 215, 0.4f, 2.4f), 46);
        Acanthus(new Stem(new(6, 235), 2.55f, 130, 0.3f, -1.2f), 34);
        Plume(new Stem(new(4, -215), 0.2f, 110, 0.3f, 2.2f), 13);
        Rosette(new(238, -62), 30);
        for (var petal = 4; petal > 0; petal--)
            Plume(new Stem(new(0, 70), petal * 0.25f, 165 - 15 * petal, -0.25f * petal, 0.2f * petal), 16);
    }

    void Axis()
    {
        Acanthus(new Stem(new(0, -170), 0, 215), 46);
        Acanthus(new Stem(new(0, 250), MathF.PI, 160), 34);
        Plume(new Stem(new(0, 80), 0, 185), 20);
        Plume(new Stem(new(0, 230), 0, 130), 22);
        Rosette(new(0, 92), 40);
        Rosette(new(0, 222), 24);
        for (var bead = 0; bead < 3; bead++)
        {
            pen.Dot(new(0, -408 - 26 * bead), 10 - 2.5f * bead, ink);
            pen.Dot(new(0, 432 + 24 * bead), 9 - 2 * bead, ink);
        }
    }

    // One quarter of the ogee: mirrored and repeated at the other medallion, it closes the frame.
    void Garland()
    {
        Vector2 At(float t) => new(Pen.Width / 4 * (1 - 0.86f * MathF.Cos(t * MathF.PI)), pen.Height / 2 * (1 - t));
        pen.Line(Pen.Trace(40, At), 5, ink);
        for (var leaf = 0; leaf < 22; leaf++)
        {
            var (t, side) = (leaf / 22f, leaf % 2 * 2 - 1);
            var along = At(t + 0.01f) - At(t);
            Plume(new Stem(At(t), MathF.Atan2(along.X, -along.Y) + side * 0.45f, 46, side * 0.5f), 8, bridge: 0);
        }
    }

    void Acanthus(Stem spine, float width)
    {
        const int Lobes = 6;
        Plume(spine, width * 0.2f);
        for (var lobe = Lobes - 1; lobe >= 0; lobe--)
        {
            var t = 0.08f + 0.66f * lobe / (Lobes - 1);
            var length = width * (0.85f + 0.75f * MathF.Sin(MathF.PI * (lobe + 0.6f) / Lobes));
            foreach (var side in new[] { -1, 1 })
            {
                // The inside of a curl has room for small lobes only.
                var size = side * spine.Curl > 2 ? length * 0.62f : length;
                Plume(spine.Branch(t, side * 0.25f, size, side * 0.5f, side * 0.9f), size * 0.17f);
            }
        }
        pen.Fill(spine.Outline(t => width * 0.1f * (1 - t)), ink);
    }

    void Rosette(Vector2 centre, float size)
    {
        for (var petal = 0; petal < 8; petal++)
            Plume(new Stem(centre, petal * MathF.Tau / 8, size), size * 0.25f);
        pen.Cut(Pen.Arc(centre, size * 0.22f, 0, MathF.Tau), Bridge);
        pen.Dot(centre, size * 0.22f, ink);
    }

    void Plume(Stem stem, float halfWidth, float bridge = Bridge)
    {
        var outline = stem.Outline(t => halfWidth * Flora.Drop(t));
        if (bridge > 0)
            pen.Cut(outline[6..^6], bridge);
        pen.Fill(outline, ink);
    }
}
