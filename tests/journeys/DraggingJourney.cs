using static Korvela.ObjectDragController;

namespace Korvela.Tests;

/// <summary>In a room of 5 × 4 × 2.6 m, with a door in the far wall (+z) and a window in the right one (+x).</summary>
public sealed class DraggingJourney : IDisposable
{
    const float Centimetre = 0.01f;

    Journey app = null!;

    static RoomObject Room => RoomGenerator.I.RoomObj;

    static ObjectDragController Dragging => ObjectDragController.I;

    static DraggableUIController Overlay => DraggableUIController.I;

    static RoomItem Door => Room.surfaces.walls[1].Items[0];

    static RoomItem Window => Room.surfaces.walls[2].Items[0];

    static List<RoomItem> Items => [.. Room.surfaces.walls.Append(Room.surfaces.floor).SelectMany(surface => surface.Items)];

    public void Dispose() => app?.Dispose();

    [Fact]
    public void ADoorMovesAlongItsWallAndTheBaseboardIsCountedAnew()
    {
        Open();
        app.Take(Door);
        var (view, half) = (CameraController.I.CamRotation, Door.Dimensions.X / 2);
        Assert.Equal(4, Room.data.BaseBoardInfo.ConnectorCount);

        app.DragBy(Door, new Vector3(1.25f, 0.3f, 0));
        AssertNear(new Vector2(2.5f, 0), Door.WallPosition);
        Assert.Equal(Numbers.Text($"{2.5f - half:N2} м"), Overlay.leftArrow.Text);
        Assert.Equal(Overlay.leftArrow.Text, Overlay.RightArrow.Text);
        Assert.False(Overlay.FrontArrow.IsShown || Overlay.WidthArrow.IsShown);
        Assert.Equal(view, CameraController.I.CamRotation);

        // Both runs beside the door are now shorter than one board.
        decimal total = Total();
        Assert.Equal(3, Room.data.BaseBoardInfo.ConnectorCount);
        UndoController.I.CallUndo();
        app.Step(2);
        AssertNear(new Vector2(1.25f, 0), Door.WallPosition);
        Assert.Equal(total + Money.Of(Goods.Baseboard().connector_price), Total());

        static decimal Total() =>
            MaterialCalculatorController.Total(MaterialCalculatorController.GetMaterialCheckSumList(Room.data));
    }

    [Fact]
    public void AWindowIsResizedWithinItsLimits()
    {
        Open();
        app.Take(Window, DragActionType.Resize);
        var (before, middle, size) = (State(), Window.DimensionCollider.WorldBox.Center, Window.Dimensions);
        app.DragInRoom(middle + new Vector3(0, 0, 0.6f), middle + new Vector3(0, 0, 0.72f));
        float scale = Window.TR.LocalScale.X;
        Assert.Equal(1.2f, scale, 0.03f);
        Assert.Equal((Numbers.Text($"{size.X * scale:N2} м"), Numbers.Text($"{size.Y * scale:N2} м")), (Overlay.WidthArrow.Text, Overlay.HeightArrow.Text));
        Assert.Equal(4, Dragging.dists.left + Dragging.dists.width + Dragging.dists.right, Centimetre);
        Assert.Equal(2.6f, Dragging.dists.back + Dragging.dists.height + Dragging.dists.front, Centimetre);

        // Taken by its very middle and pulled far, it stays a window within its wall.
        app.DragInRoom(middle, middle + new Vector3(0, 0, 1.9f));
        var gaps = Dragging.dists;
        Assert.All([gaps.left, gaps.right, gaps.front, gaps.back], gap => Assert.True(gap >= 0));
        app.DragInRoom(middle + new Vector3(0, 0, 0.8f), middle);
        Assert.Equal(Math.Max(Window.MinSize.X / size.X, Window.MinSize.Y / size.Y), Window.TR.LocalScale.X, 0.001f);

        while (!UndoController.I.IsNoUndo)
            UndoController.I.CallUndo();
        Assert.Equal(before, State());
    }

    [Theory]
    [InlineData(87, 90)]
    [InlineData(84, 84)]
    [InlineData(-2, 0)]
    [InlineData(-93, 270)]
    public void ATurnSnapsToARightAngle(float turn, float expected)
    {
        Open(("couch", 2.5f, 2.6f, 0));
        Turn(Piece("couch"), turn);
        Assert.Equal(expected, Room.data.FurnitureData[0].rotation, expected % 90 == 0 ? 0 : 0.3f);
    }

