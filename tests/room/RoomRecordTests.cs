/*
 * Checks the data records behind a room, without building its scene: corner positions and wall
 * lengths, save slots, the room graph, and the conversion of sample rooms. The conversion tests
 * start from BareSample, alter a few fields and pass the result to Convert, whose task is either
 * run to its end or inspected for failure.
 */
namespace Korvela.Tests;

public sealed class RoomRecordTests : EngineTest
{
    [Fact]
    public void WallsAreAsLongAsTheirCornersAreApart()
    {
        var room = Goods.Room(6, 5);
        // Indices outside the four corners or walls are answered with zero: corner 4 here, and
        // wall -1 below.
        Assert.Equal([new(-3, -2.5f), new(-3, 2.5f), new(3, 2.5f), new(3, -2.5f), Vector2.Zero],
            Enumerable.Range(0, 5).Select(room.GetCornerPos));
        Assert.Equal([0, 5, 6, 5, 6], Enumerable.Range(-1, 5).Select(room.GetWallLength));

        // While the room is square, setting the length to 4 sets the width too. Once it is no
        // longer square, length 3 leaves the width at 4.
        room.SetSquare(true);
        room.SetLength(4);
        room.SetSquare(false);
        room.SetLength(3);
        Assert.Equal(new Vector3(3, 2.5f, 4), room.GetDimensions());
    }

    [Fact]
    public void ARoomMadeDuringALinksPreviewHasNoSlot()
    {
        Assert.Equal(0, Goods.Room().SaveSlot);
        // The slot is chosen when the record is made, so the mode has to be set before the second
        // room is created.
        GlobalSettings.SetLoadMode(LoadMode.PreloadMat);
        Assert.Equal(-1, Goods.Room().SaveSlot);
    }

    [Fact]
    public void TheGraphTakesSavedItemsAtItsOwnSize()
    {
        var saved = new RoomGraph { HasBaseboard = true, walls = [.. Enumerable.Range(0, 5).Select(_ => new RoomWall())] };
        RoomGraphController.SetLength(4);
        // Length 4 is set before loading and must survive it; the square setting then makes each
        // wall 4 by 3, an area of 12. Five saved walls go in and four come out, sharing their item
        // lists with the saved graph.
        RoomGraphController.LoadGraph(saved);
        RoomGraphController.SetSquareRoom(true);
        RoomGraphController.SetHeigth(3);
        var graph = RoomGraphController.Graph;
        Assert.Equal([12, 12, 12, 12], graph.walls.Select(wall => wall.Area()));
        Assert.Same(saved.walls[3].Items, graph.walls[3].Items);
        Assert.True(graph.HasBaseboard);
    }

    /// <summary>
    /// An ordinary window leaves the baseboard as in the bare room. A door and a balcony door reach
    /// the floor: one piece and one connector fewer, and four plugs for the two ends at each
    /// opening.
    /// </summary>
    [Theory]
    [InlineData("none", "none", "", 6, 2, 0)]
    [InlineData("none", "double_leaf_window", "window2", 6, 2, 0)]
    [InlineData("Классика", "balcony_left_door", "Door window1_1", 5, 1, 4)]
    public void ASampleRoomsBaseboardGivesWayToWhatStandsOnTheFloor(
        string door, string window, string models, int pieces, int connectors, int plugs)
    {
        var sample = BareSample();
        (sample.walls[1].door, sample.walls[2].window_type) = (new() { name = door, type = "door" }, window);
        var room = Run(Convert(sample));
        Assert.Equal(models, string.Join(' ', room.ListRoomItemInfo.Select(item => item.subtype)));
        Assert.Equal(
            new BaseBoardInfo { BaseboardCount = pieces, ConnectorCount = connectors, PlugCount = plugs, CornerInCount = 4 },
            room.BaseBoardInfo);
        Assert.All([room.Floor, room.Roof, .. room.Walls], mat => Assert.Equal(Consts.nameDefaultMaterial, mat!.MatName));
        Assert.Same(RoomMaterialsController.DefaultBaseboardMat, room.BaseBoard);
    }

    [Fact]
    public void ASampleRoomSharesAProductBetweenWallsAndFailsWhenMalformed()
    {
        var sample = BareSample();
        // Only three walls get a product, as Zip stops at the shorter list. Equal ids must yield
        // the same object, not merely an equal one.
        foreach (var (wall, id) in sample.walls.Zip(["a", "b", "a"]))
            (wall.material_type, wall.material) = ("wallpaper", new() { _id = id, type = "wallpaper" });
        var walls = Run(Convert(sample)).Walls;
        Assert.Same(walls[0], walls[2]);
        Assert.NotSame(walls[0], walls[1]);

        sample.plinth = new() { _id = "p", name = "Дуб", type = "laminate" };
        Assert.True(Convert(sample).IsFaulted);
        // A fresh sample is needed, because the wrong plinth would make the conversion fail by
        // itself.
        sample = BareSample();
        sample.walls.Add(new());
        Assert.True(Convert(sample).IsFaulted);
        // Taking two of five walls away leaves three. That passes the conversion and fails only
        // when the textures are checked.
        sample.walls.RemoveRange(3, 2);
        Assert.True(Run(Convert(sample)).CheckAndLoadTexture().IsFaulted);
    }

    /// <summary>
    /// The task is returned as it is, so a test can either run it or look at its failure without an
    /// exception being thrown.
    /// </summary>
    static Task<RoomData> Convert(RawSampleRoomData sample) =>
        RoomDataConverter.GenerateMatInfosForSampleRoom(new LoadedSampleRoomData { OtherData = sample });

    /// <summary>
    /// The braces after floor, ceiling and plinth fill objects that the record has already created;
    /// they do not assign new ones.
    /// </summary>
    static RawSampleRoomData BareSample() => new()
    {
        length = 4,
        width = 3,
        height = 2.7f,
        floor = { material = { type = "none" } },
        ceiling = { name = "none" },
        plinth = { name = "none" },
        walls = [.. Enumerable.Range(0, 4).Select(_ => new Wall { material_type = "none", window_type = "none" })],
    };
}
