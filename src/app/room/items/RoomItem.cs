namespace Korvela;

/// <summary>
/// A door, a window, a piece of furniture or of baseboard. A door's or window's +z faces the room, and its origin lies on the
/// wall: in its middle, or in the middle of its foot when it is floor-bound.
/// </summary>
public sealed class RoomItem : ImprovedBehaviour, IMaterialChangeable
{
    // Metres.
    public const float defaultDoorWidth = 0.8f;
    public const float defaultWindowWidth = 1.87f;

    public RoomItemType m_Type;

    /// <summary>The model's name, which a record keeps as its subtype.</summary>
    public string m_ItemName = "";

    /// <summary>It stands on the floor and interrupts the baseboard.</summary>
    public bool m_FloorBound;

    /// <summary>Marks a door's opening. Nothing is cut out of the wall.</summary>
    public SceneObject? m_CarveObject;
    public SceneObject[] m_CarveObjects = [];

    /// <summary>Width and height in metres, at scale 1.</summary>
    public Vector2 m_Dimensions = Vector2.One;
    public BoxCollider? m_DimensionCollider;
    public Vector2 m_MinSize;
    public RoomSurfaceObject? m_LinkedSurface;

    /// <summary>The least distances to the wall's left, top, right and bottom edges.</summary>
    public Vector4 m_IndentsLTRB;
    public RoomItemInfo linkedInfo = new();

    /// <summary>What a door without a material shows.</summary>
    public SceneObject? m_DefaultModel;

    /// <summary>What a door with a material shows.</summary>
    public SceneObject? generatedModel;

    /// <summary>Spans the gap in the baseboard, where that is narrower than the item.</summary>
    public BoxCollider? cutDoorCollider;

    public RoomItemType Type => m_Type;

    public string ItemName => m_ItemName;

    public string ReadableName => ConstsRoomItem.GetReadableNameByName(m_ItemName);

    public DraggableRoomObject? Dragging => Get<DraggableRoomObject>();

    public bool FloorBound => m_FloorBound;

    /// <summary>A door or a window: of these a wall holds two at most.</summary>
    public bool IsOpening => Type is RoomItemType.Door or RoomItemType.Window;

    public SceneObject? CarveObject => m_CarveObject;

    public SceneObject[] CarveObjects => m_CarveObjects;

    public SceneObject? DefaultModel => m_DefaultModel;

    public Vector2 Dimensions => m_Dimensions;

    /// <summary>Half of its width and height as it is scaled now.</summary>
    public Vector2 HalfSize => m_Dimensions * TR.LocalScale.ToV2_xy() / 2;

    public Vector2 MinSize => m_MinSize;

    public Vector4 IndentsLTRB => m_IndentsLTRB;

    public RoomSurfaceObject? LinkedSurface => m_LinkedSurface;

    /// <summary>Where it stands, in its surface's coordinates; zero until it is placed.</summary>
    public Vector2 WallPosition { get; set; }

    /// <summary>Where it was last asked to stand.</summary>
    public Vector2 WallPositionTmp { get; set; }

    public BoxCollider DimensionCollider => m_DimensionCollider ??=
        (Type is RoomItemType.Furniture or RoomItemType.Baseboard ? Get<BoxCollider>() : GO.FindBelow<BoxCollider>())!;

    public MaterialInfo? MatInfo
    {
        get => linkedInfo.MaterialInfo;
        set => linkedInfo.SetMaterialInfo(value);
    }

    public TypeMaterialChangeable GetTypeMaterialChangeable() => TypeMaterialChangeable.RoomItem;

    public MaterialInfo? GetMaterialInfo() => MatInfo;

    public void SetMaterialInfo(MaterialInfo? mat) => MatInfo = mat;

    public void SetName(string name) => m_ItemName = name;

    public void SetDimensions(Vector2 dimensions) => m_Dimensions = dimensions;

    public void SetDimensionCollider(BoxCollider? collider) => m_DimensionCollider = collider;

    public void SetLinkedSurface(RoomSurfaceObject? surface) => m_LinkedSurface = surface;

    public void SavePosition() => linkedInfo.position = WallPosition;
}

/// <param name="Width">The model's width in metres, at scale 1.</param>
/// <param name="Build">Makes a new, inert item.</param>
public sealed record RoomItemTemplate(RoomItemType Type, string ItemName, float Width, Func<RoomItem> Build);
