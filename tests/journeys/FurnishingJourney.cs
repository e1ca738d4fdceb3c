namespace Korvela.Tests;

public sealed class FurnishingJourney
{
    [Fact]
    public void ALivingRoomIsFurnishedFromThePanelAndMeasured()
    {
        using var app = new Journey(inWindow: true);
        var room = Dressed(app, sample: 0, ("couch", 2.6f, 3.53f, 0), ("table", 4, 1.3f, 90), ("chair", 3.3f, 1.3f, 270));
        room.FurnitureData.Add(
            new() { name = "tv", bindedSurfType = SurfaceType.Wall, bindedSurfNum = 2, surfPosition = new(3.2f, 1.5f) });
        app.OpenEditor(room);
        app.Tour("furniture-living-room");

        app.Room.surfaces.walls[2].SelectableObject.Select();
        app.Pause(1);
        app.Screenshot("selection-wall");
        app.Room.surfaces.floor.SelectableObject.Select();
        FurnitureUIController.I.Show();
        app.Tour("furniture-panel");
        Assert.False(app.CanTap("Телевизор"));
        Assert.All(FurnitureAddUI.I.listRoot.Children, cell =>
            Assert.Contains(cell.FindAllBelow<UiImage>(), image => image.Texture is not null));
        app.Tap("Шкаф");
        app.WaitForText("Шкаф добавлен");
        Assert.False(app.CanTap("Диван"));
        UndoController.I.CallUndo();
        app.Pause(3.5f);

        foreach (var item in app.Room.surfaces.walls.SelectMany(wall => wall.Items).Append(app.Room.surfaces.floor.Items[0]))
        {
            app.Take(item);
            app.Tour("overlay-" + item.ItemName);
            var labels = DraggableUIController.I.GO.Get<MeasureSheet>()!.PlaceLabels().ConvertAll(label => label.Frame);
            Assert.Equal(item.Type switch { RoomItemType.Door => 2, RoomItemType.Window => 6, _ => 4 }, labels.Count);
            Assert.All(labels, label => Assert.Single(labels, label.Overlaps));
        }
    }

    [Fact]
    public void ABedroomOpensWithEveryPieceClearOfTheOthers()
    {
        using var app = new Journey(inWindow: true);
        app.OpenEditor(Dressed(app, sample: 2,
            ("bed", 3.5f, 2.92f, 0), ("wardrobe", 1.7f, 3.69f, 0), ("worktable", 4.66f, 0.9f, 90), ("chair", 4, 0.85f, 255)));
        app.Tour("furniture-bedroom");
        Assert.Equal(4, app.Room.furnitures.Count(piece => piece.CheckPlacement(piece.Center)));
    }

    [Fact]
    public void NewFurnitureLandsInViewAndATelevisionHangsAtItsHeight()
    {
        using var app = new Journey(inWindow: true);
        // A bedroom of 4.2 × 3.6 m with a double bed, and a window that the view is turned to.
        var room = Goods.Room(4.2f, 3.6f, 2.7f).Item(RoomItemType.Door, 0).Item(RoomItemType.Window, 1)
            .Furnished(("bed", 1, 2.4f, 0));
        room.ListRoomItemInfo[1].position = new Vector2(1.6f, 1.4f);
        app.OpenEditor(room);
        var wall = app.Room.surfaces.walls[1];
        app.LookAt(wall.Items[0].DimensionCollider.WorldBox.Center);
        app.TapAt(Journey.OnScreen(ObjectPlaceController.GetWorldPoint(wall.RoomObject, new(1.6f, 2.5f))));
        Assert.Same(wall.SelectableObject, SelectionManager.I.Selected);
        app.Tap("Добавить");
        app.Tap("Мебель");
        app.Tap("Телевизор");
        var tv = Added(app, "tv").Single();
        Assert.Same(wall, tv.LinkedSurface);
        // Beside the window, since the spot in view is the window's.
        Assert.InRange(tv.WallPosition.Y, 1, 1.6f);
        AssertClearAndInView(tv);
        app.Tour("furniture-television");

        app.Command(app.Room.surfaces.floor, "Добавить", "Мебель", "Кухонный стол");
        var first = Added(app, "table").Single();
        AssertClearAndInView(first);
        app.Room.surfaces.floor.SelectableObject.Select();
        app.Tap("Добавить");
        app.Tap("Мебель");
        app.Tap("Кухонный стол");
        Assert.All(Added(app, "table"), AssertClearAndInView);
        app.Tour("furniture-second-table");

        static void AssertClearAndInView(RoomItem item)
        {
            var piece = item.Get<FurnitureObject>()!;
            var seen = MainCamera.I.Camera.WorldToScreen(piece.Center);
            Assert.True(piece.CheckPlacement(piece.Center), $"{item.GO} overlaps.");
            Assert.True(seen.Z > 0 && new Rect(Vector2.Zero, Engine.Host.ScreenSize).Contains(seen.AsVector2()),
                $"{item.GO} is out of view, at {seen}.");
        }
    }

    static List<RoomItem> Added(Journey app, string name) =>
        [.. app.Room.furnitures.Select(piece => piece.m_roomItem).Where(item => item.ItemName == name)];

    [Fact]
    public void EachEffectIsSwitchedFromItsPanel()
    {
        using var app = new Journey(inWindow: true);
        app.OpenEditor(Dressed(app, sample: 2, ("bed", 3.5f, 2.92f, 0), ("wardrobe", 1.7f, 3.69f, 0)));
        app.Tap("Меню");
        app.Tap("Эффекты");
        app.Tour("effects-default");
        app.Tap("Улучшенная картинка");
        app.Screenshot("effects-off");
        Assert.False(PostProcessingUIController.FX);
        foreach (var (label, effect) in new[]
        {
            ("Мягкие тени в углах", PostEffect.AmbientOcclusion), ("Затемнение по краям", PostEffect.Vignette),
            ("Цветная кайма", PostEffect.ChromaticAberration), ("Искажение объектива", PostEffect.LensDistortion),
        })
        {
            app.Tap(label);
            Assert.Equal([effect], Enum.GetValues<PostEffect>().Where(PostProcessingUIController.I.IsActivePostProcessing));
            app.Screenshot($"effects-{effect}");
            app.Tap(label);
        }
        app.Back();
        Assert.Equal((false, 60), (app.Shows("кадр/с"), Engine.TargetFrameRate));
    }

    /// <summary>A room of 5 × 4 m in the finishes of a sample.</summary>
    static RoomData Dressed(Journey app, int sample, params (string Name, float X, float Y, float Angle)[] furniture)
    {
        var finishes = app.SampleRoom(sample);
        var room = Goods.Room(5, 4, 2.7f).Walls([.. finishes.Walls]).Item(RoomItemType.Door, 0).Item(RoomItemType.Window, 2);
        room.ListRoomItemInfo[1].position = new Vector2(1.3f, 1.4f);
        room.SetFloor(finishes.Floor);
        room.SetRoof(finishes.Roof);
        room.SetBaseBoard(finishes.BaseBoard);
        return room.Furnished(furniture);
    }
}
