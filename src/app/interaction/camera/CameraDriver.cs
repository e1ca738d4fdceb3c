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
    protected override void OnLateUpdate()
    {
        if (VirtualCamera.Running is not [.., var target])
            return;
        Transform.Position = target.Transform.Position;
        Transform.Rotation = Rotations.Look(target.LookAt.Position - Transform.Position, target.Transform.Up);
        float halfDiagonal = MathF.Tan(float.DegreesToRadians(target.DiagonalFieldOfView) / 2);
        float halfHeight = halfDiagonal * Engine.Host.ScreenSize.Normalized().Y;
        Get<SceneCamera>()!.FieldOfView = 2 * float.RadiansToDegrees(MathF.Atan(halfHeight));
    }
}
