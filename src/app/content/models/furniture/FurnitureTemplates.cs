/*
 * Makes the catalogue entries for the furniture panel and, on demand, the scene objects behind
 * them. All pairs a name with a model through Entry, which stores a call to Build rather than a
 * built object. Each call of m_Item thus yields a new RoomItem with its own scene object, collider
 * and drag component.
 */
namespace Korvela;

static class FurnitureTemplates
{
    /// <summary>In the order of the panel.</summary>
    public static List<FurnitureData> All() =>
    [
        Entry("couch", FurnitureModels.Couch),
        Entry("bed", FurnitureModels.Bed, ending: "а"),
        Entry("wardrobe", FurnitureModels.Wardrobe),
        Entry("table", FurnitureModels.Table),
        Entry("chair", FurnitureModels.Chair),
        Entry("worktable", FurnitureModels.Worktable),
        Entry("tv", FurnitureModels.Television),
    ];

    static FurnitureData Entry(string name, FurnitureModel model, string ending = "") => new()
    {
        m_Name = name,
        m_NameReadable = ConstsRoomItem.GetReadableNameByName(name),
        m_Item = () => Build(name, model),
        ending = ending,
    };

    static RoomItem Build(string name, FurnitureModel model)
    {
        var size = model.Size;
        var root = new SceneObject(name, model.Build()) { Layer = Layer.Furniture };
        // An item on a wall looks along +z.
        if (model.IsWalled)
            root.Children[0].Transform.LocalRotation = Rotations.Euler(0, 180, 0);
        // Half the size along one axis sets the centre: a floor piece 0.8 high has it at y 0.4 and
        // so stands on its origin, while a walled piece 0.1 deep has it at z 0.05, with its back
        // on the wall.
        var box = root.Add(new BoxCollider { Size = size, Center = size * (model.IsWalled ? Vector3.UnitZ : Vector3.UnitY) / 2 });
        // The box keeps the piece clear of others and takes its drags, but a tap on the floor beside a leg is the floor's.
        box.Shape = root.FindAllBelow<MeshView>().FindAll(view => view.Material?.Name != nameof(FurnitureFinishes.Shadow));
        // Floor pieces give their width and depth as dimensions, walled ones their width and
        // height.
        var item = root.Add(new RoomItem
        {
            m_Type = RoomItemType.Furniture,
            m_ItemName = name,
            m_Dimensions = new Vector2(size.X, model.IsWalled ? size.Y : size.Z),
            linkedInfo = new RoomItemInfo { type = RoomItemType.Furniture },
        });
        root.Add(new FurnitureObject
        {
            m_IsWalled = model.IsWalled,
            m_HangHeight = model.HangHeight,
            m_collider = box,
            m_FurnType = name,
            m_roomItem = item,
        });
        root.Add(new DraggableRoomObject());
        SelectionHighlightOutline.AddTo(root);
        return item;
    }
}
