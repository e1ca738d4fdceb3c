/*
 * Draws three animated scenes of the same room: measured, then dressed, then priced. Each frame is
 * computed afresh from the time alone, so nothing is carried over between calls. Stage first moves
 * the canvas to the 520-unit square and leaves it so; all later coordinates are in that square, or
 * in metres when they pass through the sketch's view. Phase cuts the time into overlapping spans,
 * and Arriving fades and slides in what each span governs. Draw order is depth, so a later call
 * covers an earlier one.
 */
using SkiaSharp;
using static Korvela.Content.Palette;
using static Korvela.Platform.UiGraphic;

namespace Korvela.Content;

static partial class Illustrations
{
    /// <summary>
    /// Amount is only a caption; Cost is the number that is shown and summed, so the two must be
    /// kept in step by hand. The four costs add up to 42,000.
    /// </summary>
    static readonly (string Name, string Amount, int Cost, Color Color)[] receipt =
    [
        ("Обои", "4 рулона", 7600, Lilac),
        ("Ламинат", "9 упаковок", 21400, Oak),
        ("Краска", "5 литров", 3200, Cream.Darker(0.05f)),
        ("Дверь", "1 штука", 9800, Walnut),
    ];

    /// <summary>Bare walls rise from the floor and are measured.</summary>
    public static void MeasuredRoom(SKCanvas canvas, Vector2 size, float time)
    {
        // Metres by which the two floor dimensions stand clear of the room's front edges.
        const float aside = 0.42f;
        var sketch = Stage(canvas, size);
        var (view, room) = (sketch.View, showroom);
        sketch.Shell(Phase(time, 0.1f, 0.75f));
        // Lines at whole metres, 1 to 4 in x and 1 to 3 in z for a room of 4.6 by 3.8. They must
        // follow Shell, which paints the floor over.
        view.OnLevel(0, floor =>
        {
            for (int x = 1; x < room.X; x++)
                floor.DrawLine(x, 0, x, room.Z, Stroke(Plaster, 0.02f));
            for (int z = 1; z < room.Z; z++)
                floor.DrawLine(0, z, room.X, z, Stroke(Plaster, 0.02f));
        });
        sketch.Window(Phase(time, 0.65f, 1));
        sketch.Door(Phase(time, 0.6f, 0.95f));
        Arriving(canvas, Phase(time, 0.5f, 1), new(-30, 0), () => sketch.Person(new(1.7f, 0, 2.3f)));
        Arriving(canvas, Phase(time, 0.7f, 1), new(0, 16), () =>
        {
            Measures.Line(canvas, view.At(0.2f, 0, room.Z + aside), view.At(room.X, 0, room.Z + aside), room.X, true);
            Measures.Line(canvas, view.At(room.X + aside, 0, 0.2f), view.At(room.X + aside, 0, room.Z), room.Z, true);
            Measures.Line(canvas, view.At(0, 0, 0), view.At(0, room.Y, 0), room.Y, true);
        });
    }

    /// <summary>The floor is laid, the walls are papered and painted, and the samples line up.</summary>
    public static void DressedRoom(SKCanvas canvas, Vector2 size, float time)
    {
        Dressed(Stage(canvas, size), time);
        (Color Color, VectorIcon Icon)[] samples = [(Lilac, Icons.Wallpaper), (Cream, Icons.Roller), (Oak, Icons.Floor)];
        foreach (var (i, (color, icon)) in samples.Index())
        {
            // Cards of 72 with gaps of 8 start at 144, 224 and 304 and end at 376, which centres
            // the row on 260. Another sample needs a new starting offset.
            var card = SKRect.Create(Side / 2 - 116 + i * 80, 410, 72, 72);
            // The last card's span is 0.6 to 1. A fourth would run to 1.1 and still be arriving
            // when the animation ends.
            Arriving(canvas, Phase(time, 0.4f + i * 0.1f, 0.8f + i * 0.1f), new(0, 30), () =>
            {
                Paper(canvas, card);
                canvas.DrawRoundRect(SKRect.Inflate(card, -6, -6), 11, 11, Fill(color));
                icon.Draw(canvas, SKRect.Inflate(card, -20, -20), Outline);
            });
        }
    }

