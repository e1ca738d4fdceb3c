namespace Korvela;

/// <summary>A wall, the floor or the ceiling as something to select, dress and put items on.</summary>
public sealed class RoomSurfaceObject : MonoValidate, IMaterialChangeable
{
    const int MostItemsOnAWall = 2;

    MaterialInfo? m_matInfo;

    /// <summary>The doors, windows and furniture, in the order of their coming.</summary>
    public List<RoomItem> Items { get; } = [];

    public SurfaceInfo SurfaceInfo => Get<SurfaceInfo>()!;

    public MeshView MeshRenderer => Get<MeshView>()!;

    public MeshView MeshFilter => MeshRenderer;

    public BoxCollider BoxCollider => RoomObject.GO.Get<BoxCollider>()!;

    public SelectableObject SelectableObject => Get<SelectableObject>()!;

    public RoomSurfaceBase RoomObject { get; private set; } = null!;

    public bool HasBaseboard { get; set; }

    public SurfaceType Type { get; set; } = SurfaceType.Unknown;

    public void SetType(SurfaceType type) => Type = type;

    public TypeMaterialChangeable GetTypeMaterialChangeable() => TypeMaterialChangeable.Surface;

    public MaterialInfo? GetMaterialInfo() => m_matInfo;

    public void SetMaterialInfo(MaterialInfo? mat) => m_matInfo = mat;

    public void SetColorInfo(PaintMaterialInfo paint) => m_matInfo?.SetColor(paint.BaseColor);

    /// <summary>The box stays as a collider; what is drawn is a copy of it on this object, which stands at the origin.</summary>
    public void SetRoomObject(RoomSurfaceBase obj)
    {
        obj.GO.SetParent(GO, keepWorldPose: true);
        obj.Renderer?.Enabled = false;
        RoomObject = obj;
        CreateMesh();
    }

    /// <summary>A wall is always whole: no openings are cut for its items.</summary>
    public void CreateMesh() => MeshFilter.Mesh = RoomMeshGenerator.TryRecalculate(RoomObject.GO, out var mesh) ? mesh : null;

    /// <summary>A wall holds two doors and windows at most; furniture on it does not count.</summary>
    public bool IsItemsLimitReached() => RoomObject is WallObject && Items.Count(item => item.IsOpening) >= MostItemsOnAWall;

    /// <summary>Takes the item out of the scene and, on a wall, out of the room's record, which is then saved.</summary>
    public void RemoveItem(RoomItem? ri)
    {
        if (!ri.IsPresent() || !Items.Contains(ri))
        {
            Log.Error(ri is null ? "ri is null!" : ri.IsDestroyed ? "ri.go is null!" : "RI to be removed is not found");
            return;
        }
        if (SelectionManager.I?.Selected is { } selected && selected.GO == ri.GO)
            selected.Deselect();
        Items.Remove(ri);
        // Its colliders go at once, so that the place is free within this frame.
        ri.GO.SetActive(false).Destroy();
        if (Type == SurfaceType.Wall)
        {
            RoomGenerator.Shown?.RemoveWallItem(ri.linkedInfo);
            BaseBoardController.I.FitToItems(this);
        }
        else
        {
            ri.linkedInfo.Type = RoomItemType.None;
        }
    }
}
