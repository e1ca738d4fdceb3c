/*
 * Exercises the UI widgets end to end without a real window: layout, markup, scrolling, tapping,
 * text editing, paging and partial redrawing. A test builds a widget tree, captures the parts it
 * needs through Bind, and hands the tree to Show, which spawns it as a page and steps the engine
 * once so that sizes can be read. Input goes through Send, which gives each event a step of its
 * own, and Tap adds a pause in front. Drawing tests render into bitmaps and compare pixels.
 */
using SkiaSharp;
using static Korvela.Content.Widgets;

namespace Korvela.Tests;

public class WidgetTests : EngineTest
{
    /// <summary>
    /// Button and scrim callbacks append here, so a test sees which widgets were tapped and in what
    /// order. xUnit creates a new instance for each test case, so the list starts empty.
    /// </summary>
    readonly List<string> taps = [];

    [Fact]
    public void ARowGivesItsSpareWidthToWhatGrowsAndWrapsOrCutsLongText()
    {
        const string text = "Обои флизелиновые с растительным рисунком";
        Show(Column(Spacing.None,
            Row(10, Area().Size(40, 10), Label(text).Grow().Bind(out UiLabel wrapped), Label("₽").Bind(out UiRect price)),
            Label(text).Lines(1).Bind(out UiLabel cut)).Width(220).Pin(Pins.TopLeft));
        // The fixed area takes 40 and the spacing 10, so the growing label starts at 50; it takes
        // the spare width, which pushes the price against the right edge at 220.
        Assert.Equal((50, 220), (wrapped.Rect.ScreenRect.X, price.ScreenRect.Max.X));
        Assert.True(wrapped.Rect.Size.Y >= 2 * cut.Rect.Size.Y);
        Assert.Equal((false, true), (wrapped.IsCut, cut.IsCut));
    }

    /// <summary>A folder's name stays whole on its line, with the slash that ends it; a price per unit is no path.</summary>
    [Theory]
    [InlineData(160)]
    [InlineData(200)]
    [InlineData(240)]
    [InlineData(290)]
    public void APathBreaksOnlyAfterASlash(float width)
    {
        // The text holds two kinds of slash: those of the path, where a line may break, and the
        // one in the price, where it may not.
        const string text = "Копия лежит в папке /tmp/korvela-data/tmp-4f3e-9a1c/saved-rooms/kitchen-old, от 1 234,50 ₽/м-кв";
        Show(Column(Spacing.None, Label(text).Bind(out UiLabel label)).Width(width).Pin(Pins.TopLeft));
        var lines = label.ShownLines().ToList();
        int at = 0;
        foreach (string line in lines[..^1])
        {
            // Searching on from the end of the previous line keeps repeated words apart. The last
            // line is left out of the loop, so there is always a character at this index: a space
            // means an ordinary break between words, anything else means a word was split, which
            // only a slash just before it allows.
            at = text.IndexOf(line, at, StringComparison.Ordinal) + line.Length;
            if (text[at] != ' ')
                Assert.True(text[at - 1] == '/', $"«{line}» ends inside a name, at {width}: {string.Join(" | ", lines)}");
        }
        // Without a break inside the path the loop above would prove nothing, so each width has to
        // produce one.
        Assert.Contains(lines, line => line.EndsWith('/'));
        // Neither the price may be split after its slash, nor may the slash that opens the path be
        // left behind on the line before.
        Assert.DoesNotContain(lines, line => line.EndsWith("₽/") || line.EndsWith(" /"));
    }

    [Fact]
    public void TextFromOutsideIsNeverReadAsMarkup()
    {
        const string hostile = "<b>ООО \"А&B\"</b> &lt;";
        Show(Label(hostile).Bind(out UiLabel label));
        Assert.Equal(hostile, label.Text);
        // The same string is escaped once as an attribute value and once as content. Both must
        // come back exact: the shown text and the link's target, with quotes, ampersand and the
        // ready-made entity intact.
        label.RichText = $"м<sup>2</sup> <link=\"{Markup.Escape(hostile)}\">{Markup.Escape(hostile)}</link>";
        Assert.Equal(("м2 " + hostile, hostile), (label.Text, label.LinkNear(Vector2.Zero)));
    }