    [Fact]
    public void ACouchIsTurnedAndPushedToAWallAndIsThereAfterAKill()
    {
        Open(("couch", 3, 3.4f, 0));
        var couch = Piece("couch");
        Turn(couch, 89);
        // The turn has pushed it off the far wall.
        Assert.InRange(Dragging.dists.front, 0, 3 * Centimetre);

        app.Take(couch);
        var start = couch.WallPosition;
        app.DragBy(couch, new Vector3(-0.5f, 0, -0.4f));
        AssertNear(start + new Vector2(-0.5f, -0.4f), couch.WallPosition);
        app.DragBy(couch, new Vector3(-2.6f, 0, 0));
        Assert.Equal((Numbers.Text($"{0.01f:N2} м"), Numbers.Text($"{5 - 0.92f - 0.01f:N2} м")), (Overlay.leftArrow.Text, Overlay.RightArrow.Text));

        string shown = State();
        app.DragBy(couch, new Vector3(0.5f, 0, 0));
        UndoController.I.CallUndo();
        Assert.Equal(shown, State());
        KillAndReopen();
        Assert.Equal(shown, State());
    }

    [Fact]
    public void ASessionThatStartsDuringADragTakesItOverAndReportsIt()
    {
        Open();
        var heard = new Listener();
        EventManager.Subscribe<TutorialEvent>(heard);
        EventManager.Subscribe<EventDragObject>(heard);
        var grip = app.LookAt(Door.DimensionCollider.WorldBox.Center);
        app.Drag(grip, grip + new Vector2(8, 0), release: false);
        app.Pause(1);
        Dragging.EnableDragging(Door.GO);
        app.Send(new InputEvent.Move(grip + new Vector2(100, 0)));
        app.Send(new InputEvent.Up(grip + new Vector2(100, 0)));
        Assert.Equal(["doorSelected", "dragStart", "MoveDoor Дверь", "dragStop"], heard.Messages);
        Assert.True(Door.WallPosition.X > 1.5f);
    }

    [Fact]
    public void AChairStopsAtATable()
    {
        Open(("table", 2.5f, 3, 0), ("chair", 2.5f, 1.8f, 180));
        var (chair, table) = (Piece("chair"), Piece("table"));
        app.Take(chair);
        app.DragBy(chair, new Vector3(0, 0, 0.9f));
        float gap = table.DimensionCollider.WorldBox.Bounds.Min.Z - chair.DimensionCollider.WorldBox.Bounds.Max.Z;
        Assert.InRange(gap, -1e-3f, Centimetre);
        Assert.Equal(2.5f, chair.WallPosition.X, Centimetre);
    }

    [Fact]
    public void AWardrobeTakenAtEyeLevelStaysUnderControl()
    {
        Open(("wardrobe", 3, 3, 0));
        var wardrobe = Piece("wardrobe");
        app.Take(wardrobe);
        var grip = app.LookAt(wardrobe.TR.Position + new Vector3(0, 1.5f, -0.3f));
        app.Drag(grip, grip - new Vector2(0, 10));
        Assert.InRange(Vector2.Distance(new Vector2(3, 3), wardrobe.WallPosition), 0.03f, 0.3f);
    }

    [Fact]
    public void AWindowMovedOverFurniturePushesItAside()
    {
        Open(("wardrobe", 4.69f, 3.22f, 90));
        Room.surfaces.walls[2].Items[0].TR.LocalScale = new Vector3(0.7f, 0.7f, 1);
        app.Take(Window);
        app.DragBy(Window, new Vector3(0, 0, 0.8f));
        var wardrobe = Piece("wardrobe").Get<FurnitureObject>()!;
        Assert.True(wardrobe.CheckPlacement(wardrobe.Center));
        Assert.InRange(Room.data.FurnitureData[0].surfPosition.X, 4.4f, 4.68f);
    }

