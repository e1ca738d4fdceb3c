namespace Korvela.UserInput;

/// <summary>
/// Holds the sources' last offsets, lets them die away once their gesture has ended, and hands them to the camera every frame.
/// An offset that comes in is meant for one tick, a sixtieth of a second; one that goes out covers the frame, however long it is.
/// </summary>
public sealed class CameraInputMediator : MonoSingleton<CameraInputMediator>
{
    const float TicksPerSecond = 60;

    public InputType m_EditorInputType;

    /// <summary>The rates, per second, at which a released offset dies away.</summary>
    public float m_DragLerpFactor = 1, m_ZoomLerpFactor = 1;

    public float m_ZoomSensitivity = 1;

    readonly List<InputBase> m_Inputs = [];
    bool m_CanControl = true;
    Vector2 m_PosOffset;
    bool m_PosInUse;
    float m_ZoomOffset;
    bool m_ZoomInUse;

    public event Action<Vector2>? OnDrag;

    public event Action<float>? OnZoom;

    public bool CanControl
    {
        get => m_CanControl;
        set
        {
            if (m_CanControl == value)
                return;
            m_CanControl = value;
            m_Inputs.ForEach(source => source.Stop());
        }
    }

    public static bool IsZero(float value) => Math.Abs(value) < 0.00001f;

    public static float Ticks(float seconds) => seconds * TicksPerSecond;

    public void Drag(bool inUse, Vector2 offset) => (m_PosInUse, m_PosOffset) = (inUse, offset);

    public void Zoom(bool inUse, float offset) => (m_ZoomInUse, m_ZoomOffset) = (inUse, offset);

    protected override void OnStart()
    {
        m_Inputs.AddRange(GO.FindAllBelow<InputBase>());
        foreach (var source in m_Inputs)
        {
            source.OnDrag += Drag;
            source.OnZoom += Zoom;
        }
    }

    protected override void OnUpdate()
    {
        float dt = TimeManager.UnscaledDeltaTime;
        m_Inputs.RemoveAll(source => source.IsDestroyed);
        for (int i = m_Inputs.Count - 1; i >= 0; i--)
            m_Inputs[i].ManualUpdate(dt);

        var (turn, turnLeft) = Decay(m_PosInUse ? 0 : m_DragLerpFactor, dt);
        if (!IsZero(m_PosOffset.X) || !IsZero(m_PosOffset.Y))
            OnDrag?.Invoke(m_PosOffset * turn);
        m_PosOffset *= turnLeft;

        var (zoom, zoomLeft) = Decay(m_ZoomInUse ? 0 : m_ZoomLerpFactor, dt);
        if (!IsZero(m_ZoomOffset))
            OnZoom?.Invoke(m_ZoomOffset * zoom * m_ZoomSensitivity);
        m_ZoomOffset *= zoomLeft;
    }

    /// <summary>For an offset of 1 that shrinks before each tick: its sum over the frame, and what is then left of it.</summary>
    static (float Sum, float Left) Decay(float rate, float dt)
    {
        float kept = 1 - Math.Clamp(rate / TicksPerSecond, 0, 1);
        float left = MathF.Pow(kept, Ticks(dt));
        return (kept == 1 ? Ticks(dt) : kept * (1 - left) / (1 - kept), left);
    }
}
