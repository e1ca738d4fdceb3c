namespace Korvela.Tests;

public sealed partial class Journey
{
    public static Vector2 OnScreen(Vector3 point) => MainCamera.I.Camera.WorldToScreen(point).AsVector2();

    /// <summary>The point of an item that a press on its middle takes hold of.</summary>
    public static Vector3 GripOf(RoomItem item)
    {
        var (camera, middle) = (MainCamera.I.Camera, OnScreen(item.DimensionCollider.WorldBox.Center));
        var hit = Colliders.Cast(camera.RayThrough(middle), layers: camera.PointerLayers);
        Assert.Equal(item, hit?.Collider.Object.FindAbove<RoomItem>());
        return hit!.Value.Point;
    }

    /// <summary>Faces an item, selects it and starts a drag session in a mode.</summary>
    public void Take(RoomItem item, ObjectDragController.DragActionType action = ObjectDragController.DragActionType.Place)
    {
        LookAt(item.DimensionCollider.WorldBox.Center);
        item.Get<SelectableObject>()!.Select();
        var dragging = ObjectDragController.I;
        Action[] modes = [dragging.SetActionPlace, dragging.SetActionRotate, dragging.SetActionStateResize];
        modes[(int)action]();
        dragging.EnableDragging(item.GO);
    }

    /// <summary>Drags the pointer from over one point of the room to over another.</summary>
    public void DragInRoom(Vector3 from, Vector3 to, bool release = true) => Drag(OnScreen(from), OnScreen(to), release);

    public void DragBy(RoomItem item, Vector3 way, bool release = true) => DragInRoom(GripOf(item), GripOf(item) + way, release);
}
