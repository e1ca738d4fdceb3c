namespace Korvela;

/// <summary>
/// Puts items on surfaces. A surface point is in metres: on a wall, along it from its first corner and above the floor;
/// on the floor, from its corner at −x, −z.
/// </summary>
public sealed partial class ObjectPlaceController : MonoSingleton<ObjectPlaceController>
{
    /// <summary>Where a new window's middle is asked to be; its bottom indent lifts it from there.</summary>
    const float windowHeight = 0.7f;

    // Items that were pushed edge to edge must not count as overlapping when the room is opened again.
    const float Touching = 1e-3f;

    public static Vector2 GetSurfPoint(RoomSurfaceBase? surface, Vector3 point) => surface is null
        ? Vector2.Zero
        : new Vector2(Vector3.Dot(point, surface.Basis[0]), Vector3.Dot(point, surface.Basis[1])) + surface switch
        {
            WallObject => new Vector2(surface.Size.X / 2, 0),
            FloorObject => surface.Size / 2,
            _ => Vector2.Zero,
        };

    /// <summary>The first coordinate is held within the surface; the second is not.</summary>
    public static Vector3 GetWorldPoint(RoomSurfaceBase surface, Vector2 point) =>
        surface.Point1 + surface.Basis[0] * Math.Clamp(point.X, 0, surface.Size.X) + surface.Basis[1] * point.Y;

    /// <summary>The distance along the wall is without a sign.</summary>
    public static Vector2 GetWallPoint(WallObject? wall, Vector3 point)
    {
        var place = GetSurfPoint(wall, point);
        return place with { X = Math.Abs(place.X) };
    }

    public static bool IsWorldPosInsideRoomObj(Vector3 point, RoomSurfaceBase surface)
    {
        var place = GetSurfPoint(surface, point);
        return place == Vector2.Clamp(place, Vector2.Zero, surface.Size);
    }

    /// <summary>Puts the item as near to the point as it may stand, and notes the place in its record. Saves nothing.</summary>
    public void PlaceItem(RoomSurfaceObject? surf, RoomItem? item, Vector2 surfPoint, bool checkIntersections)
    {
        if (!surf.IsPresent() || !item.IsPresent())
            return;
        item.WallPositionTmp = surfPoint;
        if (item.Type is RoomItemType.Door or RoomItemType.Window)
            PlaceWallItem(surf, item, surfPoint, checkIntersections);
        else if (item.Type == RoomItemType.Furniture)
            PlaceFurniture(surf, item, surfPoint, checkIntersections);
    }

    /// <summary>Puts a wall's doors and windows where their records say, and spreads evenly those that were never placed.</summary>
    public void PlaceItems(RoomSurfaceObject surf)
    {
        var openings = surf.Items.FindAll(item => item.IsOpening);
        if (surf.RoomObject is not WallObject wall || openings.Count == 0)
            return;
        RebuildMesh(surf);
        float gap = (wall.Length - openings.Sum(item => item.Dimensions.X)) / (openings.Count + 1), reached = 0;
        foreach (var item in openings)
        {
            var place = item.linkedInfo.position;
            bool isNew = place == Vector2.Zero;
            if (isNew)
            {
                reached += gap + item.Dimensions.X;
                place = new Vector2(reached - item.Dimensions.X / 2, item.Type == RoomItemType.Window ? windowHeight : 0);
            }
            PlaceItem(surf, item, place, isNew);
        }
        if (openings is [var first, var second] &&
            Math.Abs(first.WallPosition.X - second.WallPosition.X) < first.HalfSize.X + second.HalfSize.X - Touching)
        {
            // Each goes to its own end regardless of the other, which is about to move too.
            PlaceItem(surf, first, first.WallPosition with { X = 0 }, false);
            PlaceItem(surf, second, second.WallPosition with { X = wall.Length }, false);
        }
    }

