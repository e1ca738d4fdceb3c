namespace Korvela;

public sealed partial class ObjectDragController
{
    const float stickyAngleLimit = 5;

    // Nearer to the middle of an item than this, in metres, the pointer says little about a turn or a size.
    const float LeastTurnRadius = 0.03f, LeastResizeRadius = 0.25f;

    // The share of the eye's height above the floor up to which a piece is held by the point where it was taken.
    const float HighestHandle = 0.6f;

    static readonly float[] stickyAngles = [0, 90, 180, 270, 360];

    Gesture? gesture;
    Pointer? cameraHolder;
    long nudgedFrame = -1;

    public bool isDragging => gesture is not null;

    /// <summary>
    /// Whether a finger holds the item: from the press on it, while it has not yet moved far enough to drag, to the
    /// release. For the user the drag starts with the press.
    /// </summary>
    public bool IsHeld => cameraHolder is not null || isDragging;

    static ObjectPlaceController Placer => ObjectPlaceController.I;

    static SceneCamera Camera => MainCamera.I.Camera;

    /// <summary>The view turns only while the pointer moves, so that an item never drifts away from a resting one.</summary>
    protected override void OnLateUpdate()
    {
        if (nudgedFrame == Clock.Frame)
            CameraInputMediator.I.Drag(false, Vector2.Zero);
    }

    /// <summary>From the press on, or the first pixels of every drag would turn the view.</summary>
    void HoldCameraFor(Pointer pointer)
    {
        if (m_Obj is not null && cameraHolder is null && pointer.Pressed?.IsWithin(m_Obj.GO) == true)
            (cameraHolder, CameraController.I.CanControl) = (pointer, false);
    }

    void ReleaseCameraOf(Pointer pointer)
    {
        // A panel that has opened meanwhile keeps the camera.
        if (cameraHolder == pointer)
            (cameraHolder, CameraController.I.CanControl) = (null, CameraController.I.Enabled);
    }

    void StartDragging(DraggableRoomObject obj, Pointer pointer)
    {
        if (gesture is not null)
            return;
        HoldCameraFor(pointer);
        var pressRay = Camera.RayThrough(pointer.PressPosition);
        var grabbed = Colliders.Cast(pressRay, layers: Camera.PointerLayers)?.Point ?? Item.TR.Position;
        // At eye level a pixel would be metres of floor, so a tall piece is led by a point lower down.
        float excess = HeightOf(grabbed) - HighestHandle * HeightOf(pressRay.Origin);
        var handle = grabbed - Surface.Norm * (Surface is WallObject ? 0 : Math.Max(0, excess));
        gesture = new Gesture(pointer, DragActionState, ItemPose.Of(Item, Surface), Item.TR.Position, handle)
        {
            ScreenOffset = Camera.WorldToScreen(handle).AsVector2() - pointer.PressPosition,
            StartDist = DistanceFromMiddle(pointer.PressPosition),
        };
        Overlay.SetActiveDragUI(true, Item.Type);
        Overlay.SetParentDragUi(gesture.Action == DragActionType.Rotate ? null : Item.TR);
        TutorialEvent.Post("dragStart");

        float HeightOf(Vector3 point) => Vector3.Dot(point - Surface.Point1, Surface.Norm);
    }

    void Drag(DraggableRoomObject obj, Pointer pointer)
    {
        StartDragging(obj, pointer);
        if (gesture?.Pointer != pointer)
            return;
        if (gesture.Action == DragActionType.Place)
            DragPlace(gesture);
        else if (gesture.Action == DragActionType.Rotate)
            DragRotate(gesture);
        else
            DragResize(gesture);
        Overlay.SetDragUITransform(Item.DimensionCollider, m_WallSurf!, SetDragUIType.Update);
        CalculateDistance();
    }

    void StopDragging(DraggableRoomObject obj, Pointer pointer)
    {
        if (gesture?.Pointer == pointer)
            EndGesture();
    }

    void EndGesture()
    {
        if (gesture is not { } ended)
            return;
        gesture = null;
        var (item, surf) = (Item, m_WallSurf!);
        item.WallPositionTmp = item.WallPosition;
        ReleaseCameraOf(ended.Pointer);
        SaveAfterDrag(item, surf);
        UndoController.I.AddActionToHistory(Restoring(ItemPose.Of(item, Surface)), Restoring(ended.Start), item.GO);
        EventManager.SendEvent(new EventDragObject(StatisticOf(ended.Action, item.Type), item.ReadableName));
        TutorialEvent.Post("dragStop");
        Assets.ReleaseUnused();

        Action<SceneObject> Restoring(ItemPose pose) => target =>
        {
            var restored = target.Get<RoomItem>()!;
            pose.Apply(restored, surf);
            SaveAfterDrag(restored, surf);
            EventUndoRedo.Post();
        };
    }

    static StatisticID StatisticOf(DragActionType action, RoomItemType type) => (action, type) switch
    {
        (DragActionType.Place, RoomItemType.Door) => StatisticID.MoveDoor,
        (DragActionType.Place, RoomItemType.Window) => StatisticID.MoveWindow,
        (DragActionType.Place, RoomItemType.Furniture) => StatisticID.MoveFurniture,
        (DragActionType.Rotate, RoomItemType.Furniture) => StatisticID.RotateFurniture,
        (DragActionType.Resize, RoomItemType.Window) => StatisticID.ChangeWindowSize,
        _ => 0,
    };

