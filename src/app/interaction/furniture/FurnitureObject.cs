namespace Korvela;

/// <summary>A piece of furniture as a box that must stay clear of others. Every test takes the box as it is turned now.</summary>
public sealed class FurnitureObject : ImprovedBehaviour
{
    public bool m_IsWalled;

    /// <summary>For a piece on a wall, the height of its middle above the floor at which a new one hangs.</summary>
    public float m_HangHeight;
    public required BoxCollider m_collider;
    public string m_FurnType = "";
    public required RoomItem m_roomItem;

    /// <summary>Whether it hangs on a wall; otherwise it stands on the floor.</summary>
    public bool IsWalled => m_IsWalled;

    public BoxCollider FurnitureCollider => m_collider;

    public string FurnType => m_FurnType;

    /// <summary>The middle of the box, in the world.</summary>
    public Vector3 Center => m_collider.WorldBox.Center;

    /// <summary>Whether the box would be free with its middle at a point.</summary>
    public bool CheckPlacement(Vector3 position, Predicate<BoxCollider>? exceptions = null) =>
        GetPlacementCollisions(position, exceptions).Count == 0;

    public bool CheckPlacement(Vector3 position, BoxCollider[] exceptions) => CheckPlacement(position, exceptions.Contains);

    public List<BoxCollider> GetPlacementCollisions(Vector3 position, BoxCollider[] exceptions) =>
        GetPlacementCollisions(position, exceptions.Contains);

    public List<BoxCollider> GetPlacementCollisions(Vector3 position, Predicate<BoxCollider>? exceptions = null) =>
        ObjectPlaceController.Obstacles(m_roomItem, m_collider.WorldBox with { Center = position })
            .FindAll(met => exceptions?.Invoke(met) != true);

    /// <summary>Where the middle of the box would be with the piece at a point of a surface.</summary>
    public Vector3 CenterAt(RoomSurfaceBase surface, Vector2 surfPoint) =>
        ObjectPlaceController.GetWorldPoint(surface, surfPoint) + Center - TR.Position;

    /// <summary>Half of the turned footprint along the surface's axes, and the centimetre that is kept from its edges.</summary>
    public Vector2 HalfFootprint(RoomSurfaceBase surface) => new Vector2(0.01f) +
        new Vector2(m_collider.WorldBox.Reach(surface.Basis[0]), m_collider.WorldBox.Reach(surface.Basis[1]));

    /// <summary>The nearest point at which the piece lies within a surface.</summary>
    public Vector2 HeldWithin(RoomSurfaceBase surface, Vector2 surfPoint)
    {
        var least = HalfFootprint(surface);
        return Vector2.Max(least, Vector2.Min(surfPoint, surface.Size - least));
    }
}
