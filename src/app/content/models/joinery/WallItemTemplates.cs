using static Korvela.WindowModels;

namespace Korvela;

/// <summary>The door and the five windows. None is wider than the default one of its type, so any fits where that does.</summary>
public static class WallItemTemplates
{
    const float Wide = RoomItem.defaultWindowWidth;

    // Clear of the next wall's baseboard and of the ceiling.
    const float Indent = 0.05f;

    public static readonly RoomItemTemplate Door = Template(RoomItemType.Door, nameof(RoomItemType.Door), BuildDoor);

    /// <summary>The default model comes first.</summary>
    public static readonly RoomItemTemplate[] Windows =
    [
        Template(RoomItemType.Window, nameof(RoomItemType.Window), item => BuildWindow(item, Wide, leaves: 3)),
        Template(RoomItemType.Window, "window3", item => BuildWindow(item, Wide, leaves: 3, transom: 0.36f)),
        Template(RoomItemType.Window, "window2", item => BuildWindow(item, 1.36f, leaves: 2)),
        Template(RoomItemType.Window, "window1_1", item => BuildBalconyBlock(item, doorSide: 1)),
        Template(RoomItemType.Window, "window1", item => BuildBalconyBlock(item, doorSide: -1)),
    ];

    static RoomItemTemplate Template(RoomItemType type, string name, Action<RoomItem> build) => new(type, name, () =>
    {
        var item = new SceneObject(name).Add(new RoomItem { m_Type = type, m_ItemName = name, m_IndentsLTRB = new(Indent) });
        build(item);
        SelectionHighlightOutline.AddTo(item.GO);
        item.GO.Add(new DraggableRoomObject());
        return item;
    });

    static void BuildDoor(RoomItem item)
    {
        var size = DoorModel.Size;
        (item.m_FloorBound, item.m_Dimensions) = (true, size.ToV2_xy());
        item.m_DefaultModel = item.GO.AddChild(DoorModel.Build().With(Box(new(-size.X / 2, 0), new(size.X / 2, size.Y), size.Z)));
        item.m_CarveObjects = [item.m_CarveObject = item.GO.AddChild(new SceneObject("Opening"))];
    }

    static void BuildWindow(RoomItem item, float width, int leaves, float transom = 0)
    {
        var size = new Vector2(width, WindowHeight);
        (item.m_Dimensions, item.m_MinSize, item.m_IndentsLTRB.W) = (size, size * 0.5f, SillHeight);
        item.GO.With(Box(-size / 2, size / 2, SillDepth)).AddChild(Window(width, leaves, transom));
    }

    static void BuildBalconyBlock(RoomItem item, int doorSide)
    {
        var size = new Vector2(Wide, BlockHeight);
        (item.m_FloorBound, item.m_Dimensions, item.m_MinSize) = (true, size, size * 0.85f);
        item.GO.AddChild(BalconyBlock(Wide, doorSide));
        float far = doorSide * Wide / 2, jamb = far - doorSide * BalconyDoorWidth;
        // The wall below the window takes its own taps.
        item.m_DimensionCollider = Part("Extent", Layer.Passive, Box(new(-far, 0), new(far, BlockHeight), 0.004f));
        item.cutDoorCollider = Part("Door", Layer.Default, Box(new(jamb, 0), new(far, BlockHeight), SillDepth));
        Part("Window", Layer.Default, Box(new(-far, SillHeight), new(jamb, BlockHeight), SillDepth));

        BoxCollider Part(string name, Layer layer, BoxCollider box) =>
            item.GO.AddChild(new SceneObject(name) { Layer = layer }).Add(box);
    }

    static BoxCollider Box(Vector2 corner, Vector2 opposite, float depth) =>
        BoxCollider.Around(Bounds.Around([new(corner, 0), new(opposite, depth)]));
}
