namespace Korvela;

/// <summary>Shows the frame rate. While it is on screen every frame is drawn, as fast as the machine can.</summary>
public sealed class FpsCounterUI : Component
{
    const int Unlimited = 1000;

    public UiLabel? m_Text;

    readonly Wait m_Wait = Wait.Seconds(0.25f);
    int usualRate;

    protected override void OnEnable() => (usualRate, Engine.TargetFrameRate) = (Engine.TargetFrameRate, Unlimited);

    protected override void OnDisable() => Engine.TargetFrameRate = usualRate;

    protected override void OnStart() => StartRoutine(ShowRate());

    protected override void OnUpdate() => Redraw.World();

    IEnumerator ShowRate()
    {
        while (true)
        {
            m_Text?.Text = $"{TimeManager.FPS}";
            yield return m_Wait;
        }
    }
}
