using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Korvela.Platform;

/// <summary>Text that wraps at its widget's width and stands in the middle of its height.</summary>
public sealed class UiLabel : UiGraphic, IMeasured
{
    (string Source, bool IsMarkup) content = ("", false);
    TextBlock? block;

    /// <summary>The text as shown. What is set here is never read as markup.</summary>
    [AllowNull]
    public string Text
    {
        get => content.IsMarkup ? Markup.Strip(content.Source) : content.Source;
        set => Reshape(ref content, (value ?? "", false));
    }

    /// <summary>Text with tags. Pass whatever comes from the user or the backend through <see cref="Markup.Escape"/>.</summary>
    [AllowNull]
    public string RichText
    {
        get => content.IsMarkup ? content.Source : Markup.Escape(content.Source);
        set => Reshape(ref content, (value ?? "", true));
    }

    public float FontSize { get; set => Reshape(ref field, value); } = 30;

    public FontWeight Weight { get; set => Reshape(ref field, value); } = FontWeight.Regular;

    /// <summary>What does not fit into this many lines ends in an ellipsis.</summary>
    public int MaxLines { get; set => Relayout(ref field, value); } = int.MaxValue;

    public Align Align { get; set => Repaint(ref field, value); }

    /// <summary>Whether the text ends in an ellipsis at the present width.</summary>
    public bool IsCut => Lines.IsCut;

    public float NaturalWidth => Block.NaturalWidth;

    TextBlock Block => block ??= content.IsMarkup
        ? new TextBlock(Markup.Parse(content.Source), new FontStyle(FontSize, Weight))
        : new TextBlock(content.Source, new FontStyle(FontSize, Weight));

    TextBlock Lines => Block.Break(Rect.Size.X, MaxLines);

    float Alignment => Align == Align.Center ? 0.5f : Align == Align.End ? 1 : 0;

    float Top => MathF.Round((Rect.Size.Y - Lines.Height) / 2 / UiRect.UnitsPerPixel) * UiRect.UnitsPerPixel;

    public float NaturalHeight(float width) => Block.Break(width, MaxLines).Height;

    /// <summary>Where each line of the text stands on screen: as wide as its letters, as high as its spacing.</summary>
    public IEnumerable<Rect> LineAreas()
    {
        var (area, top) = (Rect.ScreenRect, Top);
        var scale = area.Size / Vector2.Max(Rect.Size, Vector2.One);
        return Lines.LineBoxes(Alignment).Select(line => new Rect(
            area.X + line.Left * scale.X, area.Max.Y - (top + line.Top + line.Height) * scale.Y,
            line.Width * scale.X, line.Height * scale.Y));
    }

    /// <summary>The text of each line as it is laid out now.</summary>
    internal IEnumerable<string> ShownLines() => Lines.LineTexts();

    /// <summary>The address of the link under a screen point, or else of the nearest; null when the text has none.</summary>
    public string? LinkNear(Vector2 screenPoint)
    {
        var point = Rect.ScreenToLocal(screenPoint);
        return Lines.LinkNear(new Vector2(point.X, Rect.Size.Y - point.Y - Top), Alignment);
    }

    protected internal override void Draw(SKCanvas canvas, Vector2 size)
    {
        canvas.Translate(0, Top);
        Lines.Draw(canvas, Color, Alignment);
    }

    void Reshape<T>(ref T slot, T value)
    {
        if (Relayout(ref slot, value))
            block = null;
    }
}
