/*
 * Paints a room plane by plane onto one canvas and returns it as a JPEG. Face sets the matrix so
 * that what follows is drawn in metres on one plane, and Wall, Sunbeam and Corners rely on the
 * latest Face call. Nothing sorts by depth, so order matters: the floor goes down before the
 * walls, which hide its overhang. Shaders are cached by look and freed when the drawing is done.
 */
using Korvela.DemoServer.Data;

namespace Korvela.DemoServer.Pictures;

/// <summary>
/// A sample room in one-point perspective, facing wall 1, with wall 0 at the left and wall 2 at the right. A point in it is
/// metres to the right of the middle, down from the eye, and away from the eye.
/// </summary>
sealed class RoomPicture : IDisposable
{
    const int Columns = 960, Rows = 640;
    /// <summary>
    /// Nearest ends the ceiling, floor and side walls 1 m in front of the eye, because the
    /// projection divides by depth.
    /// </summary>
    const float EyeHeight = 1.35f, Nearest = 1, PixelsPerMetre = 170;
    static readonly SKColor Shade = 0xff241a12, Sunlight = 0xff45423c;

    readonly SampleRoom room;
    readonly SKCanvas canvas;
    readonly Dictionary<Look, SKShader> coverings = [];
    readonly float half, height, far, middle, focus;

    RoomPicture(SampleRoom room, SKCanvas canvas)
    {
        (this.room, this.canvas) = (room, canvas);
        (half, height) = ((float)room.Length / 2, (float)room.Height);
        // A length and width of 4 give half 2, far 6.3, middle 4.3 and focus 768. The side walls
        // then leave the frame at a depth of 3.2, as 768 * 2 / 3.2 is 480, half the columns.
        far = 2.1f + 1.6f * half + (float)room.Width / 4;
        middle = far - (float)room.Width / 2;
        // The frame ends a little this side of the openings in the side walls.
        focus = Columns / 2f * (middle - 1.1f) / half;
    }

    public static byte[] Draw(SampleRoom room) => Picture.Jpeg(Columns, Rows, canvas =>
    {
        using var picture = new RoomPicture(room, canvas);
        picture.Draw();
    });

    public void Dispose()
    {
        foreach (var covering in coverings.Values)
            covering.Dispose();
    }

    void Draw()
    {
        var (top, depth) = (EyeHeight - height, far - Nearest);
        var (level, side) = (SKRect.Create(2 * half, depth), SKRect.Create(depth, height));
        // Clearing is what colours the ceiling, whose own face then gets only shading.
        canvas.Clear(SKColor.Parse(room.Ceiling.Text("color")));

        Face(new(-half, top, far), Vector3.UnitX, -Vector3.UnitZ);
        canvas.Fade(level, new(0, 0), new(3 * half, 0), Shade.WithAlpha(26));
        Corners(level, 30);

        Face(new(-half, EyeHeight, far), Vector3.UnitX, -Vector3.UnitZ);
        canvas.Fill(SKRect.Inflate(level, 0.05f, 0.05f), Covering(room.Floor.Look!));
        Corners(level, 60);
        Sunbeam(room.Walls[2].Window);

        // On both side walls x starts at the far corner and runs towards the eye, so far - middle,
        // half the room's width, is the wall's centre.
        Face(new(-half, top, far), -Vector3.UnitZ, Vector3.UnitY);
        Wall(room.Walls[0], side, far - middle, shade: 6);
        Face(new(half, top, far), -Vector3.UnitZ, Vector3.UnitY);
        Wall(room.Walls[2], side, far - middle, shade: 22);
        Face(new(-half, top, far), Vector3.UnitX, Vector3.UnitY);
        Wall(room.Walls[1], SKRect.Create(2 * half, height), half, shade: 0);
    }

    // From here on the canvas is the plane with the given corner and axes, measured in metres.
    void Face(Vector3 corner, Vector3 x, Vector3 y)
    {
        Vector3 Project(Vector3 p) => new(focus * p.X + Columns / 2f * p.Z, focus * p.Y + Rows * 0.39f * p.Z, p.Z);
        // The matrix columns are the projected axes and corner. Dividing all three by far changes
        // no point, and makes the last element 1, since the corners passed in lie at that depth.
        var (a, b, c) = (Project(x) / far, Project(y) / far, Project(corner) / far);
        canvas.SetMatrix(new SKMatrix(a.X, b.X, c.X, a.Y, b.Y, c.Y, a.Z, b.Z, c.Z));
    }

