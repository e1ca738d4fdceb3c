/*
 * Plays the tutorial on a Journey, from the first launch through the room wizard to the editor's
 * tour, and checks that hints come back after disturbances, cover nothing they must leave free and
 * can be skipped. Many tests begin by storing which tutorials are completed, which decides the one
 * that runs. They then step from hint to hint by state name until the back key is enabled again or
 * the tutorial is recorded as completed. The assertion helpers at the end measure the message
 * against the screen at one moment, and AssertFree checks that the editor is handed back whole.
 */
using Korvela.DemoServer;

namespace Korvela.Tests;

public sealed class TutorialJourney
{
    // The states that the suite takes pictures of. KORVELA_TOUR=all takes every one.
    static readonly string[] pictured = ["start-city", "Dveri", "clickFloor", "pickWallMat", "chooseShop"];

    // By state, words that its message must leave readable.
    static readonly Dictionary<string, string[]> readable = new()
    {
        ["start-room"] = ["Кварен", "Примерь отделку"],
        ["Dlina"] = ["Длина комнаты", "Введи число", "В меню", "Далее"],
        ["Shirina-next"] = ["Ширина комнаты", "Назад", "Далее"],
        ["Dveri"] = ["Где двери?", "Назад"],
        ["chooseShop"] = ["Демо-Дом", "Всё для ремонта"],
    };

    static bool IsTourWhole => Environment.GetEnvironmentVariable("KORVELA_TOUR") == "all";

