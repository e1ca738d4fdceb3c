/*
 * Checks how doors, windows and furniture share a wall, and how the baseboard and the saved
 * records follow them. A test opens a room, works on its walls through ObjectPlaceController or
 * RoomFiller, and compares positions, counts or Saved. The X of a wall position is the middle of
 * the item, measured along the wall from a corner. Wall 0 is as long as the second argument of
 * Goods.Room, and many expected numbers are sums of that length, half widths and indents.
 */
namespace Korvela.Tests;

public sealed class WallItemTests : RoomTest
{
    static ObjectPlaceController Placer => ObjectPlaceController.I;

    /// <summary>
    /// The window's middle may run from 0.7 m, its half width of 0.6 plus the indent of 0.1, to 3.8
    /// m on the 4.5 m wall. A door at 2.25 m has its edges at 1.8 and 2.7 m, so a window asked for
    /// at 2.2 goes left to 1.8 - 0.6 = 1.2, and one at 2.3 goes right to 3.3.
    /// </summary>
    [Theory]
    [InlineData(null, 0.2f, 0.7f)]
    [InlineData(null, 9, 3.8f)]
    [InlineData(1f, 1.6f, 2.05f)]
    [InlineData(2.25f, 2.2f, 1.2f)]
    [InlineData(2.25f, 2.3f, 3.3f)]
    [InlineData(1f, 3, 3)]
    public void AWindowStaysOnItsWallAndClearOfTheDoor(float? door, float asked, float expected)
    {
        var wall = WallWithTwoItems(door ?? 0);
        var window = wall.Items[1];
        if (door is null)
            wall.RemoveItem(wall.Items[0]);
        Placer.PlaceItem(wall, window, new(asked, 9), true);
        AssertNear(new(expected, 1.9f, 0), new(window.linkedInfo.position, 0));
        // The room is centred on the origin: this wall lies at x = -3, half of 6, and the point
        // 2.25 m along it at z = 0.
        AssertNear(new(-3, 1.9f, expected - 2.25f), window.TR.Position);
        AssertNear(Vector3.UnitX, window.TR.Forward);
    }

    /// <summary>
    /// Items at zero count as new and get equal gaps: 4.5 - 0.9 - 1.2 leaves 2.4 m, so three gaps
    /// of 0.8 put the middles at 1.25 and 3.1. At 2 and 2.5 the two overlap and are parted as far
    /// as the indents allow. At 1.1 and 2.15 their edges meet at 1.55, and neither moves.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1.25f, 3.1f)]
    [InlineData(2, 2.5f, 0.55f, 3.8f)]
    [InlineData(1.1f, 2.15f, 1.1f, 2.15f)]
    public void NewItemsAreSpreadAndOverlappingOnesPartedButTouchingOnesStay(float door, float window, float first, float second)
    {
        var wall = WallWithTwoItems(0);
        foreach (var (item, along) in wall.Items.Zip([door, window]))
            item.WallPosition = item.linkedInfo.position = along == 0 ? Vector2.Zero : new(along, 0.7f);
        Placer.PlaceItems(wall);
        AssertNear(new(first, second, 0.7f),
            new(wall.Items[0].WallPosition.X, wall.Items[1].WallPosition.X, wall.Items[1].WallPosition.Y));
    }

    [Fact]
    public void AWallTakesWhatFitsUpToTwoItems()
    {
        var data = Open(Goods.Room(6, 2.6f));
        var door = RoomFiller.I.TryAddItemToWall(Walls[0], new RoomItemInfo { type = RoomItemType.Door })!;
        Assert.Equal((new Vector2(1.3f, 0), "Door"), (door.WallPosition, door.linkedInfo.subtype));
        // The door takes 0.9 to 1.7 m, which leaves 0.9 m on either side, too little for the
        // window.
        Assert.Null(RoomFiller.I.TryAddItemToWall(Walls[0], Record("Window")));
        Assert.NotNull(RoomFiller.I.TryAddItemToWall(Walls[1], Record("Window")));
        Assert.NotNull(RoomFiller.I.TryAddItemToWall(Walls[1], Record("Door")));
        // Wall 1 already holds a window and a door, so a third is refused. Refused adds leave no
        // record, as the surface indices show.
        Assert.Null(RoomFiller.I.TryAddItemToWall(Walls[1], Record("Door")));
        Assert.Equal([0, 1, 1], Saved.ListRoomItemInfo.Select(item => item.SurfaceIndex));

        door.Get<SelectableObject>()!.Select();
        Walls[0].RemoveItem(door);
        Assert.Null(SelectionManager.I.Selected);
        Assert.Equal([1, 1], Saved.ListRoomItemInfo.Select(item => item.SurfaceIndex));
        Assert.Equal(2, data.ListRoomItemInfo.Count);
    }

