namespace Korvela.UserInput;

/// <summary>Fingers turn the view and a pinch moves it. The mouse counts as a finger, and its wheel as a pinch.</summary>
public sealed class InputMobile : InputBase
{
    // A release coasts at the mean speed of about this many seconds: one frame's movement is too erratic at a high frame rate.
    const float SpeedMemory = 0.04f;

    // The wheel moves in jumps, which the camera follows over about this many seconds.
    const float WheelEasing = 0.06f;

    readonly List<Pointer> m_Fingers = [];

    public bool m_InverseY = true;
    public bool m_InverseDrag = true;
    public bool m_InverseZoom = true;

    /// <summary>Degrees for a pixel.</summary>
    public float m_DragSensitivityX = 0.1f, m_DragSensitivityY = 0.1f;

    Vector2 m_PosOffs;
    bool m_PosInUse;
    float m_ZoomOffs;
    bool m_ZoomInUse;
    float wheelAhead;

    public override InputType Type => InputType.Mobile;

    public override void ManualUpdate(float dt)
    {
        if (!CanControl || dt <= 0)
            return;
        UpdateTurn(dt);
        UpdateZoom(dt);
    }

    public override void Stop()
    {
        m_Fingers.Clear();
        (m_PosOffs, m_ZoomOffs, wheelAhead) = (Vector2.Zero, 0, 0);
        Drag(false, Vector2.Zero);
        Zoom(false, 0);
    }

    protected override void OnEnable()
    {
        Input.PointerDown += OnFingerDown;
        Input.PointerUp += OnFingerUp;
    }

    protected override void OnDisable()
    {
        Input.PointerDown -= OnFingerDown;
        Input.PointerUp -= OnFingerUp;
    }

    /// <summary>The share of a gap that closes in <paramref name="dt"/>.</summary>
    static float Eased(float dt, float duration) => 1 - MathF.Exp(-dt / duration);

    void OnFingerDown(Pointer finger)
    {
        if (CanControl && !finger.StartedOverUi)
            m_Fingers.Add(finger);
    }

    void OnFingerUp(Pointer finger) => m_Fingers.Remove(finger);

    void UpdateTurn(float dt)
    {
        if (m_Fingers.Count > 0)
        {
            var movement = m_Fingers.Aggregate(Vector2.Zero, (sum, finger) => sum + finger.FrameDelta) / m_Fingers.Count;
            var offset = Oriented(movement, m_InverseDrag, m_InverseY) * new Vector2(m_DragSensitivityX, m_DragSensitivityY) /
                CameraInputMediator.Ticks(dt);
            m_PosOffs = Vector2.Lerp(m_PosInUse ? m_PosOffs : Vector2.Zero, offset, Eased(dt, SpeedMemory));
            Drag(true, offset);
        }
        else if (m_PosInUse)
        {
            Drag(false, m_PosOffs);
        }
        m_PosInUse = m_Fingers.Count > 0;
    }

    void UpdateZoom(float dt)
    {
        bool pinching = m_Fingers.Count > 1;
        wheelAhead += MathF.Log(Input.WheelPinch);
        bool zooming = pinching || Math.Abs(wheelAhead) > 0.001f;
        if (zooming)
        {
            float wheelStep = wheelAhead * Eased(dt, WheelEasing);
            wheelAhead -= wheelStep;
            float growth = wheelStep + (pinching ? Input.PinchScale(m_Fingers) - 1 : 0);
            float offset = (m_InverseZoom ? -growth : growth) / CameraInputMediator.Ticks(dt);
            m_ZoomOffs = pinching ? float.Lerp(m_ZoomInUse ? m_ZoomOffs : 0, offset, Eased(dt, SpeedMemory)) : 0;
            Zoom(true, offset);
        }
        else if (m_ZoomInUse)
        {
            Zoom(false, m_ZoomOffs);
        }
        m_ZoomInUse = zooming;
    }
}
