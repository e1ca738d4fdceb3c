namespace Korvela.Tests;

public sealed class DoubleClickJourney
{
    /// <param name="Prepare">Brings the control under the pointer.</param>
    /// <param name="Click">Double-clicks it.</param>
    /// <param name="DidOnce">Whether the double click did what one click does, and nothing more.</param>
    sealed record Road(Action<Journey> Prepare, Action<Journey> Click, Func<Journey, bool> DidOnce);

    // The rows of the estimate and of the saved rooms, which close up under the pointer, have journeys of their own.
    static readonly Dictionary<string, Road> roads = new()
    {
        // The next page's button stands where the first page's was.
        ["the wizard's «Далее»"] = new(app => app.StartWizard("Кухня"), app => app.DoubleTap("Далее"),
            _ => ConstructorUI.I.PageIndex == 1),
        ["the slides' «Далее»"] = new(app => app.WaitForScene(SceneKind.Walkthrough), app => app.DoubleTap("Далее"),
            _ => WalkthroughUI.I.m_HorizontalScroll.Page == 1),
        // A tap beside a dialog closes it.
        ["the start menu's «Новая комната»"] = new(app => app.OpenStartMenu(), app => app.DoubleTap("Новая комната"),
            _ => OptionPickerController.I.IsActive),
        // The room lies behind a panel.
        ["the estimate's «Назад»"] = new(app =>
            {
                app.OpenEditor(app.SampleRoom(0));
                app.Tap("Смета");
            }, app => app.DoubleTap("Назад"), _ => !CalculatorUI.I.IsActive && SelectionManager.I.Selected is null),
        ["the catalogue's «Назад»"] = new(app =>
            {
                app.OpenEditor();
                app.TapSurface(wall: 1);
                app.Tap("Материал");
            }, app => app.DoubleTap("Назад"), app => !MaterialsUIController.I.IsActive &&
                SelectionManager.I.Selected?.Get<RoomSurfaceObject>() == app.Room.surfaces.walls[1]),
        // A dialog's right end covers the start menu's cards.
        ["the name prompt's «Отмена»"] = new(app =>
            {
                app.OpenStartMenu();
                app.Tap("Новая комната");
            }, app => app.DoubleTapAt(EndOf(app, "Отмена")),
            _ => !OptionPickerController.I.IsActive && Journey.IsIn(SceneKind.StartMenu)),
        ["the city chooser's city"] = new(app =>
            {
                app.OpenStartMenu();
                CityChooseScreenUIController.I.Show("");
            }, app => app.DoubleTapAt(EndOf(app, "Москва")),
            _ => !OptionPickerController.I.IsActive && CityChooseScreenUIController.CurrCity == "Москва"),
    };

    public static TheoryData<string> Roads => [.. roads.Keys];

    [Theory]
    [MemberData(nameof(Roads))]
    public void ADoubleClickDoesWhatOneClickDoes(string road)
    {
        var (prepare, click, didOnce) = roads[road];
        using var app = new Journey();
        prepare(app);
        app.Settle();
        click(app);
        app.Pause(1);
        Assert.True(didOnce(app), string.Join(" | ", app.Texts.Take(30)));
    }

    static Vector2 EndOf(Journey app, string text)
    {
        var control = app.Find(text).FindAbove<UiControl>()!.Object.Rect!.ScreenRect;
        return new(control.Max.X - Sizes.Control / 4, control.Center.Y);
    }

    [Fact]
    public void ADoubleClickOnAnArrowStepsTwiceAndASlowOneOnTheNextPageTurnsItToo()
    {
        using var app = new Journey();
        app.StartWizard("Кухня");
        app.Settle();
        var entry = ConstructorUI.I.Dlina.m_SizeLength;
        float before = entry.Value;
        app.DoubleTap("Больше");
        Assert.Equal(before + 2 * entry.m_ButtonStep, entry.Value, 3);

        app.Tap("Далее");
        app.Tap("Далее");
        app.Settle();
        Assert.Equal(2, ConstructorUI.I.PageIndex);
    }
}
