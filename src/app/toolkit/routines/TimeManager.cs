namespace MyTools.Helpers;

/// <summary>The frame clock. During a fixed step both deltas are that step's length.</summary>
public sealed class TimeManager : Component
{
    const float checkFpsDelay = 0.5f;

    float m_Timer = checkFpsDelay;
    int m_Counter;

    public static float DeltaTime => Clock.Delta;

    public static float UnscaledDeltaTime => Clock.RealDelta;

    /// <summary>Frames a second over the last measuring window; 0 until the first has passed.</summary>
    public static int FPS { get; private set; }

    public static void Init()
    {
        FPS = 0;
        new SceneObject(nameof(TimeManager)).With(new TimeManager()).KeepAcrossScenes();
    }

    protected override void OnUpdate()
    {
        m_Counter++;
        if ((m_Timer -= UnscaledDeltaTime) < 0)
            (FPS, m_Counter, m_Timer) = ((int)(m_Counter / checkFpsDelay), 0, checkFpsDelay);
    }
}
