namespace Korvela.SaveSystem;

/// <summary>A whole saved room: the content of a slot file.</summary>
public sealed class SaveRoomObject
{
    internal const int WallCount = RoomData.WallCount;

    public int saveSlot;
    public string saveName = "";
    public float costTotal;
    public RoomGraph? graph;

    /// <summary>Length, height and width, in metres.</summary>
    public Vector3 roomSize;
    public bool isRoomSquare;
    public string? floorMatId;
    public SaveMaterialObject? floorMat;
    public float floorMatTurn;
    public string? baseBoardMatID;
    public SaveMaterialObject? baseboardMat;
    public BaseBoardInfo baseboardInfo;
    public string?[] wallMatIds = new string?[WallCount];
    public SaveMaterialObject?[] wallMats = new SaveMaterialObject?[WallCount];
    public string?[] wallPaintMatIds = new string?[WallCount];
    public SaveMaterialObject?[] wallPaintMats = new SaveMaterialObject?[WallCount];

    /// <summary>The items' material ids, grouped by wall.</summary>
    public List<ListOfClass<string>> wallItemMatIds = [];

    /// <summary>Parallel to <see cref="wallItemInfos"/>, as are the numbers of the items' map files.</summary>
    public ListOfClass<SaveMaterialObject?> wallItemMats = new();
    public ListOfClass<RoomItemInfo> wallItemInfos = new();
    public string? roofMatId;
    public SaveMaterialObject? roofMat;
    public ListOfClass<SaveFurnitureObject>? furniture = new();

    /// <summary>Any JSON object reads as a record; only one with a size is a room.</summary>
    internal bool HasSize => RoomData.IsPossibleSize(roomSize.X, roomSize.Y, roomSize.Z);

    public static SaveRoomObject GenerateDefault()
    {
        var size = new Vector3(Consts.lengthDefault, Consts.heightDefault, Consts.widthDefault);
        return new() { roomSize = size, graph = Outline(size, []) };
    }

    public void SetGraph(SavedGraphObject part) =>
        (graph, roomSize, isRoomSquare) = (part.graph, part.roomSize, part.isRoomSquare);

    public void SetFloor(SaveFloorObject part) =>
        (floorMatId, floorMat, floorMatTurn) = (part.MaterialId, part.Material, part.MatTurn);

    public void SetBaseboard(BaseBoardSavedObj part) =>
        (baseBoardMatID, baseboardMat, baseboardInfo) = (part.MaterialId, part.Material, part.BaseBoardInfo);

    public void SetWalls(SavedObjects part) => (wallMatIds, wallMats) = (part.MaterialIds, part.Materials);

    public void SetWallPaints(SavedObjects part) => (wallPaintMatIds, wallPaintMats) = (part.MaterialIds, part.Materials);

    public void SetWallItemMats(SavedListItemsObject part) => (wallItemMatIds, wallItemMats) = (part.MaterialIds, part.Materials);

    public void SetWallItemsInfo(ListOfClass<RoomItemInfo> items) => wallItemInfos = items;

    public void SetRoof(SavedObject part) => (roofMatId, roofMat) = (part.MaterialId, part.Material);

    public void SetFurniture(ListOfClass<SaveFurnitureObject>? pieces) => furniture = pieces;

    /// <summary>The catalogue's products in the room, each as often as it is used.</summary>
    public List<string> NeededMatIdsList()
    {
        string?[] ids =
            [floorMatId, baseBoardMatID, .. wallMatIds, .. wallPaintMatIds, .. wallItemMatIds.SelectMany(wall => wall.values)];
        return [.. ids.OfType<string>().Where(id => id != "")];
    }

    /// <summary>-1 without a graph.</summary>
    public int DoorsCount() => Count(RoomItemType.Door);

    /// <summary>-1 without a graph.</summary>
    public int WindowsCount() => Count(RoomItemType.Window);

    /// <summary>The graph of a room of this size, with each item on its wall.</summary>
    internal static RoomGraph Outline(Vector3 size, List<RoomItemInfo> items)
    {
        Vector2[] corners = [.. Enumerable.Range(0, WallCount).Select(i => RoomGraph.Corner(i, size.X, size.Z))];
        var graph = new RoomGraph { height = size.Y };
        for (int i = 0; i < WallCount; i++)
        {
            var wall = new RoomWall(new RoomCorner(corners[i]), new RoomCorner(corners[(i + 1) % WallCount]), size.Y);
            wall.m_items.AddRange(items.Where(item => item.SurfaceIndex == i));
            graph.corners.Add(new RoomCorner(corners[i]));
            graph.walls.Add(wall);
        }
        return graph;
    }

    int Count(RoomItemType type) => graph?.walls.Sum(wall => wall.m_items.Count(item => item.Type == type)) ?? -1;
}
