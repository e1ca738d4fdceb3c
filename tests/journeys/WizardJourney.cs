/*
 * Takes rooms through the wizard's five pages (length, width, height, doors, windows) and checks
 * what reaches the store and the editor. The tests enter sizes and tap wall slots on a Journey,
 * then compare the wizard's room data with the saved room or with the walls built in the editor.
 * PlanOf, Describe and AssertSame reduce a plan and a built room to the same text, while
 * AssertMarkersOnOpenings holds the data against the markers on screen. Walls are numbered from
 * zero, alike in slots, plans and stored items.
 */
namespace Korvela.Tests;

public class WizardJourney
{
    [Fact]
    public void ANewRoomGoesThroughTheFivePagesIntoTheEditorAndIsStored()
    {
        using var app = new Journey(inWindow: true);
        app.OpenStartMenu();
        app.Tour("start-menu");
        app.StartWizard("Кухня");
        (string, float, string)[] sizes = [("Длина", 4, "length"), ("Ширина", 3, "width"), ("Высота", 2.7f, "height")];
        foreach (var (field, metres, picture) in sizes)
        {
            // The number is written in the current culture, whose decimal sign the field has to
            // accept.
            app.Fill(field, metres.ToString());
            app.Press(Key.Enter);
            app.Tour("wizard-" + picture);
            app.Tap("Далее");
        }
        app.TapSlot(wall: 0);
        app.Tour("wizard-doors");
        app.Tap("Далее");
        app.TapSlot(wall: 1);
        app.Tour("wizard-windows");
        app.FinishWizard();

        // The room has to be in the store before the app is killed; nothing may depend on an
        // orderly exit.
        app.Restart(kill: true);
        var stored = Assert.Single(SaveController.GetAllSaves());
        Assert.Equal(("Кухня", new Vector3(4, 2.7f, 3)), (stored.saveName, stored.roomSize));
        Assert.Equal([(0, RoomItemType.Door), (1, RoomItemType.Window)], ItemsOf(SaveController.GenerateRoomData(stored)));
    }

    [Fact]
    public void ATakenNameIsRenamedOrOverwrittenAndTheBackKeyMakesNothing()
    {
        using var app = new Journey();
        // An empty name becomes «Комната», so both later rooms clash with it: the renamed one
        // turns into «Комната 2» with length 4, and the overwriting one leaves «Комната» with
        // length 5 in place of 3.
        app.CreateRoom("", length: 3);
        app.CreateRoom("Комната", length: 4, onClash: "Переименовать");
        app.CreateRoom("Комната", length: 5, onClash: "Перезаписать");
        app.OpenStartMenu();
        app.Tap("Новая комната");
        app.Tap("Создать");
        app.WaitForText("Комната \"Комната\" уже есть");
        app.Back();
        // A wizard left by the back key must add no save to the two below.
        app.StartWizard("Брошенная");
        app.Back();
        app.WaitForScene(SceneKind.StartMenu);

        Assert.Equal([("Комната", 5), ("Комната 2", 4)],
            SaveController.GetAllSaves().Select(save => (save.saveName, save.roomSize.X)));
    }

    /// <summary>
    /// A free name is kept, and letter case counts, so «зал» is free. A number after a space is
    /// counted up until unused: «Зал» passes 2 and 3 to reach 4, and 007 gives 8. «Зал9» has no
    /// space, and a number that cannot be raised within an int stays part of the name, so these get
    /// a 2 added.
    /// </summary>
    [Theory]
    [InlineData("Зал", "Зал 4")]
    [InlineData("зал", "зал")]
    [InlineData("Зал 007", "Зал 8")]
    [InlineData("Зал9", "Зал9 2")]
    [InlineData("Зал 2147483647", "Зал 2147483647 2")]
    [InlineData("Зал 99999999999", "Зал 99999999999 2")]
    public void ARenameFindsTheNextFreeName(string name, string expected)
    {
        string[] taken = ["Зал", "Зал 2", "Зал 3", "Зал 007", "Зал9", "Зал 2147483647", "Зал 99999999999"];
        Assert.Equal(expected,
            RoomNames.GetNameIncrementRecursive(name, [.. taken.Select(text => new SaveRoomObject { saveName = text })]));
    }

