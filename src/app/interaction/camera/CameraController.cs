namespace Korvela.Camera;

/// <summary>Turns the view about a point in the middle of the room, and slides it between the walls ahead and behind.</summary>
public sealed partial class CameraController : MonoSingleton<CameraController>, IEventHandler<RoomGenerated>
{
    const float EyeHeight = 1.5f;

    // Metres that the eye keeps clear of every surface beyond the corners of its near plane.
    const float NearPlaneClearance = 0.02f;

    public required CameraHolder m_CamHolder;

    /// <summary>The least and the greatest pitch, in degrees.</summary>
    public Vector2 m_ClampX = new(-60, 60);

    public float m_MinCamDistance = -1.5f;
    public float m_MaxCamDistance = 1.5f;
    public required Transform m_CamLookat;
    public LayerMask m_WallMask = Layer.Walls;

    /// <summary>Metres kept between the camera and a wall.</summary>
    public float camDist = 0.3f;

    public float distLimitAbs;

    /// <summary>Pitch, yaw and roll.</summary>
    public Vector3 m_Rot;

    /// <summary>Metres behind the pivot. A near wall holds the camera short of it, but does not change it.</summary>
    public float m_WantedDist;

    Routine? turn;
    bool controlAfterTurn;
    VirtualCamera? lens;

    public bool CanControl
    {
        get => CameraInputMediator.I.CanControl;
        set => CameraInputMediator.I.CanControl = value;
    }

    public Quaternion CamRotation => m_CamHolder.TR.Rotation;

    VirtualCamera Lens => lens ??= GO.FindBelow<VirtualCamera>()!;

    /// <summary>The same angle, from -180 to 180.</summary>
    public static float NormAngle(float angle)
    {
        angle %= 360;
        return Math.Abs(angle) > 180 ? angle - MathF.CopySign(360, angle) : angle;
    }

    public void SetControllable(bool state) => Enabled = CameraInputMediator.I.Enabled = CanControl = controlAfterTurn = state;

    public void Drag(Vector2 offset) =>
        m_Rot = new Vector3(Math.Clamp(NormAngle(m_Rot.X + offset.Y), m_ClampX.X, m_ClampX.Y), NormAngle(m_Rot.Y + offset.X), 0);

    public void Zoom(float offset) => m_WantedDist = Math.Clamp(m_WantedDist + offset, -distLimitAbs, distLimitAbs);

    public Quaternion CamLookAt(Vector3 point) => Rotations.Look(point - m_CamHolder.TR.Position, Vector3.UnitY);

    /// <summary>Takes the control away for the time of the turn. A turn that is still under way gives way to this one.</summary>
    public void TurnToPoint(Vector3 target, float rotationTime)
    {
        StartTurn(Turn(CamRotation, CamLookAt(target), rotationTime));
    }

    /// <summary>Steps back from the middle and looks towards a corner, with floor, two walls and ceiling in view.</summary>
    public void Handle(RoomGenerated message)
    {
        var size = Colliders.FreeSpaceAround(new Vector3(0, 0.5f, 0), 1000, m_WallMask).Size;
        float height = Math.Min(EyeHeight, size.Y * 0.6f);
        m_CamHolder.TR.Position = new Vector3(0, height, 0);
        distLimitAbs = (size / 2 + new Vector3(0, Math.Abs(height - size.Y / 2), 0)).Length();
        m_Rot = new Vector3(7, float.RadiansToDegrees(MathF.Atan2(size.X, size.Z)) * 0.85f, 0);
        float diagonal = size.ToV2_xz().Length();
        m_WantedDist = diagonal * 0.3f;
        Lens.Widen(size.Y, diagonal / 2 + m_WantedDist);
        Control();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.Subscribe<RoomGenerated>(this);
    }

    protected override void OnStart()
    {
        CameraInputMediator.I.OnDrag += Drag;
        CameraInputMediator.I.OnZoom += Zoom;
    }

    protected override void OnUpdate() => Control();

    protected override void OnDestroy()
    {
        turn?.Stop();
        base.OnDestroy();
    }

    void Control()
    {
        m_CamHolder.SetRotation(m_Rot);
        var forward = m_CamHolder.TR.Forward;
        float ahead = DistanceToWall(forward);
        m_CamLookat.LocalPosition = new Vector3(0, 0, ahead);
        (m_MinCamDistance, m_MaxCamDistance) = (Math.Max(camDist - ahead, -ClearWay(forward)),
            Math.Min(DistanceToWall(-forward) - camDist, ClearWay(-forward)));
        m_CamHolder.SetDistance(Math.Max(m_MinCamDistance, Math.Min(m_WantedDist, m_MaxCamDistance)));
    }

    /// <summary>
    /// How far the eye may go before its near plane would reach into a surface. Along a ceiling or a floor seen at a slant,
    /// that comes long before the line of sight meets it.
    /// </summary>
    float ClearWay(Vector3 direction)
    {
        float clearance = Lens.NearCornerReach(MainCamera.I.Camera.Near) + NearPlaneClearance;
        return Colliders.Sweep(new Ray(m_CamHolder.TR.Position, direction), clearance, m_WallMask)?.Distance ??
            float.PositiveInfinity;
    }

    /// <summary>A miss counts as a hit at the world's origin.</summary>
    float DistanceToWall(Vector3 direction)
    {
        var pivot = m_CamHolder.TR.Position;
        return Colliders.Cast(new Ray(pivot, direction), layers: m_WallMask)?.Distance ?? pivot.Length();
    }

    IEnumerator Turn(Quaternion from, Quaternion to, float duration)
    {
        CanControl = false;
        for (float passed = 0; passed < duration;)
        {
            yield return null;
            passed += TimeManager.DeltaTime;
            m_Rot = Quaternion.Lerp(from, to, Math.Min(passed / duration, 1)).ToEuler();
        }
        m_Rot = to.ToEuler();
        Control();
        CanControl = controlAfterTurn;
    }
}
