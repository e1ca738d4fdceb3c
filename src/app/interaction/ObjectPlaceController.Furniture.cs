namespace Korvela;

public sealed partial class ObjectPlaceController
{
    const float MarchStep = 0.02f;

    // The spots that a search tries are this far apart, or further on a large surface.
    const float LeastSearchStep = 0.05f;
    const int SearchSteps = 80;

    // Halvings of a search's last step, towards the spot that it aimed at.
    const int Refinements = 8;

    /// <summary>
    /// What a box would meet if an item took it up. The baseboard does not count, since it is thicker than the gap
    /// that furniture keeps from a wall.
    /// </summary>
    public static List<BoxCollider> Obstacles(RoomItem item, OrientedBox box) =>
        Colliders.Overlapping(box, LayerMask.All.Except(Layer.Passive), triggers: false).FindAll(met =>
            met != item.LinkedSurface?.BoxCollider && !met.Object.IsWithin(item.GO) &&
            met.Object.FindAbove<RoomItem>()?.Type != RoomItemType.Baseboard);

    /// <summary>The item's turn about the surface's normal, from 0 up to 360 degrees.</summary>
    public static float AngleOnSurface(RoomSurfaceBase surface, RoomItem item)
    {
        float angle = (Quaternion.Inverse(Unturned(surface)) * item.TR.Rotation).ToEuler().Y;
        return MathF.Round(angle, 3) % 360;
    }

    /// <summary>The shortest level move that takes a box out through the face of another that is nearest to its middle.</summary>
    public static Vector3 OutwardVectorXZ(BoxCollider movCol, BoxCollider statCol)
    {
        var (moving, still) = (movCol.WorldBox, statCol.WorldBox);
        Vector3[] faces = [-still.Axis(0), still.Axis(0), -still.Axis(2), still.Axis(2)];
        var normal = faces.MinBy(face => Math.Abs(Beyond(face)));
        return normal * (moving.Reach(normal) - Beyond(normal));

        float Beyond(Vector3 face) => Vector3.Dot(moving.Center - still.Center, face) - still.Reach(face);
    }

    public static Vector3 ShiftOutOfCollision(BoxCollider movCol, BoxCollider statCol) =>
        OutwardVectorXZ(movCol, statCol) * 1.01f;

    /// <summary>
    /// The move along a direction that first frees the piece; zero when it would leave the surface before that.
    /// </summary>
    public static Vector3 OutwardVectorXZInDirStupid(FurnitureObject movIt, RoomSurfaceObject rso, Vector3 direction)
    {
        var surface = rso.RoomObject;
        var step = (direction - surface.Norm * Vector3.Dot(direction, surface.Norm)).Normalized() * MarchStep;
        for (var shift = step; step != Vector3.Zero && IsWorldPosInsideRoomObj(movIt.Center + shift, surface); shift += step)
        {
            if (!movIt.CheckPlacement(movIt.Center + shift))
                continue;
            // Taking back most of the last step's excess lets a dragged piece glide along an obstacle without trembling.
            for (int halving = 0; halving < 4; halving++)
            {
                step /= 2;
                if (movIt.CheckPlacement(movIt.Center + shift - step))
                    shift -= step;
            }
            return shift;
        }
        return Vector3.Zero;
    }

    /// <param name="checkIntersections">Frees a piece that overlaps something before the turn, not after it.</param>
    public void RotateItemToAngle(RoomSurfaceObject surf, RoomItem item, float angle, bool checkIntersections) =>
        Turn(surf, item, Rotations.About(surf.RoomObject.Norm, angle) * Unturned(surf.RoomObject), angle, checkIntersections);

    public void RotateItemByAngle(RoomSurfaceObject surf, RoomItem item, float angle, bool checkIntersections) => Turn(
        surf, item, Rotations.About(surf.RoomObject.Norm, angle) * item.TR.Rotation, item.linkedInfo.angle + angle,
        checkIntersections);

    /// <summary>
    /// Moves floor furniture out of a door or a window, unless it would have to go further than that item is deep.
    /// </summary>
    public void PushFurnOutOfWindow(RoomItem window)
    {
        if (window.OrNull()?.LinkedSurface?.RoomObject.Norm is not { } normal)
            return;
        var floor = RoomPreparer.I.Surfaces.floor;
        foreach (var box in window.GO.FindAllBelow<BoxCollider>().Select(collider => collider.WorldBox))
        {
            foreach (var piece in Obstacles(window, box).Select(met => met.Object.FindAbove<FurnitureObject>()))
            {
                if (piece is null || piece.m_roomItem.LinkedSurface != floor)
                    continue;
                var push = OutwardVectorXZInDirStupid(piece, floor, normal);
                if (push == Vector3.Zero || push.Length() >= 2 * box.Reach(normal))
                    continue;
                PlaceItem(floor, piece.m_roomItem, GetSurfPoint(floor.RoomObject, piece.TR.Position + push), true);
                FurnitureUIController.I.SaveRoomItem(piece.m_roomItem);
            }
        }
    }

