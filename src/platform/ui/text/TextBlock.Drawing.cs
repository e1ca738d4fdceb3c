using SkiaSharp;

namespace Korvela.Platform;

sealed partial class TextBlock
{
    // Made at the first drawing, so that text which is never scrolled into view costs no native objects. A line has one
    // picture for each stretch of letters that is painted alike.
    List<Picture>? pictures;

    /// <param name="alignment">0 puts the lines at the left, 0.5 in the middle, 1 at the right.</param>
    public void Draw(SKCanvas canvas, Color color, float alignment)
    {
        foreach (var (line, blob, style, left, right) in pictures ??= MakePictures())
        {
            float x = Indent(line, alignment);
            var paint = UiGraphic.Fill(style.Color?.WithAlpha(color.A) ?? color);
            canvas.DrawText(blob, x, line.Baseline, paint);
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

    List<Picture> MakePictures()
    {
        List<Picture> made = new(lines.Count);
        using var builder = new SKTextBlobBuilder();
        foreach (var line in lines)
        {
            int count = line.End - line.Start + (line.Ellipsis is null ? 0 : 1);
            float x = 0;
            for (int first = 0, end; first < count; first = end)
            {
                // The runs of one font each, under one paint; a raised run keeps its rise in its own baseline.
                var (style, left) = (LetterAt(line, first).Style, x);
                for (end = first; end < count && LetterAt(line, end).Style.PaintsAs(style);)
                {
                    int runEnd = end;
                    var (face, runStyle) = (LetterAt(line, end).Glyph.Font, LetterAt(line, end).Style);
                    while (runEnd < count && LetterAt(line, runEnd) is var next && next.Style == runStyle &&
                        next.Glyph.Font == face)
                        runEnd++;
                    x = AddRun(builder, line, end, runEnd, x, -runStyle.Rise * font.Size);
                    end = runEnd;
                }
                made.Add(new Picture(line, builder.Build()!, style, left, x));
            }
        }
        return made;
    }

    /// <summary>Adds the letters from one place of a line to another as one run, and returns where they end.</summary>
    float AddRun(SKTextBlobBuilder builder, Line line, int from, int to, float x, float y)
    {
        int count = to - from;
        Span<ushort> ids = count <= 256 ? stackalloc ushort[count] : new ushort[count];
        Span<float> places = count <= 256 ? stackalloc float[count] : new float[count];
        var face = LetterAt(line, from).Glyph.Font;
        for (int i = 0; i < count; x += LetterAt(line, from + i++).Glyph.Advance)
            (ids[i], places[i]) = (LetterAt(line, from + i).Glyph.Id, x);
        builder.AddHorizontalRun(ids, face, places, y);
        return x;
    }

    /// <summary>The letter at a place of a line, the ellipsis after the last.</summary>
    Letter LetterAt(Line line, int place) => line.Start + place < line.End
        ? letters[line.Start + place]
        : new Letter(0, default, SpanStyle.Plain, line.Ellipsis!.Value);

    readonly record struct Picture(Line Line, SKTextBlob Blob, SpanStyle Style, float Left, float Right);
}
