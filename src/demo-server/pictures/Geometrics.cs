/*
 * Draws wallpaper patterns with a Pen. Draw picks the design for the tile's pattern and runs it
 * inside a single layer. Regular designs get their places from Grid, or from HalfDrop, which adds
 * a second set between the first; Stars and Dots use scattered places, and Cubes works out its
 * own. Places and sizes are in the pen's units, with colours taken from the tile.
 */
namespace Korvela.DemoServer.Pictures;

/// <summary>Wallpapers of stripes, checks and figures.</summary>
static class Geometrics
{
    public static void Draw(Pen pen, Tile tile)
    {
        Action<Pen, Tile> design = tile.Pattern switch
        {
            Pattern.Stripes => Stripes,
            Pattern.Ticking => Ticking,
            Pattern.Tartan => Tartan,
            Pattern.Fans => Fans,
            Pattern.Trellis => Trellis,
            Pattern.Cubes => Cubes,
            Pattern.Arches => Arches,
            Pattern.Stars => Stars,
            _ => Dots,
        };
        pen.Layer(() => design(pen, tile));
    }

    static void Stripes(Pen pen, Tile tile) => Grid(pen, 3, 1, (x, _) =>
    {
        Band(pen, x, 150, tile.Ink);
        Band(pen, x - 92, 5, tile.Accent, 0.8f);
        Band(pen, x + 92, 5, tile.Accent, 0.8f);
    });

    static void Ticking(Pen pen, Tile tile) => Grid(pen, 8, 1, (x, _) =>
    {
        Band(pen, x, 20, tile.Leaf, 0.7f);
        Band(pen, x - 20, 4, tile.Leaf, 0.7f);
        Band(pen, x + 20, 4, tile.Leaf, 0.7f);
        Band(pen, x + 62.5f, 44, tile.Ink, 0.6f);
    });

    static void Tartan(Pen pen, Tile tile)
    {
        (float Offset, float Width, Vector3 Colour, float Alpha)[] sett =
        [
            (0, 170, tile.Leaf, 0.32f), (250, 110, tile.Ink, 0.5f), (-115, 18, tile.Leaf, 0.32f), (115, 18, tile.Leaf, 0.32f),
            (0, 6, tile.Ink, 0.8f), (250, 7, tile.Accent, 0.75f),
        ];
        foreach (var (offset, width, colour, alpha) in sett)
        {
            // Each entry is drawn upright and then again after a quarter turn, before the next
            // entry starts. The colours are partly transparent, so they deepen where bands cross.
            void Threads() => Grid(pen, 2, 1, (x, _) => Band(pen, x + offset, width, colour, alpha));
            Threads();
            pen.Placed(default, MathF.PI / 2, new(1, -1), Threads);
        }
    }

    // A scale is the upper half of a disc, drawn down to a point between the two discs below it.
    static void Fans(Pen pen, Tile tile)
    {
        // A sixth of the width makes three discs side by side fill a row exactly.
        const float Radius = Pen.Width / 6, Quarter = MathF.PI / 2;
        HalfDrop(pen, 3, 3, (centre, isDropped) =>
        {
            var foot = centre + new Vector2(0, Radius);
            // Headings count clockwise from straight up. The first arc goes over the top from left
            // to right, the second curves down to the foot and the third back up to the start, so
            // the three join without gaps.
            Vector2[] outline =
            [
                .. Pen.Arc(centre, Radius, -Quarter, Quarter),
                .. Pen.Arc(foot + new Vector2(Radius, 0), Radius, 0, -Quarter),
                .. Pen.Arc(foot - new Vector2(Radius, 0), Radius, Quarter, 0),
            ];
            pen.Wash(outline, foot, 2 * Radius, tile.Ground * 0.94f, Mix(tile.Ground, tile.Ink, isDropped ? 0.85f : 0.45f));
            for (var ray = -4; ray <= 4; ray++)
            {
                var tip = centre + Heading(ray * 0.32f) * Radius * 0.86f;
                var knee = Vector2.Lerp(foot, centre, 0.85f);
                // Two nested blends give a quadratic curve: each ray leaves the foot almost
                // straight up and bends towards its tip close to the centre.
                pen.Line(Pen.Trace(20, t => Vector2.Lerp(Vector2.Lerp(foot, knee, t), Vector2.Lerp(knee, tip, t), t)),
                    2.4f, tile.Accent);
            }
            // Rays end at 4 * 0.32 = 1.28 radians and 0.86 of the radius, so this arc joins their
            // tips. Change these numbers together.
            pen.Line(Pen.Arc(centre, Radius * 0.86f, -1.28f, 1.28f), 2.4f, tile.Accent);
            pen.Line(outline, 5.5f, tile.Accent);
        });
    }

    static void Trellis(Pen pen, Tile tile)
    {
        // Four lobes that touch those of the neighbouring figures.
        const float Lobe = Pen.Width / 12;
        Grid(pen, 3, 3, (x, y) =>
        {
            var centre = new Vector2(x, y);
            for (var quarter = 0; quarter < 4; quarter++)
            {
                var angle = quarter * MathF.PI / 2;
                // Only the outer half of each lobe is drawn, and it reaches two lobes from the
                // centre, which is half a column. The array is kept because it is stroked twice,
                // broad and then thin.
                var arc = Pen.Arc(centre + Heading(angle) * Lobe, Lobe, angle - MathF.PI / 2, angle + MathF.PI / 2).ToArray();
                pen.Line(arc, 20, tile.Ink);
                pen.Line(arc, 3.5f, tile.Accent, 0.85f);
            }
            pen.Daisy(centre, 44, 8, tile.Ink, tile.Accent);
            pen.Dot(centre + new Vector2(2 * Lobe), 9, tile.Accent);
        });
    }

