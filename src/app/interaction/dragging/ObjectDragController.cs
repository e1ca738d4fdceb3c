using System.Diagnostics.CodeAnalysis;

namespace Korvela;

/// <summary>
/// Moves, turns and resizes items by hand. The editor starts a session for one item; each drag on that item is then
/// a gesture, which ends saved and undoable.
/// </summary>
public sealed partial class ObjectDragController : MonoSingleton<ObjectDragController>
{
    public LayerMask m_WallMask = Layer.Walls;

    /// <summary>Turns the view while an item is moved near an edge of the screen.</summary>
    public bool m_IsCanRotateCamera = true;

    /// <summary>Degrees in a sixtieth of a second.</summary>
    public float m_CameraRotationModifier = 0.3f;

    DraggableRoomObject? m_Obj;
    RoomSurfaceObject? m_WallSurf;

    public enum DragActionType { Place, Rotate, Resize }

    public event Action<bool>? OnDraggingStateChange;

    /// <summary>What the next gesture will do. It outlives sessions.</summary>
    public DragActionType DragActionState { get; private set; }

    /// <summary>Whether a session is on.</summary>
    public bool Dragging => m_Obj is not null;

    public DistancesInfo dists { get; private set; }

    RoomItem Item => m_Obj!.RoomItem;

    RoomSurfaceBase Surface => m_WallSurf!.RoomObject;

    static DraggableUIController Overlay => DraggableUIController.I;

    public void SetActionPlace() => DragActionState = DragActionType.Place;

    public void SetActionRotate() => DragActionState = DragActionType.Rotate;

    public void SetActionStateResize() => DragActionState = DragActionType.Resize;

    public void EnableDragging(SceneObject obj)
    {
        DisableDragging();
        if (obj.Get<DraggableRoomObject>() is not { } draggable || !TryGetSurf(draggable.RoomItem, out m_WallSurf, out _))
            return;
        m_Obj = draggable;
        m_Obj.OnBeginDrag += StartDragging;
        m_Obj.OnDrag += Drag;
        m_Obj.OnEndDrag += StopDragging;
        m_Obj.StartDrag();
        Overlay.SetActiveDragUI(true, Item.Type);
        Overlay.SetDragUITransform(Item.DimensionCollider, m_WallSurf, SetDragUIType.Set);
        Overlay.SetParentDragUi(Item.TR);
        CalculateDistance();
        OnDraggingStateChange?.Invoke(true);
    }

    /// <summary>Ends the session. A gesture that is under way ends as if released.</summary>
    public void DisableDragging()
    {
        EndGesture();
        if (m_Obj is null)
            return;
        m_Obj.OnBeginDrag -= StartDragging;
        m_Obj.OnDrag -= Drag;
        m_Obj.OnEndDrag -= StopDragging;
        m_Obj.StopDrag();
        (m_Obj, m_WallSurf) = (null, null);
        OnDraggingStateChange?.Invoke(false);
        Overlay.SetParentDragUi(null);
        Overlay.SetActiveDragUI(false, RoomItemType.None);
    }

    public void SaveAfterDrag(RoomItem target, RoomSurfaceObject surf)
    {
        // This also sets the baseboard's plugs beside a door anew.
        ObjectPlaceController.I.RefreshWallMesh(surf);
        if (target.Type == RoomItemType.Furniture)
            FurnitureUIController.I.SaveRoomItem(target);
        SaveController.SaveWallItemData(RoomGenerator.I.RoomObj.data);
    }

    public static bool TryGetWall(
        RoomItem item, [NotNullWhen(true)] out RoomSurfaceObject? surf, [NotNullWhen(true)] out WallObject? wall)
    {
        surf = RoomPreparer.I.Surfaces.FindHolder(item) is { RoomObject: WallObject } holder ? holder : null;
        wall = surf?.RoomObject as WallObject;
        return surf is not null && wall is not null;
    }

    public static bool TryGetSurf(
        RoomItem item, [NotNullWhen(true)] out RoomSurfaceObject? surf, [NotNullWhen(true)] out RoomSurfaceBase? geometry)
    {
        surf = RoomPreparer.I.Surfaces.FindHolder(item);
        geometry = surf?.RoomObject;
        return surf is not null && geometry is not null;
    }

    /// <summary>Where a screen point lies on the room's surfaces; the world's origin when it lies on none.</summary>
    public Vector3 GetWorldPointOnWall(Vector2 screenPoint) =>
        Colliders.Cast(MainCamera.I.Camera.RayThrough(screenPoint), 100, m_WallMask)?.Point ?? Vector3.Zero;

    protected override void OnStart()
    {
        SelectionManager.I.OnSelect += _ => DisableDragging();
        SelectionManager.I.OnDeselect += _ => DisableDragging();
    }

    protected override void OnEnable()
    {
        Input.PointerDown += HoldCameraFor;
        Input.PointerUp += ReleaseCameraOf;
    }

    protected override void OnDisable()
    {
        Input.PointerDown -= HoldCameraFor;
        Input.PointerUp -= ReleaseCameraOf;
    }

    void CalculateDistance() => Overlay.SetDistances(dists = DistancesInfo.Of(Item, Surface));
}