    [Fact]
    public void TheTelevisionHangsOnItsWallThroughUndoAndRedo()
    {
        Open();
        app.LookAt(new Vector3(-2.5f, 1.5f, 0));
        app.TapAt(Journey.Landscape / 2);
        FurnitureUIController.I.Show();
        Assert.False(app.CanTap("Диван"));
        // The panel leaves the room in reach, and the television must not follow a tap onto the floor.
        Room.surfaces.floor.SelectableObject.Select();
        app.Tap("Телевизор");
        app.WaitForText("Телевизор добавлен");
        Assert.Equal(Piece("tv").GO, SelectionManager.I.Selected?.GO);
        // Where the view meets the wall, at the height at which a screen hangs.
        AssertNear(new Vector2(2, 1.2f), Room.data.FurnitureData[0].surfPosition);

        app.Take(Piece("tv"));
        app.DragBy(Piece("tv"), new Vector3(0, -0.2f, 0.6f));
        AssertNear(new Vector2(2.6f, 1), Room.data.FurnitureData[0].surfPosition);
        string hung = State();
        FurnitureUIController.I.RemoveWithUndo(Piece("tv"));
        for (int i = 0; i < 3; i++)
            UndoController.I.CallUndo();
        Assert.Empty(Room.data.FurnitureData);
        UndoController.I.CallRedo();
        UndoController.I.CallRedo();
        Assert.Equal(hung, State());
        KillAndReopen();
        Assert.Equal((hung, Room.surfaces.walls[0]), (State(), Piece("tv").LinkedSurface));
    }

    [Fact]
    public void FurnitureFillsTheFloorUntilThereIsNoRoom()
    {
        Open();
        while (FurnitureUIController.I.AddFurniture("bed") is not null)
            app.Step();
        app.WaitForText("Нет места для размещения");
        var beds = FurnitureUIController.I.GO.FindAllBelow<FurnitureObject>().FindAll(bed => !bed.GO.IsDoomed);
        Assert.InRange(beds.Count, 1, 2);
        Assert.Equal((beds.Count, beds.Count), (Room.data.FurnitureData.Count, Room.surfaces.floor.Items.Count));
        Assert.All(beds, bed => Assert.True(bed.CheckPlacement(bed.Center)));
    }

    [Fact]
    public void UnusableRecordsLeaveNeitherPieceNorRecordAndPiecesOutsideTheRoomComeIn()
    {
        Open(("bed", -0.1f, 1, 0), ("piano", 1, 1, 0), ("chair", 1, 1, 30), ("table", 1, 4.1f, 0), ("couch", float.NaN, 1, 0));
        Assert.Equal(["bed", "chair", "table"], Room.data.FurnitureData.Select(record => record.name));
        var pieces = FurnitureUIController.I.GO.FindAllBelow<FurnitureObject>();
        Assert.Equal(3, pieces.Count);
        Assert.All(pieces, piece => Assert.True(piece.CheckPlacement(piece.Center), $"{piece.GO} overlaps."));
        Assert.Equal(Room.data.FurnitureData.Select(record => record.surfPosition),
            pieces.Select(piece => piece.m_roomItem.WallPosition));
    }

