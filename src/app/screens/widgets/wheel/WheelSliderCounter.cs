namespace Korvela;

/// <summary>Counts the wheel's movement in whole steps. The faster it turns, the more each length counts.</summary>
public sealed class WheelSliderCounter : MonoValidate
{
    public required WheelSlider m_Slider;

    /// <summary>Steps to a length of the wheel, at a gain of 1.</summary>
    public float m_WheelResolution = 5;

    /// <summary>The gain by the speed in lengths a second.</summary>
    public Curve m_FactorBySpeed = new(new Curve.Key(0, 0, 5), new Curve.Key(1, 5, 5));

    float m_ScrollTmp;

    public event Action<int>? OnScroll;

    protected override void OnCreate() => m_Slider.OnUpdateDelta += Count;

    void Count(WheelSlider.DeltaInfo delta)
    {
        m_ScrollTmp += delta.normalized * m_FactorBySpeed.Evaluate(Math.Abs(delta.normalized / TimeManager.UnscaledDeltaTime));
        float threshold = 1 / m_WheelResolution;
        if (Math.Abs(m_ScrollTmp) <= threshold)
            return;
        int steps = (int)(m_ScrollTmp / threshold);
        m_ScrollTmp -= steps * threshold;
        OnScroll?.Invoke(steps);
    }
}
