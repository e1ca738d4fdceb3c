/*
 * Draws a damask tile from two equal medallions, one in the middle and one at the corner. Draw
 * paints RightHalf twice, the second time mirrored, and then Axis once for the leaves that stand
 * on the line of symmetry. Nearly everything is made of Plume, which cuts along its outline before
 * filling it, so later shapes stand out against earlier ones and the order of the calls decides
 * what lies on top. Coordinates are relative to the medallion's centre, with y pointing down.
 */
namespace Korvela.DemoServer.Pictures;

/// <summary>Mirrored medallions of acanthus leaves in a half-drop repeat, each inside an ogee of leaves.</summary>
sealed class Damask(Pen pen, Vector3 ink)
{
    const float Bridge = 7;

    public static void Draw(Pen pen, Tile tile) => pen.Layer(() =>
    {
        // A touch of the accent, unless it would bring the ink back to the ground's own tone.
        var isAccentBeyondInk = Vector3.Dot(tile.Ink - tile.Ground, tile.Accent - tile.Ink) > 0;
        // The dot product is positive when the accent lies further from the ground than the ink
        // does. In one channel, ground 0.2 and ink 0.5 with accent 0.8 give 0.3 * 0.3, so a
        // quarter is mixed in; accent 0.3 gives a negative product and the ink stays pure.
        var damask = new Damask(pen, Mix(tile.Ink, tile.Accent, isAccentBeyondInk ? 0.25f : 0));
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
        Plume(new Stem(new(10, 175), 1.3f, 390, 0.1f, -5.5f), 9);
        Acanthus(new Stem(new(14, 130), 0.85f, 430, -0.35f, 3.4f), 84);
        Acanthus(new Stem(new(12, 225), 1.75f, 215, 0.3f, 2.6f), 52);
        Acanthus(new Stem(new(16, 110), 0.8f, 385, -1.05f, 0.3f), 76);
        Acanthus(new Stem(new(8, -150), 0.2f, 265, 0.3f, 2.7f), 54);
        Acanthus(new Stem(new(6, 255), 2.5f, 150, 0.4f, -0.9f), 40);
        Rosette(new(272, -158), 32);
        Rosette(new(368, 0), 22);
        // Goes from the outermost petal to the innermost, so the longer inner ones, up to 168, lie
        // over the shorter outer ones.
        for (var petal = 4; petal > 0; petal--)
            Plume(new Stem(new(0, 70), petal * 0.25f, 185 - 17 * petal, -0.25f * petal, 0.2f * petal), 18);
    }

    void Axis()
    {
        Acanthus(new Stem(new(0, -190), 0, 275), 54);
        Acanthus(new Stem(new(0, 270), MathF.PI, 205), 42);
        Plume(new Stem(new(0, 80), 0, 205), 22);
        Plume(new Stem(new(0, 240), 0, 130), 24);
        Rosette(new(0, 92), 46);
        Rosette(new(0, 240), 28);
        // The beads shrink away from the medallion: 9, 7, 5 above and 8, 6, 4 below.
        for (var bead = 0; bead < 3; bead++)
        {
            pen.Dot(new(0, -486 - 24 * bead), 9 - 2 * bead, ink);
            pen.Dot(new(0, 496 + 22 * bead), 8 - 2 * bead, ink);
        }
    }

    // One quarter of the ogee: mirrored and repeated at the other medallion, it closes the frame.
    void Garland()
    {
        // Climbs from x = 0.025 of the width at half the height below the centre to 0.475 at the
        // centre's level. The curve is symmetric about a quarter of the width, which lets the
        // mirrored copies meet.
        Vector2 At(float t) => new(Pen.Width / 4 * (1 - 0.9f * MathF.Cos(t * MathF.PI)), pen.Height / 2 * (1 - t));
        pen.Line(Pen.Trace(40, At), 5, ink);
        for (var leaf = 0; leaf < 22; leaf++)
        {
            var (t, side) = (leaf / 22f, leaf % 2 * 2 - 1);
            // A small step along the curve gives its direction, from which the leaf turns aside by
            // 0.45.
            var along = At(t + 0.01f) - At(t);
            Plume(new Stem(At(t), MathF.Atan2(along.X, -along.Y) + side * 0.45f, 46, side * 0.5f), 8, bridge: 0);
        }
    }

    void Acanthus(Stem spine, float width)
    {
        const int Lobes = 6;
        Plume(spine, width * 0.2f);
        // Goes from the tip to the base, so each lower pair of lobes overlaps the one above. They
        // sit between 0.08 and 0.74 of the spine.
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
        // A tapering midrib, filled last and without a cut, ties the lobes together.
        pen.Fill(spine.Outline(t => width * 0.1f * (1 - t)), ink);
    }

    void Rosette(Vector2 centre, float size)
    {
        for (var petal = 0; petal < 8; petal++)
            Plume(new Stem(centre, petal * MathF.Tau / 8, size), size * 0.25f);
        pen.Cut(Pen.Arc(centre, size * 0.22f, 0, MathF.Tau), Bridge);
        pen.Dot(centre, size * 0.22f, ink);
    }

    /// <summary>
    /// A bridge of 0 skips the cut, so that the garland's leaves stay joined to their line. The cut
    /// leaves out six points at either end of the outline, which must therefore have at least
    /// twelve.
    /// </summary>
    void Plume(Stem stem, float halfWidth, float bridge = Bridge)
    {
        var outline = stem.Outline(t => halfWidth * Flora.Drop(t));
        if (bridge > 0)
            pen.Cut(outline[6..^6], bridge);
        pen.Fill(outline, ink);
    }
}
