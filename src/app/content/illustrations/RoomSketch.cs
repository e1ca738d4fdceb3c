/*
 * Draws the illustrated room piece by piece through an Isometry, in metres. There is no depth
 * test, so callers must go from back to front: Shell first, then floor and wall coverings,
 * baseboards, window and door, and at last furniture or a person. Each piece draws inside one of
 * the view's planes, which restores the canvas afterwards, so clips and transforms made within a
 * piece do not leak into the next.
 */
using SkiaSharp;
using static Korvela.Content.Palette;
using static Korvela.Platform.UiGraphic;

namespace Korvela.Content;

/// <summary>The pieces of the illustrated room. A piece's <c>done</c> runs from 0, not there yet, to 1.</summary>
sealed class RoomSketch(Isometry view, Vector3 room)
{
    /// <summary>
    /// Metres of wall and floor slab, added outside the room so that its inner faces stay at x = 0,
    /// y = 0 and z = 0.
    /// </summary>
    const float Thickness = 0.14f;

    static readonly Color shade = Outline.WithAlpha(0.12f);

    public Isometry View => view;

    /// <summary>
    /// Only the walls grow with done; the floor is there from the start. The slab and walls are
    /// white boxes, whose inner faces are then painted over in grey, which leaves white showing at
    /// the cut edges.
    /// </summary>
    public void Shell(float done = 1)
    {
        float height = room.Y * done;
        view.Box(new(-Thickness, -Thickness, -Thickness), new(room.X + Thickness, Thickness, room.Z + Thickness), Color.White);
        view.OnLevel(0, canvas => canvas.DrawRect(0, 0, room.X, room.Z, Fill(Screed)));
        view.Box(new(-Thickness, 0, -Thickness), new(room.X + Thickness, height, Thickness), Color.White);
        view.Box(new(-Thickness, 0, 0), new(Thickness, height, room.Z), Color.White);
        view.OnRight(0, canvas => canvas.DrawRect(0, 0, room.X, height, Fill(Plaster)));
        view.OnLeft(0, canvas => canvas.DrawRect(0, 0, room.Z, height, Fill(Plaster.Darker(0.07f))));
    }

    /// <summary>
    /// Lays the boards from the right wall towards the viewer.
    /// </summary>
    public void Boards(float done) => view.OnLevel(0, canvas =>
    {
        const float width = 0.3f, length = 1.5f;
        // Reveals the floor as far as done reaches, and trims boards that begin before x = 0 or
        // run past the room's end.
        canvas.ClipRect(SKRect.Create(room.X, room.Z * done), antialias: true);
        canvas.DrawRect(0, 0, room.X, room.Z, Fill(Oak.Darker(0.1f)));
        for (int row = 0; row * width < room.Z; row++)
        {
            // The stagger can pull a board back by almost a whole length, so the loop goes one
            // board further than an unstaggered row would need.
            for (int i = 0; (i - 1) * length < room.X; i++)
            {
                // Each row shifts by the fraction of 0.37 times its number: row 1 starts 0.555 m
                // before the wall, row 3 only 0.165 m. The 12 mm left off each board lets the
                // darker base show as joints.
                var board = SKRect.Create((i - row * 0.37f % 1) * length, row * width, length - 0.012f, width - 0.012f);
                // Gives five tints from 0 to 0.2 by arithmetic, not chance, so that a board keeps
                // its colour from frame to frame.
                canvas.DrawRect(board, Fill(Oak.Lighter((row * 7 + i * 3) % 5 * 0.05f)));
            }
        }
    });