    /// <summary>The finished room steps back for its estimate, whose lines add up one by one.</summary>
    public static void PricedRoom(SKCanvas canvas, Vector2 size, float time)
    {
        var sketch = Stage(canvas, size);
        // Keeps the shrinking to the room: the backdrop is already drawn by Stage, and the receipt
        // comes after the restore at full size.
        using (new SKAutoCanvasRestore(canvas))
        {
            float scale = 1 - 0.3f * Phase(time, 0.1f, 0.9f);
            // The point (0, 90) stays fixed, so at the final scale of 0.7 the room has drawn back
            // to the upper left and the receipt covers less of it.
            canvas.Scale(scale, scale, 0, 90);
            Dressed(sketch, 1);
            sketch.Furniture(canvas, 1);
        }
        Arriving(canvas, Phase(time, 0.2f, 0.7f), new(0, 40), () => Receipt(canvas, SKRect.Create(246, 176, 250, 308), time));
    }

    /// <summary>
    /// Rows arrive inside the sheet's own Arriving, so their slide and fade come on top of the
    /// sheet's.
    /// </summary>
    static void Receipt(SKCanvas canvas, SKRect sheet, float time)
    {
        var (left, right, total) = (sheet.Left + 20, sheet.Right - 20, 0f);
        Paper(canvas, sheet);
        Write("Смета", left, sheet.Top + 36, TextStyle.Heading);
        Icons.Calculator.Draw(canvas, SKRect.Create(right - 24, sheet.Top + 18, 24, 24), Theme.AccentStrong);
        foreach (var (i, (name, amount, cost, color)) in receipt.Index())
        {
            // Rows are 46 apart, and the fourth ends at 230, above the rule at 250. A fifth would
            // cross that rule and finish only at 1.08.
            var (top, done) = (sheet.Top + 58 + i * 46, Phase(time, 0.45f + i * 0.1f, 0.68f + i * 0.1f));
            // Each cost counts as far as its row has arrived: a half-arrived first row adds 3,800.
            // The sum is complete only after the loop, so the total is written below it.
            total += cost * done;
            Arriving(canvas, done, new(16, 0), () =>
            {
                canvas.DrawRoundRect(left, top, 34, 34, 9, 9, Fill(color));
                Write(name, left + 44, top + 14, TextStyle.Strong);
                Write(amount, left + 44, top + 31, TextStyle.Caption);
                Write(Numbers.Text($"{cost:N0} ₽"), right, top + 22, TextStyle.Price, SKTextAlign.Right);
            });
        }
        canvas.DrawLine(left, sheet.Bottom - 58, right, sheet.Bottom - 58, Stroke(Theme.Line, 1));
        Write("Итого", left, sheet.Bottom - 24, TextStyle.Strong);
        Write(Numbers.Text($"{total:N0} ₽"), right, sheet.Bottom - 22, TextStyle.Total with { Color = Theme.AccentStrong },
            SKTextAlign.Right);

        // The y given is the text's baseline, not its top.
        void Write(string text, float x, float y, TextStyle style, SKTextAlign align = SKTextAlign.Left) =>
            canvas.DrawText(text, x, y, align, Fonts.Get(style.Size, style.Weight), Fill(style.Color));
    }

    /// <summary>
    /// The blurred shape goes first and 4 lower, so that the card drawn over it leaves only a soft
    /// rim, heaviest at the bottom.
    /// </summary>
    static void Paper(SKCanvas canvas, SKRect sheet)
    {
        using var shadow = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
        var paint = Fill(Theme.Floating.Color);
        paint.MaskFilter = shadow;
        canvas.DrawRoundRect(sheet.Left, sheet.Top + 4, sheet.Width, sheet.Height, 16, 16, paint);
        canvas.DrawRoundRect(sheet, 16, 16, Fill(Theme.Card));
    }
}
