/*
 * Drives the room editor through taps, keys and restarts, and checks which commands it offers,
 * what it says about progress and what undo and saving keep. Each test owns one Journey, disposed
 * at its end, and reads the outcome from the editor's singletons, from the texts on screen or from
 * DescribeRoom. A test that restarts the app takes the room anew from OpenWorkingCopy before it
 * goes on. Open waits for the catalogue before the editor appears, and Add clears the selection
 * before it taps a surface.
 */
namespace Korvela.Tests;

public class EditorJourney
{
    [Fact]
    public void EveryCommandWorksByItsButtonAndTheRingFollows()
    {
        using var app = new Journey(inWindow: true);
        var room = Open(app);
        app.Tour("editor-bare");

        app.TapSurface(wall: 1);
        app.Tap("Добавить");
        app.Tour("editor-wall");
        app.Tap("Окно");
        // The order of adding fixes the indexes used below: the window becomes Items[0] of this
        // wall and the door Items[1].
        Add(app, room.surfaces.walls[1], "Дверь");
        app.TapSurface(wall: 1);
        app.Tap("Добавить");
        Assert.False(app.CanTap("Окно") || app.CanTap("Дверь"));

        app.TapSurface(room.surfaces.floor);
        Assert.False(app.CanTap("Повернуть") || app.CanTap("Очистить"));
        app.Tap("Материал");
        app.Tap("Ламинат");
        app.ChooseProduct(3);
        // The shares fit twelfths: a chosen floor is 1/12, shown as 8%. The ceiling, the
        // baseboard, the door and the window then bring 5/12, the 42% awaited below.
        app.WaitForText("8%");
        app.Tap("Готовность");
        app.WaitForText("Выбери цвет потолка");

        app.TapSurface(room.surfaces.roof);
        app.Tap("Материал");
        app.Tap(RoofColorsUI.I.Cells[2].GO);
        app.Tour("ceiling");
        app.Tap("Готово");

        Add(app, room.surfaces.floor, "Добавить плинтус");
        app.ChooseProduct();
        app.TapItem(room.surfaces.walls[1].Items[1]);
        app.Tap("Модель");
        app.ChooseProduct(2);
        app.TapItem(room.surfaces.walls[1].Items[0]);
        app.Tap("Модель");
        app.Tour("window-models");
        app.Tap("Двустворчетое");
        app.WaitForText("42%");

        app.TapItem(room.surfaces.walls[1].Items[0]);
        app.Tap("Изменить");
        app.Tap("Размер");
        app.Tour("editor-window");
        Assert.Equal(ObjectDragController.DragActionType.Resize, ObjectDragController.I.DragActionState);

        // Clearing twice takes first the model and then the item itself.
        foreach (string command in new[] { "Очистить", "Удалить", "Очистить", "Удалить" })
        {
            // Items[0] is the window in the first two passes. Once it is deleted the door moves up
            // to index 0, so the same line serves the last two.
            SelectionManager.TryDeselect();
            app.TapItem(room.surfaces.walls[1].Items[0]);
            app.Tap(command);
        }
        Add(app, room.surfaces.floor, "Убрать плинтус");
        app.Restart(kill: true);
        room = app.OpenWorkingCopy();
        // The room comes from storage here, so the empty list, the missing baseboard and the
        // laminate show that the edits were saved before the kill.
        Assert.Empty(room.data.ListRoomItemInfo);
        Assert.Equal((false, MaterialType.Laminate), (room.hasBaseboard, room.data.Floor!.Type));
    }

