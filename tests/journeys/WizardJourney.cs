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

        app.Restart(kill: true);
        var stored = Assert.Single(SaveController.GetAllSaves());
        Assert.Equal(("Кухня", new Vector3(4, 2.7f, 3)), (stored.saveName, stored.roomSize));
        Assert.Equal([(0, RoomItemType.Door), (1, RoomItemType.Window)], ItemsOf(SaveController.GenerateRoomData(stored)));
    }

    [Fact]
    public void ATakenNameIsRenamedOrOverwrittenAndTheBackKeyMakesNothing()
    {
        using var app = new Journey();
        app.CreateRoom("", length: 3);
        app.CreateRoom("Комната", length: 4, onClash: "Переименовать");
        app.CreateRoom("Комната", length: 5, onClash: "Перезаписать");
        app.OpenStartMenu();
        app.Tap("Новая комната");
        app.Tap("Создать");
        app.WaitForText("Комната \"Комната\" уже есть");
        app.Back();
        app.StartWizard("Брошенная");
        app.Back();
        app.WaitForScene(SceneKind.StartMenu);

        Assert.Equal([("Комната", 5), ("Комната 2", 4)],
            SaveController.GetAllSaves().Select(save => (save.saveName, save.roomSize.X)));
    }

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
        Assert.Equal((2, 3.3f, 3.3f), (wizard.PageIndex, room.Length, room.Width));
        app.Tap("Назад");
        Assert.Equal(0, wizard.PageIndex);

        app.Tap("Далее");
        app.Back();
        Assert.Equal("3,3\u00A0м", wizard.Shirina.m_SizeWidth.m_Field.Text);
        app.EnterSize("Ширина", 4);
        Assert.Equal((3.3f, 4, false, false), (room.Length, room.Width, room.IsSquare, wizard.Dlina.m_SquareRoomToggle.IsOn));
    }

    [Fact]
    public void AShortenedWallKeepsWhatWasPlacedFirstAndRefusesWhatDoesNotFit()
    {
        using var app = new Journey();
        app.StartWizard("Зал");
        TapTimes(app, "Далее", 3);
        app.TapSlot(wall: 0);
        app.Tap("Далее");
        app.TapSlot(wall: 0);
        app.TapSlot(wall: 1);
        app.TapSlot(wall: 0, RoomItemType.Door);
        Assert.Equal([RoomItemType.Door, RoomItemType.Window],
            ConstructorUI.I.Okna.roomItemOkna.Wall_L.Items.Select(item => item.Type));

        TapTimes(app, "Назад", 3);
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
        var room = new RoomData(4.25f, 3.05f, 2.64f);
        room.AddWallItem(new RoomItemInfo { type = RoomItemType.Door, SurfaceIndex = 1, materialInfo = Goods.Door() });
        app.OpenEditor(room);
        app.Tap("Размеры");
        app.WaitForScene(SceneKind.Constructor);
        app.Tap("Назад");
        app.TapSlot(wall: 1, RoomItemType.Door);
        app.Tap("Далее");
        app.TapSlot(wall: 1);
        app.FinishWizard();

        var stored = SaveController.LoadSaveFromPlayerPrefs()!;
        Assert.Equal((new Vector3(4.25f, 2.64f, 3.05f), 0f), (stored.roomSize, stored.costTotal));
        Assert.Equal([(1, RoomItemType.Window)], ItemsOf(app.Room.data));
    }

    static void TapTimes(Journey app, string text, int times)
    {
        for (int i = 0; i < times; i++)
            app.Tap(text);
    }

    static IEnumerable<(int, RoomItemType)> ItemsOf(RoomData room) =>
        room.ListRoomItemInfo.Where(item => item.Type > RoomItemType.None).Select(item => (item.SurfaceIndex, item.Type)).Order();
}