    /// <summary>
    /// A door needs 0.8 m, and a window 1.87 m, plus 5 cm from each corner that its stretch ends at. The buttons and the
    /// add itself agree on every stretch. Televisions stand in the way but are not counted among a wall's two items.
    /// </summary>
    [Theory]
    [InlineData(RoomItemType.Door, "empty", 0.89f, false)]
    [InlineData(RoomItemType.Door, "empty", 0.91f, true)]
    [InlineData(RoomItemType.Door, "corner", 0.82f, false)]
    [InlineData(RoomItemType.Door, "corner", 0.84f, false)]
    [InlineData(RoomItemType.Door, "corner", 0.86f, true)]
    [InlineData(RoomItemType.Door, "between", 0.79f, false)]
    [InlineData(RoomItemType.Door, "between", 0.81f, true)]
    [InlineData(RoomItemType.Window, "empty", 1.96f, false)]
    [InlineData(RoomItemType.Window, "empty", 1.98f, true)]
    [InlineData(RoomItemType.Window, "corner", 1.91f, false)]
    [InlineData(RoomItemType.Window, "corner", 1.93f, true)]
    [InlineData(RoomItemType.Window, "between", 1.86f, false)]
    [InlineData(RoomItemType.Window, "between", 1.88f, true)]
    public void TheAddButtonsAreOfferedExactlyWhereTheAddSucceeds(RoomItemType type, string stretch, float free, bool fits)
    {
        // The televisions leave a free stretch of the given width, and 0.3 m at the wall's far end, where nothing fits.
        float[] televisions = stretch switch { "corner" => [free + 0.62f], "between" => [0.62f, free + 1.86f], _ => [] };
        // For a corner of 0.86 m the television's middle is at 1.48, it covers 0.86 to 2.1, and
        // the wall is 2.4 m long. For 0.81 m between two, their middles are at 0.62 and 2.67.
        float length = stretch == "empty" ? free : televisions[^1] + 0.62f + 0.3f;
        Open(Goods.Room(5, length));
        var wall = Walls[0];
        var hung = Array.ConvertAll(televisions, along => Hang(wall, along));

        Assert.Equal(fits, RoomFiller.I.CanAdd(wall, type));
        var added = RoomFiller.I.TryAddItemToWall(wall, new RoomItemInfo { type = type });
        Assert.Equal(fits, added is not null);
        if (added is null)
            return;
        Assert.InRange(added.WallPosition.X - added.HalfSize.X, added.IndentsLTRB.X - 1e-3f, length);
        Assert.InRange(added.WallPosition.X + added.HalfSize.X, 0, length - added.IndentsLTRB.Z + 1e-3f);
        Assert.All(hung, tv => Assert.True(
            Math.Abs(tv.WallPosition.X - added.WallPosition.X) >= tv.HalfSize.X + added.HalfSize.X - 1e-3f, "overlaps"));
    }

    [Fact]
    public void FurnitureOnAWallLeavesRoomForTwoOpeningsWhichMoveClearOfIt()
    {
        Open(Goods.Room(5, 7));
        var wall = Walls[0];
        var left = Hang(wall, 0.8f);
        Hang(wall, 2.9f);
        // Asked for in the middle, each goes to the nearest end of a stretch that is wide enough.
        var door = RoomFiller.I.TryAddItemToWall(wall, Record("Door"))!;
        // The wall's middle is at 3.5 m. The gap between the televisions, 1.42 to 2.28 m, would
        // take the door no nearer than 1.88, so 3.92, just past the second one, is closer.
        Assert.Equal(2.9f + 0.62f + 0.4f, door.WallPosition.X, 0.001f);
        Assert.True(RoomFiller.I.CanAdd(wall, RoomItemType.Window));
        var window = RoomFiller.I.TryAddItemToWall(wall, Record("window2"))!;
        Assert.Equal(door.WallPosition.X + 0.4f + 0.68f, window.WallPosition.X, 0.001f);
        // The window ends at 5.68 m and leaves 1.32 m free, so it is the limit of two openings
        // that refuses another door.
        Assert.False(RoomFiller.I.CanAdd(wall, RoomItemType.Door));
        Assert.Null(RoomFiller.I.TryAddItemToWall(wall, Record("Door")));
        Assert.Equal(4, wall.Items.Count);
        Assert.Equal(0.8f, left.WallPosition.X);
    }