    /// <summary>
    /// Unknown names, a known name with more letters and a tag left open at the end stay as text.
    /// An unclosed colour tag stays too, while the bold tag inside it is still read. A stray
    /// closing tag or a needless value vanishes from the text.
    /// </summary>
    [Theory]
    [InlineData("<b>530,00</b>\u00A0₽/м<sup>2</sup>", "530,00\u00A0₽/м2")]
    [InlineData("<size=80%>a</size><color=#FF0000>b</color><i>c</i><u>d</u><sub>e</sub>", "abcde")]
    [InlineData("a<br>b <subx> <b", "a<br>b <subx> <b")]
    [InlineData("<color=#ff0000<b>x</b>", "<color=#ff0000x")]
    [InlineData("</i>x<b=1>y</b>", "xy")]
    [InlineData("1 < 2 > 0 <", "1 < 2 > 0 <")]
    public void OnlyKnownTagsAreReadAsMarkup(string markup, string shown)
    {
        Show(Label("").Bind(out UiLabel label));
        label.RichText = markup;
        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void AListScrollsByWheelAndDragAndADragIsNoTap()
    {
        Show(Scroll(
            Column(Spacing.None, Enumerable.Range(0, 100).Select(i => Button($"{i}", ButtonStyle.Quiet, () => taps.Add($"{i}")))))
            .Bind(out ScrollView list));
        Vector2 top = new(100, 780);
        // The press starts at y = 340 and is dragged up by 440, which brings row 10 under the
        // pointer. Had the release counted as a tap, the list would hold a second entry beside the
        // one from the press that follows.
        Send(new InputEvent.Down(top - new Vector2(0, 440)), new InputEvent.Move(top));
        Step(60);
        Send(new InputEvent.Up(top), new InputEvent.Down(top), new InputEvent.Up(top));
        Assert.Equal(["10"], taps);

        // A thousand notches ask for far more than the hundred rows can give, so the position must
        // stop at exactly 0, and no notches may be left over in the input.
        Send(new InputEvent.Wheel(top, new(0, -1000)));
        Step(60);
        Assert.Equal((0, 0), (list.NormalizedPosition.Y, Input.WheelNotches));
    }

    /// <summary>
    /// Three fields fit into the height of 400 and keep the full width of 300; thirty overflow, the
    /// bar appears, and its lane takes 8.
    /// </summary>
    [Theory]
    [InlineData(3, 300)]
    [InlineData(30, 292)]
    public void AViewThatKeepsALaneForItsBarNarrowsItsContentOnlyWhileTheBarShows(int rows, float width)
    {
        Show(Scroll(Column(Spacing.None, Enumerable.Range(0, rows).Select(_ => Field(""))), barLane: true)
            .Size(300, 400).Pin(Pins.TopLeft).Bind(out ScrollView view));
        Assert.Equal(width, view.Content.ScreenRect.Width);
        Assert.Equal(rows > 10, view.MaxOffset > 0);
    }

    [Fact]
    public void AWidgetMovedToAnotherScreenKeepsItsPlaceAndTakesTaps()
    {
        var button = Button("Дверь", ButtonStyle.Primary, () => taps.Add("door"));
        Show(Row(Spacing.Normal, Spacer(), button).Pad(Spacing.Wide));
        // The rectangle is read only after Show, since the layout gives the button its place
        // there, and before the move, so that it can be compared afterwards.
        var (place, overlay) = (button.Rect!.ScreenRect, Area());
        Screen(Depth.Tutorial, Scrim(() => taps.Add("scrim")), overlay).Spawn();
        Tap(place.Center);
        // The overlay was added after the scrim and lies above it. At the same point the first tap
        // therefore reaches the scrim, and the second the button.
        button.SetParent(overlay, keepWorldPose: true);
        Tap(place.Center);
        Assert.Equal(place, button.Rect.ScreenRect);
        Assert.Equal(["scrim", "door"], taps);
    }

    [Fact]
    public void AFieldEditsWholeLettersWithTheClipboardAndPassesTheKeyboardOn()
    {
        Show(Column(Spacing.Small, Field("").Bind(out TextField name), Field("", lines: 3).Bind(out TextField note)));
        name.Focus();
        // Backspace must remove the emoji whole, though it is two UTF-16 units. The selection to
        // the left then takes in "кухня", which is cut, carried over by Tab and pasted; Enter
        // breaks the line because the second field has three.
        Send(new InputEvent.Text("Моя кухня🙂"), Press(Key.Backspace), Press(Key.Left, KeyModifiers.Shift | KeyModifiers.Control));
        Send(Press(Key.X, KeyModifiers.Control), Press(Key.Tab), Press(Key.V, KeyModifiers.Control),
            Press(Key.Enter), new InputEvent.Text("2"));
        Assert.Equal(("Моя ", "кухня\n2", false), (name.Text, note.Text, name.IsFocused));

        static InputEvent Press(Key key, KeyModifiers modifiers = 0) => new InputEvent.KeyPress(key, modifiers);
    }

    [Fact]
    public void AFocusedFieldsCaretBlinksOnTimeWhileTheWindowRests()
    {
        const double Blink = 0.53;
        Show(Field("").Bind(out TextField name));
        name.Focus();
        double focusedAt = Clock.RealTime;
        List<double> changes = [];
        // The window rests as long as the engine lets it.
        for (long seen = Redraw.UiVersion; Clock.RealTime < focusedAt + 6 * Blink - 0.05;)
        {
            // A rest of zero means the engine wants the next frame at once, so the clock moves by
            // one frame; otherwise it jumps over the whole rest, and a rest that is too long shows
            // up as a late blink.
            Step(elapsed: Engine.Rest > TimeSpan.Zero ? (float)Engine.Rest.TotalSeconds : HeadlessHost.FrameTime);
            if (Redraw.UiVersion != seen)
                (changes, seen) = ([.. changes, Clock.RealTime - focusedAt], Redraw.UiVersion);
        }
        // The distance to the nearest multiple of the period: a change at 1.065 s rounds to 2
        // periods, 1.06 s, and is 0.005 s late. The first change is left out.
        var late = changes.Skip(1).Select(at => at - Math.Round(at / Blink) * Blink);
        Assert.Equal(5, changes.Count(at => at > Blink / 2));
        Assert.All(late, by => Assert.InRange(by, -0.005, HeadlessHost.FrameTime + 0.005));
    }

    [Fact]
    public void APagerRestsOnAPageAlsoAfterTheWindowTurns()
    {
        Show(Pages(Area(), Area().Bind(out UiRect second), Area()).Bind(out Pager pager));
        // A drag of 300 to the left turns to page 1, counted from 0. After the resize that page
        // has to fill the new window exactly, with no remainder of the old width in its offset.
        Send(new InputEvent.Down(new(900, 400)), new InputEvent.Move(new(600, 400)), new InputEvent.Up(new(600, 400)));
        Step(60);
        Host.ScreenSize = new(450, 800);
        Step(2);
        Assert.Equal((1, new Rect(0, 0, 450, 800)), (pager.Page, second.ScreenRect));
    }

    [Fact]
    public void AStillDrawingIsDrawnOnceForEachSizeOfItsPixels()
    {
        int drawn = 0;
        Show(Still((canvas, size) =>
        {
            drawn++;
            canvas.DrawRect(0, 0, size.X / 2, size.Y, UiGraphic.Fill(Color.Hex(0xFF0000)));
        }).Size(40, 20).Pin(Pins.TopLeft));

        using var screen = new SKBitmap(80, 40);
        using var canvas = new SKCanvas(screen);
        for (int i = 0; i < 2; i++)
        {
            // Clearing before each pass makes the second one show its own pixels instead of those
            // left by the first.
            canvas.Clear(SKColors.White);
            Ui.Draw(canvas, 1);
        }
        Assert.Equal(1, drawn);
        Assert.Equal((SKColors.Red, SKColors.White), (screen.GetPixel(10, 10), screen.GetPixel(30, 10)));

        // At scale 2 the drawing covers 80 by 40 pixels and its red half ends at 40 instead of 20,
        // so the pixel at 30 turns from white to red.
        Ui.Draw(canvas, 2);
        Assert.Equal(2, drawn);
        Assert.Equal((SKColors.Red, SKColors.White), (screen.GetPixel(30, 20), screen.GetPixel(50, 20)));
    }

    [Theory]
    [InlineData("shift")]
    [InlineData("turn")]
    [InlineData("scale")]
    [InlineData("fade")]
    [InlineData("colour")]
    [InlineData("scroll")]
    public void WhatAWidgetChangesIsAllThatIsDrawnAgainAndThePictureIsAsIfDrawnWhole(string change)
    {
        SceneObject spinner = Spinner(), card = Stack(Label("Обои применены")).Pad(Spacing.Large).Floating().Fading(out _);
        // Far enough apart that no edge of a part drawn again runs through a smoothed edge of another widget, which a
        // drawing on the processor smooths a little otherwise there.
        Show(Column(Spacing.None, spinner, Gap(), card, Gap(),
                Scroll(Column(Spacing.None, Enumerable.Range(0, 30).Select(i => Button($"{i}", ButtonStyle.Quiet, null))))
                    .Size(300, 200).Bind(out ScrollView list))
            .Pad(Spacing.Wide).Background(Theme.Page, 0));
        // Full opacity and a stopped spinner leave the change under test as the only thing that
        // can alter the picture.
        card.Get<UiGroup>()!.Alpha = 1;
        spinner.Get<UiAnimation>()!.Speed = 0;
        Step();
        var (width, height) = ((int)Host.ScreenSize.X, (int)Host.ScreenSize.Y);
        using var kept = Drawn();

        Action act = change switch
        {
            "shift" => () => card.Rect!.Shift = new Vector2(24, -10),
            "turn" => () => spinner.Transform.LocalRotation = Rotations.Euler(0, 0, 33),
            "scale" => () => card.Transform.LocalScale = new Vector3(1.3f),
            "fade" => () => card.Get<UiGroup>()!.Alpha = 0.4f,
            "colour" => () => card.Get<UiImage>()!.Color = Theme.Accent,
            _ => () => list.Offset = 130,
        };
        act();
        Step();
        var (from, to, changed) = Redraw.UiChanges;
        Assert.True(from < to && to == Redraw.UiVersion);
        // The changed rectangle is widened to pixels and cut to the window. It must be neither
        // empty nor more than half the window, or redrawing everything would pass as well.
        var area = Korvela.Desktop.PixelArea.Around(changed!.Value.Min, changed.Value.Max)
            .Intersect(Korvela.Desktop.PixelArea.Whole((width, height)));
        Assert.InRange(area.Width * area.Height, 1, width * height / 2);
        using (var canvas = new SKCanvas(kept))
        {
            // Skia counts y downwards while the area counts it upwards, hence height minus top.
            // Clearing inside the clip keeps old pixels from showing through translucent ones.
            canvas.ClipRect(SKRect.Create(area.X, height - area.Top, area.Width, area.Height));
            canvas.Clear(SKColors.Transparent);
            Ui.Draw(canvas, 1);
        }
        using var whole = Drawn();
        Assert.True(whole.Bytes.AsSpan().SequenceEqual(kept.Bytes), $"The picture differs after the {change}.");

        // The caller owns the bitmap and disposes it. Both pictures share one size and pixel
        // format, which the comparison by bytes depends on.
        SKBitmap Drawn()
        {
            var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var canvas = new SKCanvas(bitmap);
            Ui.Draw(canvas, 1);
            return bitmap;
        }

        static SceneObject Gap() => Area().Size(10, 160);
    }

    void Show(SceneObject widget)
    {
        Screen(Depth.Page, widget).Spawn();
        Step();
    }

    /// <summary>A click of its own, not the second of a double click.</summary>
    void Tap(Vector2 point)
    {
        // Rounding up and adding one frame gets past the double-click time even when it is a whole
        // number of frames.
        Step((int)Math.Ceiling(Input.DoubleClickSeconds / HeadlessHost.FrameTime) + 1);
        Send(new InputEvent.Down(point), new InputEvent.Up(point));
    }

    void Send(params InputEvent[] inputs)
    {
        foreach (var input in inputs)
        {
            Input.Post(input);
            Step();
        }
    }
}
