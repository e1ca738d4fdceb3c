/*
 * Drives the length field of the wizard by keyboard, arrows and wheel, as a user would, and checks
 * the value in the entry or in GlobalSettings. Every test starts from a new Journey with the
 * wizard open.
 */
namespace Korvela.Tests;

public sealed class SizeEntryTests : IDisposable
{
    readonly Journey app = new();
    readonly SizeEntry entry;

    public SizeEntryTests()
    {
        app.StartWizard("Зал");
        entry = ConstructorUI.I.Dlina.m_SizeLength;
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void TypedTextIsSnappedClampedOrRefused()
    {
        (string Typed, string Shown)[] cases =
            [("3,25", "3,2 м"), ("2.55", "2,6 м"), ("-4", "2,6 м"), ("NaN", "2,6 м"), ("1.2.3", "2,6 м"), ("100", "40,0 м"),
                ("0", "2,0 м")];
        // The order matters, as refused text leaves the value of the case before: "-4" still shows
        // 2,6. In contrast, 100 and 0 are clamped to 40 and 2.
        foreach (var (typed, shown) in cases)
        {
            app.Fill("Длина", typed);
            app.Press(Key.Enter);
            Assert.Equal(shown, entry.m_Field.Text.Replace('\u00A0', ' '));
        }
    }

    [Fact]
    public void AHeldArrowRepeatsUntilItIsLetGoOrLeft()
    {
        var arrow = Centre("Больше");
        app.Hold(arrow, 0.95f);
        app.Pause(1);
        Assert.Equal(6.5f, entry.Value);

        // The press itself takes one step, 6.5 to 6.4. The finger then leaves the arrow while
        // still down, which must end the repeating.
        app.Drag(Centre("Меньше"), Vector2.Zero, release: false);
        app.Pause(1);
        Assert.Equal(6.4f, GlobalSettings.Data.Length);
    }

    [Fact]
    public void TheWheelHearsADragAfterAMereTapAndCoastsOnlyWhileItsPageIsShown()
    {
        var wheel = Centre("Колесо");
        app.Wheel(wheel, -2);
        Assert.Equal(5.8f, entry.Value);

        app.TapAt(wheel);
        app.Drag(wheel, wheel + new Vector2(70, 0));
        app.Pause(1);
        Assert.Equal(6.3f, entry.Value);

        // The moves are sent without a pause before the release, so the wheel still has speed and
        // coasts on.
        app.Send(new InputEvent.Down(wheel));
        for (int i = 1; i <= 4; i++)
            app.Send(new InputEvent.Move(wheel + new Vector2(30 * i, 0)));
        app.Send(new InputEvent.Up(wheel + new Vector2(120, 0)));
        float released = entry.Value;
        app.Step(3);
        Assert.True(entry.Value > released);
        app.Tap("Далее");
        float confirmed = entry.Value;
        app.Pause(1);
        Assert.Equal(confirmed, GlobalSettings.Data.Length);
    }

    Vector2 Centre(string name) => app.Find(name).Rect!.ScreenRect.Center;
}