    [Theory]
    [InlineData("outside")]
    [InlineData("back")]
    [InlineData("focus")]
    [InlineData("deselect")]
    public void ADragThatIsCutShortEndsAndGivesTheCameraBack(string how)
    {
        Open(("chair", 3, 3, 0));
        app.Take(Piece("chair"));
        string before = State();
        app.DragBy(Piece("chair"), new Vector3(0.5f, 0, 0), release: false);
        Assert.False(CameraController.I.CanControl);
        if (how == "deselect")
            SelectionManager.TryDeselect();
        else if (how == "back")
            app.Back();
        else
            app.Send(how == "outside" ? new InputEvent.Up(new(-50, 2000)) : new InputEvent.Focus(false));

        Assert.True(CameraController.I.CanControl && !Dragging.isDragging);
        Assert.Equal(how != "deselect", Overlay.IsShown);
        Assert.Equal(Piece("chair").WallPosition, Room.data.FurnitureData[0].surfPosition);
        Assert.NotEqual(before, State());
        UndoController.I.CallUndo();
        Assert.Equal((before, true), (State(), UndoController.I.IsNoUndo));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(17, true)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    public void RandomEditsAreUndoneRedoneAndSurviveAKill(int seed, bool ofFurniture)
    {
        // Doors and windows get runs of their own, since furniture that they push aside stays there.
        Open(ofFurniture ? [("couch", 2.5f, 3, 0), ("chair", 1, 1, 45)] : []);
        if (!ofFurniture)
            RoomFiller.I.TryAddItemToWall(Room.surfaces.walls[1], new RoomItemInfo { type = RoomItemType.Window });
        var random = new Random(seed);
        List<string> states = [State()];
        for (int edit = 0; edit < 30; edit++)
        {
            var items = Items.FindAll(item => item.Type == RoomItemType.Furniture == ofFurniture);
            var (chosen, kind) = (items[random.Next(items.Count)], items.Count < 2 ? 0 : random.Next(ofFurniture ? 0 : 3, 8));
            if (kind < 2 ? AddAny() : kind == 2 ? Remove(chosen) : DragAny(chosen))
                states.Add(State());
            app.Step();
            Assert.All(Items.Select(item => item.Get<FurnitureObject>()).OfType<FurnitureObject>(), piece =>
                Assert.True(piece.CheckPlacement(piece.Center), $"{piece.GO} overlaps after edit {edit}."));
        }
        for (int back = 1; back <= 11; back++)
        {
            UndoController.I.CallUndo();
            Assert.Equal(states[^(back + 1)], State());
        }
        while (!UndoController.I.IsNoRedo)
            UndoController.I.CallRedo();
        Assert.Equal(states[^1], State());
        for (int back = random.Next(11); back > 0; back--)
            UndoController.I.CallUndo();
        string shown = State();
        KillAndReopen();
        Assert.Equal(shown, State());

        bool AddAny()
        {
            Room.surfaces.walls[random.Next(4)].SelectableObject.Select();
            var prototype = FurnitureUIController.I.FurniturePrototypes[random.Next(7)];
            return FurnitureUIController.I.AddFurniture(prototype.m_Name) is not null;
        }

        bool Remove(RoomItem item)
        {
            FurnitureUIController.I.RemoveWithUndo(item);
            return true;
        }

        bool DragAny(RoomItem item)
        {
            var other = item.Type == RoomItemType.Window ? DragActionType.Resize
                : item.LinkedSurface == Room.surfaces.floor ? DragActionType.Rotate : DragActionType.Place;
            app.Take(item, random.Next(2) == 0 ? DragActionType.Place : other);
            var from = Journey.OnScreen(item.DimensionCollider.WorldBox.Center) + new Vector2(10, 0);
            if (Input.ObjectAt(from)?.IsWithin(item.GO) != true)
                return false;
            app.Drag(from, new Vector2(random.NextSingle(), random.NextSingle()) * Journey.Landscape);
            return true;
        }
    }

    /// <summary>
    /// A door and a window on every wall, each led to both ends of its wall, and a sofa, a wardrobe and a table each led
    /// to every wall, with the view turned that way as a person would turn it: no widget covers a measure from the press
    /// on, before the pointer has gone far enough for a drag too.
    /// </summary>
    /// <param name="wardrobeTurned">
    /// The wardrobe stands turned and flush before the right wall's door: led from there, a measure runs off the
    /// bottom of the screen, and its label is held at the edge, under the commands.
    /// </param>
    [Theory]
    [InlineData(1280, 800, false)]
    [InlineData(450, 800, false)]
    [InlineData(1280, 800, true)]
    [InlineData(450, 800, true)]
    public void NoWidgetCoversAMeasureWhileItemsAreMovedToEveryWall(int width, int height, bool wardrobeTurned)
    {
        app = new Journey(inWindow: true);
        app.Reshape(new Vector2(width, height));
        List<string> covered = [];
        // First with the item in the middle of the view, then with it low, as when the whole wall is looked at.
        foreach (float lift in new[] { 0, 0.9f })
        {
            // Each door near the start of its wall and each window near the end, the wardrobe against the far wall
            // between them, the couch in the middle and the table beside it: nothing stands where anything else is.
            var room = Goods.Room(5, 4, 2.6f);
            for (int wall = 0; wall < 4; wall++)
            {
                room = room.Item(RoomItemType.Door, wall).Item(RoomItemType.Window, wall);
                room.ListRoomItemInfo[^2].position.X = 0.6f;
                room.ListRoomItemInfo[^1].position.X = (wall % 2 == 0 ? 4 : 5) - 1.1f;
            }
            var wardrobe = wardrobeTurned ? ("wardrobe", 4.69f, 3.4f, 90f) : ("wardrobe", 1.95f, 3.6f, 0f);
            app.OpenEditor(room.Furnished(("couch", 2.5f, 2, 0), wardrobe, ("table", 1.3f, 1.1f, 0)));
            foreach (var (number, wall) in Room.surfaces.walls.Index())
            {
                foreach (var item in wall.Items.ToList())
                {
                    foreach (float end in new[] { 0, wall.RoomObject.Size.X })
                    {
                        var way = ObjectPlaceController.GetWorldPoint(wall.RoomObject, item.WallPosition with { X = end }) -
                            ObjectPlaceController.GetWorldPoint(wall.RoomObject, item.WallPosition);
                        MoveWatching(item, way, lift, $"the {item.Type} of wall {number} to {end:0.#} m", covered,
                            pictured: lift > 0 && number == 1 && end == 0);
                    }
                }
            }
            foreach (var name in new[] { "couch", "wardrobe", "table" })
            {
                foreach (var (number, wall) in Room.surfaces.walls.Index())
                {
                    var way = ObjectPlaceController.GetWorldPoint(wall.RoomObject, new Vector2(wall.RoomObject.Size.X / 2, 0)) -
                        Piece(name).TR.Position;
                    MoveWatching(Piece(name), way with { Y = 0 }, lift, $"the {name} to wall {number}", covered,
                        pictured: lift > 0 && number == 1);
                }
            }
        }
        Assert.True(covered.Count == 0, $"{covered.Count} steps:\n{string.Join('\n', covered.Take(30))}");
    }

    /// <summary>
    /// Leads an item by a way through the room, with as much of the way in view as leaves the item in sight, and notes
    /// what covers its measures.
    /// </summary>
    /// <param name="lift">How far above the way the view looks, in metres.</param>
    /// <param name="pictured">Saves the screen as the item is led, and after it is let go.</param>
    void MoveWatching(RoomItem item, Vector3 way, float lift, string what, List<string> covered, bool pictured = false)
    {
        const int steps = 24;
        var grip = GripInSight(item, way, lift, what, covered);
        var (from, to) = (Journey.OnScreen(grip), Journey.OnScreen(grip + way));
        to = Vector2.Clamp(to, new Vector2(2), Engine.Host.ScreenSize - new Vector2(2));
        var shape = $"{Engine.Host.ScreenSize.X}x{Engine.Host.ScreenSize.Y}";
        covered.AddRange(app.Coverings().Select(found => $"{what}, at rest: {found}"));
        if (pictured)
            app.Screenshot($"measures-{what.Replace(' ', '-')}-at-rest-{shape}");
        app.PressAt(from);
        covered.AddRange(app.Coverings().Select(found => $"{what}, at the press: {found}"));
        for (int step = 1; step <= steps + 1; step++)
        {
            app.Send(step <= steps ? new InputEvent.Move(Vector2.Lerp(from, to, step / (float)steps)) : new InputEvent.Up(to));
            if (step == steps && !Dragging.isDragging)
                throw new Xunit.Sdk.XunitException($"{what}: a press at {from} takes no hold of it but of {Input.ObjectAt(from)?.GetPath()}.");
            covered.AddRange(app.Coverings().Select(found => $"{what}, step {step}: {found}"));
            if (pictured && step is steps * 3 / 4 or steps + 1)
                app.Screenshot($"measures-{what.Replace(' ', '-')}-{(step > steps ? "let-go" : "led")}-{shape}");
        }
    }

    /// <summary>
    /// Turns the view towards points of the way, first straight at each, then round it and from above as a person
    /// would, and finds a point of the item that a press there takes hold of. Where pieces hide the item from every
    /// view, leads the piece seen most in its place out of the way, and looks again.
    /// </summary>
    Vector3 GripInSight(RoomItem item, Vector3 way, float lift, string what, List<string> covered)
    {
        // Degrees of yaw and of pitch by which the view is turned from looking straight at a point.
        (float Yaw, float Pitch)[] turns = [(0, 0), (0, 25), (-30, 10), (30, 10), (-60, 20), (60, 20), (0, 50)];
        float[] shares = [0, 0.6f, -0.6f, 0.9f, -0.9f];
        for (int leadAway = 0; ; leadAway++)
        {
            item.Get<SelectableObject>()!.Select();
            Dragging.SetActionPlace();
            Dragging.EnableDragging(item.GO);
            var box = item.DimensionCollider.WorldBox;
            List<RoomItem> hiders = [];
            foreach (var lookAt in new[] { 0.5f, 0.25f, 0, 0.75f, 1 }.Select(share => box.Center + way * share + Vector3.UnitY * lift))
            {
                foreach (var (yaw, pitch) in turns)
                {
                    app.LookAt(lookAt);
                    CameraController.I.Drag(new Vector2(yaw, pitch));
                    app.Step(2);
                    var camera = MainCamera.I.Camera;
                    var aside = camera.Transform.Right;
                    foreach (var (up, across) in from up in shares from across in shares select (up, across))
                    {
                        var point = box.Center + Vector3.UnitY * (up * box.Reach(Vector3.UnitY)) + aside * (across * box.Reach(aside));
                        var hit = Colliders.Cast(camera.RayThrough(Journey.OnScreen(point)), layers: camera.PointerLayers);
                        var seen = hit?.Collider.Object.FindAbove<RoomItem>();
                        if (seen == item && Input.ObjectAt(Journey.OnScreen(hit!.Value.Point))?.IsWithin(item.GO) == true)
                            return hit.Value.Point;
                        if (seen is not null && seen.LinkedSurface == Room.surfaces.floor)
                            hiders.Add(seen);
                    }
                }
            }
            var hider = hiders.CountBy(seen => seen).OrderByDescending(count => count.Value).FirstOrDefault().Key;
            if (hider is null || leadAway == 2)
                throw new Xunit.Sdk.XunitException($"{what}: the item is hidden from every view.");
            // Away from the item by as far as the two of them reach and a little more, so that the piece leaves the
            // line of sight; where something stops it short, the next time at a slant.
            var hiding = hider.DimensionCollider.WorldBox;
            var away = Rotations.Euler(0, leadAway * 60, 0).Turn(Vector3.Normalize((hiding.Center - box.Center) with { Y = 0 }));
            MoveWatching(hider, away * (hiding.Reach(away) + box.Reach(away) + 0.3f), 0,
                $"{what}: the {hider.ItemName} led out of the way", covered);
        }
    }

    static RoomItem Piece(string name) => Items.Single(item => item.ItemName == name);

    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < Centimetre, $"Expected {expected}, but it is {actual}.");

