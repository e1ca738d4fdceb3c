namespace Korvela;

public enum SetDragUIType { Set, Update }

/// <summary>The overlay's layout, in the world.</summary>
public record struct CurrentArrowTransform(
    Vector3 DragIconPos, Vector3 LeftPos, Vector3 RightPos, Vector3 FrontPos, Vector3 BackPos,
    Vector3 WidthPos, Vector3 HeightPos, Quaternion rotationLeftRight, Quaternion rotationFrontBack);

/// <summary>
/// Frames the item of a drag session with its distances to the edges of its surface, and a window with its size.
/// </summary>
public sealed class DraggableUIController : MonoSingleton<DraggableUIController>
{
    // From the item's outline to the labels, in metres: outwards for the distances, inwards for the width and the height.
    const float LabelGap = 0.3f, WidthInset = 0.189f, HeightInset = 0.3f;

    const float AboveFloor = 0.05f;

    public readonly MeasureArrow leftArrow = new(), RightArrow = new(), FrontArrow = new(), BackArrow = new();
    public readonly MeasureArrow WidthArrow = new() { IsSize = true }, HeightArrow = new() { IsSize = true };

    readonly MeasureSheet sheet;
    CurrentArrowTransform curArrowTR;
    DistancesInfo distances;
    Transform? followed;
    Vector3 followedFrom;
    (Matrix4x4, float, Vector2) seenFrom;

    const int Order = (int)Depth.Room - 1;

    public DraggableUIController() =>
        sheet = new MeasureSheet([WidthArrow, HeightArrow, leftArrow, RightArrow, FrontArrow, BackArrow], Order);

    public bool IsShown => sheet.Enabled;

    /// <summary>Where the move icon is, in the world.</summary>
    public Vector3 DragIcon => sheet.IconAt;

    /// <summary>
    /// A box, flat on the item's surface, around the item and the places at which the labels of its distances stand when it
    /// is moved; each label reaches <see cref="MeasureSheet.LabelReach"/> further on the screen. A door has no distances
    /// above and below it.
    /// </summary>
    public static OrientedBox WithLabels(RoomItem item)
    {
        var box = item.DimensionCollider.WorldBox;
        if (item.LinkedSurface?.RoomObject is not { } surface)
            return box;
        var (right, front, depth) = (surface.Basis[0], surface.Basis[1], surface.Norm);
        float aboveBelow = item.Type == RoomItemType.Door ? 0 : LabelGap;
        return new OrientedBox(box.Center,
            new Vector3(box.Reach(right) + LabelGap, box.Reach(front) + aboveBelow, box.Reach(depth)), Rotations.Look(depth, front));
    }

    public static SceneObject Build()
    {
        var overlay = new DraggableUIController();
        return new SceneObject(nameof(DraggableUIController))
            .With(new UiRect(), new UiCanvas(Order), overlay.sheet, overlay);
    }

    public void SetActiveDragUI(bool state, RoomItemType itemType)
    {
        sheet.Enabled = leftArrow.IsShown = RightArrow.IsShown = state;
        FrontArrow.IsShown = BackArrow.IsShown = state && itemType != RoomItemType.Door;
        WidthArrow.IsShown = HeightArrow.IsShown = state && itemType == RoomItemType.Window;
        sheet.Repaint();
    }

    /// <summary>The overlay moves with a parent, without taking on its turn or its scale.</summary>
    public void SetParentDragUi(Transform? parent) => (followed, followedFrom) = (parent, parent?.Position ?? default);

    public void SetDistances(DistancesInfo dists)
    {
        distances = dists;
        Arrange();
    }

    public void SetDragUITransform(BoxCollider draggableCollider, RoomSurfaceObject surf, SetDragUIType setType)
    {
        var (box, surface) = (draggableCollider.WorldBox, surf.RoomObject);
        var (right, front) = (surface.Basis[0], surface.Basis[1]);
        var (a, b) = (box.Reach(right), box.Reach(front));
        var middle = surface is WallObject ? box.Center : box.Center with { Y = box.Bounds.Min.Y + AboveFloor };
        bool anew = setType == SetDragUIType.Set;
        curArrowTR = new CurrentArrowTransform(
            middle, middle - right * (a + LabelGap), middle + right * (a + LabelGap), middle + front * (b + LabelGap),
            middle - front * (b + LabelGap), middle - front * (b - WidthInset), middle + right * (a - HeightInset),
            anew ? Rotations.Look(surface.Norm, front) : curArrowTR.rotationLeftRight,
            anew ? Rotations.Look(surface.Norm, right) : curArrowTR.rotationFrontBack);
        SetParentDragUi(followed);
        Arrange();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActiveDragUI(false, RoomItemType.None);
    }

    protected override void OnLateUpdate()
    {
        if (followed is not null && sheet.IconAt != curArrowTR.DragIconPos + Shift)
            Arrange();
        // The lines lie in the room's perspective, so they are drawn again whenever the view of the room changes.
        else if (sheet.Enabled && MainCamera.Exists && ViewOf(MainCamera.I.Camera) is var view && view != seenFrom)
        {
            seenFrom = view;
            sheet.Repaint();
        }
        if (sheet.Enabled && ObjectDragController.Exists && ObjectDragController.I.IsHeld && MainCamera.Exists)
            sheet.MakeWay();
        else
            sheet.CallBack();
    }

    static (Matrix4x4, float, Vector2) ViewOf(SceneCamera camera) => (camera.View, camera.FieldOfView, Engine.Host.ScreenSize);

    Vector3 Shift => followed is null ? default : followed.Position - followedFrom;

    void Arrange()
    {
        var (right, front) = (curArrowTR.rotationFrontBack.Turn(Vector3.UnitY), curArrowTR.rotationLeftRight.Turn(Vector3.UnitY));
        sheet.IconAt = curArrowTR.DragIconPos + Shift;
        leftArrow.Lay(curArrowTR.LeftPos + Shift, -right, LabelGap, distances.left);
        RightArrow.Lay(curArrowTR.RightPos + Shift, right, LabelGap, distances.right);
        FrontArrow.Lay(curArrowTR.FrontPos + Shift, front, LabelGap, distances.front);
        BackArrow.Lay(curArrowTR.BackPos + Shift, -front, LabelGap, distances.back);
        WidthArrow.Lay(curArrowTR.WidthPos + Shift, -right, distances.width / 2, distances.width);
        HeightArrow.Lay(curArrowTR.HeightPos + Shift, front, distances.height / 2, distances.height);
        sheet.Repaint();
    }
}
