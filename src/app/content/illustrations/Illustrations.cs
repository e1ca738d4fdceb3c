using SkiaSharp;
using static Korvela.Content.Palette;
using static Korvela.Platform.UiGraphic;

namespace Korvela.Content;

/// <summary>The large pictures. One that takes a <c>time</c> builds itself up as that runs from 0 to 1.</summary>
static partial class Illustrations
{
    // A scene is composed on a square of this side, and scaled to its widget.
    const float Side = 520;

    static readonly Vector3 showroom = new(4.6f, 2.6f, 3.8f);

    public static void FurnishedRoom(SKCanvas canvas, Vector2 size, float time)
    {
        var sketch = Stage(canvas, size);
        Dressed(sketch, 1);
        sketch.Furniture(canvas, time);
    }

    /// <summary>A bare room with a person in it and its height marked.</summary>
    /// <param name="height">The figure to write, which <paramref name="room"/> may still be on its way to.</param>
    /// <summary>What <see cref="RoomHeight"/> draws the room within.</summary>
    public static SKRect RoomHeightArea(Vector2 size) => SKRect.Inflate(SKRect.Create(size.X, size.Y), -72, -size.Y * 0.09f);

    public static void RoomHeight(SKCanvas canvas, Vector2 size, Vector3 room, float height)
    {
        var area = RoomHeightArea(size);
        var view = new Isometry(canvas, area, room);
        var sketch = new RoomSketch(view, room);
        sketch.Shell();
        sketch.Boards(1);
        sketch.Paint(1);
        view.OnLeft(0, wall => wall.DrawRect(0, 0, room.Z, room.Y, Fill(Lilac.Lighter(0.3f))));
        sketch.Baseboards();
        sketch.Person(new(room.X - 0.8f, 0, 0.15f));
        var aside = new SKPoint(34, 0);
        Measures.Line(canvas, view.At(room.X, 0, 0) + aside, view.At(room.X, room.Y, 0) + aside, height, isStressed: true);
    }

    /// <summary>How far a part of an animation has come, eased.</summary>
    public static float Phase(float time, float start, float end) => Curve.EaseInOut.Evaluate((time - start) / (end - start));

    /// <summary>Fades something in as it slides to its place from an offset.</summary>
    public static void Arriving(SKCanvas canvas, float done, Vector2 from, Action draw)
    {
        if (done <= 0)
            return;
        using var restore = new SKAutoCanvasRestore(canvas);
        if (done < 0.99f)
            canvas.SaveLayer(Fill(Color.White.WithAlpha(done)));
        canvas.Translate(from * (1 - done));
        draw();
    }

    /// <summary>Sets the canvas to the scene's square and draws its backdrop.</summary>
    static RoomSketch Stage(SKCanvas canvas, Vector2 size)
    {
        canvas.Translate(size / 2);
        canvas.Scale(Math.Min(size.X, size.Y) / Side);
        canvas.Translate(-Side / 2, -Side / 2);
        canvas.DrawCircle(Side / 2, Side / 2, Side * 0.47f, Fill(Backdrop));
        canvas.DrawCircle(62, 70, 13, Fill(Honey));
        canvas.DrawCircle(474, 78, 8, Fill(Theme.Accent));
        canvas.DrawCircle(452, 462, 11, Fill(Mint));
        return new RoomSketch(new Isometry(canvas, SKRect.Create(30, 44, Side - 60, Side - 80), showroom), showroom);
    }

    static void Dressed(RoomSketch sketch, float time)
    {
        sketch.Shell();
        sketch.Boards(Phase(time, 0.1f, 0.8f));
        sketch.Wallpaper(Phase(time, 0.2f, 1));
        sketch.Paint(Phase(time, 0.4f, 1));
        sketch.Baseboards();
        sketch.Window(1);
        sketch.Door(1);
    }
}
