using SkiaSharp;

namespace Korvela.Platform;

/// <summary>Something that a widget draws. A widget's graphics are drawn in their order, before its children.</summary>
public abstract class UiGraphic : UiPart
{
    static readonly SKPaint paint = new();

    public Color Color { get; set => Repaint(ref field, value); } = Color.White;

    /// <summary>Keeps the pointer from what lies behind.</summary>
    public bool BlocksPointer { get; set; }

    public bool DrawsOverChildren { get; init; }

    /// <summary>The one shared paint, set to fill. It is good until it is asked for again.</summary>
    public static SKPaint Fill(Color color)
    {
        paint.Reset();
        (paint.IsAntialias, paint.Color) = (true, color.ToSkia());
        return paint;
    }

    /// <summary>The one shared paint, set to draw a line with round ends.</summary>
    public static SKPaint Stroke(Color color, float width)
    {
        Fill(color);
        (paint.IsStroke, paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) =
            (true, width, SKStrokeCap.Round, SKStrokeJoin.Round);
        return paint;
    }

    /// <summary>Draws in canvas units, in Skia's own way: from the widget's top left, y down.</summary>
    protected internal abstract void Draw(SKCanvas canvas, Vector2 size);

    protected override void OnEnable() => Repaint();

    protected override void OnDisable() => Redraw.Ui();
}

/// <summary>A picture drawn by a function. Call <see cref="UiPart.Repaint()"/> when what it shows has changed.</summary>
public sealed class UiDrawing(Action<SKCanvas, Vector2> draw) : UiGraphic
{
    protected internal override void Draw(SKCanvas canvas, Vector2 size) => draw(canvas, size);
}

/// <summary>
/// A picture that never changes: drawn once on the processor at its size in screen pixels, which is faster than the
/// graphics processor for many small shapes, and then shown as an image until that size changes.
/// </summary>
public sealed class UiStillDrawing(Action<SKCanvas, Vector2> draw) : UiGraphic
{
    SKImage? picture;

    protected internal override void Draw(SKCanvas canvas, Vector2 size)
    {
        float scale = canvas.TotalMatrix.ScaleX;
        var (width, height) = ((int)MathF.Ceiling(size.X * scale), (int)MathF.Ceiling(size.Y * scale));
        if (width <= 0 || height <= 0)
            return;
        if (picture is null || picture.Width != width || picture.Height != height)
        {
            picture?.Dispose();
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Scale(scale);
            draw(surface.Canvas, size);
            picture = surface.Snapshot();
        }
        canvas.DrawImage(picture, SKRect.Create(size.X, size.Y), new SKSamplingOptions(SKFilterMode.Linear), null);
    }

    protected override void OnDestroy()
    {
        picture?.Dispose();
        picture = null;
    }
}
