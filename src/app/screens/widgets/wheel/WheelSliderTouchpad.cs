/*
 * Gathers the movement of the pointer that pressed first and reports it once a frame through
 * OnUpdateDelta. While that pointer is down the report is what was dragged since the last frame,
 * and afterwards it comes from a fading velocity. Stop clears both, but a held pointer goes on
 * dragging.
 */
namespace Korvela;

/// <summary>Turns one pointer's drag into a movement for each frame, which dies away after the release.</summary>
public sealed class WheelSliderTouchpad : Component, IPressHandler, IDragHandler, IHoverHandler
{
    // In pixels a second, and in parts a second.
    const float RestingSpeed = 15, Smoothing = 30;

    public float m_LerpFactor = 5, m_Sensitivity = 1;

    int? m_PointerId;
    Vector2 unreported, velocity;

    public event Action<Vector2>? OnUpdateDelta;

    /// <summary>This frame's movement, in logical pixels.</summary>
    public Vector2 Delta { get; private set; }

    public CursorShape Cursor => CursorShape.Hand;

    public void Stop() => unreported = velocity = Vector2.Zero;

    public void OnPointerDown(Pointer pointer)
    {
        if (m_PointerId is not null)
            return;
        m_PointerId = pointer.Id;
        Stop();
    }

    public void OnDrag(Pointer pointer)
    {
        if (pointer.Id == m_PointerId)
            unreported += pointer.Delta * m_Sensitivity;
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (pointer.Id == m_PointerId)
            m_PointerId = null;
    }

    public void OnHover(bool hovered) { }

    protected override void OnUpdate()
    {
        float time = TimeManager.UnscaledDeltaTime;
        if (time <= 0)
            return;
        // The second test reports a drag that arrived just before the release, which would
        // otherwise be left out.
        if (m_PointerId is not null || unreported != Vector2.Zero)
        {
            (Delta, unreported) = (unreported, Vector2.Zero);
            // At 1/60 s the old velocity keeps e^-0.5, about 61%, so one uneven frame hardly
            // alters the throw, and holding still before release lets it die.
            velocity = Vector2.Lerp(Delta / time, velocity, MathF.Exp(-Smoothing * time));
        }
        else
        {
            // At 1/60 s and a factor of 5 a twelfth is lost. Min stops a long frame from reversing
            // the direction.
            velocity *= velocity.Length() < RestingSpeed ? 0 : 1 - Math.Min(1, time * m_LerpFactor);
            Delta = velocity * time;
        }
        OnUpdateDelta?.Invoke(Delta);
    }
}
