namespace Korvela.Camera;

/// <summary>The rig: one transform that turns, and below it one that slides along the line of sight.</summary>
public sealed class CameraHolder : ImprovedBehaviour
{
    public required Transform m_RotTr;
    public required Transform m_MovTr;

    public Vector3 Rotation => m_RotTr.Rotation.ToEuler();

    /// <summary>How far behind the pivot the camera stands.</summary>
    public float Distance => -m_MovTr.LocalPosition.Z;

    public void SetRotation(Vector3 euler) => m_RotTr.Rotation = Rotations.Euler(euler);

    public void SetDistance(float distance) => m_MovTr.LocalPosition = new Vector3(0, 0, -distance);
}
