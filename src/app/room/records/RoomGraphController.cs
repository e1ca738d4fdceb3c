namespace Korvela;

/// <summary>The outline of the working copy as it was last read. The room on screen may be another: ask its own record.</summary>
public static class RoomGraphController
{
    static readonly Vector3 defaultSize = new(Consts.lengthDefault, Consts.heightDefault, Consts.widthDefault);

    /// <summary>Runs after every change of size.</summary>
    public static Action? OnGraphUpdate;

    static RoomGraph m_Graph = new();
    static Vector3 m_RoomSize = defaultSize;
    static bool m_SquareRoom;

    public static RoomGraph Graph => m_Graph;

    /// <summary>Length, height and width.</summary>
    public static Vector3 RoomSize => m_RoomSize;

    public static bool SquareRoom => m_SquareRoom;

    public static float Length => m_RoomSize.X;

    public static float Width => m_RoomSize.Z;

    public static float Heigth => m_RoomSize.Y;

    public static void Init()
    {
        OnGraphUpdate = null;
        ClearGraph();
    }

    public static void ClearGraph()
    {
        (m_Graph, m_SquareRoom, m_RoomSize) = (new(), false, defaultSize);
        CalculateGraph();
    }

    public static void SetLength(float length) => Resize(m_RoomSize with { X = length }, m_SquareRoom);

    public static void SetWidth(float width) => Resize(m_RoomSize with { Z = width }, m_SquareRoom);

    public static void SetHeigth(float height) => Resize(m_RoomSize with { Y = height }, m_SquareRoom);

    public static void SetSquareRoom(bool state) => Resize(m_RoomSize, state);

    public static Vector2 GetCornerPos(int index) => RoomGraph.Corner(index, Length, m_SquareRoom ? Length : Width);

    /// <summary>New corners and empty walls. Walls share their corner objects, so they follow when a corner moves.</summary>
    public static void CalculateGraph()
    {
        var corners = m_Graph.corners = [.. Enumerable.Range(0, RoomData.WallCount).Select(i => new RoomCorner(GetCornerPos(i)))];
        m_Graph.walls = [.. corners.Select((corner, i) => new RoomWall(corner, corners[(i + 1) % corners.Count], Heigth))];
    }

    public static void UpdateGraph()
    {
        foreach (var (i, corner) in m_Graph.corners.Index())
            corner.position = GetCornerPos(i);
        m_Graph.walls.ForEach(wall => wall.height = Heigth);
        m_Graph.height = Heigth;
        OnGraphUpdate?.Invoke();
    }

    /// <summary>
    /// Takes the items and the baseboard flag; the size is set beforehand. Walls beyond the fourth are ignored.
    /// </summary>
    public static void LoadGraph(RoomGraph source)
    {
        CalculateGraph();
        foreach (var (wall, saved) in m_Graph.walls.Zip(source.walls))
            (wall.m_items, m_Graph.HasBaseboard) = (saved.m_items, source.HasBaseboard);
    }

    /// <summary>The first such item of the room on screen.</summary>
    public static RoomItemInfo? FindRIIByType(RoomItemType type) =>
        RoomGenerator.Shown?.ListRoomItemInfo.Find(item => item?.Type == type);

    public static int GetWallNum(RoomSurfaceObject? wallRSO) => RoomPreparer.I.GetWallNum(wallRSO);

    public static int GetWallNum(RoomWall wallGraphLink) => m_Graph.walls.IndexOf(wallGraphLink);

    static void Resize(Vector3 size, bool square)
    {
        (m_RoomSize, m_SquareRoom) = (size, square);
        UpdateGraph();
    }
}
