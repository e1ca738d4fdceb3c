namespace Korvela;

/// <summary>
/// The baseboard's profile and its fittings. Each is stretched to a product's height between its foot and its moulded
/// top.
/// </summary>
static class BaseboardModel
{
    const float CornerReach = 0.036f, PlugLength = 0.014f;

    // A fitting is a cap over the board.
    const float CapScale = 1.12f;

    // Distance from the wall and height: a bead, a cove, and a flat face.
    static readonly Vector2[] profile =
    [
        new(0, 0), new(0, 0.07f), new(0.005f, 0.07f), new(0.008f, 0.0685f), new(0.009f, 0.065f), new(0.009f, 0.061f),
        new(0.011f, 0.056f), new(0.016f, 0.052f), new(0.018f, 0.047f), new(0.018f, 0),
    ];

    public static Mesh Piece() => Along(1, new(1, 0), new(0, 0));

    public static Mesh Corner() => Along(CapScale, new(CornerReach, 0), new(0, 0), new(0, CornerReach));

    public static Mesh LeftPlug() => Along(CapScale, new(0, 0), new(-PlugLength, 0));

    public static Mesh RightPlug() => Along(CapScale, new(PlugLength, 0), new(0, 0));

    /// <param name="path">On the plan, as x and z.</param>
    static Mesh Along(float thickness, params Vector2[] path) =>
        new MeshBuilder { Pose = new Matrix4x4(1, 0, 0, 0, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 1) }
            .Extrude([.. profile.Select(point => point with { X = point.X * thickness })], path)
            .Build();
}
