namespace Korvela.Desktop;

/// <summary>A camera as one frame saw it. The projection is the only place where left-handed space meets OpenGL's.</summary>
/// <param name="Spread">Half the view's width and height at a depth of one metre.</param>
readonly record struct Viewpoint(Vector3 Eye, Matrix4x4 View, Vector2 Spread, float Near, float Far, (int Width, int Height) Size)
{
    public Vector2 Pixel => new(1f / Size.Width, 1f / Size.Height);

    /// <summary>The depth in metres is <c>X / (Y - stored)</c> for a value stored in the depth buffer.</summary>
    public Vector2 DepthDecoding => new Vector2(Near * Far, Far) / (Far - Near);

    public static Viewpoint Of(SceneCamera camera, (int Width, int Height) size)
    {
        float up = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
        return new(camera.Transform.Position, camera.View, new(up * size.Width / size.Height, up), camera.Near, camera.Far, size);
    }

    /// <param name="jitter">Shifts the picture, in pixels.</param>
    public Matrix4x4 WorldToClip(Vector2 jitter = default) => View * new Matrix4x4(
        1 / Spread.X, 0, 0, 0,
        0, 1 / Spread.Y, 0, 0,
        2 * jitter.X * Pixel.X, 2 * jitter.Y * Pixel.Y, (Far + Near) / (Far - Near), 1,
        0, 0, -2 * Far * Near / (Far - Near), 0);

    /// <summary>False when a sphere lies wholly beside the view.</summary>
    public bool MaySee(Vector3 centre, float radius)
    {
        var seen = Vector3.Transform(centre, View);
        var beside = (Vector2.Abs(seen.AsVector2()) - Spread * seen.Z) / Vector2.SquareRoot(Vector2.One + Spread * Spread);
        return Math.Max(beside.X, beside.Y) <= radius;
    }
}
