/*
 * Checks that the second click of a quick pair is dropped when the first has uncovered another
 * button in the same place, and that it counts once enough time or distance lies between them.
 * Show puts up buttons made by Tapping, which log their names in taps; Click and Wait then drive
 * the input frame by frame. Positions are read with Centre before the first click, since that
 * click hides the button.
 */
using static Korvela.Content.Widgets;

namespace Korvela.Tests;

public class DoubleClickTests : EngineTest
{
    readonly List<string> taps = [];

    /// <summary>
    /// «Закрыть» hides itself and uncovers «Под ним» in its place, as a dialog uncovers the screen under it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { "Закрыть" })]
    [InlineData(0, 12, new[] { "Закрыть" })]
    [InlineData(Input.DoubleClickSeconds, 0, new[] { "Закрыть", "Под ним" })]
    [InlineData(0, 40, new[] { "Закрыть", "Под ним" })]
    public void TheSecondClickReachesOnlyWhatTheFirstDid(double afterSeconds, float aside, string[] expected)
    {
        // The later child of the Stack lies on top, so «Закрыть» gets the first click.
        Show(Stack(Tapping("Под ним"), Tapping("Закрыть", button => button.SetActive(false))));
        var spot = Centre("Закрыть");
        Click(spot);
        Wait(afterSeconds);
        Click(spot + new Vector2(aside, 0));
        Assert.Equal(expected, taps);
    }

    [Fact]
    public void QuickClicksOnOneButtonAllCountAndAStraySeriesStaysDropped()
    {
        Show(Row(Spacing.Wide, Tapping("+"), Stack(Tapping("Под ним"), Tapping("Закрыть", button => button.SetActive(false)))));
        var (plus, close) = (Centre("+"), Centre("Закрыть"));
        Click(plus);
        Click(plus);
        Click(plus);
        Assert.Equal(["+", "+", "+"], taps);

        Wait(Input.DoubleClickSeconds);
        Click(close);
        Click(close);
        Click(close);
        // The second and third clicks were both dropped; only after this pause does a click in the
        // same place reach «Под ним».
        Wait(Input.DoubleClickSeconds);
        Click(close);
        Assert.Equal(["+", "+", "+", "Закрыть", "Под ним"], taps);
    }

    [Fact]
    public void TheIntervalCountsFromWhenTheFirstClickHadDoneItsWork()
    {
        Show(Stack(Tapping("Под ним"), Tapping("Закрыть", button => button.SetActive(false))));
        var spot = Centre("Закрыть");
        Click(spot);
        // The frame after the tap comes late, as if the tap had kept it busy, and brings the click made meanwhile.
        Input.Post(new InputEvent.Down(spot));
        // This frame lasts a full second, yet the press that it brings must still count as quick,
        // so its length may not be added to the interval.
        Step(elapsed: 1);
        Send(new InputEvent.Up(spot));
        Assert.Equal(["Закрыть"], taps);
    }

    [Fact]
    public void AStrayPressIsDroppedWhole()
    {
        Show(Stack(Tapping("Под ним").Bind(out UiButton under), Tapping("Закрыть", button => button.SetActive(false))));
        var spot = Centre("Закрыть");
        Click(spot);
        Send(new InputEvent.Down(spot));
        // The press leaves no pointer behind and the button is merely hovered, so the release has
        // nothing to complete.
        Assert.Equal((0, ControlState.Hovered), (Input.Pointers.Count, under.State));
        Send(new InputEvent.Up(spot));
        Assert.Equal(["Закрыть"], taps);
    }

    SceneObject Tapping(string name, Action<SceneObject>? then = null)
    {
        var button = Button(name, ButtonStyle.Primary, null).Named(name).Size(200, 80);
        button.Get<UiButton>()!.Clicked += () =>
        {
            taps.Add(name);
            then?.Invoke(button);
        };
        return button;
    }

    static Vector2 Centre(string name) =>
        Ui.Roots.SelectMany(root => root.Object.SelfAndDescendants()).First(widget => widget.Name == name).Rect!.ScreenRect.Center;

    void Show(SceneObject widget)
    {
        Screen(Depth.Page, Stack(widget).Pin(Pins.Center)).Spawn();
        Step();
    }

    void Click(Vector2 point) => Send(new InputEvent.Down(point), new InputEvent.Up(point));

    /// <summary>
    /// Rounded up with one frame to spare, so the wait outlasts the time asked for; zero seconds
    /// still take one frame.
    /// </summary>
    void Wait(double seconds) => Step((int)Math.Ceiling(seconds / HeadlessHost.FrameTime) + 1);

    /// <summary>
    /// Each event gets its own frame, so a press and its release are not handled together.
    /// </summary>
    void Send(params InputEvent[] inputs)
    {
        foreach (var input in inputs)
        {
            Input.Post(input);
            Step();
        }
    }
}