    void Wall(SampleWall wall, SKRect rect, float centre, byte shade)
    {
        if (wall.Covering.Look is { } look)
            canvas.Fill(rect, Covering(look));
        else
            canvas.Fill(rect, ToSkia(Rgb(wall.Covering.Colours.Ground)));
        var board = room.Baseboard.Look!;
        var strip = new SKRect(0, height - (float)board.Height, rect.Right, height);
        canvas.Fill(SKRect.Inflate(strip, 0, 0.006f), Shade.WithAlpha(50));
        canvas.Fill(strip, Covering(board));
        // This darkens covering and baseboard together; door and window come later and keep their
        // own brightness.
        canvas.Fill(rect, Shade.WithAlpha(shade));
        Corners(rect, 34);

        if (wall.Door?.Look is { } door)
        {
            var leaf =
                SKRect.Create(centre - (float)door.Width / 2, height - (float)door.Height, (float)door.Width, (float)door.Height);
            canvas.Fill(new SKRect(leaf.Left - 0.015f, leaf.Top - 0.008f, leaf.Right + 0.03f, height), Shade.WithAlpha(60));
            canvas.Fill(leaf, Covering(door));
        }
        foreach (var sash in Sashes(wall.Window, centre))
            Sash(sash);
    }

    /// <summary>The window's sashes on its wall; the tall one is a balcony door.</summary>
    IEnumerable<SKRect> Sashes(string? window, float centre)
    {
        var count = window switch { null => 0, SampleWall.TwoSashes => 2, _ => 3 };
        var door = window switch { SampleWall.BalconyLeft => 0, SampleWall.BalconyRight => 2, _ => -1 };
        // Three sashes start 0.93 and 0.31 m left of the centre and 0.31 m right of it. Their tops
        // are 2.25 m above the floor, and the short ones end at 0.85 m.
        return Enumerable.Range(0, count).Select(i =>
            SKRect.Create(centre + (i - count / 2f) * 0.62f, height - 2.25f, 0.62f, i == door ? 2.25f : 1.4f));
    }

    void Sash(SKRect sash)
    {
        canvas.Fill(SKRect.Inflate(sash, 0.02f, 0.02f), 0xffd6d5d2);
        canvas.Fill(SKRect.Inflate(sash, -0.004f, 0), 0xfff6f6f4);
        var pane = SKRect.Inflate(sash, -0.07f, -0.06f);
        canvas.Fill(SKRect.Inflate(pane, 0.012f, 0.008f), 0xffc2c4c6);
        canvas.Fill(pane, 0xfff7fafb);
        canvas.Fade(pane, new(0, pane.Top), new(0, pane.Top + 1.7f), 0xffa8cdee);
        // The greenery is placed by height above the floor and not by pane, so a balcony door and
        // the windows beside it show one view.
        canvas.Fade(pane, new(0, height - 0.2f), new(0, height - 1.6f), 0xff9dbb8c);
        // A balcony door reaches the floor and gets no sill; the margin absorbs rounding.
        if (sash.Bottom < height - 0.1f)
        {
            var sill = SKRect.Create(sash.Left - 0.03f, sash.Bottom, sash.Width + 0.06f, 0.04f);
            canvas.Fade(SKRect.Create(sash.Left, sill.Bottom, sash.Width, 0.14f), new(0, sill.Bottom),
                new(0, sill.Bottom + 0.14f), Shade.WithAlpha(70));
            canvas.Fill(sill, 0xfffbfbfa);
        }
    }

    // The panes of the right wall, thrown on the floor by a sun that stands 50° high and a little behind the room.
    void Sunbeam(string? window)
    {
        canvas.Save();
        // Builds on the floor's matrix. Each metre of height on the right wall lands 0.85 m into
        // the room and 0.22 m nearer the eye, so the sashes' top at 2.25 m falls 1.91 m from the
        // wall.
        canvas.Concat(new SKMatrix(0, 0.85f, 2 * half - 0.85f * height, 1, -0.22f, 0.22f * height, 0, 0, 1));
        foreach (var sash in Sashes(window, far - middle))
        {
            for (var ring = 0; ring < 4; ring++)
                canvas.Fill(SKRect.Inflate(sash, -0.03f - 0.015f * ring, -0.02f - 0.02f * ring),
                    Sunlight.WithAlpha(58), blend: SKBlendMode.ColorDodge);
        }
        canvas.Restore();
    }

    // Less light reaches where two surfaces meet.
    void Corners(SKRect rect, byte strength)
    {
        const float Reach = 0.7f;
        var shade = Shade.WithAlpha(strength);
        // Replacing single sides works because the rectangles passed in start at 0, 0.
        canvas.Fade(rect with { Right = Reach }, new(0, 0), new(Reach, 0), shade);
        canvas.Fade(rect with { Left = rect.Right - Reach }, new(rect.Right, 0), new(rect.Right - Reach, 0), shade);
        canvas.Fade(rect with { Bottom = Reach }, new(0, 0), new(0, Reach), shade);
        canvas.Fade(rect with { Top = rect.Bottom - Reach }, new(0, rect.Bottom),
            new(0, rect.Bottom - Reach), shade.WithAlpha((byte)(strength / 2)));
    }

    /// <summary>
    /// Walls with the same look share one shader, painted once. The dictionary owns it, so callers
    /// must not dispose of it.
    /// </summary>
    SKShader Covering(Look look) =>
        coverings.TryGetValue(look, out var made) ? made : coverings[look] = Picture.Covering(look, PixelsPerMetre);
}
