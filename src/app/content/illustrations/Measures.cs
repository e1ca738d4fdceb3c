/*
 * Draws dimension lines and the pill-shaped tags that carry their figures. Line places its tag at
 * the midpoint and writes the length it is given, not one measured from its end points, which are
 * in canvas units. While a list is set in Tags, which is shared by all callers, every tag drawn
 * also records its bounds there.
 */
using SkiaSharp;
using static Korvela.Platform.UiGraphic;

namespace Korvela.Content;

/// <summary>The lettering of the illustrations.</summary>
static class Measures
{
    /// <summary>While set, takes where each tag is drawn, in the canvas's own pixels.</summary>
    public static List<SKRect>? Tags { get; set; }

    /// <summary>A dimension line with its length in the middle.</summary>
    public static void Line(SKCanvas canvas, SKPoint from, SKPoint to, float metres, bool isStressed)
    {
        var color = isStressed ? Theme.AccentStrong : Theme.TextFaint;
        canvas.DrawLine(from, to, Stroke(color, isStressed ? 2 : 1.25f));
        canvas.DrawCircle(from, isStressed ? 4 : 3, Fill(color));
        canvas.DrawCircle(to, isStressed ? 4 : 3, Fill(color));
        Tag(canvas, new((from.X + to.X) / 2, (from.Y + to.Y) / 2), Length(metres), isStressed);
    }

    /// <summary>
    /// Shows one decimal at least and two at most: 3 becomes 3.0, while 4.25 keeps both digits.
    /// </summary>
    public static string Length(float metres) => Numbers.Text($"{metres:0.0#} м");

    public static void Tag(SKCanvas canvas, SKPoint centre, string text, bool isStressed)
    {
        var font = Fonts.Get(TextStyle.Small.Size, FontWeight.SemiBold);
        // Grows an empty rectangle about the centre: a text 40 wide gets a pill of 58 by 24. The
        // corner radius of 12 is half that height, which makes the ends round.
        var pill = SKRect.Inflate(SKRect.Create(centre, SKSize.Empty), font.MeasureText(text) / 2 + 9, 12);
        // Maps through the current matrix, so a tag recorded while it slides in gives its place at
        // that moment.
        Tags?.Add(canvas.TotalMatrix.MapRect(pill));
        canvas.DrawRoundRect(pill, 12, 12, Fill(isStressed ? Theme.AccentStrong : Theme.Card));
        canvas.DrawRoundRect(pill, 12, 12, Stroke(isStressed ? Theme.AccentStrong : Theme.Line, 1));
        // The baseline sits 4.5 below the centre so that the letters look centred in height.
        canvas.DrawText(text, centre.X, centre.Y + 4.5f, SKTextAlign.Center, font,
            Fill(isStressed ? Theme.TextOnAccent : Theme.TextMuted));
    }
}