    /// <summary>
    /// Due after any item of a wall has changed: the baseboard's plugs and counts follow, and the room is saved.
    /// </summary>
    public void RefreshWallMesh(RoomSurfaceObject wallSurf)
    {
        RebuildMesh(wallSurf);
        BaseBoardController.I.FitToItems(wallSurf);
    }

    /// <summary>Unlike a clamp, it accepts a least value above the greatest: the one that is missed first wins.</summary>
    static float Limit(float value, float min, float max) => value < min ? min : Math.Min(value, max);

    static void RebuildMesh(RoomSurfaceObject surf)
    {
        var previous = surf.MeshFilter.Mesh;
        surf.CreateMesh();
        if (surf.MeshFilter.Mesh?.Vertices is [_, ..])
            return;
        Log.Error("!This wall is sick!");
        surf.MeshFilter.Mesh = previous;
    }

    /// <summary>
    /// The stretches of a wall on which a door's or a window's middle may stand: within its indents from the corners,
    /// and clear of the wall's other items, furniture included. Two items never share a stretch of the wall, whatever
    /// their heights. The item itself and <paramref name="except"/> do not count as others.
    /// </summary>
    public static List<Hole> FreeStretches(RoomSurfaceObject surf, RoomItem item, RoomItem? except = null)
    {
        var (wall, half, indents) = (surf.RoomObject, item.HalfSize.X, item.IndentsLTRB);
        List<Hole> holes = [];
        float start = half + indents.X;
        foreach (var other in surf.Items.Where(other => other != item && other != except && other.WallPosition != Vector2.Zero)
            .OrderBy(other => other.WallPosition.X))
        {
            float clearance = other.HalfSize.X + half;
            holes.Add(new Hole(start, other.WallPosition.X - clearance));
            start = Math.Max(start, other.WallPosition.X + clearance);
        }
        holes.Add(new Hole(start, wall.Size.X - half - indents.Z));
        // A stretch that fits an item exactly must still take it when the arithmetic comes out a hair short.
        return holes.Where(hole => hole.p1 <= hole.p2 + Touching).Select(hole => hole with { p2 = Math.Max(hole.p1, hole.p2) })
            .ToList();
    }

    /// <summary>The free place nearest to x. With no room anywhere, x stays.</summary>
    static float NearestFree(RoomSurfaceObject surf, RoomItem item, float x) => FreeStretches(surf, item)
        .Select(hole => hole.Contains(x) ? x : hole.Closest(x))
        .DefaultIfEmpty(x)
        .MinBy(free => Math.Abs(free - x));

    void PlaceWallItem(RoomSurfaceObject surf, RoomItem item, Vector2 point, bool checkIntersections)
    {
        var (wall, half, indents) = (surf.RoomObject, item.HalfSize, item.IndentsLTRB);
        float x = Limit(point.X, half.X + indents.X, wall.Size.X - half.X - indents.Z);
        float y = item.FloorBound ? 0 : Limit(point.Y, half.Y + indents.W, wall.Size.Y - half.Y - indents.Y);
        item.WallPosition = new Vector2(checkIntersections ? NearestFree(surf, item, x) : x, y);
        (item.TR.Position, item.TR.Rotation) = (GetWorldPoint(wall, item.WallPosition), Rotations.Look(wall.Norm, Vector3.UnitY));
        item.linkedInfo.sizeMultiplier = item.TR.LocalScale;
        item.SavePosition();
        PushFurnOutOfWindow(item);
    }

    /// <summary>A stretch of a wall on which an item's middle may stand.</summary>
    public readonly record struct Hole(float p1, float p2)
    {
        /// <summary>The stretch is empty.</summary>
        public bool HasIntersect => p1 > p2;

        public bool Contains(float p) => p1 < p && p < p2;

        public float Closest(float p) => Math.Abs(p - p1) < Math.Abs(p - p2) ? p1 : p2;

        public override string ToString() => $"p1 = {p1:F2}, p2 = {p2:F2}";
    }
}