    [Fact]
    public void ASquareRoomSkipsTheWidthUntilItIsGivenOne()
    {
        using var app = new Journey();
        app.StartWizard("Зал");
        var (wizard, room) = (ConstructorUI.I, GlobalSettings.Data);
        app.Tap("Квадратная комната");
        app.EnterSize("Длина", 3.3f);
        // Page 2 is the height: the width page is passed over and the width takes the length's
        // value. «Назад» passes over it as well, back to page 0.
        Assert.Equal((2, 3.3f, 3.3f), (wizard.PageIndex, room.Length, room.Width));
        app.Tap("Назад");
        Assert.Equal(0, wizard.PageIndex);

        app.Tap("Далее");
        app.Back();
        Assert.Equal("3,3\u00A0м", wizard.Shirina.m_SizeWidth.m_Field.Text);
        // Entering a different width ends the square: the length stays 3.3 and the toggle on the
        // length page goes off.
        app.EnterSize("Ширина", 4);
        Assert.Equal((3.3f, 4, false, false), (room.Length, room.Width, room.IsSquare, wizard.Dlina.m_SquareRoomToggle.IsOn));
    }

    [Fact]
    public void AShortenedWallKeepsWhatWasPlacedFirstAndRefusesWhatDoesNotFit()
    {
        using var app = new Journey();
        app.StartWizard("Зал");
        // Three taps accept the sizes the wizard starts with and arrive at the doors.
        TapTimes(app, "Далее", 3);
        app.TapSlot(wall: 0);
        app.Tap("Далее");
        app.TapSlot(wall: 0);
        app.TapSlot(wall: 1);
        // A tap on the door's marker while on the windows page must leave the door in place, still
        // listed before the window placed after it.
        app.TapSlot(wall: 0, RoomItemType.Door);
        Assert.Equal([RoomItemType.Door, RoomItemType.Window],
            ConstructorUI.I.Okna.roomItemOkna.Wall_L.Items.Select(item => item.Type));

        TapTimes(app, "Назад", 3);
        // Narrowing the room shortens wall 0, which then has space for one item. The door was
        // placed first and stays, the window goes, and wall 1 keeps its own.
        app.EnterSize("Ширина", 2.5f);
        TapTimes(app, "Далее", 2);
        app.TapSlot(wall: 0, RoomItemType.Disable);
        app.WaitForText("не хватает места.");
        Assert.Equal([(0, RoomItemType.Door), (1, RoomItemType.Window)], ItemsOf(app.FinishWizard().data));
    }

    [Fact]
    public void ComingFromTheEditorChangesOnlyWhatTheUserTaps()
    {
        using var app = new Journey();
        // Sizes such as 4.25 and 2.64 would show any rounding done on the way through the wizard.
        var room = new RoomData(4.25f, 3.05f, 2.64f);
        room.AddWallItem(new RoomItemInfo { type = RoomItemType.Door, SurfaceIndex = 1, materialInfo = Goods.Door() });
        app.OpenEditor(room);
        app.Tap("Размеры");
        app.WaitForScene(SceneKind.Constructor);
        // The wizard opens on the windows here, so one step back reaches the doors, where a tap on
        // the slot showing the door removes it.
        app.Tap("Назад");
        app.TapSlot(wall: 1, RoomItemType.Door);
        app.Tap("Далее");
        app.TapSlot(wall: 1);
        app.FinishWizard();

        var stored = SaveController.LoadSaveFromPlayerPrefs()!;
        // The door is the only item given a material here, and with it gone the total cost has to
        // be 0.
        Assert.Equal((new Vector3(4.25f, 2.64f, 3.05f), 0f), (stored.roomSize, stored.costTotal));
        Assert.Equal([(1, RoomItemType.Window)], ItemsOf(app.Room.data));
    }

