/*
 * Checks furniture in the editor: where new pieces land, how they are measured and picked, what
 * becomes of them when the room shrinks, and how the picture effects are switched. The tests build
 * a room as data, open it and read the live pieces from app.Room, with CheckPlacement telling
 * whether a piece is clear. Dressed supplies a room in a sample's finishes, Added finds pieces by
 * name, and FloorSeenWithinTheBox compares two pictures to find floor to tap. A screen point holds
 * only for the present view, so the camera is turned before the point is worked out.
 */
namespace Korvela.Tests;

public sealed class FurnishingJourney
{
    [Fact]
    public void ALivingRoomIsFurnishedFromThePanelAndMeasured()
    {
        using var app = new Journey(inWindow: true);
        var room = Dressed(app, sample: 0, ("couch", 2.6f, 3.53f, 0), ("table", 4, 1.3f, 90), ("chair", 3.3f, 1.3f, 270));
        // The television is bound to wall 2 and placed by surfPosition, so it is added apart from
        // the floor pieces. The window on that wall is at 1.3 m, 1.9 m away along it.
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
        // With the floor selected the panel does not offer the television, which belongs on a
        // wall.
        Assert.False(app.CanTap("Телевизор"));
        Assert.All(FurnitureAddUI.I.listRoot.Children, cell =>
            Assert.Contains(cell.FindAllBelow<UiImage>(), image => image.Texture is not null));
        app.Tap("Шкаф");
        app.WaitForText("Шкаф добавлен");
        Assert.False(app.CanTap("Диван"));
        // Takes the wardrobe away again, so that the overlays below are drawn in the room as it
        // was opened.
        UndoController.I.CallUndo();
        app.Pause(3.5f);

        foreach (var item in app.Room.surfaces.walls.SelectMany(wall => wall.Items).Append(app.Room.surfaces.floor.Items[0]))
        {
            app.Take(item);
            app.Tour("overlay-" + item.ItemName);
            var labels = DraggableUIController.I.GO.Get<MeasureSheet>()!.PlaceLabels().ConvertAll(label => label.Frame);
            Assert.Equal(item.Type switch { RoomItemType.Door => 2, RoomItemType.Window => 6, _ => 4 }, labels.Count);
            // A label overlaps itself, so exactly one overlap means that it touches no other.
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
        // A piece passes when its present centre is a valid place for it, and all four given above
        // must pass.
        Assert.Equal(4, app.Room.furnitures.Count(piece => piece.CheckPlacement(piece.Center)));
        // Moved, the bed's measures stand clear of the commands, however low on the screen the view brings them.
        var bed = app.Room.furnitures.Single(piece => piece.FurnType == "bed").m_roomItem;
        app.Take(bed);
        app.Tour("overlay-bed");
        foreach (var shape in Journey.Shapes)
        {
            app.Reshape(shape);
            // Aiming higher above the bed moves it down the screen, here in steps of 0.2 m.
            for (float above = 0; above < 3; above += 0.2f)
            {
                app.LookAt(bed.DimensionCollider.WorldBox.Center + new Vector3(0, above, 0));
                Assert.Empty(app.Coverings());
            }
        }
    }

    [Fact]
    public void NewFurnitureLandsInViewAndATelevisionHangsAtItsHeight()
    {
        using var app = new Journey(inWindow: true);
        // A bedroom of 4.2 × 3.6 m with a double bed, and a window that the view is turned to.
        var room = Goods.Room(4.2f, 3.6f, 2.7f).Item(RoomItemType.Door, 0).Item(RoomItemType.Window, 1)
            .Furnished(("bed", 1, 2.4f, 0));
        // Index 1 is the window, because the door was added first.
        room.ListRoomItemInfo[1].position = new Vector2(1.6f, 1.4f);
        app.OpenEditor(room);
        var wall = app.Room.surfaces.walls[1];
        app.LookAt(wall.Items[0].DimensionCollider.WorldBox.Center);
        // The point is straight above the window, at a height of 2.5 m, so the tap meets bare wall
        // and selects the wall rather than the window.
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
        // The first table is checked again along with the second, as a new piece must not disturb
        // one already placed.
        Assert.All(Added(app, "table"), AssertClearAndInView);
        app.Tour("furniture-second-table");

        static void AssertClearAndInView(RoomItem item)
        {
            var piece = item.Get<FurnitureObject>()!;
            var seen = MainCamera.I.Camera.WorldToScreen(piece.Center);
            Assert.True(piece.CheckPlacement(piece.Center), $"{item.GO} overlaps.");
            // Z is tested as well as the rectangle, because a point behind the camera can also
            // project inside the screen. Only the centre of the piece has to be in view.
            Assert.True(seen.Z > 0 && new Rect(Vector2.Zero, Engine.Host.ScreenSize).Contains(seen.AsVector2()),
                $"{item.GO} is out of view, at {seen}.");
        }
    }

    /// <summary>
    /// A furnished 6 × 5 m room made smaller through «Размеры»: each piece stays at its turn within the walls and clear of
    /// the rest, or a message names it, and what the editor shows is what is saved. Made 4 m long, it keeps every piece.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "2x2")]
    [InlineData(4, 5, "4x5")]
    public void ARoomMadeSmallerKeepsItsFurnitureWithinItsWallsOrNamesWhatWent(float length, float width, string shape)
    {
        using var app = new Journey(inWindow: true);
        var room = Goods.Room(6, 5, 2.7f).Item(RoomItemType.Door, 0).Item(RoomItemType.Window, 1)
            .Furnished(("wardrobe", 5.2f, 0.32f, 0), ("couch", 3, 4.5f, 180), ("chair", 1, 1.3f, 90), ("table", 3.5f, 2.2f, 0));
        room.FurnitureData.Add(
            new() { name = "tv", bindedSurfType = SurfaceType.Wall, bindedSurfNum = 2, surfPosition = new(4, 1.2f) });
        // Poses are keyed by name, so each piece here has to be of a different kind. The five are
        // the four floor pieces and the television.
        var before = app.OpenEditor(room).furnitures.ToDictionary(piece => piece.m_roomItem.ItemName, Pose);
        Assert.Equal(5, before.Count);

        app.Tap("Размеры");
        app.WaitForScene(SceneKind.Constructor);
        // The page with the sizes lies four steps back from the one the constructor opens on.
        for (int page = 0; page < 4; page++)
            app.Tap("Назад");
        app.EnterSize("Длина", length);
        app.EnterSize("Ширина", width);
        app.Tap("Далее");
        app.Tap("Далее");
        var shown = app.FinishWizard();
        app.Pause(0.5f);

        // With no message the text is empty and contains no name, so the check below then demands
        // that every piece was kept.
        var message = app.Texts.FirstOrDefault(text => text.Contains("не поместил") || text.Contains("Не поместились")) ?? "";
        var kept = shown.furnitures.ToDictionary(piece => piece.m_roomItem.ItemName);
        foreach (var (name, (angle, _)) in before)
        {
            string readable = ConstsRoomItem.GetReadableNameByName(name);
            // Exactly one of the two must hold: a piece both kept and named, or lost without a
            // word, fails.
            Assert.True(kept.ContainsKey(name) != message.Contains(readable),
                $"{readable} is {(kept.ContainsKey(name) ? "kept" : "gone")}, and the message says «{message}».");
            // Only the turn is compared, since a piece may have been moved to fit.
            if (kept.TryGetValue(name, out var piece))
                Assert.Equal(angle, Pose(piece).Angle, 0.01f);
        }
        // At 4 m long the room has space for everything, while at 2 × 2 m the sofa at least has to
        // go.
        if (length == 4)
            Assert.Equal(before.Keys.Order(), kept.Keys.Order());
        else
            Assert.Contains("Диван", message);
        // The room is centred on the origin, its length along X and its width along Z, with a
        // millimetre of tolerance on each side. For 4 × 5 m that is −2.001 to 2.001 by −2.501 to
        // 2.501.
        var walls = new Bounds(new Vector3(-length / 2, 0, -width / 2) - new Vector3(1e-3f),
            new Vector3(length / 2, 2.7f, width / 2) + new Vector3(1e-3f));
        foreach (var piece in kept.Values)
        {
            var bounds = piece.FurnitureCollider.WorldBox.Bounds;
            // The componentwise minimum equals the walls' corner only when the piece does not pass
            // it on any axis. The maximum does the same for the opposite corner.
            Assert.True(Vector3.Min(bounds.Min, walls.Min) == walls.Min && Vector3.Max(bounds.Max, walls.Max) == walls.Max,
                $"{piece.GO} reaches {bounds}, outside the walls {walls}.");
            Assert.True(piece.CheckPlacement(piece.Center), $"{piece.GO} overlaps {string.Join(", ", piece.GetPlacementCollisions(piece.Center).Select(met => met.Object))}.");
        }
        // The saved room and its estimate are what the editor shows.
        app.Tour("furniture-shrunk-" + shape);
        // Taken before the restart, so that the room rebuilt from the save is compared with what
        // was on the screen.
        string described = app.DescribeRoom();
        Assert.Equal(new Vector3(length, 2.7f, width), SaveController.LoadSaveFromPlayerPrefs()!.roomSize);
        app.Restart();
        app.OpenWorkingCopy();
        Assert.Equal(described, app.DescribeRoom());

        // The angle is measured against the surface the piece is linked to, so the television on
        // its wall and the pieces on the floor are treated alike. LinkedSurface must be set.
        static (float Angle, Vector2 Place) Pose(FurnitureObject piece) =>
            (ObjectPlaceController.AngleOnSurface(piece.m_roomItem.LinkedSurface!.RoomObject, piece.m_roomItem),
                piece.m_roomItem.WallPosition);
    }

    /// <summary>
    /// Reads app.Room at each call, so pieces placed since the last call are included.
    /// </summary>
    static List<RoomItem> Added(Journey app, string name) =>
        [.. app.Room.furnitures.Select(piece => piece.m_roomItem).Where(item => item.ItemName == name)];

    [Fact]
    public void ATapOnTheFloorBesideAPieceSelectsTheFloorAndOneOnThePieceSelectsIt()
    {
        using var app = new Journey(inWindow: true);
        // A bedroom of 4.2 × 3.6 m with a double bed, a sofa and a table.
        app.OpenEditor(Goods.Room(4.2f, 3.6f, 2.7f).Item(RoomItemType.Door, 0).Item(RoomItemType.Window, 1)
            .Furnished(("bed", 1.1f, 2.5f, 0), ("couch", 3.5f, 1.9f, 90), ("table", 2.3f, 0.8f, 0)));
        var floor = app.Room.surfaces.floor.SelectableObject;
        // The soft shadows in the corners darken the floor round a piece, and would go with it.
        PostProcessingUIController.I.SetActivePostProcessing(PostEffect.AmbientOcclusion, false);
        foreach (var piece in app.Room.furnitures.ToList())
        {
            app.LookAt(piece.Center);
            app.Screenshot($"pick-{piece.GO.Name}");
            // The spots are points of this view, so the camera must stay where it is until the
            // taps are done.
            var spots = FloorSeenWithinTheBox(app, piece);
            Assert.True(spots.Count >= 4, $"Only {spots.Count} spots of floor show within the box of {piece.GO}.");
            // Takes four spots about a quarter of the list apart: out of 40, numbers 0, 10, 20 and
            // 30. With fewer than four the divisor would be zero, which the check above rules out.
            foreach (var spot in spots.Where((_, i) => i % (spots.Count / 4) == 0).Take(4))
            {
                SelectionManager.TryDeselect();
                app.TapAt(spot);
                Assert.True(SelectionManager.I.Selected == floor,
                    $"A tap at {spot} beside {piece.GO} selects {SelectionManager.I.Selected?.GO}.");
            }
            SelectionManager.TryDeselect();
            app.TapAt(Journey.OnScreen(piece.Center));
            Assert.Same(piece.Get<SelectableObject>(), SelectionManager.I.Selected);
        }
    }

    /// <summary>
    /// The points of the screen inside the projection of a piece's box where the picture shows the floor behind it: the
    /// picture does not change, a few pixels round about, when all of the piece but its shadow is taken away.
    /// </summary>
    static List<Vector2> FloorSeenWithinTheBox(Journey app, FurnitureObject piece)
    {
        // Step and Around are pixels of the picture: every sixth pixel is tried, with the 7 × 7
        // square round it. Starting at Around also keeps that square inside the picture. Tolerance
        // is the largest allowed sum of the three colour differences.
        const int Step = 6, Around = 3, Tolerance = 6;
        // The shadow stays in both pictures, so floor that it darkens still counts as unchanged.
        var drawn = piece.GO.FindAllBelow<MeshView>().FindAll(view => view.Material?.Name != nameof(FurnitureFinishes.Shadow));
        using var shown = app.Picture();
        // The views are hidden for the second picture alone, and are back before any tap is made.
        drawn.ForEach(view => view.Enabled = false);
        using var bare = app.Picture();
        drawn.ForEach(view => view.Enabled = true);
        var (camera, floor) = (MainCamera.I.Camera, app.Room.surfaces.floor.BoxCollider);
        // Pixels of the picture to one unit of the screen, so 2 when the picture is twice as wide.
        float scale = shown.Width / Engine.Host.ScreenSize.X;
        List<Vector2> spots = [];
        for (int y = Around; y < shown.Height - Around; y += Step)
        {
            for (int x = Around; x < shown.Width - Around; x += Step)
            {
                var ray = camera.RayThrough(At(x, y));
                // Looks past the piece itself. The first other collider has to be the floor, so a
                // spot with another piece there is dropped.
                var behind = Colliders.CastAll(ray, layers: camera.PointerLayers)
                    .FirstOrDefault(hit => !hit.Collider.Object.IsWithin(piece.GO)).Collider;
                // A spot under a widget is refused, because the tap would go to the widget. The
                // pixel comparison comes last, as it can read 49 pairs of pixels for a single
                // spot.
                if (Ui.WidgetAt(At(x, y)) is null && piece.FurnitureCollider.WorldBox.Intersects(ray, out _, out _) &&
                    behind == floor && Unchanged(x, y))
                    spots.Add(At(x, y));
            }
        }
        return spots;

        // Gives the screen point at the centre of a pixel. Picture rows count from the top and
        // screen Y from the bottom, so with a height of 600 and a scale of 1, row 3 gives 596.5.
        Vector2 At(int x, int y) => new Vector2(x + 0.5f, shown.Height - y - 0.5f) / scale;

        // One differing pixel near the point is enough to refuse it, which keeps the taps off the
        // very edge of the piece.
        bool Unchanged(int x, int y)
        {
            for (int dy = -Around; dy <= Around; dy++)
            {
                for (int dx = -Around; dx <= Around; dx++)
                {
                    var (a, b) = (shown.GetPixel(x + dx, y + dy), bare.GetPixel(x + dx, y + dy));
                    if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > Tolerance)
                        return false;
                }
            }
            return true;
        }
    }

    [Fact]
    public void EachEffectIsSwitchedFromItsPanel()
    {
        using var app = new Journey(inWindow: true);
        app.OpenEditor(Dressed(app, sample: 2, ("bed", 3.5f, 2.92f, 0), ("wardrobe", 1.7f, 3.69f, 0)));
        app.Tap("Меню");
        app.Tap("Эффекты");
        app.Tour("effects-default");
        // Switches the effects off as a whole, so that each one below can be seen alone.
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
            // This effect and no other must be active. The second tap on its label puts it out
            // again before the next turn.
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
        // The sample lends only its finishes; the size and the openings are set here. The door is
        // item 0 and the window item 1, which the next line relies on to place the window.
        var room = Goods.Room(5, 4, 2.7f).Walls([.. finishes.Walls]).Item(RoomItemType.Door, 0).Item(RoomItemType.Window, 2);
        room.ListRoomItemInfo[1].position = new Vector2(1.3f, 1.4f);
        room.SetFloor(finishes.Floor);
        room.SetRoof(finishes.Roof);
        room.SetBaseBoard(finishes.BaseBoard);
        return room.Furnished(furniture);
    }
}