    /// <summary>What is in the scene, to the millimetre.</summary>
    static string State() => string.Join('\n', Items.Select(item =>
        $"{item.ItemName} {Rounded(item.TR.Position)} {Rounded(item.TR.Forward)} {Rounded(item.TR.LocalScale)}").Order());

    // The odd offset keeps round values, and zero with its two signs, away from the edge of a step.
    static Vector3 Rounded(Vector3 vector) => Vector3.Round(vector * 1000 + new Vector3(10000.137f));

    void Open(params (string Name, float X, float Y, float Angle)[] furniture)
    {
        app = new Journey();
        var room = Goods.Room(5, 4, 2.6f).Item(RoomItemType.Door, 1).Item(RoomItemType.Window, 2);
        room.ListRoomItemInfo[1].position = new Vector2(2.6f, 1.4f);
        room.SetBaseBoard(Goods.Baseboard());
        app.OpenEditor(room.Furnished(furniture));
    }

    void KillAndReopen()
    {
        app.Step(2);
        app.Restart(kill: true);
        app.OpenWorkingCopy();
    }

    /// <summary>Takes a piece by its top and leads the pointer round its middle.</summary>
    void Turn(RoomItem item, float degrees)
    {
        app.Take(item, DragActionType.Rotate);
        var (top, arm) = (item.TR.Position + new Vector3(0, item.DimensionCollider.Size.Y, 0), item.TR.Right * 0.8f);
        app.DragInRoom(top + arm, top + Rotations.Euler(0, degrees, 0).Turn(arm));
    }

    sealed class Listener : IEventHandler<TutorialEvent>, IEventHandler<EventDragObject>
    {
        public List<string> Messages { get; } = [];

        public void Handle(TutorialEvent message) => Messages.Add(message.message);

        public void Handle(EventDragObject message) => Messages.Add($"{message.EventID} {message.EventAdditional}");
    }
}