    static void Cubes(Pen pen, Tile tile)
    {
        // 0.57735 is one over the square root of 3, so the hexagon that each cube fills is exactly
        // a third of the width across. Rows close up when they lie 1.5 edges apart, which needs a
        // height of about 1.155 widths.
        const float Edge = Pen.Width / 3 * 0.57735f;
        for (var cube = 0; cube < 12; cube++)
        {
            // Odd rows move half a column: cube 4 is in row 1, column 1, and lands at half the
            // width and a quarter of the height.
            var centre = new Vector2((cube % 3 + cube / 3 % 2 / 2f) * Pen.Width / 3, cube / 3 * pen.Height / 4);
            for (var face = 0; face < 3; face++)
            {
                // Each face is a rhombus between two edges 120 degrees apart: face 0 is the top, 1
                // the right and 2 the left.
                Vector2 a = Heading((2 * face - 1) * MathF.PI / 3) * Edge, b = Heading((2 * face + 1) * MathF.PI / 3) * Edge;
                Vector2[] outline = [centre, centre + a, centre + a + b, centre + b, centre];
                pen.Fill(outline, face == 2 ? tile.Ground * 0.93f : Mix(tile.Ground, tile.Ink, face == 0 ? 0.85f : 0.3f));
                // The test on face sits in the loop condition, so only the right side gets its
                // five hatching lines.
                for (var line = 1; line < 6 && face == 1; line++)
                    pen.Line([centre + a * line / 6, centre + a * line / 6 + b], 1.6f, tile.Accent, 0.55f);
                pen.Line(outline, 3.4f, tile.Accent);
            }
        }
    }

    static void Arches(Pen pen, Tile tile) => HalfDrop(pen, 3, 2, (centre, isDropped) =>
    {
        Vector3[] colours = isDropped
            ? [tile.Ink, tile.Leaf, tile.Ink, tile.Accent]
            : [tile.Accent, tile.Ink, tile.Leaf, tile.Ink];
        foreach (var (ring, colour) in colours.Index())
        {
            // Radii are 128, 95, 62 and 29; with strokes 19 wide, that leaves gaps of 14.
            var radius = 128 - 33 * ring;
            Vector2 left = centre + new Vector2(-radius, 58), right = centre + new Vector2(radius, 58);
            pen.Line([left, .. Pen.Arc(centre, radius, -MathF.PI / 2, MathF.PI / 2), right], 19, colour, 0.85f);
        }
    });

    static void Stars(Pen pen, Tile tile)
    {
        // The limits 14 and 44 below follow from these group sizes: large stars, then small ones,
        // then 90 dots, marked by a size of 0.
        foreach (var (index, place) in pen.Scatter(14, 30, 90).Index())
        {
            var (size, angle) =
                (index < 14 ? pen.Between(30, 50) : index < 44 ? pen.Between(18, 28) : 0, pen.Between(0, MathF.Tau));
            var colour = index < 14 ? tile.Accent : index % 2 == 0 ? tile.Ink : Mix(tile.Leaf, tile.Ground, 0.2f);
            var star =
                Enumerable.Range(0, 11).Select(i => place + Heading(angle + i * MathF.PI / 5) * size * (i % 2 == 0 ? 1 : 0.48f));
            if (size == 0)
            {
                pen.Dot(place, pen.Between(3, 6), colour);
                continue;
            }
            pen.Fill(star, colour);
            pen.Line(star, size * 0.16f, colour);
        }
    }

    static void Dots(Pen pen, Tile tile)
    {
        Vector3[] colours = [tile.Leaf, tile.Accent, tile.Ink, tile.Ink];
        foreach (var (index, place) in pen.Scatter(18, 18, 18, 18).Index())
        {
            // Dividing by 18 turns the index into a group number, so the four groups must stay
            // equal in size and match the four colours.
            var (size, colour) = (pen.Between(20, 31), colours[index / 18]);
            // Tiled noise has a period of 1, so the wobbly outline meets itself at t = 1. The
            // index as seed gives each blot its own shape.
            var blot = Pen.Trace(40, t => place + Heading(t * MathF.Tau) * size * (1 + 0.08f * Noise.Tiled(t, 0, 5, 1, index)));
            pen.Wash(blot, place + Heading(index) * size / 2, size * 1.5f, Mix(colour, tile.Ground, 0.35f), colour);
        }
    }

    static void Band(Pen pen, float x, float width, Vector3 colour, float alpha = 1) => pen.Fill(
        [new(x - width / 2, 0), new(x + width / 2, 0), new(x + width / 2, pen.Height), new(x - width / 2, pen.Height)],
        colour, alpha);

    static void Grid(Pen pen, int columns, int rows, Action<float, float> draw)
    {
        // Passes the middle of each cell, row by row: with three columns, x is 1/6, 1/2 and 5/6 of
        // the width.
        for (var cell = 0; cell < columns * rows; cell++)
            draw((cell % columns + 0.5f) * Pen.Width / columns, (cell / columns + 0.5f) * pen.Height / rows);
    }

    static void HalfDrop(Pen pen, int columns, int rows, Action<Vector2, bool> draw) => Grid(pen, columns, rows, (x, y) =>
    {
        draw(new(x, y), false);
        // Half a cell right and down, so the last column and row of these reach the far edges of
        // the tile.
        draw(new(x + Pen.Width / columns / 2, y + pen.Height / rows / 2), true);
    });
}
