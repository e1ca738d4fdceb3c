namespace Korvela;

/// <summary>Measures the touchpad's movement along the wheel.</summary>
public sealed class WheelSlider : MonoValidate
{
    public enum Orientation { Horizontal, Vertical }

    /// <param name="normalized">In lengths of the wheel.</param>
    public readonly record struct DeltaInfo(float pixels, float normalized);

    public required WheelSliderTouchpad m_Touchpad;
    public Orientation m_Orient;

    public event Action<DeltaInfo>? OnUpdateDelta;

    public Orientation Orient => m_Orient;

    /// <summary>In logical pixels, as the pointer's movement is.</summary>
    public Vector2 Size => GO.Rect!.Size / UiRect.UnitsPerPixel;

    public float Length => Math.Max(1, Size[(int)m_Orient]);

    protected override void OnCreate() => m_Touchpad.OnUpdateDelta += delta =>
        OnUpdateDelta?.Invoke(new DeltaInfo(delta[(int)m_Orient], delta[(int)m_Orient] / Length));
}