    /// <summary>The left wall's strips unroll from the ceiling, one after another.</summary>
    public void Wallpaper(float done) => view.OnLeft(0, canvas =>
    {
        // Fits whole strips of about half a metre: 3.8 m gives 8 strips of 0.475 m.
        int strips = (int)MathF.Round(room.Z / 0.5f);
        float width = room.Z / strips;
        for (int i = 0; i < strips; i++)
        {
            // Without a restore for each strip the clips would intersect, and later strips would
            // vanish.
            using var restore = new SKAutoCanvasRestore(canvas);
            // Strip i starts when done is i / (2 * strips) and takes half of the whole time. Of 8
            // strips the last hangs from 0.4375 to 0.9375.
            float hung = room.Y * Math.Clamp(done * 2 - i / (float)strips, 0, 1);
            // The 2 cm overlap hides the seam; the last strip goes without it so as not to stick
            // out past the wall.
            canvas.ClipRect(SKRect.Create(i * width, room.Y - hung, width + (i < strips - 1 ? 0.02f : 0), hung), antialias: true);
            canvas.DrawRect(0, 0, room.Z, room.Y, Fill(Lilac));
            for (int j = 0; j * 0.28f < room.Y; j++)
                Sprig(canvas, (i + (j % 2 == 0 ? 0.25f : 0.75f)) * width, 0.2f + j * 0.28f);
        }
    });

    /// <summary>The right wall is painted from the corner outwards.</summary>
    public void Paint(float done) => view.OnRight(0, canvas => canvas.DrawRect(0, 0, room.X * done, room.Y, Fill(Cream)));

    /// <summary>
    /// Must follow Wallpaper and Paint, which cover the walls down to the floor.
    /// </summary>
    public void Baseboards()
    {
        view.OnRight(0, canvas => canvas.DrawRect(0, 0, room.X, 0.1f, Fill(Color.White)));
        view.OnLeft(0, canvas => canvas.DrawRect(0, 0, room.Z, 0.1f, Fill(Color.White.Darker(0.05f))));
    }

    /// <summary>
    /// Grows from its centre, at 42% of the wall's length. In a room under about 3.7 m in x its
    /// sill would run into the door.
    /// </summary>
    public void Window(float done) => view.OnRight(0, canvas => Grown(canvas, new(room.X * 0.42f, 1.5f), done, () =>
    {
        canvas.DrawRect(-0.85f, -0.68f, 1.7f, 1.36f, Fill(Sky));
        canvas.DrawCircle(0.45f, 0.3f, 0.17f, Fill(Honey.Lighter(0.3f)));
        canvas.DrawLine(-0.6f, 0.05f, -0.25f, 0.05f, Stroke(Color.White, 0.14f));
        canvas.DrawCircle(-0.44f, 0.14f, 0.11f, Fill(Color.White));
        // A faint band slightly larger than the frame, which covers all but its outer edge.
        canvas.DrawRect(-0.88f, -0.71f, 1.76f, 1.42f, Stroke(shade, 0.07f));
        canvas.DrawRect(-0.85f, -0.68f, 1.7f, 1.36f, Stroke(Color.White, 0.08f));
        canvas.DrawLine(0, -0.68f, 0, 0.68f, Stroke(Color.White, 0.07f));
        canvas.DrawLine(-0.96f, -0.72f, 0.96f, -0.72f, Stroke(Color.White, 0.09f));
    }));

    /// <summary>
    /// Grows up from the floor, and must follow Baseboards so that it covers the strip behind it.
    /// </summary>
    public void Door(float done) => view.OnRight(0, canvas => Grown(canvas, new(room.X - 0.7f, 0), done, () =>
    {
        canvas.DrawRect(-0.47f, 0, 0.94f, 2.07f, Fill(Color.White));
        canvas.DrawRect(-0.4f, 0, 0.8f, 2, Fill(Walnut.Lighter(0.15f)));
        canvas.DrawRect(-0.26f, 0.18f, 0.52f, 0.62f, Stroke(Walnut, 0.025f));
        canvas.DrawRect(-0.26f, 1.12f, 0.52f, 0.7f, Stroke(Walnut, 0.025f));
        canvas.DrawLine(-0.31f, 0.96f, -0.17f, 0.96f, Stroke(Honey, 0.04f));
    }));

