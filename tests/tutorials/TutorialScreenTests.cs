/*
 * Drives the tutorial overlay over a real page and checks that widgets it lifts, hides or points
 * at return to their former state. Portrait positions are recorded first and serve as the
 * reference after the overlay changes and again after it closes. Button taps are collected by
 * name, which shows what the darkening lets through.
 */
using static Korvela.Content.Widgets;

namespace Korvela.Tests;

public sealed class TutorialScreenTests
{
    [Fact]
    public void ALiftedWidgetKeepsItsPlaceThroughAReshapeAndATemporaryHideAndGoesBack()
    {
        using var app = new Journey();
        var (overlay, taps) = (TutorialScreen.I, new List<string>());
        var (first, lifted, last, hidden) =
            (Key("Первая"), Key("Поднятая").Grow(), Key("Последняя"), Key("Скрытая").Pin(Pins.Top));
        var row = Row(Spacing.Small, first, lifted, last);
        Page(Depth.Sheet, Spacer(), row, hidden).Spawn();
        app.Reshape(Journey.Portrait);
        var places = Places();
        app.Reshape(Journey.Landscape);

        overlay.SetDarkenScreen(true);
        overlay.HideObject(hidden);
        // Lifting happens in landscape, so matching the portrait places later proves the widget
        // follows its slot. The repeated call must not add a second dud.
        overlay.ShowRTThroughDarkening(lifted.Rect);
        overlay.ShowRTThroughDarkening(lifted.Rect);
        app.Reshape(Journey.Portrait);
        Assert.Equal(["Первая", "dud", "Последняя"], row.Children.Select(child => child.Name));
        Assert.Equal(places, Places());
        // Every recorded centre is tapped, but only the lifted button may receive its tap.
        places.ForEach(place => app.TapAt(place.Center));
        Assert.Equal(["Поднятая"], taps);

        // Temporary hiding reverses both effects: the lifted widget disappears and the hidden one
        // returns, until TempUnhide swaps them back.
        overlay.TempHide();
        Assert.Equal((false, true), (lifted.IsActive, hidden.IsActive));
        overlay.TempUnhide();
        Assert.Equal((true, false), (lifted.IsActive, hidden.IsActive));

        overlay.ShowTutorialMessage(new() { hole = last.Rect, messageText = "Сюда" });
        app.Tap(last);
        Assert.False(app.CanTap("Первая"));

        overlay.HideTutorial();
        app.Step();
        Assert.Equal([first, lifted, last], row.Children);
        Assert.Equal(places, Places());
        Assert.True(app.CanTap("Скрытая") && !app.Shows("Сюда"));

        SceneObject Key(string name) => Button(name, ButtonStyle.Primary, () => taps.Add(name));

        List<Rect> Places() => [first.Rect!.ScreenRect, lifted.Rect!.ScreenRect, last.Rect!.ScreenRect];
    }
}