    /// <summary>A television on the wall, with its middle at this distance along it and 1.2 m up.</summary>
    static RoomItem Hang(RoomSurfaceObject wall, float along)
    {
        var tv = FurnitureTemplates.All().Single(piece => piece.m_Name == "tv").m_Item();
        (tv.WallPosition, tv.m_LinkedSurface) = (new Vector2(along, 1.2f), wall);
        wall.Items.Add(tv);
        return tv;
    }

    [Fact]
    public void RecordsThatCannotBeShownDoNotKeepARoomFromOpening()
    {
        var shrunk = Record("window2", wall: 2);
        shrunk.sizeMultiplier = Vector3.Zero;
        var data = Open(Goods.Room(), new RoomItemInfo(), Record("porthole"), Record("Door", wall: 7), shrunk);
        // The blank record is dropped, while the unknown subtype and the door for wall 7 stay in
        // the data without an item on a wall. The one item shown has a scale of one, although its
        // record asks for zero.
        Assert.Equal(["porthole", "Door", "window2"], data.ListRoomItemInfo.Select(item => item.subtype));
        Assert.Equal(Vector3.One, Assert.Single(Walls.SelectMany(wall => wall.Items)).TR.LocalScale);
    }

    [Fact]
    public void ADoorTakesItsMaterialsSizeAndUndoGivesBackTheOldOneInItsPlace()
    {
        Open(Goods.Room(), Record("Door", along: 0.45f));
        var (door, wide) = (Walls[0].Items[0], Goods.Door());
        wide.m_TexDimensions = new(90, 4, 210);
        Run(Materials.SetMaterialOn(door.Get<SelectableObject>(), wide));
        AssertNear(new(0.1f, 2.1f, 0.9f), door.DimensionCollider.WorldBox.Bounds.Size);
        AssertNear(new(1, 2.1f, 0.9f), door.CarveObject!.Transform.LocalScale);
        Assert.Equal((false, wide.ID), (door.DefaultModel!.IsActive, Saved.ListRoomItemInfo[0].MaterialInfo?.ID));
        // At 0.45 m the door of 0.8 m had its edge 0.05 m from the corner. Now 0.9 m wide, it has
        // to move to 0.05 + 0.45 = 0.5 to keep clear.
        Assert.Equal(0.5f, door.WallPosition.X, 0.001f);

        UndoController.I.CallUndo();
        Assert.Equal((true, new Vector2(0.8f, 2)), (door.DefaultModel.IsActive, door.Dimensions));
        Assert.Null(Saved.ListRoomItemInfo[0].MaterialInfo);
        Assert.Equal(0.45f, Saved.ListRoomItemInfo[0].position.X, 0.001f);
    }

