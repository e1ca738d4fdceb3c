namespace Korvela;

/// <summary>A room's outline, in the form in which it is saved.</summary>
public sealed class RoomGraph
{
    public List<RoomCorner> corners = [];
    public List<RoomWall> walls = [];
    public float height = Consts.heightDefault;
    public bool HasBaseboard;

    /// <summary>The x and z of a corner of a room that is centred on the origin; zero for an index that is no corner's.</summary>
    internal static Vector2 Corner(int index, float length, float width) => index is < 0 or >= RoomData.WallCount
        ? Vector2.Zero
        : new Vector2(index < 2 ? -length : length, index is 1 or 2 ? width : -width) / 2;
}

public sealed class RoomCorner(Vector2 point)
{
    public Vector2 position = point;

    public RoomCorner() : this(Vector2.Zero) { }

    public RoomCorner(float x, float y) : this(new Vector2(x, y)) { }
}

public sealed class RoomWall(RoomCorner c1, RoomCorner c2, float h)
{
    public RoomCorner corner_1 = c1;
    public RoomCorner corner_2 = c2;
    public float height = h;
    public List<RoomItemInfo> m_items = [];

    public RoomWall() : this(new(), new(), Consts.heightDefault) { }

    public float Length => Vector2.Distance(corner_1.position, corner_2.position);

    public float Width => Length;

    public List<RoomItemInfo> Items => m_items;

    public void AddItemInfo(RoomItemInfo item, MaterialInfo? mat) => m_items.Add(item);

    public void RemoveItem(RoomItemInfo item) => m_items.Remove(item);
}

public static class RoomGraphEx
{
    public static float Length(RoomWall wall) => wall.Length;

    public static float Area(this RoomWall wall) => wall.Length * wall.height;
}
