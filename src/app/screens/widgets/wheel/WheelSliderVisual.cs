/*
 * Draws a strip of ticks that wraps round, with a fixed accent line at its centre. The slider's
 * movement shifts position and asks for a repaint, and Draw derives each tick's place from
 * position alone.
 */
using SkiaSharp;

namespace Korvela;

/// <summary>The wheel's endless strip of ticks, which moves with the pointer.</summary>
public sealed class WheelSliderVisual : MonoValidate
{
    /// <summary>
    /// A multiple of TicksPerLongOne, so that long ticks stay evenly spaced across the wrap.
    /// </summary>
    public const int Ticks = 30;
    const int TicksPerLongOne = 5;

    public required WheelSlider m_Slider;
    public UiDrawing m_WheelImage = null!;

    /// <summary>In lengths of the wheel, from −0.5 to 0.5.</summary>
    float position;

    public void Draw(SKCanvas canvas, Vector2 size)
    {
        canvas.Translate(size.X / 2, size.Y / 2);
        if (m_Slider.Orient == WheelSlider.Orientation.Vertical)
        {
            canvas.RotateDegrees(-90);
            size = new(size.Y, size.X);
        }
        for (int i = 0; i < Ticks; i++)
        {
            // Opacity is 1 at the centre and 0 at ±0.5, which hides a tick's jump from one end to
            // the other.
            float place = Wrap(position + i / (float)Ticks), facing = MathF.Cos(place * MathF.PI);
            float reach = size.Y * (i % TicksPerLongOne == 0 ? 0.24f : 0.13f);
            canvas.DrawLine(
                place * size.X, -reach, place * size.X, reach, UiGraphic.Stroke(Theme.TextMuted.WithAlpha(facing), 1.5f));
        }
        canvas.DrawLine(0, -size.Y * 0.34f, 0, size.Y * 0.34f, UiGraphic.Stroke(Theme.AccentStrong, 4));
    }

    protected override void OnCreate() => m_Slider.OnUpdateDelta += delta =>
    {
        // The touchpad reports every running frame, so a resting wheel must not repaint.
        if (delta.pixels == 0)
            return;
        position = Wrap(position + delta.normalized);
        m_WheelImage.Repaint();
    };

    /// <summary>
    /// Takes off the nearest whole number: 0.7 becomes −0.3.
    /// </summary>
    static float Wrap(float place) => place - MathF.Round(place);
}