    [Theory]
    [InlineData(4.2f, 3.6f, new[] { 0 }, new int[0])]
    [InlineData(4.2f, 3.6f, new[] { 0, 1 }, new[] { 0, 2 })]
    [InlineData(2, 2.5f, new[] { 1, 2 }, new[] { 0 })]
    public void ThePlanShowsDoorsAndWindowsWhereTheEditorPutsThem(float length, float width, int[] doors, int[] windows)
    {
        using var app = new Journey();
        app.StartWizard("План");
        app.EnterSize("Длина", length);
        app.EnterSize("Ширина", width);
        app.EnterSize("Высота", 2.7f);
        Array.ForEach(doors, wall => app.TapSlot(wall));
        app.Tap("Далее");
        Array.ForEach(windows, wall => app.TapSlot(wall));
        app.Pause(1);
        // The plan is taken before the wizard ends, so that its own figures are compared with the
        // walls built afterwards.
        var plan = PlanOf(ConstructorUIController.I.currentRoomData);
        // Wall 0 runs along the width, so a lone door stands at half of 3.6 metres.
        if (length == 4.2f && doors is [0])
            Assert.Equal(1.8f, plan[0].Single().At, 3);
        AssertMarkersOnOpenings(ConstructorUI.I.Okna.roomItemOkna);

        var room = app.FinishWizard();
        AssertSame(plan, room);
    }

    [Fact]
    public void ThePlanOfARoomFromTheEditorKeepsWhereItsDoorsAndWindowsWereMoved()
    {
        using var app = new Journey();
        var room = new RoomData(4.2f, 3.6f, 2.7f);
        // This door has a position of its own while the window on the same wall is given none, so
        // the plan has to place moved and unmoved openings side by side.
        room.AddWallItem(new RoomItemInfo { type = RoomItemType.Door, SurfaceIndex = 1, position = new Vector2(0.7f, 0) });
        room.AddWallItem(new RoomItemInfo { type = RoomItemType.Window, SurfaceIndex = 1 });
        room.AddWallItem(new RoomItemInfo { type = RoomItemType.Door, SurfaceIndex = 2, materialInfo = Goods.Door() });
        var shown = app.OpenEditor(room);
        var placed = PlanOf(shown.data);
        AssertSame(placed, shown);
        app.Tap("Размеры");
        app.WaitForScene(SceneKind.Constructor);
        app.Pause(1);
        Assert.Equal(Describe(placed), Describe(PlanOf(ConstructorUIController.I.currentRoomData)));
        AssertMarkersOnOpenings(ConstructorUI.I.Okna.roomItemOkna);
    }

    /// <summary>
    /// What the markers mean is told in every shape, with the tutorial's messages over the pages or not, and lies on
    /// neither the plan, its markers nor a message.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMarkersAreExplainedInEveryShapeClearOfThePlanAndOfTheTutorial(bool withTutorial)
    {
        // With the constructor tutorial left out of the completed list, its messages come up over
        // the pages.
        string[] completed = withTutorial
            ? [TutorialController.Initialization]
            : [TutorialController.Initialization, TutorialController.Constructor];
        using var app = new Journey(prepare: _ =>
            KeyValueStore.SetString(TutorialController.PPrefsKey, Json.Write(new ListOfStrings { values = [.. completed] })));
        app.StartWizard("Легенда");
        foreach (string field in new[] { "Длина", "Ширина", "Высота" })
            app.EnterSize(field, 4);
        var wizard = ConstructorUI.I;
        foreach (var (page, slots, words) in new[] { (ConstructorWindowKind.Dveri, wizard.Dveri.roomItemDveri, "дверь"),
                     (ConstructorWindowKind.Okna, wizard.Okna.roomItemOkna, "окно") })
        {
            foreach (var size in Journey.Shapes.Append(Journey.Smallest))
            {
                app.Reshape(size);
                app.Pause(0.5f);
                var (shape, screen) = ($"{page} at {size}", new Rect(Vector2.Zero, size));
                // Of the pages side by side, the one in sight.
                var lines = new[] { $"Поставить {words}", $"Убрать {words}", "На стене не хватает места" }
                    .Select(text => app.Widgets.Where(widget => widget.Get<UiLabel>()?.Text == text)
                        .Select(widget => HierarchyChangeData.VisibleArea(widget.Rect))
                        .SingleOrDefault(area => area is { } seen && screen.Contains(seen.Center)))
                    .ToList();
                // A line that is not in sight is null and has to fail here, as the values are
                // unwrapped further down.
                Assert.True(lines.TrueForAll(line => line is { } area && screen.Intersect(area) == area),
                    $"{shape}: the legend is not all in sight.");
                List<Rect> plan = [slots.Get<RoomPlan>()!.floor.ScreenRect,
                    .. slots.Walls.SelectMany(group => group.Items).Select(marker => marker.RTR.ScreenRect)];
                if (app.Hint is { } hint)
                    plan.Add(hint.Card.ScreenRect);
                // Each legend line is held against the floor, each marker and the hint's card if
                // there is one; an overlap no more than a pixel wide or high is let through.
                foreach (var (line, area) in lines.Select(line => line!.Value).SelectMany(line => plan.Select(area => (line, area))))
                {
                    Assert.True(line.Intersect(area) is not { Width: > 1, Height: > 1 },
                        $"{shape}: the legend's {line} lies on {area}.");
                }
                Assert.Empty(app.Untidiness());
                Assert.Empty(app.Coverings());
            }
            app.Reshape(Journey.Landscape);
            app.TapSlot(wall: 0);
            if (page == ConstructorWindowKind.Dveri)
                app.Tap("Далее");
        }
    }

