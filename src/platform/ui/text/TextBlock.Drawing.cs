using SkiaSharp;

namespace Korvela.Platform;

sealed partial class TextBlock
{
    // Made at the first drawing, so that text which is never scrolled into view costs no native objects.
    List<(Line Line, SKTextBlob Blob, SpanStyle Style, float Left, float Right)>? pictures;

    /// <param name="alignment">0 puts the lines at the left, 0.5 in the middle, 1 at the right.</param>
    public void Draw(SKCanvas canvas, Color color, float alignment)
    {
        foreach (var (line, blob, style, left, right) in pictures ??= MakePictures())
        {
            float x = Indent(line, alignment);
            var paint = UiGraphic.Fill(style.Color?.WithAlpha(color.A) ?? color);
            canvas.DrawText(blob, x, line.Baseline - style.Rise * font.Size, paint);
            if (style.Underline)
                canvas.DrawRect(x + left, line.Baseline + 2 * UiRect.UnitsPerPixel, right - left, UiRect.UnitsPerPixel, paint);
        }
    }

    /// <summary>Shades the text between two indices, line by line.</summary>
    public void DrawSelection(SKCanvas canvas, int from, int to, Color color, float alignment)
    {
        var (start, end) = (CaretAt(from), CaretAt(to));
        foreach (var line in lines.Where(line => line.Top >= start.Y && line.Top <= end.Y))
        {
            var (left, right) = (line.Top == start.Y ? start.X : 0, line.Top == end.Y ? end.X : line.Width);
            canvas.DrawRect(Indent(line, alignment) + left, line.Top, right - left, line.Height, UiGraphic.Fill(color));
        }
    }

    List<(Line, SKTextBlob, SpanStyle, float, float)> MakePictures()
    {
        List<(Line, SKTextBlob, SpanStyle, float, float)> made = [];
        using var builder = new SKTextBlobBuilder();
        foreach (var line in lines)
        {
            var shown = letters.Slice(line.Start, line.End - line.Start);
            if (line.Ellipsis is { } ellipsis)
                shown.Add(new Letter(0, default, SpanStyle.Plain, ellipsis));
            float x = 0;
            for (int first = 0, count; first < shown.Count; first += count)
            {
                var (style, face, left) = (shown[first].Style, shown[first].Glyph.Font, x);
                count = shown.Skip(first).TakeWhile(letter => letter.Style == style && letter.Glyph.Font == face).Count();
                var (ids, places) = (new ushort[count], new float[count]);
                for (int i = 0; i < count; x += shown[first + i++].Glyph.Advance)
                    (ids[i], places[i]) = (shown[first + i].Glyph.Id, x);
                builder.AddHorizontalRun(ids, face, places, 0);
                made.Add((line, builder.Build()!, style, left, x));
            }
        }
        return made;
    }
}
