/*
 * Checks, in a window and without one, that the option dialog limits the text typed into it,
 * passes markup on as plain characters and closes at Back without running an option, and then
 * shows the wait screen.
 */
namespace Korvela.Tests;

public class ShellJourney
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOptionDialogTakesACyrillicNameAndClosesWithTheBackKey(bool inWindow)
    {
        using var app = new Journey(inWindow);
        app.OpenStartMenu();
        string? chosen = null;
        void Ask() =>
            OptionPickerController.I.ShowInput("Введи название:", [new("Создать", name => chosen = name), new("Отмена")]);

        Ask();
        OptionPickerController.I.SetInputLimit(12);
        app.Type("Кухня <b>ёж</b>");
        MessageBoxUIController.I.ShowMessage(3, "Недостаточно места для размещения объекта");
        app.Tour("option-dialog");
        app.Tap("Создать");
        // The limit of 12 cuts the text inside the closing tag: "Кухня " is 6 characters, "<b>"
        // makes 9, "ёж" 11 and "<" 12.
        Assert.Equal("Кухня <b>ёж<", chosen);

        Ask();
        app.Type("Спальня");
        app.Back();
        Assert.False(app.Shows("Введи название:"));
        Assert.Equal("Кухня <b>ёж<", chosen);

        // The three-second routine keeps the loading unfinished while the wait screen is looked
        // at.
        var load = SceneLoadingManager.I.LoadStartMenu(() => new[] { Wait.Seconds(3) }.GetEnumerator());
        app.Tour("wait-screen");
        app.WaitUntil("the switch", () => load.IsDone);
    }
}
