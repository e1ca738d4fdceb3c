using System.Security.Cryptography;
using Korvela.DemoServer;

namespace Korvela.Tests;

public sealed class RoomListsJourney
{
    [Fact]
    public void EverySampleCardTotalsItsListedPriceAndClosesAtTheBackKey()
    {
        using var app = new Journey(inWindow: true);
        app.OpenSampleList();
        app.WaitUntil("the pictures", () => SampleRoomUI.I.m_Cells.TrueForAll(cell => cell.m_Preview.Texture is not null));
        app.Tour("rooms-samples");
        Assert.Equal(8, SampleRoomUI.I.m_Cells.Count);
        foreach (var (i, sample) in app.Samples().Index())
        {
            app.Tap(sample.OtherData.name);
            if (i == 0)
                app.Tour("rooms-sample-card");
            Assert.Equal(Numbers.Roubles(Money.Of(sample.OtherData.estimate)), DetailUI.I.DetailSampleRoom.m_Cost.Text);
            app.Back();
            Assert.False(DetailUI.I.IsActive);
        }
        app.Back();
        app.WaitForScene(SceneKind.StartMenu);
    }

    [Fact]
    public void RoomsKeepTheirOwnPicturesThroughClashesDeletionsAndARestart()
    {
        using var app = new Journey(inWindow: true);
        string[] names = [.. app.Samples().Select(sample => sample.OtherData.name)];
        Assert.Empty(app.OpenSavedList());
        app.Tour("rooms-saved-empty");
        app.CreateRoom("Первая");
        app.CreateRoom(names[0], length: 3);
        app.CreateRoom(names[1], length: 7);
        app.OpenSampleList();
        app.Tap(names[0]);
        app.Tap("Открыть комнату");
        app.Tour("rooms-clash");
        app.Tap("Перезаписать");
        app.WaitForScene(SceneKind.Redactor);
        var overwritten = Pictures(app.Room.data);
        var renamed = Pictures(app.OpenSample(names[1], "Переименовать"));
        app.OpenSample(names[2]);
        Assert.NotEqual(overwritten, renamed);
        Assert.Equal([names[2], "Первая", names[0], names[1], names[1] + " 2"], app.OpenSavedList());
        app.Tour("rooms-saved");
        app.Tap(names[2]);
        app.Tour("rooms-saved-card");
        // With no picture beside it, the table takes the page's whole width, so that its names need not wrap in a strip.
        float page = Math.Min(Engine.Host.ScreenSize.X, Sizes.Grid) - 2 * Spacing.Normal;
        Assert.Equal(page, DetailUI.I.DetailSampleRoom.m_Lines.Parent!.Parent!.Rect!.ScreenRect.Width, 0.5f);
        app.Back();

        app.Tap(SaveSlotsUI.I.m_Cells.Single(cell => cell.Title == "Первая").m_DeleteButton);
        app.Tour("rooms-delete");
        app.Tap("Нет");
        // The second click of a double one finds a room that has moved up under the dialog.
        Delete(app, "Первая", "Да", doubleClick: true);
        app.Pause((float)Input.DoubleClickSeconds);
        Assert.True(SaveSlotsUI.Exists && !DetailUI.I.IsActive, "The second click opened a room.");
        Assert.Equal([3, 0, 1, 2], SaveSlotsUI.I.m_Cells.Select(cell => cell.Data.saveSlot));
        Delete(app, names[2], "Да");
        Assert.Null(SaveController.LoadSaveFromPlayerPrefs());

        app.Backend.Faults = _ => DemoFault.Drop;
        app.Restart();
        Assert.Equal([names[0], names[1], names[1] + " 2"], app.OpenSavedList());
        Assert.Equal(overwritten, Pictures(app.OpenSaved(names[0])));
        Assert.Equal(renamed, Pictures(app.OpenSaved(names[1] + " 2")));
        Assert.Equal(7, app.OpenSaved(names[1]).Length);
    }

    [Fact]
    public void ANewRoomFromTheListGoesThroughTheWizardUnderItsName()
    {
        using var app = new Journey();
        app.CreateRoom("Кухня", length: 4);
        app.OpenSavedList();
        app.Tap("Новая комната");
        app.Type("Кухня");
        app.Tap("Создать");
        app.Tap("Переименовать");
        app.WaitForScene(SceneKind.Constructor);
        app.EnterSize("Длина", 3);
        app.EnterSize("Ширина", 3);
        app.EnterSize("Высота", 3);
        app.Tap("Далее");
        app.FinishWizard();
        Assert.Equal(["Кухня 2", "Кухня"], app.OpenSavedList());
        Assert.Equal([3, 4], SaveSlotsUI.I.m_Cells.Select(cell => cell.Data.roomSize.X));
    }

    [Fact]
    public void ACardThatFailsSaysSoAndCanBeTriedAgain()
    {
        using var app = new Journey();
        var (good, malformed) = (app.Samples()[0].OtherData, app.Samples()[1].OtherData);
        app.CreateRoom(good.name, length: 7);
        app.OpenSampleList();
        malformed.walls.Clear();
        app.Tap(malformed.name);
        app.WaitForText("Эту комнату не удалось открыть");

        app.Tap(good.name);
        app.Tap("Открыть комнату");
        app.Back();
        app.Backend.Faults = _ => DemoFault.Fail;
        app.Tap("Открыть комнату");
        app.Tap("Перезаписать");
        app.WaitForText("Не удалось загрузить изображения");

        app.Backend.Faults = _ => DemoFault.None;
        app.Tap("Открыть комнату");
        app.Tap("Переименовать");
        app.WaitForScene(SceneKind.Redactor);
        Assert.Equal([good.name + " 2", good.name], app.OpenSavedList());
    }

    [Fact]
    public void ADoubleTapOpensARoomOnce()
    {
        using var app = new Journey();
        app.CreateRoom("Кухня");
        app.OpenSavedList();
        app.DoubleTap("Кухня");
        var opening = GlobalSettings.Data;
        app.WaitForScene(SceneKind.Redactor);
        Assert.Same(opening, app.Room.data);
    }

    [Fact]
    public void SamplesThatDidNotArriveAreAskedForAgain()
    {
        using var app = new Journey(inWindow: true, prepare: app => app.Backend.Faults = _ => DemoFault.Drop);
        app.OpenSampleList();
        app.Find("Повторить");
        app.Tour("rooms-samples-failed");
        Assert.True(app.Shows("Проверь соединение"));
        app.Backend.Faults = _ => DemoFault.Fail;
        app.Tap("Повторить");
        app.WaitForText("Готовые комнаты не загрузились. Сервер ответил ошибкой 500. Попробуй позже.");
        app.Backend.Faults = _ => DemoFault.None;
        app.Tap("Повторить");
        app.WaitUntil("the rooms", () => SampleRoomUI.I.m_Cells.Count == 8);
    }

    static void Delete(Journey app, string title, string answer, bool doubleClick = false)
    {
        app.Tap(SaveSlotsUI.I.m_Cells.Single(cell => cell.Title == title).m_DeleteButton);
        if (doubleClick)
            app.DoubleTap(answer);
        else
            app.Tap(answer);
    }

    static List<string> Pictures(RoomData room) =>
    [
        .. room.Walls.Append(room.Floor).Where(mat => mat!.ID != "" && mat.Type != MaterialType.Paint)
            .Select(mat => Convert.ToHexString(SHA256.HashData(mat!.Diffuse!.Jpeg))),
    ];
}
