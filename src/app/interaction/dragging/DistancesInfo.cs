namespace Korvela;

/// <summary>From an item to the edges of its surface, and the item's own size, in metres. On a wall, front is up.</summary>
public readonly record struct DistancesInfo(float left, float right, float front, float back, float width, float height)
{
    public static DistancesInfo Of(RoomItem item, RoomSurfaceBase surface)
    {
        var box = item.DimensionCollider.WorldBox;
        var centre = ObjectPlaceController.GetSurfPoint(surface, box.Center);
        var half = new Vector2(box.Reach(surface.Basis[0]), box.Reach(surface.Basis[1]));
        var (before, after) = (centre - half, surface.Size - centre - half);
        var size = item.Dimensions * item.TR.LocalScale.AsVector2();
        return new DistancesInfo(before.X, after.X, after.Y, before.Y, size.X, size.Y);
    }
}