    /// <summary>
    /// The first launch is played in one session: the hints passed are looked at in each window
    /// shape, and a second room made after a restart must bring no hint.
    /// </summary>
    [Fact]
    public void ANewUserIsLedFromTheSlidesToTheShopsAndNeverAgain()
    {
        using var app = new Journey(inWindow: true, firstLaunch: true);
        List<string> seen = [];
        Assert.False(app.Shows("Пропустить обучение"));
        for (int slide = 1; slide < 4; slide++)
        {
            app.Tap("Далее");
            app.Pause(1);
        }
        app.Tap("Начать");
        app.WaitForScene(SceneKind.StartMenu);
        Look("start-greeting");
        app.Tap("Начать обучение");
        app.Find("Москва");
        Look("start-city");
        app.Tap("Москва");
        Look("start-room");
        app.StartWizard("Первая");

        // The fields come in the order of the pages. The comma is the decimal sign typed, so «4,5»
        // is checked below as 4.5 metres.
        foreach (var (field, size) in new[] { ("Длина", "4,5"), ("Ширина", "3,5"), ("Высота", "2,7") })
        {
            Look(app.AwaitHint());
            Assert.False(app.CanTap("Далее"));
            app.Fill(field, size);
            // The suffix is the test's own: it tells the hint after the entry from the one before
            // it, and is part of a key in the readable table.
            Look(app.AwaitHint() + "-next");
            app.Tap("Далее");
        }
        foreach (string next in new[] { "Далее", "Готово" })
        {
            Look(app.AwaitHint());
            Assert.False(app.CanTap(next));
            app.TapAt(app.Hint!.Targets[0].Center);
            Look(app.AwaitHint() + "-next");
            app.Tap(next);
        }

        app.WaitForScene(SceneKind.Redactor);
        // The names noted so far belong to the start menu and the wizard; from here the list
        // counts the editor's states alone.
        seen.Clear();
        while (!TutorialController.I.CompletedTutorials.Contains("redactor"))
        {
            Look(app.AwaitHint());
            Assert.False(RedactorUI.I.m_BtnPurify.Get<UiButton>()!.Interactable, $"{app.TutorialState} lets a surface be cleared.");
            // These two states want a drag, so following the hint is replaced by taking hold of
            // the item and moving it.
            if (app.TutorialState is not ("moveDoorStart" or "moveWindowStart"))
                app.FollowHint();
            else
                DragSlowly();
        }
        // Look may note a state more than once, so only distinct names count. A state added to the
        // tour or taken from it changes this number.
        Assert.Equal(41, seen.Distinct().Count());
        // What the tour did to the room is not the user's to undo.
        Assert.True(UndoController.I.IsNoUndo && UndoController.I.isAddAllowed);
        // The order is length, height, width, so the last size typed into the wizard stands
        // second.
        Assert.Equal(new Vector3(4.5f, 2.7f, 3.5f), app.Room.data.GetDimensions());
        Assert.All([app.Room.data.Floor, app.Room.data.BaseBoard], material => Assert.NotEqual("", material!.ID));
        Assert.Single(app.Room.furnitures);
        AssertFree(app);

        app.Restart();
        Assert.Null(app.Hint);
        app.CreateRoom("Вторая");
        app.Pause(1);
        AssertFree(app);

        void DragSlowly()
        {
            // One tap may not take hold, so the target is tapped again, with two frames to react,
            // until the item is being dragged.
            while (!ObjectDragController.I.Dragging)
            {
                app.TapAt(app.Hint!.Targets[0].Center);
                app.Step(2);
            }
            // The drag has to start at the item, so it waits until the hint has a single target
            // less than 10 wide; before that the target's centre may lie elsewhere.
            app.WaitUntil("the arrow at the item", () => app.Hint!.Targets is [{ Width: < 10 }]);
            var (from, to) = (app.Hint!.Targets[0].Center, app.Hint.Targets[0].Center + new Vector2(40, 0));
            app.Drag(from, to, release: false);
            // The pointer is still down, so this is the hint shown in mid-drag; releasing first
            // would pass it by.
            Look(app.AwaitHint());
            app.Send(new InputEvent.Up(to));
        }

        void Look(string name)
        {
            seen.Add(name);
            // Going backwards leaves the window in the first shape of the list when the loop is
            // done.
            foreach (var size in Enumerable.Reverse(Journey.Shapes))
            {
                app.Reshape(size);
                app.Pause(0.5f);
                // A whole tour puts the frame number in front, as in 00042, so that a state met
                // twice does not overwrite its picture and the pictures sort by time.
                if (IsTourWhole || pictured.Contains(name))
                    app.Screenshot($"tutorial-{(IsTourWhole ? $"{Clock.Frame:D5}-" : "")}{name}-{size.X}x{size.Y}");
                AssertClear(app, name);
                // The legend is asked for by the start of the name, so it holds for «Dveri» and
                // «Dveri-next» alike, whereas the readable table needs the exact name.
                string[] legend =
                    name.StartsWith("Dveri") ? ["Поставить дверь"] : name.StartsWith("Okna") ? ["Поставить окно"] : [];
                foreach (string words in readable.GetValueOrDefault(name, []).Concat(legend))
                {
                    Assert.Contains(KeptWidgets(app.Hint!), widget => widget.Object.SelfAndDescendants()
                        .Any(below => below.Get<UiLabel>()?.Text.Contains(words) == true));
                }
                AssertKeptInSight(app, name);
                AssertSubjectInSight(app, name);
            }
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void TheHintAtANewRoomComesWhetherTheCityHintWasPutAwayOrNot(bool isPortrait, bool isPutAway)
    {
        using var app = new Journey(firstLaunch: true);
        app.Reshape(isPortrait ? Journey.Portrait : Journey.Landscape);
        for (int slide = 1; slide < 4; slide++)
        {
            app.Tap("Далее");
            app.Pause(1);
        }
        app.Tap("Начать");
        app.Tap("Начать обучение");
        app.Find("Москва");
        Assert.Contains("город", app.Hint!.Text.Text);
        // Putting the city hint away or leaving it open must lead to the same next hint.
        if (isPutAway)
        {
            app.Tap("Понятно");
            Assert.Null(app.Hint);
        }
        app.Tap("Москва");
        app.WaitUntil("the hint at a new room", () => app.Hint?.Text.Text.StartsWith("Нажми «Новая комната»") == true);
        AssertClear(app, "start-room");
        // Initialization counts as completed only once the hint at the new room is put away, not
        // when that hint appears.
        Assert.DoesNotContain(TutorialController.Initialization, TutorialController.I.CompletedTutorials);
        app.Tap("Понятно");
        Assert.Null(app.Hint);
        Assert.Contains(TutorialController.Initialization, TutorialController.I.CompletedTutorials);
    }

    /// <summary>
    /// A state new to the set is first left by a step back and must give way to another; met again,
    /// it is followed onwards. So the second state is stepped back from, reached again and only
    /// then passed. The set also shows that the door and window moves come up just where the room
    /// has openings.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryStateCanBeLeftBackwardsAndReachedAgain(bool hasOpenings)
    {
        using var app = new Journey(prepare: _ => Completed("initialization", "constructor"));
        app.Reshape(hasOpenings ? new Vector2(450, 600) : Journey.Landscape);
        app.CreateRoom("Комната", 3, 2.5f, doors: hasOpenings ? [2] : [], windows: hasOpenings ? [0] : []);
        Assert.Equal("clickFloor", app.AwaitHint());
        Assert.False(app.CanTap("Шаг назад"));
        // The first state offers no step back, so it counts as tried from the start.
        HashSet<string> tried = ["clickFloor"];
        // The back key stays disabled while the tour runs, which makes it the sign that the tour
        // has ended; the count stops a tour that goes in circles.
        for (int moves = 0; !BackKeyController.I.Enabled; moves++)
        {
            Assert.True(moves < 300, "The tour does not end.");
            string state = app.AwaitHint();
            AssertClear(app, state);
            if (tried.Add(state))
            {
                app.Tap("Шаг назад");
                Assert.NotEqual(state, app.AwaitHint());
            }
            else
                app.FollowHint();
        }
        Assert.Contains("end", tried);
        Assert.Equal(hasOpenings, tried.Contains("moveDoorEnd"));
        Assert.Equal(hasOpenings, tried.Contains("moveWindowEnd"));
        AssertFree(app);
    }

    /// <summary>
    /// A fixed seed replays the same random choices, so a failure can be repeated; seeds 11 and 12
    /// also pick sample rooms 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void RandomTapsDragsAndReshapesNeverStrandTheUser(int seed)
    {
        var random = new Random(seed);
        using var app = new Journey(prepare: _ => Completed("initialization", "constructor"));
        app.OpenEditor(app.SampleRoom(seed % 8));
        HashSet<string> shaken = [];
        for (int moves = 0; !BackKeyController.I.Enabled; moves++)
        {
            Assert.True(moves < 400, $"Seed {seed}: the tour does not end.");
            // The random gestures come once per state. At a known state, and at «end», the hint is
            // followed so that the tour keeps moving.
            if (app.AwaitHint() is var state && (state == "end" || !shaken.Add(state)))
            {
                app.FollowHint();
                continue;
            }
            for (int i = 0; i < 6; i++)
            {
                var (from, to) = (AnyPoint(), AnyPoint());
                // One gesture in eight reshapes the window, a quarter of the rest drag and the
                // others tap. A tap on the skip button would end the tour by itself, so it is left
                // out, as is one on «Готово».
                if (random.Next(8) == 0)
                    app.Reshape(random.GetItems([Journey.Landscape, Journey.Portrait, new(450, 600), new(700, 600)], 1)[0]);
                else if (random.Next(4) == 0)
                    app.Drag(from, to);
                else if (Ui.WidgetAt(from)?.FindAbove<UiButton>()?.Object.Name is not ("Пропустить обучение" or "Готово"))
                    app.TapAt(from);
            }
            // The colours come with no hint.
            app.Pause(2);
            if (MaterialsUIController.I.IsActive && MaterialsUI.I.IsShowingColors)
                app.Tap("Закрыть");
        }
        AssertFree(app);

        Vector2 AnyPoint() => Engine.Host.ScreenSize * new Vector2(random.NextSingle(), random.NextSingle());
    }

    [Fact]
    public void AStrayedViewIsTurnedBackAndAHiddenDoorIsSelectedForTheUser()
    {
        using var app = new Journey(prepare: _ => Completed("initialization", "constructor"));
        app.CreateRoom("Комната", doors: [0]);
        app.FollowHintsTo("clickWall");
        app.Tap("Позже");
        Assert.Equal("clickDoor", app.AwaitHint());
        app.Pause(1);
        app.LookAt(new Vector3(10, 1, 0));
        // With the camera turned away from the door the message has nothing to point at; waiting
        // must bring the same state back, not the next one.
        Assert.Empty(app.Hint!.Targets);
        Assert.Equal("clickDoor", app.AwaitHint());

        var door = TutorialRedactor.GetAllWallRIByType(RoomItemType.Door)[0];
        // The door's colliders are switched off and nothing is tapped, so the tour has to move on
        // by itself.
        door.GO.FindAllBelow<BoxCollider>().ForEach(collider => collider.Enabled = false);
        app.WaitUntil("the tour to go on", () => app.TutorialState == "clickDoorMatBtn");
    }

    [Fact]
    public void PaintsAndClosedPanelsDoNotLoseTheTour()
    {
        using var app = new Journey(prepare: _ => Completed("initialization", "constructor"));
        app.OpenEditor();
        app.FollowHintsTo("pickWallType");
        app.Tap(MaterialsUI.I.Cells[1].GO);
        app.Tap("Закрыть");
        // Closing the list after a type but before a material sends the tour back to the button
        // that opens it.
        Assert.Equal("clickWallMatBtn", app.AwaitHint());

        app.FollowHint();
        app.Tap(MaterialsUI.I.Cells[1].GO);
        app.Tap(MaterialsUI.I.m_ColorCellsRoot.Children[^1]);
        app.FollowHintsTo("clickRoof");
        // The painted wall opens on the colours at once.
        app.Tap("Шаг назад");
        app.AwaitHint();
        // A wall whose material id is not empty is the one painted above.
        app.TapSurface(app.Room.surfaces.walls.Find(wall => wall.GetMaterialInfo()!.ID != "")!);
        app.Tap("Материал");
        app.Tap(MaterialsUI.I.m_ColorCellsRoot.Children[^1]);
        Assert.Equal("pickWallMat", app.AwaitHint());
    }

    [Fact]
    public void WithTheBackendAwayTheTourComesBackAndSkippingFreesTheEditor()
    {
        using var app = new Journey(prepare: journey =>
        {
            // Both earlier tutorials are stored as completed before the app starts, leaving the
            // editor's tour to run.
            Completed("initialization", "constructor");
            journey.Backend.Faults = _ => DemoFault.Drop;
        });
        app.OpenEditor();
        app.FollowHintsTo("clickFloorMatBtn");
        app.Back();
        app.Tap("Материал");
        app.Tap("OK");
        // Neither closing the panel nor dismissing the message about the backend may move the tour
        // on or leave it without a hint.
        Assert.Equal("clickFloorMatBtn", app.AwaitHint());
        app.SkipTutorial();
        AssertFree(app);
        app.TapSurface(wall: 1);
        app.Tap("Добавить");
        app.Tap("Дверь");
        app.Tap("Отменить");
        app.Back();
        app.WaitForScene(SceneKind.Constructor);
    }

    [Theory]
    [InlineData("pickFloorType")]
    [InlineData("pickFloorMat")]
    [InlineData("clickDoorMatBtn")]
    [InlineData("clickBuyWhere")]
    public void WhenTheBackendGoesAwayMidwayAHintComesBack(string state)
    {
        using var app = new Journey(prepare: _ => Completed("initialization", "constructor"));
        app.CreateRoom("Комната", doors: [0]);
        app.FollowHintsTo(state);
        app.Backend.Faults = _ => DemoFault.Drop;
        app.Tap(TutorialScreen.I.LiftedItems.First().Object.FindBelow<UiButton>()!.Object);
        app.Pause(1);
        app.Settle();
        // The tap may end in a message, in an open panel or in neither, so a way out is tapped
        // only if one is on screen.
        if (new[] { "OK", "Закрыть" }.FirstOrDefault(app.CanTap) is { } dismiss)
            app.Tap(dismiss);
        AssertClear(app, app.AwaitHint());
        app.SkipTutorial();
        app.Pause(1);
        Assert.Null(app.Hint);
        Assert.True(BackKeyController.I.Enabled && !TutorialScreen.I.IsDarkiningActive);
    }

    [Fact]
    public void AMessageStandsStillForFreeAndFollowsWhatMoves()
    {
        using var app = new Journey(prepare: _ => Completed("initialization", "constructor"));
        app.CreateRoom("Комната", doors: [0]);
        app.FollowHintsTo("pickFloorMat");
        var hint = app.Hint!;
        // This call may still arrange the message, so it stays outside the measurement. The twenty
        // after it, with nothing moving, have to return false and allocate not a byte on this
        // thread.
        hint.KeepArranged();
        long before = GC.GetAllocatedBytesForCurrentThread();
        int again = 0;
        for (int frame = 0; frame < 20; frame++)
            again += hint.KeepArranged() ? 1 : 0;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, again);
        Assert.Equal(0, allocated);

        // The window is reshaped: the arrow follows the list each time.
        var list = MaterialsUI.I.List.GO.Rect!;
        foreach (var shape in Journey.Shapes)
        {
            app.Reshape(shape);
            // The centres are compared to one decimal place, and only across.
            Assert.Equal(TutorialScreen.I.PlaceOf(list)!.Value.Center.X, hint.Targets[0].Center.X, 1);
            AssertClear(app, "pickFloorMat");
        }
    }

    [Fact]
    public void TheWizardIsWalkedBothWaysAndCanBeSkipped()
    {
        using var app = new Journey(prepare: _ => Completed("initialization"));
        app.Reshape(new Vector2(450, 600));
        app.StartWizard("Кладовая");
        app.Tap("Квадратная комната");
        app.EnterSize("Длина", 2);
        // A square room passes over the width, so «Dlina» leads straight to «Visota» and the step
        // back returns the same way.
        Assert.Equal("Visota", app.AwaitHint());
        app.Tap("Шаг назад");
        Assert.Equal("Dlina", app.AwaitHint());
        app.EnterSize("Длина", 2);
        app.EnterSize("Высота", 3);
        app.Pause(1);
        app.TapSlot(0);
        AssertClear(app, app.AwaitHint());
        // Tapping the slot that shows the door takes it away again, and with no door left the
        // wizard must not let the user on.
        app.TapSlot(0, showing: RoomItemType.Door);
        Assert.False(app.CanTap("Далее"));
        app.TapSlot(1);
        app.Tap("Далее");
        // No wall is long enough for a window, so none is asked for.
        app.Find("Готово");
        app.SkipTutorial();
        app.Back();
        // Pages count from zero, so 3 is the doors, one before the windows where the tutorial was
        // skipped.
        Assert.Equal(3, ConstructorUI.I.PageIndex);
        app.Tap("Далее");
        app.FinishWizard();
        app.Pause(1);
        AssertFree(app);
    }

    [Fact]
    public void RestartingTheTutorialsKeepsTheRoomAndAnUnfinishedTourStartsAnew()
    {
        using var app = new Journey();
        app.OpenEditor(Goods.Dressed("Гостиная"));
        app.Tap("Меню");
        app.Tap("Пройти обучение заново");
        app.Tap("Начать обучение");
        app.Tap("Понятно");
        var kept = Assert.Single(SaveController.GetAllSaves());
        Assert.Equal("Гостиная", kept.saveName);

        app.OpenWorkingCopy();
        app.FollowHintsTo("pickFloorMat");
        app.OpenStartMenu();
        // Leaving the editor in mid-tour must not carry lifted items or a disabled back key into
        // the start menu.
        Assert.Empty(TutorialScreen.I.LiftedItems);
        Assert.True(BackKeyController.I.Enabled && app.CanTap("Новая комната"));
        app.OpenWorkingCopy();
        app.FollowHintsTo("pickFloorMat");
        app.Restart();
        app.OpenWorkingCopy();
        // After a restart the unfinished tour begins at its first state, not at the one it had
        // reached.
        Assert.Equal("clickFloor", app.AwaitHint());
    }

    /// <summary>
    /// This replaces the whole stored list, so names left out count as not completed. It has to run
    /// before the app reads the list, which is why the tests call it from prepare.
    /// </summary>
    static void Completed(params string[] names) =>
        KeyValueStore.SetString(TutorialController.PPrefsKey, Json.Write(new ListOfStrings { values = [.. names] }));

    /// <summary>The message and its arrows cover nothing that they must leave free, and the tutorial can be skipped.</summary>
    static void AssertClear(Journey app, string state)
    {
        Assert.True(app.CanTap("Пропустить обучение"), $"{state} cannot be skipped.");
        var covered = app.Coverings();
        Assert.True(covered.Count == 0, $"{state} at {Engine.Host.ScreenSize}:\n{string.Join('\n', covered)}");
    }

    static IEnumerable<UiRect> KeptWidgets(TutorialPanel hint) => hint.KeptWidgets;

    /// <summary>
    /// The measures on the wizard's plan, what every shop in sight says of itself, and the editor's fill ring are among
    /// what the message keeps clear of.
    /// </summary>
    static void AssertKeptInSight(Journey app, string state)
    {
        if (app.Hint is not { } hint)
            return;
        var kept = hint.KeptPlaces.ToList();
        List<Rect> expected = [];
        if (ConstructorUI.Exists && ConstructorUI.I.m_SubWindows[ConstructorUI.I.PageIndex].m_Picture.Object.FindBelow<RoomPlan>() is { } plan)
            expected.AddRange(plan.TextAreas());
        if (state == "chooseShop")
        {
            // Shops scrolled out of view have no visible area and are left out.
            foreach (var cell in ShopsUI.I.m_cellList.Where(cell => HierarchyChangeData.VisibleArea(cell.m_Has.Rect) is not null))
                ScreenAreas.AddLines(cell.m_Has, HierarchyChangeData.VisibleArea(cell.m_Has.Rect)!.Value, expected);
        }
        if (RedactorUI.Exists && HierarchyChangeData.VisibleArea(RedactorUI.I.IndicatorFill.FindBelow<UiRing>()!.Object.Parent!.Rect) is { } ring)
            expected.Add(ring);
        // One kept place alone must cover nine tenths of each area. An area of 100 by 20 needs an
        // overlap of 1800; two places covering half each do not do.
        Assert.All(expected, area => Assert.Contains(kept, place => place.Intersect(area).Width * place.Intersect(area).Height >= area.Width * area.Height * 0.9f));
    }

    /// <summary>
    /// The wizard's plan, and the door, the window or the piece of furniture that the editor's tour speaks of, are seen
    /// whole and clear of its message.
    /// </summary>
    static void AssertSubjectInSight(Journey app, string state)
    {
        if (app.Hint is not { } hint || !hint.Card.Object.IsActiveInHierarchy)
            return;
        List<(string What, Rect? Seen)> subjects = [];
        if (ConstructorUI.Exists && ConstructorUI.I.m_SubWindows[ConstructorUI.I.PageIndex].m_Picture.Object.FindBelow<RoomPlan>() is { } plan)
            subjects.Add(("the plan", plan.PictureArea));
        if (RedactorUI.Exists && SubjectOf(state) is { } item)
        {
            // The box is projected to the screen once the view has come to rest, or its place
            // would be out of date when compared.
            app.AwaitStillView();
            subjects.Add((item.Type.ToString(), Journey.SeenOnScreen(item.DimensionCollider.WorldBox)));
        }
        var (screen, card) = (new Rect(Vector2.Zero, Engine.Host.ScreenSize), hint.Card.ScreenRect);
        foreach (var (what, seen) in subjects)
        {
            // A pixel of slack is given at the screen's edges, and an overlap with the card counts
            // only if both its sides exceed one pixel, so 40 by 0.5 passes. A subject with no
            // place on screen fails.
            Assert.True(seen is { } area && area.Intersect(screen.Inflate(1)) == area && area.Intersect(card) is not { Width: > 1, Height: > 1 },
                $"{state} at {Engine.Host.ScreenSize}: {what} is seen at {seen?.ToString() ?? "no place"}, the message at {card}");
        }

        // Where a panel of the editor is open, the room is not what the message speaks of.
        static RoomItem? SubjectOf(string state) => !state.StartsWith("click") && !state.StartsWith("move") ? null
            : state.Contains("Door") ? TutorialRedactor.GetAllWallRIByType(RoomItemType.Door).FirstOrDefault()
            : state.Contains("Window") ? TutorialRedactor.GetAllWallRIByType(RoomItemType.Window).FirstOrDefault()
            : state is "clickFurnitureOptions" or "clickFurnitureMovements" && RoomGenerator.I.RoomObj.furnitures is [.., var piece]
                ? piece.m_roomItem
            : null;
    }

    /// <summary>
    /// Once a tour has ended or been skipped, no hint or darkening may remain, and the back key,
    /// the adding of undo steps, the clearing of surfaces and the menu must all be available.
    /// </summary>
    static void AssertFree(Journey app)
    {
        Assert.Null(app.Hint);
        Assert.False(TutorialScreen.I.IsDarkiningActive);
        Assert.True(BackKeyController.I.Enabled && UndoController.I.isAddAllowed &&
            RedactorUI.I.m_BtnPurify.Get<UiButton>()!.Interactable);
        Assert.True(app.CanTap("Меню"));
    }
}
