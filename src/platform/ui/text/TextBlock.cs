using System.Text;
using SkiaSharp;

namespace Korvela.Platform;

/// <summary>Styled text turned into glyphs and broken into lines. Points are canvas units from its top left, y down.</summary>
sealed partial class TextBlock
{
    const float LineSpacing = 1.35f;

    // Half the height of a capital, as a fraction of the font size: the baseline lies this far below the line's middle.
    const float HalfCapital = 0.364f;

    readonly List<Letter> letters = [];
    readonly List<Line> lines = [];
    readonly FontStyle font;
    int length;
    (float Width, int MaxLines)? brokenFor;

    public TextBlock(IReadOnlyList<TextSpan> spans, FontStyle font)
    {
        this.font = font;
        int units = 0;
        for (int i = 0; i < spans.Count; i++)
            units += spans[i].Text.Length;
        // A letter takes one or two units of the text, so the list never has to grow.
        letters.Capacity = units;
        for (int i = 0; i < spans.Count; i++)
            AddLetters(spans[i].Text, spans[i].Style);
        MarkPaths();
        NaturalWidth = Measure();
    }

    public TextBlock(string text, FontStyle font)
    {
        this.font = font;
        letters.Capacity = text.Length;
        AddLetters(text, SpanStyle.Plain);
        MarkPaths();
        NaturalWidth = Measure();
    }

    /// <summary>The width of the longest paragraph.</summary>
    public float NaturalWidth { get; }

    public float Height => lines[^1].Top + lines[^1].Height;

    public bool IsCut => lines[^1].Ellipsis is not null;

    public static float LineHeight(float fontSize) =>
        MathF.Round(fontSize * LineSpacing / UiRect.UnitsPerPixel) * UiRect.UnitsPerPixel;

    /// <summary>Breaks the text into lines; what goes beyond the last allowed one gives way to an ellipsis.</summary>
    public TextBlock Break(float width, int maxLines = int.MaxValue)
    {
        if (!Changes.Set(ref brokenFor, (width, maxLines)))
            return this;
        lines.Clear();
        pictures = null;
        for (int start = 0; start <= letters.Count && lines.Count < maxLines;)
        {
            var (end, next) = FindBreak(start, width);
            Glyph? ellipsis = null;
            if (next < letters.Count && lines.Count == maxLines - 1)
            {
                ellipsis = Fonts.GlyphOf(new Rune('…'), font);
                end = FindBreak(start, width - ellipsis.Value.Advance, anywhere: true).End;
            }
            float scale = 1;
            double advances = 0;
            for (int i = start; i < end; i++)
                (scale, advances) = (Math.Max(scale, letters[i].Style.Scale), advances + letters[i].Glyph.Advance);
            float used = (float)advances + (ellipsis?.Advance ?? 0);
            lines.Add(new Line(start, end, used, lines.Count == 0 ? 0 : Height, font.Size * scale, ellipsis));
            start = next;
        }
        return this;
    }

    /// <summary>The top of the caret that stands before the character at an index of the text.</summary>
    public Vector2 CaretAt(int index)
    {
        int letter = 0;
        while (letter < letters.Count && letters[letter].Index < index)
            letter++;
        int at = lines.Count - 1;
        while (at > 0 && lines[at].Start > letter)
            at--;
        var line = lines[at];
        float x = 0;
        for (int i = line.Start; i < Math.Min(letter, line.End); i++)
            x += letters[i].Glyph.Advance;
        return new Vector2(x, line.Top);
    }

