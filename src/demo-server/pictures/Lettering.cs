/*
 * Measures, draws and wraps text whose glyphs may come from several fonts. Runs splits a text into
 * stretches that share a typeface, and both Measure and Draw walk those stretches and add up their
 * widths, so they agree on where a text ends. Wrap relies on Measure alone and gives lines that
 * the caller can draw one at a time.
 */
using System.Text;

namespace Korvela.DemoServer.Pictures;

/// <summary>
/// Text in one size, weight and colour: Inter, or the system's sans-serif, and any font for a glyph that they lack.
/// </summary>
sealed class Lettering(float size, SKColor colour, bool bold = false)
{
    static readonly SKTypeface Regular = Face(SKFontStyleWeight.Normal), Bold = Face(SKFontStyleWeight.SemiBold);

    public float LineHeight => size * 1.35f;

    public float Measure(string text) => Runs(text).Sum(run =>
    {
        using var font = Font(run.Face);
        return font.MeasureText(run.Text);
    });

    public void Draw(SKCanvas canvas, string text, float x, float baseline, bool alignRight = false)
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        // Aligned right, x is the end of the text, so its full width is taken off before the first
        // run.
        x -= alignRight ? Measure(text) : 0;
        foreach (var (face, run) in Runs(text))
        {
            using var font = Font(face);
            canvas.DrawText(run, x, baseline, SKTextAlign.Left, font, paint);
            x += font.MeasureText(run);
        }
    }

    /// <summary>Breaks between words, and inside a word only when it is wider than a whole line.</summary>
    public IEnumerable<string> Wrap(string text, float width)
    {
        var line = "";
        foreach (var word in text.Split([' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && Measure($"{line} {word}") <= width)
            {
                line += " " + word;
                continue;
            }
            if (line.Length > 0)
                yield return line;
            line = "";
            // A word that fits a line is added whole. Otherwise it breaks before the letter that
            // would overflow, but only once the line holds something, so a width narrower than one
            // letter still gives a letter per line. The rest of a broken word stays in line, and
            // the next word may follow it.
            var fits = Measure(word) <= width;
            foreach (var letter in word.EnumerateRunes())
            {
                if (!fits && line.Length > 0 && Measure(line + letter) > width)
                {
                    yield return line;
                    line = "";
                }
                line += letter;
            }
        }
        if (line.Length > 0)
            yield return line;
    }

    /// <summary>
    /// Without hinting and with linear metrics, widths are not rounded to whole pixels. Each caller
    /// disposes the font, while the typeface lives on.
    /// </summary>
    SKFont Font(SKTypeface face) => new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    IEnumerable<(SKTypeface Face, string Text)> Runs(string text)
    {
        var main = bold ? Bold : Regular;
        using var font = Font(main);
        var (current, run) = (main, new StringBuilder());
        foreach (var letter in text.EnumerateRunes())
        {
            // Each glyph is looked for in the main face first, so the text returns to it right
            // after a foreign letter. If no font has the glyph, the main face is used all the
            // same.
            var face = font.ContainsGlyph(letter.Value) ? main : SKFontManager.Default.MatchCharacter(letter.Value) ?? main;
            // A run ends where the face changes. Empty text gives no runs, and so a width of 0.
            if (face != current && run.Length > 0)
            {
                yield return (current, run.ToString());
                run.Clear();
            }
            current = face;
            run.Append(letter.ToString());
        }
        if (run.Length > 0)
            yield return (current, run.ToString());
    }

    static SKTypeface Face(SKFontStyleWeight weight)
    {
        using var style = new SKFontStyle(weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        return SKFontManager.Default.MatchFamily("Inter", style) ?? SKTypeface.FromFamilyName("sans-serif", style);
    }
}
