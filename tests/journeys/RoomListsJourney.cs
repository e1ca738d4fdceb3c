/*
 * Takes the lists of sample and saved rooms through opening, clashing names, deletion, restarts
 * and server failures. The demo server does what app.Backend.Faults returns for a request, and
 * tests replace that function midway to break the connection or mend it. Pictures reduces a room's
 * materials to hashes, by which a room is recognised after a rename or a restart. The order and
 * slots of the saved list are read from SaveSlotsUI's cells, and the opened card from DetailUI.
 */
using System.Diagnostics;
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
        // The wait above is also satisfied by an empty list, so the count is what proves that the
        // cells are there.
        Assert.Equal(8, SampleRoomUI.I.m_Cells.Count);
        foreach (var (i, sample) in app.Samples().Index())
        {
            app.Tap(sample.OtherData.name);
            if (i == 0)
                app.Tour("rooms-sample-card");
            // The expected price goes through the application's own formatting, so this checks
            // which amount is shown and not how it is written.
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
        // The user's rooms take the names of samples 0 and 1, so opening either sample clashes.
        // The length of 7 marks the second one, which is looked for again after the restart.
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
        // If the two rooms wore the same pictures, the comparisons after the restart could not
        // reveal a mix-up.
        Assert.NotEqual(overwritten, renamed);
        // The room opened last heads the list. The others follow in the order they were made, and
        // the overwritten room has kept its place among them.
        Assert.Equal([names[2], "Первая", names[0], names[1], names[1] + " 2"], app.OpenSavedList());
        app.Tour("rooms-saved");
        app.Tap(names[2]);
        app.Tour("rooms-saved-card");
        // With no picture beside it, the table takes the page's whole width, so that its names need not wrap in a strip.
        float page = Math.Min(Engine.Host.ScreenSize.X, Sizes.Grid) - 2 * Spacing.Normal;
        Assert.Equal(page, DetailUI.I.DetailSampleRoom.m_Lines.Parent!.Parent!.Rect!.ScreenRect.Width, 0.5f);
        app.Back();

        // Refusing must leave the room in place: the Delete that follows finds the cell with
        // Single, which throws if it is gone.
        app.Tap(SaveSlotsUI.I.m_Cells.Single(cell => cell.Title == "Первая").m_DeleteButton);
        app.Tour("rooms-delete");
        app.Tap("Нет");
        // The second click of a double one finds a room that has moved up under the dialog.
        Delete(app, "Первая", "Да", doubleClick: true);
        // Waits out the double-click interval, so that a late reaction to the second click shows
        // before the check.
        app.Pause((float)Input.DoubleClickSeconds);
        Assert.True(SaveSlotsUI.Exists && !DetailUI.I.IsActive, "The second click opened a room.");
        // The slots close up after a deletion: four rooms hold 0 to 3 with no gap. The sample
        // opened last has the highest slot and still heads the list.
        Assert.Equal([3, 0, 1, 2], SaveSlotsUI.I.m_Cells.Select(cell => cell.Data.saveSlot));
        Delete(app, names[2], "Да");
        // The deleted room was the one opened last, so no current save may remain.
        Assert.Null(SaveController.LoadSaveFromPlayerPrefs());

        // The server drops each request from here on, so the rooms and their pictures have to come
        // from what was stored.
        app.Backend.Faults = _ => DemoFault.Drop;
        app.Restart();
        Assert.Equal([names[0], names[1], names[1] + " 2"], app.OpenSavedList());
        Assert.Equal(overwritten, Pictures(app.OpenSaved(names[0])));
        Assert.Equal(renamed, Pictures(app.OpenSaved(names[1] + " 2")));
        // The user's own room still has its length, so renaming the sample left it untouched.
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
        // The clash is settled before the wizard starts, so the wizard already works under the
        // name "Кухня 2".
        app.Tap("Переименовать");
        app.WaitForScene(SceneKind.Constructor);
        app.EnterSize("Длина", 3);
        app.EnterSize("Ширина", 3);
        app.EnterSize("Высота", 3);
        app.Tap("Далее");
        app.FinishWizard();
        Assert.Equal(["Кухня 2", "Кухня"], app.OpenSavedList());
        // The lengths show which room is which: 3 is the one from the wizard, 4 the older one that
        // kept its name.
        Assert.Equal([3, 4], SaveSlotsUI.I.m_Cells.Select(cell => cell.Data.roomSize.X));
    }

    /// <summary>Blanks typed round a name are not part of it: they neither make a second room of the same name nor a nameless one.</summary>
    [Fact]
    public void ANameIsTakenWithoutTheBlanksRoundIt()
    {
        using var app = new Journey();
        app.CreateRoom("Кухня", length: 4);
        // The clash itself shows that the blanks are removed before names are compared; the name
        // then becomes "Кухня 2".
        app.CreateRoom(" Кухня\t", length: 3, onClash: "Переименовать");
        app.CreateRoom("   ", length: 5);
        app.OpenSavedList();
        // Blanks alone give the name "Комната". Sorting the pairs makes the check independent of
        // the list's order.
        Assert.Equal([("Комната", 5f), ("Кухня", 4f), ("Кухня 2", 3f)],
            SaveSlotsUI.I.m_Cells.Select(cell => (cell.Title, cell.Data.roomSize.X)).Order());
    }

    [Fact]
    public void ACardThatFailsSaysSoAndCanBeTriedAgain()
    {
        using var app = new Journey();
        var (good, malformed) = (app.Samples()[0].OtherData, app.Samples()[1].OtherData);
        app.CreateRoom(good.name, length: 7);
        app.OpenSampleList();
        // The walls are removed from the very object that app.Samples() returned, so the card
        // opened next meets a sample without walls.
        malformed.walls.Clear();
        app.Tap(malformed.name);
        app.WaitForText("Эту комнату не удалось открыть");

        app.Tap(good.name);
        app.Tap("Открыть комнату");
        // Giving up the question about the clash must leave the card usable, as the next attempt
        // starts from it.
        app.Back();
        app.Backend.Faults = _ => DemoFault.Fail;
        app.Tap("Открыть комнату");
        app.Tap("Перезаписать");
        app.WaitForText("Не удалось загрузить изображения");

        app.Backend.Faults = _ => DemoFault.None;
        app.Tap("Открыть комнату");
        app.Tap("Переименовать");
        app.WaitForScene(SceneKind.Redactor);
        // The older room is still there although the failed attempt had been told to overwrite it.
        Assert.Equal([good.name + " 2", good.name], app.OpenSavedList());
    }

    [Fact]
    public void ADoubleTapOpensARoomOnce()
    {
        using var app = new Journey();
        app.CreateRoom("Кухня");
        app.OpenSavedList();
        app.DoubleTap("Кухня");
        // Taken before the scene changes: had the second tap started another opening, the editor
        // would hold a different object.
        var opening = GlobalSettings.Data;
        app.WaitForScene(SceneKind.Redactor);
        Assert.Same(opening, app.Room.data);
    }

    [Fact]
    public void SamplesThatDidNotArriveAreAskedForAgain()
    {
        // Setting the fault in prepare makes it hold from the start, however early the samples are
        // asked for.
        using var app = new Journey(inWindow: true, prepare: app => app.Backend.Faults = _ => DemoFault.Drop);
        app.OpenSampleList();
        app.Find("Повторить");
        app.Tour("rooms-samples-failed");
        Assert.True(app.Shows("Проверь соединение"));
        // A dropped connection and an error answer are reported differently: the first advises
        // checking the connection, the second names the status code.
        app.Backend.Faults = _ => DemoFault.Fail;
        app.Tap("Повторить");
        app.WaitForText("Готовые комнаты не загрузились. Сервер ответил ошибкой\u00A0500. Попробуй позже.");
        app.Backend.Faults = _ => DemoFault.None;
        app.Tap("Повторить");
        app.WaitUntil("the rooms", () => SampleRoomUI.I.m_Cells.Count == 8);
    }

    /// <summary>
    /// A server that fails while a sample room opens: the opening ends within the time that a list gives the server, names
    /// the cause as the lists do, asks for each map once, and leaves no request of its own at the server, also when the
    /// user gives it up.
    /// </summary>
    [Theory]
    [InlineData(DemoFault.Stall, "Сервер не отвечает.")]
    [InlineData(DemoFault.Fail, "Сервер ответил ошибкой\u00A0500.")]
    [InlineData(DemoFault.Garbage, "Сервер прислал ответ, который не удалось прочитать.")]
    public void AnOpeningThatTheServerFailsEndsInTimeAndSaysWhy(DemoFault fault, string cause)
    {
        using var app = new Journey(inWindow: fault == DemoFault.Fail);
        string name = app.Samples()[0].OtherData.name;
        app.OpenSampleList();
        app.Tap(name);
        // Timestamp of the first GET that met the fault, with 0 for none yet. The fault function
        // may run on the server's threads, hence the Interlocked access.
        long failingSince = 0;
        // The statistics are no part of the opening.
        app.Backend.Faults = request =>
        {
            if (request.Method != "GET")
                return DemoFault.None;
            // Writes only while the value is 0, so later requests do not move the start of the
            // measured time.
            Interlocked.CompareExchange(ref failingSince, Stopwatch.GetTimestamp(), 0);
            return fault;
        };
        // A frame waits for what is in flight no longer than it lasts, so the application's clock keeps to the server's.
        app.Patience = TimeSpan.FromSeconds(HeadlessHost.FrameTime);
        // Only a stalled server keeps an opening pending long enough to be given up halfway.
        if (fault == DemoFault.Stall)
        {
            app.Tap("Открыть комнату");
            // Back has to come while a request is really held; otherwise there would be nothing to
            // cancel.
            app.WaitInRealTime("the server to hold a request", () => app.Backend.Serving > 0, seconds: 10);
            app.Back();
            app.WaitInRealTime("the requests of the opening given up to end", () => app.Backend.Serving == 0, seconds: 2);
            Assert.True(DetailUI.I.IsActive && app.CanTap("Открыть комнату"), string.Join(" | ", app.Texts.Take(30)));
            // The opening given up has set the time already. It is cleared once no request is
            // being served, so that the second opening is measured from its own first request.
            failingSince = 0;
        }

        // Requests up to here belong to earlier steps; Skip(asked) leaves those of the opening
        // that follows.
        int asked = app.Backend.Requests.Count;
        app.Tap("Открыть комнату");
        string message = $"Не удалось загрузить изображения материалов. {cause} Попробуй позже.";
        // Waiting 40 s, longer than the 35 s allowed, lets a slightly late ending fail below with
        // its measured time.
        app.WaitInRealTime($"«{message}»", () => app.Shows(message), seconds: 40);
        var took = Stopwatch.GetElapsedTime(Interlocked.Read(ref failingSince));
        Assert.True(took < TimeSpan.FromSeconds(35), $"The opening ended {took.TotalSeconds:F1} s after the server failed.");
        if (fault == DemoFault.Fail)
            app.Tour("rooms-open-failed");
        app.WaitInRealTime("the opening's requests to end", () => app.Backend.Serving == 0, seconds: 1);
        var maps = app.Backend.Requests.Skip(asked).Where(request => request.Method == "GET").ToList();
        Assert.All(maps, map => Assert.StartsWith("/__uploads/", map.Path));
        // Distinct keeps the first of each path in order, so the sequences are equal only if no
        // map was asked for twice.
        Assert.Equal(maps.Select(map => map.Path).Distinct(), maps.Select(map => map.Path));
        // Leaves time for a belated retry, which the count below would reveal.
        app.Pause(2);
        Assert.Equal(maps.Count, app.Backend.Requests.Skip(asked).Count(request => request.Method == "GET"));
        Assert.True(DetailUI.I.IsActive && app.CanTap("Открыть комнату"));
        Assert.DoesNotContain(name, app.SavedNames());
    }

    /// <summary>
    /// Finds the room by its title with Single, so the title must occur exactly once among the
    /// cells.
    /// </summary>
    static void Delete(Journey app, string title, string answer, bool doubleClick = false)
    {
        app.Tap(SaveSlotsUI.I.m_Cells.Single(cell => cell.Title == title).m_DeleteButton);
        if (doubleClick)
            app.DoubleTap(answer);
        else
            app.Tap(answer);
    }

    /// <summary>
    /// Hashes the pictures of the walls in order and then of the floor, so two lists are equal only
    /// if the same pictures are in the same places. Paint and materials with an empty ID are left
    /// out. The others need their Diffuse loaded.
    /// </summary>
    static List<string> Pictures(RoomData room) =>
    [
        .. room.Walls.Append(room.Floor).Where(mat => mat!.ID != "" && mat.Type != MaterialType.Paint)
            .Select(mat => Convert.ToHexString(SHA256.HashData(mat!.Diffuse!.Jpeg))),
    ];
}