    [Fact]
    public void TheBaseboardIsCountedAnewWhenADoorComesMovesAndGoes()
    {
        var data = Goods.Room(6, 5);
        data.SetBaseBoard(Goods.Baseboard());
        Open(data);
        // The counts fit baseboards of 2.5 m: pieces are reckoned over the whole length, 22 / 2.5
        // rounded up to 9, but connectors for each unbroken run, two on a wall of 6 m and one on a
        // wall of 5 m. An opening that reaches the floor shortens the total, splits a run and adds
        // two plugs.
        AssertSavedCounts(pieces: 9, connectors: 6, plugs: 0);
        var door = RoomFiller.I.TryAddItemToWall(Walls[0], Record("Door"))!;
        AssertSavedCounts(pieces: 9, connectors: 5, plugs: 2);
        Placer.PlaceItem(Walls[0], door, new(1, 0), true);
        Placer.RefreshWallMesh(Walls[0]);
        // In the middle, the door left two runs of 2.1 m without a connector. At 1 m it leaves 0.6
        // and 3.6 m, and the longer run needs one again.
        AssertSavedCounts(pieces: 9, connectors: 6, plugs: 2);
        RoomFiller.I.TryAddItemToWall(Walls[1], Record("window1"));
        RoomFiller.I.TryAddItemToWall(Walls[2], Record("Door"));
        AssertSavedCounts(pieces: 8, connectors: 4, plugs: 6);
        Walls[0].RemoveItem(door);
        AssertSavedCounts(pieces: 9, connectors: 4, plugs: 4);

        static void AssertSavedCounts(int pieces, int connectors, int plugs) => Assert.Equal(
            new BaseBoardInfo { BaseboardCount = pieces, ConnectorCount = connectors, PlugCount = plugs, CornerInCount = 4 },
            Saved.BaseBoardInfo);
    }

    /// <summary>
    /// The door's gap is centred on it, 2 ± 0.4. The gap of window1 is 1 m wide and lies 0.435 m to
    /// one side of its middle, and that of window1_1 as far to the other. Both numbers scale: at
    /// 0.9 the gap is 2 + 0.3915 ± 0.45.
    /// </summary>
    [Theory]
    [InlineData("Door", 0, 1, 1.6f, 2.4f)]
    [InlineData("Door", 3, 1, 1.6f, 2.4f)]
    [InlineData("window1_1", 2, 1, 1.065f, 2.065f)]
    [InlineData("window1", 1, 0.9f, 1.9415f, 2.8415f)]
    public void PlugsStandAtTheEndsOfTheGapOnEveryWall(string model, int wall, float scale, float from, float to)
    {
        var (data, record) = (Goods.Room(), Record(model, wall, along: 2));
        record.sizeMultiplier = new(scale, scale, 1);
        data.SetBaseBoard(Goods.Baseboard());
        Open(data, record);
        // The plug at the far end of the gap comes first in the list, hence the order of to and
        // from.
        foreach (var (plug, along) in BaseBoardController.I.PlugsObjects[Walls[wall].Items[0]].Zip([to, from]))
        {
            AssertNear(ObjectPlaceController.GetWorldPoint(Walls[wall].RoomObject, new(along, 0)), plug.Transform.Position);
            Assert.Equal(0.06f, plug.Get<MeshView>()!.Mesh!.Bounds.Max.Y * plug.Transform.WorldScale.Y, 0.002f);
        }
    }

    [Fact]
    public void UndoingTheFirstBaseboardTakesItAwayAltogether()
    {
        var data = Open(Goods.Room(), Record("Door"));
        var baseboards = BaseBoardController.I;
        Assert.False(baseboards.Parent.IsActive);
        baseboards.ChangeBaseboardState(true);
        Run(Materials.SetMaterialOn(baseboards.BaseBoards[0].Get<SelectableObject>(), Goods.Baseboard()));

        UndoController.I.CallUndo();
        Assert.Same(RoomMaterialsController.DefaultBaseboardMat, data.BaseBoard);
        Assert.All([baseboards.Parent, .. baseboards.PlugsObjects.Values.Single()], part => Assert.False(part.IsActive));
        Open(Saved);
        Assert.False(BaseBoardController.I.Parent.IsActive);
    }

    /// <summary>A wall of 4.5 m with a door of 0.9 m and a window of 1.2 × 1 m, which keep 0.1 m from its edges.</summary>
    RoomSurfaceObject WallWithTwoItems(float door)
    {
        Open(Goods.Room(6, 4.5f), Record("Door"), Record("window2"));
        // Sizes and indents are set after opening, so that the expected numbers do not hang on the
        // models' own. The items are not placed anew until a test calls the placer.
        var items = Walls[0].Items;
        (items[0].m_Dimensions.X, items[0].WallPosition, items[1].m_Dimensions) = (0.9f, new(door, 0), new(1.2f, 1));
        items.ForEach(item => item.m_IndentsLTRB = new(0.1f));
        return Walls[0];
    }
}
