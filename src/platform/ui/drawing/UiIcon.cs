using SkiaSharp;

namespace Korvela.Platform;

/// <summary>A line drawing on a square of 24, as SVG path data.</summary>
public sealed class VectorIcon(string pathData)
{
    const float Side = 24;
    const float LineWidth = 1.75f;

    SKPath? path;

    /// <summary>Draws the icon as large as fits, in the middle of an area.</summary>
    public void Draw(SKCanvas canvas, SKRect area, Color color)
    {
        path ??= SKPath.ParseSvgPathData(pathData) ?? throw new FormatException($"Not path data: {pathData}");
        canvas.Save();
        canvas.Translate(area.MidX, area.MidY);
        canvas.Scale(Math.Min(area.Width, area.Height) / Side);
        canvas.Translate(-Side / 2, -Side / 2);
        canvas.DrawPath(path, UiGraphic.Stroke(color, LineWidth));
        canvas.Restore();
    }
}

public sealed class UiIcon : UiGraphic
{
    public VectorIcon? Icon { get; set => Repaint(ref field, value); }

    protected internal override void Draw(SKCanvas canvas, Vector2 size) =>
        Icon?.Draw(canvas, SKRect.Create(size.X, size.Y), Color);
}