    /// <summary>The index of the text whose caret is nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var line = LineAt(point.Y);
        int letter = line.Start;
        for (float x = 0; letter < line.End && x + letters[letter].Glyph.Advance / 2 < point.X; letter++)
            x += letters[letter].Glyph.Advance;
        return letter < letters.Count ? letters[letter].Index : length;
    }

    /// <summary>The address of the link nearest to a point, if the text has any.</summary>
    public string? LinkNear(Vector2 point, float alignment)
    {
        int index = IndexAt(point - new Vector2(Indent(LineAt(point.Y), alignment), 0));
        return letters.Where(l => l.Style.Link is not null).OrderBy(l => Math.Abs(l.Index - index)).FirstOrDefault().Style?.Link;
    }

    /// <summary>Each line's left, top, width and height as the lines were last broken, by the alignment.</summary>
    public IEnumerable<(float Left, float Top, float Width, float Height)> LineBoxes(float alignment) =>
        lines.Select(line => (Indent(line, alignment), line.Top, line.Width, line.Height));

    /// <summary>The letters of each line as the lines were last broken, without the space or the ellipsis at its end.</summary>
    public IEnumerable<string> LineTexts() =>
        lines.Select(line => string.Concat(letters.Skip(line.Start).Take(line.End - line.Start).Select(l => l.Rune.ToString())));

    Line LineAt(float y) => lines[Math.Max(0, lines.FindLastIndex(line => line.Top <= y))];

    float Indent(Line line, float alignment) => alignment == 0 ? 0 : (brokenFor!.Value.Width - line.Width) * alignment;

    void AddLetters(string text, SpanStyle style)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            letters.Add(new Letter(length, rune, style, GlyphOf(rune, style)));
            length += rune.Utf16SequenceLength;
        }
    }

    /// <summary>
    /// A word that starts with a slash or holds two is a path or an address, whose hyphens belong to the names in it; one
    /// slash alone, as in «₽/м²», makes no path.
    /// </summary>
    void MarkPaths()
    {
        for (int start = 0, end; start < letters.Count; start = end + 1)
        {
            int slashes = 0;
            for (end = start; end < letters.Count && !letters[end].EndsWord; end++)
                slashes += letters[end].IsSlash ? 1 : 0;
            bool isPath = slashes >= 2 || (end > start && letters[start].IsSlash);
            for (int i = start; i < end && isPath; i++)
                letters[i] = letters[i] with { InPath = true };
        }
    }

    float Measure()
    {
        float run = 0, widest = 0;
        foreach (var letter in letters)
            widest = Math.Max(widest, run = letter.IsBreak ? 0 : run + letter.Glyph.Advance);
        return MathF.Ceiling(widest / UiRect.UnitsPerPixel) * UiRect.UnitsPerPixel;
    }

    /// <summary>Where a line ends, and where the next one starts; past the last letter when there is none.</summary>
    (int End, int Next) FindBreak(int start, float width, bool anywhere = false)
    {
        (int End, int Next)? lastChance = null;
        float x = 0;
        for (int i = start; i < letters.Count; i++)
        {
            if (letters[i].IsBreak)
                return (i, i + 1);
            if (letters[i].Rune.Value == ' ' && !anywhere)
                lastChance = (i, i + 1);
            if ((x += letters[i].Glyph.Advance) > width + 0.01f && i > start)
                return lastChance ?? (i, i);
            if (anywhere || i == start)
                continue;
            // A path breaks after a slash, and not after the one that it starts with.
            if (letters[i].InPath
                    ? letters[i].IsSlash && !letters[i - 1].EndsWord
                    : letters[i].Rune.Value == '-' && Rune.IsLetter(letters[i - 1].Rune))
                lastChance = (i + 1, i + 1);
        }
        return (letters.Count, letters.Count + 1);
    }

    Glyph GlyphOf(Rune rune, SpanStyle style) => Fonts.GlyphOf(
        Rune.IsWhiteSpace(rune) || Rune.IsControl(rune) ? new Rune(' ') : rune,
        new FontStyle(font.Size * style.Scale, style.Bold && font.Weight < FontWeight.SemiBold
            ? FontWeight.SemiBold
            : font.Weight, style.Italic));

    readonly record struct Letter(int Index, Rune Rune, SpanStyle Style, Glyph Glyph)
    {
        public bool IsBreak => Rune.Value == '\n';

        public bool EndsWord => IsBreak || Rune.Value == ' ' || Rune.IsWhiteSpace(Rune);

        public bool IsSlash => Rune.Value is '/' or '\\';

        public bool InPath { get; init; }
    }

    readonly record struct Line(int Start, int End, float Width, float Top, float FontSize, Glyph? Ellipsis)
    {
        public float Height => LineHeight(FontSize);

        public float Baseline =>
            MathF.Round((Top + Height / 2 + FontSize * HalfCapital) / UiRect.UnitsPerPixel) * UiRect.UnitsPerPixel;
    }
}