    /// <summary>
    /// The spot nearest to a point at which a piece, at its turn, lies within its surface and meets nothing: where a piece
    /// goes that its surface, made smaller, no longer holds. Null when it fits nowhere.
    /// </summary>
    /// <param name="ignored">What does not count as in the way.</param>
    public static Vector2? NearestFit(
        FurnitureObject piece, RoomSurfaceBase surface, Vector2 point, Predicate<BoxCollider>? ignored = null)
    {
        var (least, held) = (piece.HalfFootprint(surface), piece.HeldWithin(surface, point));
        if (FreeSpot(piece, surface, held, least, surface.Size - least, spot => Vector2.Distance(spot, point), ignored) is not
            { } found)
            return null;
        // Nearer than the search's step, the free spot lies on the way to the nearest one within the surface, which is
        // nearer to the point all along that way.
        float free = 0, taken = 1;
        for (int halving = 0; halving < Refinements && found != held; halving++)
        {
            float between = (free + taken) / 2;
            if (IsFree(Vector2.Lerp(found, held, between)))
                free = between;
            else
                taken = between;
        }
        return Vector2.Lerp(found, held, free);

        bool IsFree(Vector2 spot) => piece.CheckPlacement(piece.CenterAt(surface, spot), ignored);
    }

    /// <summary>
    /// The first spot by <paramref name="order"/>, then by its distance across from the aim, at which a piece's middle
    /// lies within bounds and its box meets nothing. The spots tried go out from the aim in steps, and include the bounds,
    /// so that a spot against an edge is tried too. Null when none is free.
    /// </summary>
    public static Vector2? FreeSpot(FurnitureObject piece, RoomSurfaceBase surface, Vector2 aim, Vector2 least, Vector2 most,
        Func<Vector2, float> order, Predicate<BoxCollider>? ignored = null)
    {
        if (least.X > most.X || least.Y > most.Y)
            return null;
        float step = Math.Max(LeastSearchStep, Math.Max(most.X - least.X, most.Y - least.Y) / SearchSteps);
        var spots = from x in Around(aim.X, least.X, most.X, step)
                    from y in Around(aim.Y, least.Y, most.Y, step)
                    select new Vector2(x, y);
        return spots.OrderBy(order).ThenBy(spot => Math.Abs(spot.X - aim.X)).Cast<Vector2?>()
            .FirstOrDefault(spot => piece.CheckPlacement(piece.CenterAt(surface, spot!.Value), ignored));

        static IEnumerable<float> Around(float middle, float low, float high, float step) => Enumerable
            .Range(0, (int)((high - low) / step) + 2)
            .SelectMany(n => new[] { middle - n * step, middle + n * step })
            .Where(value => value > low && value < high)
            .Distinct()
            .Append(low)
            .Append(high);
    }

    /// <summary>The rotation of a piece at angle 0: upright on the floor, with its back to a wall.</summary>
    static Quaternion Unturned(RoomSurfaceBase surface) =>
        surface is WallObject ? Rotations.Look(surface.Norm, surface.Basis[1]) : surface.QuatToSurf;

    static void PlaceFurniture(RoomSurfaceObject surf, RoomItem item, Vector2 surfPoint, bool checkIntersections)
    {
        var piece = item.Get<FurnitureObject>()!;
        var wanted = piece.HeldWithin(surf.RoomObject, surfPoint);
        if ((checkIntersections ? FreeSpotNear(surf, piece, wanted) : wanted) is not { } spot)
            return;
        item.TR.Position = GetWorldPoint(surf.RoomObject, spot);
        item.WallPosition = spot;
        item.SavePosition();
    }

    /// <summary>The wanted spot, else halfway back to the last one, else the way out of what stands there.</summary>
    static Vector2? FreeSpotNear(RoomSurfaceObject surf, FurnitureObject piece, Vector2 wanted)
    {
        var surface = surf.RoomObject;
        return IfFree(wanted) ?? IfFree((wanted + piece.m_roomItem.WallPosition) / 2) ?? IfFree(PushedOut());

        Vector2? IfFree(Vector2 spot)
        {
            spot = piece.HeldWithin(surface, spot);
            return piece.CheckPlacement(piece.CenterAt(surface, spot)) ? spot : null;
        }

        Vector2 PushedOut()
        {
            var (before, there) = (piece.TR.Position, GetWorldPoint(surface, wanted));
            piece.TR.Position = there;
            var shift = piece.GetPlacementCollisions(piece.Center)
                .Select(met => OutwardVectorXZInDirStupid(piece, surf, piece.Center - met.WorldBox.Center))
                .Prepend(Vector3.Zero).MaxBy(way => way.Length());
            piece.TR.Position = before;
            return GetSurfPoint(surface, there + shift);
        }
    }

    void Turn(RoomSurfaceObject surf, RoomItem item, Quaternion rotation, float angle, bool checkIntersections)
    {
        var piece = checkIntersections ? item.Get<FurnitureObject>() : null;
        var shifts = piece?.GetPlacementCollisions(piece.Center).ConvertAll(met => ShiftOutOfCollision(piece.m_collider, met));
        (item.TR.Rotation, item.linkedInfo.angle) = (rotation, angle);
        if (shifts is [_, ..])
            PlaceItem(surf, item, GetSurfPoint(surf.RoomObject, shifts.Aggregate(item.TR.Position, Vector3.Add)), true);
    }
}
