using SkiaSharp;
using static Korvela.Content.Palette;
using static Korvela.Platform.UiGraphic;

namespace Korvela.Content;

/// <summary>
/// The application's own picture for the desktop's title bars, task bars and window switchers: a room seen into its
/// corner, with a papered wall, a plain one with a window and a wooden floor, on the accent.
/// </summary>
public static class AppIcon
{
    /// <summary>The sides, in pixels, that desktops ask a window's icon in, the largest first.</summary>
    public static readonly int[] Sides = [256, 128, 64, 48, 32, 16];

    // Drawn on a square of 24, as the icons are.
    const float Grid = 24, Corner = 5.5f;

    // The room's corners: the back edge, the left and the right wall's far edges, and the floor's front corner.
    static readonly Vector2 backTop = new(12, 5), backFoot = new(12, 12.5f), leftTop = new(4.5f, 8.75f),
        leftFoot = new(4.5f, 16.25f), rightTop = new(19.5f, 8.75f), rightFoot = new(19.5f, 16.25f), front = new(12, 20);

    /// <summary>Fills a square canvas of the given side.</summary>
    public static void Draw(SKCanvas canvas, int side)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(side / Grid);
        using (var gradient = SKShader.CreateLinearGradient(new(0, 0), new(Grid, Grid),
                   [Theme.Accent.ToSkia(), Theme.AccentStrong.ToSkia()], SKShaderTileMode.Clamp))
        {
            var background = Fill(Theme.AccentStrong);
            background.Shader = gradient;
            canvas.DrawRoundRect(0, 0, Grid, Grid, Corner, Corner, background);
        }
        // Where there are pixels enough to tell them: the paper's stripes, the floor's boards and the window.
        bool isDetailed = side >= 32;
        // No thinner than a pixel, so that the smallest still shows the corner.
        float line = Math.Max(0.7f, Grid / side);

        Vector2[] floor = [backFoot, rightFoot, front, leftFoot];
        Area(canvas, floor, Oak);
        for (int board = 1; board < 5 && isDetailed; board++)
        {
            var (back, ahead) = (Vector2.Lerp(backFoot, rightFoot, board / 5f), Vector2.Lerp(leftFoot, front, board / 5f));
            canvas.DrawLine(back.X, back.Y, ahead.X, ahead.Y, Stroke(Oak.Darker(0.2f), line * 0.4f));
        }
        Outlined(canvas, floor, line);

        Vector2[] plain = [leftTop, backTop, backFoot, leftFoot];
        Area(canvas, plain, Theme.Card);
        if (isDetailed)
        {
            Vector2[] pane = [OnPlain(0.3f, 0.25f), OnPlain(0.72f, 0.25f), OnPlain(0.72f, 0.62f), OnPlain(0.3f, 0.62f)];
            Area(canvas, pane, Sky);
            Outlined(canvas, pane, line * 0.6f);
        }
        Outlined(canvas, plain, line);

        Vector2[] papered = [backTop, rightTop, rightFoot, backFoot];
        Area(canvas, papered, Theme.AccentSoft);
        for (int stripe = 1; stripe < 6 && isDetailed; stripe += 2)
        {
            var (near, far) = (stripe / 6f, (stripe + 1) / 6f);
            Area(canvas, [Vector2.Lerp(backTop, rightTop, near), Vector2.Lerp(backTop, rightTop, far),
                Vector2.Lerp(backFoot, rightFoot, far), Vector2.Lerp(backFoot, rightFoot, near)], Lilac.Lighter(0.35f));
        }
        Outlined(canvas, papered, line);
    }

    /// <param name="along">From the wall's far edge to the back corner.</param>
    /// <param name="down">From the wall's top to its foot.</param>
    static Vector2 OnPlain(float along, float down) =>
        Vector2.Lerp(Vector2.Lerp(leftTop, backTop, along), Vector2.Lerp(leftFoot, backFoot, along), down);

    static void Area(SKCanvas canvas, Vector2[] corners, Color color)
    {
        using var path = Polygon(corners);
        canvas.DrawPath(path, Fill(color));
    }

    static void Outlined(SKCanvas canvas, Vector2[] corners, float line)
    {
        using var path = Polygon(corners);
        canvas.DrawPath(path, Stroke(Outline, line));
    }

    static SKPath Polygon(Vector2[] corners)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. corners.Select(corner => new SKPoint(corner.X, corner.Y))], close: true);
        return builder.Detach();
    }
}