    [Fact]
    public void TheRingNamesWhatIsLeftUntilTheRoomIsComplete()
    {
        using var app = new Journey();
        var dressed = Goods.Dressed("Образец").Furnished(("chair", 4, 1, 0));
        dressed.ListRoomItemInfo[0].position = new Vector2(2, 1.4f);
        var surfaces = app.OpenEditor(dressed).surfaces;
        // In twelfths, 10/12 is 83% and 11/12 is 92%. Each step below moves the ring by one
        // twelfth, up or down.
        AssertRing("83%", "Выбери модель для каждого окна");
        app.Command(surfaces.walls[2].Items[0], "Модель", "Двустворчетое");
        AssertRing("92%", "Поставь хотя бы три предмета мебели");
        app.Command(surfaces.walls[3], "Добавить", "Мебель", "Телевизор");
        AssertRing("100%", "Комната заполнена");
        app.Command(surfaces.walls[0].Items[0], "Очистить");
        AssertRing("92%", "Выбери модель для каждой двери");
        // The door still lacks its model here, yet the tip turns to the walls: bare walls are
        // named before doors. Undo brings the door's tip back.
        app.Command(surfaces.walls[1], "Очистить");
        AssertRing("83%", "Подбери обои или краску для всех стен");
        app.Tap("Отменить");
        AssertRing("92%", "Выбери модель для каждой двери");

        // The tip must show after one second and be gone 2.5 seconds later. Waiting it out also
        // keeps the next call from taking an old tip for its own.
        void AssertRing(string share, string tip)
        {
            app.Tap("Готовность");
            app.Pause(1);
            Assert.Equal((share, true), (IndicatorFillUI.I.fillTMP.Text, app.CanTap(tip)));
            app.Pause(2.5f);
            Assert.False(app.CanTap(tip));
        }
    }

    [Fact]
    public void AnOpenPanelTakesTheButtonsAwayAndTheBackKeyReturnsThem()
    {
        using var app = new Journey();
        var surfaces = app.OpenEditor(Goods.Dressed("Образец")).surfaces;
        // The last entry has to leave the floor selected, because the presses of Back after the
        // loop count on it.
        foreach (var (target, buttons) in new (Component, string[])[]
        {
            (surfaces.roof, ["Материал"]), (surfaces.walls[2].Items[0], ["Модель"]), (surfaces.floor, ["Добавить", "Мебель"]),
            (surfaces.walls[1], ["Покрасить"]), (surfaces.floor, ["Смета"]),
        })
        {
            app.Command(target, buttons);
            app.Pause(0.5f);
            // An open panel must both take the editor's own button away and stop the camera. The
            // last button tapped names the failing case.
            Assert.False(app.CanTap("Размеры") || CameraController.I.CanControl, buttons[^1]);
            app.Back();
            app.Find("Размеры");
            Assert.True(CameraController.I.CanControl);
        }
        // The floor is still selected: the first press lets go of it, the second leaves.
        app.Back();
        Assert.Null(SelectionManager.I.Selected);
        app.Back();
        app.WaitForScene(SceneKind.Constructor);
        app.WaitForText("Где окна?");
    }

    [Fact]
    public void TheHintAtWhatToTapGoesOnceSomethingIsSelectedUntilTheNextVisit()
    {
        const string hint = "Нажми на стену, пол, потолок или предмет.";
        using var app = new Journey();
        var surfaces = app.OpenEditor().surfaces;
        app.WaitForText(hint);
        app.TapSurface(surfaces.floor);
        Assert.False(app.Shows(hint));
        SelectionManager.TryDeselect();
        app.Command(surfaces.roof, "Материал");
        app.Back();
        app.Find("Размеры");
        SelectionManager.TryDeselect();
        app.Pause(0.5f);
        // Nothing is selected now, as at the start, yet the hint stays away: it depends on what
        // happened during this visit, not on the present selection.
        Assert.Null(SelectionManager.I.Selected);
        Assert.False(app.Shows(hint));

        // With no selection a single press leaves the editor, and returning through the
        // constructor starts a new visit.
        app.Back();
        app.WaitForScene(SceneKind.Constructor);
        app.Tap("Готово");
        app.WaitForScene(SceneKind.Redactor);
        app.WaitForText(hint);
    }

