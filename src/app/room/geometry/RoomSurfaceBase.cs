namespace Korvela;

/// <summary>
/// The box of a wall, the floor or the ceiling, which lies outside the room, and the frame of its inner face:
/// the place (u, v) is the world point <c>Point1 + u * Basis[0] + v * Basis[1]</c>.
/// </summary>
public abstract class RoomSurfaceBase(SceneObject box, Vector2 size)
{
    public static float Thickness => Consts.surfaceThickness;

    public SceneObject GO => box;

    public Transform TR => box.Transform;

    public MeshView? Renderer { get; } = box.FindBelow<MeshView>();

    /// <summary>The size that a material has to cover, in metres.</summary>
    public Vector2 Tile => size;

    public Vector2 Size => size;

    /// <summary>Points into the room.</summary>
    public Vector3 Norm { get; protected init; }

    public Vector3 Point1 { get; protected init; }

    /// <summary>The far end of the first edge.</summary>
    public Vector3 Point2 { get; protected init; }

    public Vector3[] Basis { get; protected init; } = [Vector3.UnitX, Vector3.UnitZ];

    /// <summary>Turns +z to the second axis and +y to the normal.</summary>
    public Quaternion QuatToSurf => Rotations.Look(Basis[1], Norm);

    protected static SceneObject GeneratedBox(Vector3 size, Vector3 origin, Quaternion rotation)
    {
        var box = MeshController.GenerateBoxByWHD(size);
        (box.Transform.Position, box.Transform.Rotation, box.Layer) = (origin, rotation, Layer.Walls);
        return box;
    }

    /// <param name="primitive">Builds a unit box that is centred on its origin.</param>
    protected static SceneObject ScaledBox(Func<SceneObject> primitive, Vector3 size, Vector3 centre, Quaternion rotation)
    {
        var box = primitive();
        (box.Transform.LocalScale, box.Transform.Position, box.Transform.Rotation) = (size, centre, rotation);
        return box;
    }

    /// <summary>The level box of the room's plan whose underside is at a height.</summary>
    protected static SceneObject Slab(Bounds room, float bottom, Func<SceneObject>? primitive = null)
    {
        var size = room.Size with { Y = Thickness };
        return primitive is null
            ? GeneratedBox(size, room.Min with { Y = bottom }, Quaternion.Identity)
            : ScaledBox(primitive, size, room.Center with { Y = bottom + Thickness / 2 }, Quaternion.Identity);
    }
}

public sealed class FloorObject : RoomSurfaceBase
{
    FloorObject(SceneObject box, Vector3 room) : base(box, room.ToV2_xz()) =>
        (Norm, Point1, Point2) = (Vector3.UnitY, new Vector3(-room.X, 0, -room.Z) / 2, new Vector3(room.X, 0, -room.Z) / 2);

    public static FloorObject GenerateFloorImproved(Bounds bounds) => new(Slab(bounds, bounds.Min.Y - Thickness), bounds.Size);

    public static FloorObject GenerateFloor(Bounds bounds, Func<SceneObject> primitive) =>
        new(Slab(bounds, bounds.Min.Y - Thickness, primitive), bounds.Size);
}

/// <summary>The ceiling. Its two points lie in the floor's plane.</summary>
public sealed class RoofObject : RoomSurfaceBase
{
    RoofObject(SceneObject box, Vector3 room) : base(box, room.ToV2_xz())
    {
        (Point1, Point2) = (new Vector3(room.X, 0, room.Z) / 2, new Vector3(-room.X, 0, room.Z) / 2);
        (Norm, Basis) = (-Vector3.UnitY, [-Vector3.UnitX, -Vector3.UnitZ]);
    }

    public static RoofObject GenerateRoofImproved(Bounds bounds) => new(Slab(bounds, bounds.Max.Y), bounds.Size);

    public static RoofObject GenerateRoof(Bounds bounds, Func<SceneObject> primitive) =>
        new(Slab(bounds, bounds.Max.Y, primitive), bounds.Size);
}
