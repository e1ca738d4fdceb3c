namespace Korvela.Camera;

/// <summary>Marks where the main camera should stand and what it should look at.</summary>
public sealed class VirtualCamera : Listed<VirtualCamera>
{
    public required Transform LookAt;

    /// <summary>From corner to corner, in degrees, so that a wide window and a tall one show equally much.</summary>
    public float DiagonalFieldOfView = 95;

    /// <summary>
    /// How far from the eye the corners of a near plane at that depth lie. The diagonal field is kept whatever the window's
    /// shape, and so is this.
    /// </summary>
    public float NearCornerReach(float near) => near / MathF.Cos(float.DegreesToRadians(DiagonalFieldOfView) / 2);

    /// <summary>In a small room, takes a lens wide enough to hold a corner from floor to ceiling in a landscape window.</summary>
    public void Widen(float height, float distance)
    {
        const float diagonalOverHeight = 2.6f, widest = 120;
        float needed = 2 * float.RadiansToDegrees(MathF.Atan(diagonalOverHeight * height / 2 / distance));
        DiagonalFieldOfView = Math.Clamp(needed, DiagonalFieldOfView, widest);
    }
}

/// <summary>Keeps the camera on its object at the running <see cref="VirtualCamera"/>.</summary>
public sealed class CameraDriver : Component
{
    /// <summary>Where a point would be seen on screen with the camera at a target; z is its depth.</summary>
    public static Vector3 SeenFrom(VirtualCamera target, Vector3 point)
    {
        var (position, rotation) = PoseAt(target);
        var seen = Vector3.Transform(point - position, Quaternion.Inverse(rotation));
        var screen = Engine.Host.ScreenSize;
        float focal = screen.Y / 2 / HalfHeight(target);
        return new Vector3(screen / 2 + new Vector2(seen.X, seen.Y) * focal / seen.Z, seen.Z);
    }

    protected override void OnLateUpdate()
    {
        if (VirtualCamera.Running is not [.., var target])
            return;
        (Transform.Position, Transform.Rotation) = PoseAt(target);
        Get<SceneCamera>()!.FieldOfView = 2 * float.RadiansToDegrees(MathF.Atan(HalfHeight(target)));
    }

    static (Vector3 Position, Quaternion Rotation) PoseAt(VirtualCamera target) =>
        (target.Transform.Position, Rotations.Look(target.LookAt.Position - target.Transform.Position, target.Transform.Up));

    /// <summary>The tangent of half the field from the bottom of the screen to its top.</summary>
    static float HalfHeight(VirtualCamera target) =>
        MathF.Tan(float.DegreesToRadians(target.DiagonalFieldOfView) / 2) * Engine.Host.ScreenSize.Normalized().Y;
}
