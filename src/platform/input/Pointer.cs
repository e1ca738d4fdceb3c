namespace Korvela.Platform;

/// <summary>A finger, or the mouse with its left button held, from its press to its release. Pixels are logical.</summary>
public sealed class Pointer
{
    internal Pointer(int id, Vector2 position) => (Id, Position, PressPosition, FrameStart) = (id, position, position, position);

    public int Id { get; }

    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; }

    /// <summary>The movement that the event being delivered reports.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The whole movement in this frame.</summary>
    public Vector2 FrameDelta => Position - FrameStart;

    /// <summary>The widget or collider that was pressed.</summary>
    public SceneObject? Pressed { get; internal set; }

    public bool StartedOverUi { get; internal set; }

    /// <summary>True once it has moved too far to be a tap.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>True when the press was ended by the back key or a loss of focus and not by a release.</summary>
    public bool IsCancelled { get; internal set; }

    internal Vector2 FrameStart { get; set; }

    internal SceneObject? PressTarget { get; set; }

    internal SceneObject? DragTarget { get; set; }
}

// Each kind of event goes to the nearest object, from the one that was hit upwards, with a running handler of that kind.

public interface IPressHandler
{
    void OnPointerDown(Pointer pointer) { }

    /// <summary>Always follows a press, wherever and however it ends.</summary>
    void OnPointerUp(Pointer pointer) { }

    /// <summary>Released over the pressed object, with no other object having taken the drag.</summary>
    void OnTap(Pointer pointer) { }
}

public interface IDragHandler
{
    /// <summary>Asked when a drag starts; false passes it on upwards, as a row does with an upright drag.</summary>
    bool WantsDrag(Pointer pointer) => true;

    void OnDragStart(Pointer pointer) { }

    void OnDrag(Pointer pointer);

    void OnDragEnd(Pointer pointer) { }
}

public interface IWheelHandler
{
    /// <summary>False passes the turn on upwards.</summary>
    bool OnWheel(Vector2 notches);
}

public interface IHoverHandler
{
    CursorShape Cursor => CursorShape.Arrow;

    void OnHover(bool hovered);
}

interface IKeyHandler
{
    /// <summary>False leaves the key to the application.</summary>
    bool OnKey(InputEvent.KeyPress press);

    void OnText(string typed) { }

    void OnPressAnywhere(SceneObject? pressed) { }

    void OnKeyboardLost() { }
}
