namespace Korvela.Menu.Visual;

/// <summary>Two handles on one track that choose a range; neither passes the other.</summary>
public sealed class TwinSlider : Component
{
    public Action<float, float>? OnSliderChange;
    public UiSlider m_SliderOne = null!, m_SliderTwo = null!;
    public UiRect m_FillerRect = null!;

    /// <summary>The least gap between the handles, as a part of the track.</summary>
    public float Border = 0.02f;

    bool isSetting;

    public float Min => m_SliderOne.Min;

    public float Max => m_SliderOne.Max;

    float Gap => Border * (Max - Min);

    public void SetLimits(float min, float max) => Set(() =>
    {
        m_SliderOne.SetRange(min, max);
        m_SliderTwo.SetRange(min, max);
    });

    public void SetValues(float left, float right) =>
        Set(() => (m_SliderOne.Value, m_SliderTwo.Value) = (Math.Min(left, right), Math.Max(left, right)));

    public void LeftHandleToTop() => m_SliderOne.Object.SiblingIndex = int.MaxValue;

    public void RightHandleToTop() => m_SliderTwo.Object.SiblingIndex = int.MaxValue;

    protected override void OnCreate()
    {
        m_SliderOne.Changed += value => Set(() => m_SliderOne.Value = Math.Min(value, m_SliderTwo.Value - Gap));
        m_SliderTwo.Changed += value => Set(() => m_SliderTwo.Value = Math.Max(value, m_SliderOne.Value + Gap));
        m_SliderOne.Grabbed += LeftHandleToTop;
        m_SliderTwo.Grabbed += RightHandleToTop;
    }

    /// <summary>Makes a change without the handles correcting each other on the way, and reports it once.</summary>
    void Set(Action change)
    {
        if (isSetting)
            return;
        isSetting = true;
        change();
        isSetting = false;
        m_FillerRect.Anchoring = Anchoring.Fill with { Min = new(m_SliderOne.Fraction, 0), Max = new(m_SliderTwo.Fraction, 1) };
        OnSliderChange?.Invoke(m_SliderOne.Value, m_SliderTwo.Value);
    }
}