    [Fact]
    public void TheUndoKeysPressTheButtonsOnlyWhereATapWouldReachThem()
    {
        using var app = new Journey();
        var surfaces = app.OpenEditor(Goods.Dressed("Образец")).surfaces;
        string before = app.DescribeRoom();
        // A room just opened has no step to undo, so the keys must change nothing.
        Undo();
        Assert.Equal(before, app.DescribeRoom());

        app.Command(surfaces.walls[1], "Очистить");
        string after = app.DescribeRoom();
        // One step can be undone from here on, so a change under a panel, or under the message
        // below, would mean that the keys went through it.
        foreach (string panel in new[] { "Смета", "Меню" })
        {
            app.Tap(panel);
            app.Pause(0.5f);
            Undo();
            Assert.Equal(after, app.DescribeRoom());
            app.Back();
            app.Find("Размеры");
        }
        OfferToChooseUIController.I.ShowMessage("Ошибка", "Сервер не отвечает.");
        app.Step(2);
        Undo();
        Assert.Equal(after, app.DescribeRoom());
        app.Back();
        app.Tap("Отменить");
        Assert.Equal(before, app.DescribeRoom());
        // The only step is already undone, so this press finds nothing. Redo is then tried by both
        // of its shortcuts, with an undo between them.
        Undo();
        Assert.Equal(before, app.DescribeRoom());
        app.Press(Key.Y, KeyModifiers.Control);
        Assert.Equal(after, app.DescribeRoom());
        Undo();
        Assert.Equal(before, app.DescribeRoom());
        app.Press(Key.Z, KeyModifiers.Control | KeyModifiers.Shift);
        Assert.Equal(after, app.DescribeRoom());
        // Without the control key it is only a letter.
        app.Press(Key.Z);
        Assert.Equal(after, app.DescribeRoom());

        void Undo() => app.Press(Key.Z, KeyModifiers.Control);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomEditsAreUndoneRedoneAndFoundAfterAKill(int seed)
    {
        using var app = new Journey();
        var (room, random) = (Open(app), new Random(seed));
        var goods = Goods.Dressed("Образец");
        for (int round = 0; round < 6; round++)
        {
            List<string> states = [Describe()];
            // Collects twelve states: the starting one and eleven changes. An edit that leaves the
            // description as it was adds no state.
            while (states.Count <= 11)
            {
                RandomEdits.RandomEdit(room, goods, random);
                app.Step(2);
                if (Describe() != states[^1])
                    states.Add(Describe());
            }
            // An edit that changed nothing has a step of its own, so equal neighbours count as one.
            List<string> undone = [states[^1]];
            while (!UndoController.I.IsNoUndo)
                undone.Add(After("Отменить"));
            // For example, C, B, B, A becomes C, B, A.
            undone = [.. undone.Where((state, i) => i == 0 || state != undone[i - 1])];
            // Undo walks backwards: undone[0] is the last state, undone[1] is states[^2], and so
            // on. A history reaching back before this round would run past the start of states and
            // fail.
            Assert.All(undone, (state, i) => Assert.Equal(states[^(i + 1)], state));
            while (!UndoController.I.IsNoRedo)
                After("Вернуть");
            Assert.Equal(states[^1], Describe());

            // Killing the app right after an undo checks that the undone state was saved, not the
            // last edit. The next round edits the reopened room.
            string shown = After("Отменить");
            app.Restart(kill: true);
            room = app.OpenWorkingCopy();
            Assert.Equal(shown, Describe());
        }

        string Describe() => app.DescribeRoom(furniturePlaces: false);

        string After(string button)
        {
            app.Tap(button);
            return Describe();
        }
    }

    static RoomObject Open(Journey app)
    {
        app.WaitUntil("the catalogue", () => DataController.I.IsSettled);
        return app.OpenEditor();
    }

    static void Add(Journey app, RoomSurfaceObject surface, string what)
    {
        // Something may still be selected from the step before, and the tap has to start from no
        // selection.
        SelectionManager.TryDeselect();
        app.TapSurface(surface);
        app.Tap("Добавить");
        app.Tap(what);
    }
}
