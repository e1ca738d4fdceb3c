using SkiaSharp;
using static Korvela.Platform.UiGraphic;

namespace Korvela.Content;

/// <summary>
/// Draws in metres in a room seen from above a corner: x runs to the lower right, z to the lower left, y up.
/// What is drawn later lies in front.
/// </summary>
sealed class Isometry
{
    static readonly Vector2 alongX = new(0.866f, 0.5f), alongY = new(0, -1), alongZ = new(-0.866f, 0.5f);

    readonly SKCanvas canvas;
    readonly Vector2 origin;

    /// <summary>Fits a room into the middle of an area.</summary>
    public Isometry(SKCanvas canvas, SKRect area, Vector3 room)
    {
        var extent = new Vector2((room.X + room.Z) * alongX.X, (room.X + room.Z) * alongX.Y + room.Y);
        (this.canvas, Scale) = (canvas, Math.Max(0, Math.Min(area.Width / extent.X, area.Height / extent.Y)));
        origin = new Vector2(area.MidX, area.MidY) + (new Vector2(room.Z * alongX.X, room.Y) - extent / 2) * Scale;
    }

    /// <summary>Pixels to a metre.</summary>
    public float Scale { get; }

    public SKPoint At(float x, float y, float z) => origin + (x * alongX + y * alongY + z * alongZ) * Scale;

    /// <summary>Draws in x and z on a level plane.</summary>
    public void OnLevel(float y, Action<SKCanvas> draw) => OnPlane(At(0, y, 0), alongX, alongZ, draw);

    /// <summary>Draws in x and y on a plane parallel to the right wall.</summary>
    public void OnRight(float z, Action<SKCanvas> draw) => OnPlane(At(0, 0, z), alongX, alongY, draw);

    /// <summary>Draws in z and y on a plane parallel to the left wall.</summary>
    public void OnLeft(float x, Action<SKCanvas> draw) => OnPlane(At(x, 0, 0), alongZ, alongY, draw);

    /// <summary>Draws facing the viewer, y up, from a point of the room.</summary>
    public void Upright(Vector3 foot, Action<SKCanvas> draw) => OnPlane(At(foot.X, foot.Y, foot.Z), Vector2.UnitX, alongY, draw);

    public void Box(Vector3 corner, Vector3 size, Color color)
    {
        var far = corner + size;
        OnLeft(far.X, _ => Face(SKRect.Create(corner.Z, corner.Y, size.Z, size.Y), color.Darker(0.2f)));
        OnRight(far.Z, _ => Face(SKRect.Create(corner.X, corner.Y, size.X, size.Y), color.Darker(0.08f)));
        OnLevel(far.Y, _ => Face(SKRect.Create(corner.X, corner.Z, size.X, size.Z), color.Lighter(0.1f)));
    }

    // The outline closes the hairline that smoothing leaves between two faces.
    void Face(SKRect face, Color color)
    {
        canvas.DrawRect(face, Fill(color));
        canvas.DrawRect(face, Stroke(color, 1 / Math.Max(1, Scale)));
    }

    void OnPlane(SKPoint zero, Vector2 u, Vector2 v, Action<SKCanvas> draw)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Concat(new SKMatrix(u.X * Scale, v.X * Scale, zero.X, u.Y * Scale, v.Y * Scale, zero.Y, 0, 0, 1));
        draw(canvas);
    }
}
