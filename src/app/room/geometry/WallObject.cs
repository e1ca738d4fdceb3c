/*
 * Derives a wall's box and inner face from its two corners. The factories place the box wholly
 * outside the line between the corners, and the private constructor gives the base class the frame
 * of the face, which lies on that line.
 */
namespace Korvela;

/// <summary>A wall's corners as x and z, in clockwise order as seen from above.</summary>
public readonly record struct WallCreationParams(Vector2 point_1, Vector2 point_2, float height)
{
    internal Vector3 Along => (point_2 - point_1).Normalized().ToV3_x0y();

    /// <summary>
    /// Along turned a quarter to the right: (0, 0, 1) gives (1, 0, 0). It points into the room only
    /// while the corners run clockwise.
    /// </summary>
    internal Vector3 Inward => new(Along.Z, 0, -Along.X);

    internal Vector3 BoxSize => new(Vector2.Distance(point_1, point_2), height, RoomSurfaceBase.Thickness);

    internal Quaternion Facing => Rotations.Look(Inward, Vector3.UnitY);
}

public sealed class WallObject : RoomSurfaceBase
{
    WallObject(SceneObject box, WallCreationParams info) : base(box, info.BoxSize.ToV2_xy())
    {
        (Point1, Point2) = (info.point_1.ToV3_x0y(), info.point_2.ToV3_x0y());
        (Norm, Basis) = (info.Inward, [info.Along, Vector3.UnitY]);
    }

    public Vector3 Point_1 => Point1;

    public Vector3 Point_2 => Point2;

    public Vector3 Normal => Norm;

    public float Length => Size.X;

    public float Height => Size.Y;

    public RoomWall? GraphLink { get; private set; }

    public List<RoomItemInfo>? GraphItems => GraphLink?.Items;

    /// <summary>
    /// The box's own +x runs against Along, so the box starts at point_2, one thickness outside,
    /// and reaches back to point_1.
    /// </summary>
    public static WallObject GenerateWallImproved(WallCreationParams info) =>
        new(GeneratedBox(info.BoxSize, info.point_2.ToV3_x0y() - info.Inward * Thickness, info.Facing), info);

    public static WallObject GenerateWall(WallCreationParams info, Func<SceneObject> primitive)
    {
        // The primitive is centred, so its middle lies halfway along, half the thickness outside
        // and half the height up.
        var centre = ((info.point_1 + info.point_2).ToV3_x0y() - info.Inward * Thickness + Vector3.UnitY * info.height) / 2;
        return new(ScaledBox(primitive, info.BoxSize, centre, info.Facing), info);
    }

    public void SetGraphLink(RoomWall wall) => GraphLink = wall;
}
