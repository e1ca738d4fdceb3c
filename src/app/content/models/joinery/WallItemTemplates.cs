/*
 * Describes each door and window model as a RoomItemTemplate and builds its scene object when
 * asked. Template wraps a build method in a common frame: it makes the RoomItem, lets BuildDoor,
 * BuildWindow or BuildBalconyBlock set the sizes and add the model and colliders, then adds the
 * outline and dragging. Find maps a record's type and model name back to a template, so the names
 * here must keep matching those in records.
 */
using static Korvela.WindowModels;

namespace Korvela;

/// <summary>The door and the five windows. None is wider than the default one of its type, so any fits where that does.</summary>
public static class WallItemTemplates
{
    const float Wide = RoomItem.defaultWindowWidth;

    /// <summary>What every model keeps from the wall's ends: clear of the next wall's baseboard, and of the ceiling.</summary>
    public const float Indent = 0.05f;

    public static readonly RoomItemTemplate Door =
        Template(RoomItemType.Door, nameof(RoomItemType.Door), DoorModel.Size.X, (item, _) => BuildDoor(item));

    /// <summary>The default model comes first.</summary>
    public static readonly RoomItemTemplate[] Windows =
    [
        Template(RoomItemType.Window, nameof(RoomItemType.Window), Wide, (item, width) => BuildWindow(item, width, leaves: 3)),
        Template(RoomItemType.Window, "window3", Wide, (item, width) => BuildWindow(item, width, leaves: 3, transom: 0.36f)),
        Template(RoomItemType.Window, "window2", 1.36f, (item, width) => BuildWindow(item, width, leaves: 2)),
        Template(RoomItemType.Window, "window1_1", Wide, (item, width) => BuildBalconyBlock(item, width, doorSide: 1)),
        Template(RoomItemType.Window, "window1", Wide, (item, width) => BuildBalconyBlock(item, width, doorSide: -1)),
    ];

    /// <summary>The model that a record names; a record without a model has its type's default one.</summary>
    public static RoomItemTemplate? Find(RoomItemType type, string subtype)
    {
        // An empty subtype of type Window becomes the name Window, which the first entry of
        // Windows has.
        string name = subtype is "" ? type.ToString() : subtype;
        // The type must match as well, so a door record that names window2 gives null, as an
        // unknown name does.
        return Windows.Prepend(Door).FirstOrDefault(template => template.Type == type && template.ItemName == name);
    }

    static RoomItemTemplate Template(RoomItemType type, string name, float width, Action<RoomItem, float> build)
    {
        return new(type, name, width, Build);

        RoomItem Build()
        {
            // Indent goes to all four sides; BuildWindow then replaces the bottom one with the
            // sill's height, so build must run after this.
            var item = new SceneObject(name).Add(new RoomItem { m_Type = type, m_ItemName = name, m_IndentsLTRB = new(Indent) });
            build(item, width);
            SelectionHighlightOutline.AddTo(item.GO);
            item.GO.Add(new DraggableRoomObject());
            return item;
        }
    }

    static void BuildDoor(RoomItem item)
    {
        var size = DoorModel.Size;
        (item.m_FloorBound, item.m_Dimensions) = (true, size.ToV2_xy());
        item.m_DefaultModel = item.GO.AddChild(DoorModel.Build().With(Box(new(-size.X / 2, 0), new(size.X / 2, size.Y), size.Z)));
        // The one Opening object is both the carve object and the sole element of the list.
        item.m_CarveObjects = [item.m_CarveObject = item.GO.AddChild(new SceneObject("Opening"))];
    }

    static void BuildWindow(RoomItem item, float width, int leaves, float transom = 0)
    {
        // A window's origin is its centre, so its box runs from -size / 2. It may shrink to half:
        // 0.7 of the 1.4 height.
        var size = new Vector2(width, WindowHeight);
        (item.m_Dimensions, item.m_MinSize, item.m_IndentsLTRB.W) = (size, size * 0.5f, SillHeight);
        item.GO.With(Box(-size / 2, size / 2, SillDepth)).AddChild(Window(width, leaves, transom));
    }

    static void BuildBalconyBlock(RoomItem item, float width, int doorSide)
    {
        var size = new Vector2(width, BlockHeight);
        (item.m_FloorBound, item.m_Dimensions, item.m_MinSize) = (true, size, size * 0.85f);
        item.GO.AddChild(BalconyBlock(width, doorSide));
        // For a width of 3, door side 1 puts the door from x 0.5 to 1.5, while side -1 gives far
        // -1.5 and jamb -0.5. Box then gets the corner with the larger x first, so it has to take
        // its corners in either order.
        float far = doorSide * width / 2, jamb = far - doorSide * BalconyDoorWidth;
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
