/*
 * Converts the mouse's movement and wheel notches in a frame into offsets per tick, which the
 * mediator scales back up to the frame's length.
 */
namespace Korvela.UserInput;

/// <summary>Turns with the right mouse button. It removes its own object, as the touch source serves the mouse.</summary>
public sealed class InputPC : InputBase
{
    const float AxisPerPixel = 0.1f;

    public float m_Sensitivity = 1;
    public bool m_InverseY = true;
    public bool m_InverseDrag = true;
    public bool m_InverseZoom = true;
    public float m_ZoomSensitivity = 0.1f;

    bool m_Dragging;
    Vector2 m_OffsTmp;

    public override InputType Type => InputType.PC;

    public override void ManualUpdate(float dt)
    {
        // The offsets are divided by the ticks in dt, so zero must not get through.
        if (dt <= 0)
            return;
        float ticks = CameraInputMediator.Ticks(dt);
        bool held = Input.IsHeld(PointerButton.Right);
        if (held)
            m_OffsTmp = Oriented(Input.MouseDelta * AxisPerPixel * m_Sensitivity, m_InverseDrag, m_InverseY) / ticks;
        // The first frame after release still reports, with held false and the last offset, so
        // that the mediator lets the turn die away.
        if (held || m_Dragging)
            Drag(held, m_OffsTmp);
        m_Dragging = held;
        Zoom(true, Input.WheelNotches * (m_InverseZoom ? -m_ZoomSensitivity : m_ZoomSensitivity) / ticks);
    }

    protected override void OnCreate() => Object.Destroy();
}