    /// <summary>
    /// There is one list per wall, in wall order, with each opening's type and its distance along
    /// the wall. A bare wall gives an empty list, so the index remains the wall's number.
    /// </summary>
    static List<(RoomItemType Type, float At)>[] PlanOf(RoomData room) =>
        [.. Enumerable.Range(0, RoomData.WallCount).Select(wall =>
            RoomItemsUI.OpeningsOn(room, wall).ConvertAll(opening => (opening.Entry.Type, opening.At)))];

    /// <summary>
    /// Three decimals hide tiny float differences, and semicolons part the walls, so an opening on
    /// another wall changes the text. A lone door at 1.8 on wall 0 reads «Door 1.800» followed by
    /// empty walls.
    /// </summary>
    static string Describe(List<(RoomItemType Type, float At)>[] plan) =>
        string.Join("; ", plan.Select(wall => string.Join(", ", wall.Select(item => FormattableString.Invariant($"{item.Type} {item.At:0.000}")))));

    /// <summary>
    /// The editor's side is read from the built items, by their X along the wall, and has to list
    /// them in the same order as the plan.
    /// </summary>
    static void AssertSame(List<(RoomItemType Type, float At)>[] plan, RoomObject room) =>
        Assert.Equal(Describe(plan), Describe([.. room.surfaces.walls.Select(wall =>
            wall.Items.ConvertAll(item => (item.Type, item.WallPosition.X)))]));

    /// <summary>Each door's and window's marker stands where the plan puts it along its wall.</summary>
    static void AssertMarkersOnOpenings(RoomItemsUI slots)
    {
        var (floor, room) = (slots.Get<RoomPlan>()!.floor.ScreenRect, ConstructorUIController.I.currentRoomData);
        // These are shares of the floor's rectangle, listed so that each wall runs from the corner
        // of its own number to the next, and wall 3 closes the ring at corner 0.
        Vector2[] corners = [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX];
        foreach (var (wall, group) in slots.Walls.Index())
        {
            foreach (var (entry, at, _) in RoomItemsUI.OpeningsOn(room, wall))
            {
                // At 1.8 along a wall of 3.6 the lerp gives one half: on wall 0 that is (0, 0.5),
                // the middle of the floor's edge at its smallest X.
                var share = Vector2.Lerp(corners[wall], corners[(wall + 1) % 4], at / room.GetWallLength(wall));
                var marker = group.Items.Single(marker => marker.Entry == entry).RTR.ScreenRect.Center;
                Assert.True(Vector2.Distance(floor.Min + share * floor.Size, marker) < 1, $"wall {wall}: {marker}");
            }
        }
    }

    static void TapTimes(Journey app, string text, int times)
    {
        for (int i = 0; i < times; i++)
            app.Tap(text);
    }

    /// <summary>
    /// Entries of type None or below are dropped, and sorting by wall, then type, makes the result
    /// independent of the order of placing.
    /// </summary>
    static IEnumerable<(int, RoomItemType)> ItemsOf(RoomData room) =>
        room.ListRoomItemInfo.Where(item => item.Type > RoomItemType.None).Select(item => (item.SurfaceIndex, item.Type)).Order();
}
