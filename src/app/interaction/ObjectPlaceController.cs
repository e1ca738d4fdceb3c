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
        var spans = openings.ConvertAll(item =>
            new WallSpan(item.Dimensions.X, item.HalfSize.X, item.IndentsLTRB.X, item.IndentsLTRB.Z, item.linkedInfo.position));
        var others = surf.Items.Where(item => !item.IsOpening && item.WallPosition != Vector2.Zero)
            .Select(item => (item.WallPosition.X, item.HalfSize.X));
        foreach (var (item, x) in openings.Zip(Spread(wall.Length, spans, others)))
        {
            var place = item.linkedInfo.position;
            float y = place != Vector2.Zero ? place.Y : item.Type == RoomItemType.Window ? windowHeight : 0;
            PlaceItem(surf, item, new Vector2(x, y), false);
        }
    }

    /// <summary>
    /// Where the doors and windows of a wall stand along it, in their order. Those that were never placed get equal gaps
    /// between each other and the wall's ends, then the nearest free stretch; the others stay where their records say.
    /// Two that still overlap go to the wall's two ends.
    /// </summary>
    /// <param name="others">The middles and half widths of whatever else stands on the wall.</param>
    public static float[] Spread(float length, IReadOnlyList<WallSpan> items, IEnumerable<(float At, float Half)>? others = null)
    {
        float gap = (length - items.Sum(item => item.Width)) / (items.Count + 1), reached = 0;
        var at = new float[items.Count];
        // Until it is placed, a new item stands in nobody's way.
        var standing = items.Select(item => item.Placed != Vector2.Zero).ToArray();
        List<(float At, float Half)> fixedOthers = [.. others ?? []];
        for (int i = 0; i < items.Count; i++)
        {
            var (item, allowed) = (items[i], items[i].Allowed(length));
            if (standing[i])
            {
                at[i] = Limit(item.Placed.X, allowed);
                continue;
            }
            reached += gap + item.Width;
            var around = items.Index().Where(other => other.Index != i && standing[other.Index])
                .Select(other => (other.Index < i ? at[other.Index] : other.Item.Placed.X, other.Item.Half)).Concat(fixedOthers);
            at[i] = NearestFree(Limit(reached - item.Width / 2, allowed), FreeStretches(item.Half, allowed, around));
            standing[i] = true;
        }
        // Each goes to its own end regardless of the other, which moves too.
        if (items is [var first, var second] && Math.Abs(at[0] - at[1]) < first.Half + second.Half - Touching)
            (at[0], at[1]) = (Limit(0, first.Allowed(length)), Limit(length, second.Allowed(length)));
        return at;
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

    static float Limit(float value, Hole hole) => Limit(value, hole.p1, hole.p2);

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
        return FreeStretches(half, new Hole(half + indents.X, wall.Size.X - half - indents.Z),
            surf.Items.Where(other => other != item && other != except && other.WallPosition != Vector2.Zero)
                .Select(other => (other.WallPosition.X, other.HalfSize.X)));
    }

    /// <param name="allowed">Where the middle may stand within the wall's ends.</param>
    /// <param name="others">The middles and half widths of what stands on the wall.</param>
    static List<Hole> FreeStretches(float half, Hole allowed, IEnumerable<(float At, float Half)> others)
    {
        List<Hole> holes = [];
        float start = allowed.p1;
        foreach (var other in others.OrderBy(other => other.At))
        {
            float clearance = other.Half + half;
            holes.Add(new Hole(start, other.At - clearance));
            start = Math.Max(start, other.At + clearance);
        }
        holes.Add(allowed with { p1 = start });
        // A stretch that fits an item exactly must still take it when the arithmetic comes out a hair short.
        return holes.Where(hole => hole.p1 <= hole.p2 + Touching).Select(hole => hole with { p2 = Math.Max(hole.p1, hole.p2) })
            .ToList();
    }

    /// <summary>The free place nearest to x. With no room anywhere, x stays.</summary>
    static float NearestFree(float x, List<Hole> free) => free
        .Select(hole => hole.Contains(x) ? x : hole.Closest(x))
        .DefaultIfEmpty(x)
        .MinBy(place => Math.Abs(place - x));

    static float NearestFree(RoomSurfaceObject surf, RoomItem item, float x) => NearestFree(x, FreeStretches(surf, item));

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

    /// <summary>A door or a window as the spread along its wall sees it.</summary>
    /// <param name="Width">At scale 1, which the even gaps count.</param>
    /// <param name="Half">Half of its width as it is scaled, which it keeps from the others.</param>
    /// <param name="Placed">Where its record says that it stands; zero for one that was never placed.</param>
    public readonly record struct WallSpan(float Width, float Half, float IndentLeft, float IndentRight, Vector2 Placed)
    {
        public Hole Allowed(float length) => new(Half + IndentLeft, length - Half - IndentRight);
    }

    /// <summary>A stretch of a wall on which an item's middle may stand.</summary>
    public readonly record struct Hole(float p1, float p2)
    {
        /// <summary>The stretch is empty.</summary>
        public bool HasIntersect => p1 > p2;

        public bool Contains(float p) => p1 < p && p < p2;

        public float Closest(float p) => Math.Abs(p - p1) < Math.Abs(p - p2) ? p1 : p2;

        public override string ToString() => FormattableString.Invariant($"p1 = {p1:F2}, p2 = {p2:F2}");
    }
}