    void DragPlace(Gesture drag)
    {
        if (m_IsCanRotateCamera)
        {
            var share = drag.Pointer.Position / Engine.Host.ScreenSize;
            CameraInputMediator.I.Drag(false, new Vector2(Edge(share.X), -Edge(share.Y)) * m_CameraRotationModifier);
            nudgedFrame = Clock.Frame;
        }
        var wanted = drag.Origin + HandlePoint(drag) - drag.Handle;
        Placer.PlaceItem(m_WallSurf!, Item, ObjectPlaceController.GetSurfPoint(Surface, wanted), true);

        static int Edge(float share) => share > 0.8f ? 1 : share < 0.2f ? -1 : 0;
    }

    /// <summary>
    /// The piece gives way to what it turns into and comes back when there is room again.
    /// An angle at which it fits nowhere near is passed over, so that a release never leaves it inside something.
    /// </summary>
    void DragRotate(Gesture drag)
    {
        var (from, to) = (OnSurface(drag.Handle - drag.Origin), OnSurface(HandlePoint(drag) - drag.Origin));
        if (Item.Get<FurnitureObject>() is not { IsWalled: false } piece || to.Length() < LeastTurnRadius)
            return;
        float angle = MathF.Round((drag.Start.Angle + Bearing(to) - Bearing(from) + 720) % 360, 1);
        angle = stickyAngles.FirstOrDefault(sticky => Math.Abs(sticky - angle) < stickyAngleLimit, angle) % 360;
        var (before, wasFree) = (ItemPose.Of(Item, Surface), piece.CheckPlacement(piece.Center));
        (drag.Start with { Angle = angle }).Apply(Item, m_WallSurf!);
        Placer.RotateItemToAngle(m_WallSurf!, Item, angle, true);
        if (wasFree && !piece.CheckPlacement(piece.Center))
            before.Apply(Item, m_WallSurf!);

        Vector2 OnSurface(Vector3 way) => new(Vector3.Dot(way, Surface.Basis[0]), Vector3.Dot(way, Surface.Basis[1]));

        static float Bearing(Vector2 way) => float.RadiansToDegrees(MathF.Atan2(way.X, way.Y));
    }

    void DragResize(Gesture drag)
    {
        float slack = Math.Max(0, LeastResizeRadius - drag.StartDist);
        float scale = drag.Start.Scale.X * (DistanceFromMiddle(drag.Pointer.Position) + slack) / (drag.StartDist + slack);
        // An item too large for its indents has no place of its own, and would jump at every placing.
        var indents = Item.IndentsLTRB;
        var space = Surface.Size - new Vector2(indents.X + indents.Z, indents.Y + (Item.FloorBound ? 0 : indents.W));
        var (least, most) = (Item.MinSize / Item.Dimensions, space / Item.Dimensions);
        scale = Math.Min(Math.Max(scale, Math.Max(least.X, least.Y)), Math.Min(most.X, most.Y));

        var (box, pivot, growth) = (Item.DimensionCollider.WorldBox, Item.TR.Position, scale / Item.TR.LocalScale.X);
        var grown = box with { Center = Vector3.Lerp(pivot, box.Center, growth), HalfSize = box.HalfSize * growth };
        if (growth > 1 && ObjectPlaceController.Obstacles(Item, grown).Count > 0)
            return;
        Item.TR.LocalScale = new Vector3(scale, scale, 1);
        Placer.PlaceItem(m_WallSurf!, Item, Item.WallPosition, true);
    }

    /// <summary>Where the pointer leads the handle, parallel to the surface. Beyond the horizon that is far away.</summary>
    Vector3 HandlePoint(Gesture drag)
    {
        const float Far = 100;
        var ray = Camera.RayThrough(drag.Pointer.Position + drag.ScreenOffset);
        return ray.At(Math.Min(Far, ray.DistanceToPlane(drag.Handle, Surface.Norm) ?? Far));
    }

    /// <summary>An item that stands on the floor grows from its foot.</summary>
    float DistanceFromMiddle(Vector2 screenPoint)
    {
        var middle = Item.DimensionCollider.WorldBox.Center;
        return Vector3.Distance(GetWorldPointOnWall(screenPoint), Item.FloorBound ? middle with { Y = 0 } : middle);
    }

    /// <param name="Origin">Where the item stood at the start.</param>
    /// <param name="Handle">The point by which it was taken then.</param>
    sealed record Gesture(Pointer Pointer, DragActionType Action, ItemPose Start, Vector3 Origin, Vector3 Handle)
    {
        /// <summary>From the pointer to the handle.</summary>
        public Vector2 ScreenOffset { get; init; }

        public float StartDist { get; init; }
    }

    /// <summary>All that a gesture can change.</summary>
    readonly record struct ItemPose(Vector2 Position, float Angle, Vector3 Scale)
    {
        public static ItemPose Of(RoomItem item, RoomSurfaceBase surface) =>
            new(item.WallPosition, ObjectPlaceController.AngleOnSurface(surface, item), item.TR.LocalScale);

        /// <summary>The place comes last, because its limits depend on the turn and the size.</summary>
        public void Apply(RoomItem item, RoomSurfaceObject surf)
        {
            item.TR.LocalScale = Scale;
            if (item.Type == RoomItemType.Furniture)
                Placer.RotateItemToAngle(surf, item, Angle, false);
            Placer.PlaceItem(surf, item, Position, false);
        }
    }
}