    /// <summary>The pieces drop in one after another, from the far corner to the front.</summary>
    public void Furniture(SKCanvas canvas, float done)
    {
        // The order is also the depth, far pieces first. The sixth piece ends exactly at 1, so a
        // seventh would need shorter spans. Positions are fixed in metres and do not follow the
        // room's size.
        Action[] pieces = [Rug, Painting, Lamp, Sofa, Table, Plant];
        // The canvas must be the one the view draws on, or the slide would not move the pieces.
        // The drop of 0.8 m is turned into pixels because it is applied outside the view's metre
        // planes.
        foreach (var (i, piece) in pieces.Index())
            Illustrations.Arriving(canvas, Illustrations.Phase(done, i * 0.1f, 0.5f + i * 0.1f),
                new(0, -0.8f * view.Scale), piece);
    }

    /// <summary>Someone 1.75 m tall, for scale.</summary>
    public void Person(Vector3 foot) => view.Upright(foot, canvas =>
    {
        canvas.DrawOval(0, 0, 0.32f, 0.13f, Fill(shade));
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            canvas.DrawLine(side * 0.1f, 0.07f, side * 0.085f, 0.9f, Stroke(Outline, 0.15f));
            canvas.DrawLine(side * 0.2f, 1.37f, side * 0.27f, 0.88f, Stroke(Coral.Darker(0.12f), 0.1f));
        }
        // Covers the tops of the legs and arms, so it comes after them.
        canvas.DrawRoundRect(-0.19f, 0.82f, 0.38f, 0.64f, 0.1f, 0.1f, Fill(Coral));
        // The hair is a larger circle behind the face and 4.5 cm higher, so it shows mainly above.
        canvas.DrawCircle(0, 1.63f, 0.125f, Fill(Walnut.Darker(0.4f)));
        canvas.DrawCircle(0, 1.585f, 0.1f, Fill(Oak.Lighter(0.3f)));
    });

    static void Sprig(SKCanvas canvas, float x, float y)
    {
        var ink = Stroke(Lilac.Lighter(0.6f), 0.028f);
        canvas.DrawLine(x, y - 0.06f, x, y + 0.07f, ink);
        canvas.DrawLine(x, y - 0.03f, x - 0.055f, y + 0.03f, ink);
        canvas.DrawLine(x, y - 0.03f, x + 0.055f, y + 0.03f, ink);
    }

    /// <summary>
    /// Moves before it scales, so that the piece grows about the given point. It leaves the canvas
    /// changed and relies on the plane around it to restore.
    /// </summary>
    static void Grown(SKCanvas canvas, SKPoint around, float done, Action draw)
    {
        canvas.Translate(around);
        canvas.Scale(done);
        draw();
    }

    void Rug() => view.OnLevel(0, canvas =>
    {
        canvas.DrawRoundRect(0.8f, 0.95f, 2.3f, 2.3f, 0.2f, 0.2f, Fill(Cream.Lighter(0.4f)));
        canvas.DrawRoundRect(0.95f, 1.1f, 2, 2, 0.12f, 0.12f, Stroke(Coral.Lighter(0.3f), 0.04f));
    });

    void Painting() => view.OnLeft(0, canvas =>
    {
        canvas.DrawRect(1.55f, 1.35f, 1.1f, 0.8f, Fill(Color.White));
        canvas.DrawCircle(2.3f, 1.85f, 0.16f, Fill(Honey));
        // With y pointing up, the sweep from 0 to 180 degrees is the upper half of the circle.
        canvas.DrawArc(SKRect.Create(1.68f, 1.1f, 0.7f, 0.72f), 0, 180, true, Fill(Coral));
        canvas.DrawRect(1.55f, 1.35f, 1.1f, 0.8f, Stroke(Outline, 0.035f));
    });

    void Lamp() => view.Upright(new(0.42f, 0, 0.5f), canvas =>
    {
        canvas.DrawOval(0, 0, 0.19f, 0.1f, Fill(Outline));
        canvas.DrawLine(0, 0, 0, 1.45f, Stroke(Outline, 0.035f));
        canvas.DrawCircle(0, 1.42f, 0.08f, Fill(Color.White));
        // Drawn after the bulb, the shade hides its upper half and lets the lower half peep out.
        canvas.DrawArc(SKRect.Create(-0.3f, 1.1f, 0.6f, 0.64f), 0, 180, true, Fill(Honey));
    });

    /// <summary>
    /// Goes from the far armrest to the near one, which is last because it hides the ends of the
    /// seat and cushions. The parts rest on each other: the seat's top at 0.28 carries the
    /// cushions, and their top at 0.43 the two pillows.
    /// </summary>
    void Sofa()
    {
        var cloth = Theme.AccentStrong.Lighter(0.12f);
        view.OnLevel(0, canvas => canvas.DrawRoundRect(0.05f, 0.95f, 1.1f, 2.35f, 0.1f, 0.1f, Fill(shade)));
        view.Box(new(0.08f, 0.06f, 1), new(0.95f, 0.56f, 0.2f), cloth);
        view.Box(new(0.08f, 0.06f, 1.2f), new(0.24f, 0.84f, 1.8f), cloth);
        view.Box(new(0.32f, 0.06f, 1.2f), new(0.71f, 0.22f, 1.8f), cloth);
        view.Box(new(0.32f, 0.28f, 1.21f), new(0.73f, 0.15f, 0.87f), cloth.Lighter(0.2f));
        view.Box(new(0.32f, 0.28f, 2.12f), new(0.73f, 0.15f, 0.87f), cloth.Lighter(0.2f));
        view.OnLeft(0.42f, canvas =>
        {
            canvas.DrawRoundRect(1.33f, 0.43f, 0.46f, 0.42f, 0.1f, 0.1f, Fill(Honey));
            canvas.DrawRoundRect(2.35f, 0.43f, 0.46f, 0.42f, 0.1f, 0.1f, Fill(Coral));
        });
        view.Box(new(0.08f, 0.06f, 3), new(0.95f, 0.56f, 0.2f), cloth);
    }

    void Table() => view.Upright(new(2.05f, 0, 2.1f), canvas =>
    {
        canvas.DrawOval(0, 0, 0.55f, 0.3f, Fill(shade));
        foreach (var foot in (ReadOnlySpan<SKPoint>)[new(-0.38f, 0), new(0.38f, 0), new(0, -0.2f)])
            canvas.DrawLine(foot, new(foot.X * 0.75f, 0.35f), Stroke(Walnut.Darker(0.3f), 0.05f));
        // Two ovals 5 cm apart: the darker lower one shows as the edge of the table top.
        canvas.DrawOval(0, 0.38f, 0.56f, 0.31f, Fill(Walnut.Darker(0.15f)));
        canvas.DrawOval(0, 0.43f, 0.56f, 0.31f, Fill(Walnut.Lighter(0.12f)));
        canvas.DrawOval(-0.15f, 0.42f, 0.17f, 0.09f, Fill(Color.White));
        canvas.DrawRoundRect(0.12f, 0.42f, 0.13f, 0.24f, 0.05f, 0.05f, Fill(Mint));
    });

    void Plant() => view.Upright(new(2.95f, 0, 0.42f), canvas =>
    {
        canvas.DrawOval(0, 0, 0.27f, 0.13f, Fill(shade));
        // Outer leaves first, so that the upright one lies in front.
        foreach (int lean in (ReadOnlySpan<int>)[-2, 2, -1, 1, 0])
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            // Half a leaf's length: 0.42 upright, 0.32 at the outermost lean of 46 degrees.
            // Centring the oval at this height keeps its lower tip on the pivot, which the pot
            // then hides.
            float reach = 0.42f - 0.05f * Math.Abs(lean);
            canvas.Translate(0, 0.28f);
            canvas.RotateDegrees(lean * 23);
            canvas.DrawOval(0, reach, 0.09f, reach, Fill(Leaf.Lighter(lean % 2 == 0 ? 0 : 0.25f)));
        }
        canvas.DrawRoundRect(-0.18f, -0.03f, 0.36f, 0.39f, 0.08f, 0.08f, Fill(Coral));
    });
}
