using System.Globalization;

namespace Korvela;

/// <summary>A size in metres that is typed, wheeled or stepped. It is always in its range and a whole number of steps.</summary>
public sealed class SizeEntry : MonoValidate, IWheelHandler
{
    public TextField m_Field = null!;
    public List<UiLabel> m_Texts = [];
    public WheelSliderCounter m_Slider = null!;
    public float m_MinValue = 2, m_MaxValue = 40;
    public float m_ScrollStep = 0.1f, m_ButtonStep = 1;
    public string m_ValueFormat = "F1", m_Units = "м";

    int m_StepCount;
    float unspentNotches;

    /// <summary>Raised by every set of <see cref="Value"/>, changed or not.</summary>
    public event Action<float>? OnChangeValue;

    public float Value
    {
        // In decimal, so that 33 steps are 3.3 and not a hair more, which could cost a pack in the estimate.
        get => (float)((decimal)m_ScrollStep * m_StepCount);
        set
        {
            SetSilently(value);
            OnChangeValue?.Invoke(Value);
        }
    }

    public void SetSilently(float value)
    {
        m_StepCount = (int)MathF.Round(Math.Clamp(value, m_MinValue, m_MaxValue) / m_ScrollStep);
        ShowValue();
    }

    public void Increase() => Value += m_ButtonStep;

    public void Decrease() => Value -= m_ButtonStep;

    /// <summary>Takes what has been typed and stops the wheel, so that the value changes no more.</summary>
    public void Settle()
    {
        m_Field.Blur();
        m_Slider.m_Slider.m_Touchpad.Stop();
    }

    public bool OnWheel(Vector2 notches)
    {
        // A touchpad turns by fractions of a notch.
        unspentNotches += notches.X + notches.Y;
        int steps = (int)unspentNotches;
        unspentNotches -= steps;
        if (steps != 0)
            Scroll(steps);
        return true;
    }

    protected override void OnCreate()
    {
        m_Field.Focused += _ => FieldSelected();
        m_Field.EditEnded += FieldChanged;
        m_Slider.OnScroll += Scroll;
        Value = m_MinValue;
    }

    void FieldSelected()
    {
        m_Slider.m_Slider.m_Touchpad.Stop();
        ShowValue();
    }

    void FieldChanged(string text) => Value =
        float.TryParse(text.Replace(',', '.'), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float typed) &&
        !text.Any(char.IsLetter) ? typed : Value;

    void Scroll(int count) => Value = m_ScrollStep * (m_StepCount + count);

    void ShowValue()
    {
        string number = Numbers.Text(Value, m_ValueFormat), withUnits = $"{number}\u00A0{m_Units}";
        m_Field.SetSilently(m_Field.IsFocused ? number : withUnits);
        m_Texts.ForEach(label => label.Text = withUnits);
    }
}
