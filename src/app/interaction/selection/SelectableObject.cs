/*
 * Holds whether one surface or item is selected, and tells listeners such as SelectionHighlight
 * when that changes. Select and Deselect change the state and raise an event only on a real
 * change. Pointer events are merely passed on, so a touch selects nothing until other code calls
 * Select. While enabled, the object is registered with SelectionManager.
 */
namespace Korvela;

/// <param name="point">Where on the screen it was tapped; zero when code selects.</param>
public readonly record struct SelectionArgs(SelectableObject obj, Vector3 point);

public readonly record struct SelectionPointerEventArgs(SelectableObject obj, Pointer pointer);

/// <summary>
/// A surface or an item that can be picked. It takes the pointer events of every collider at or below its object.
/// </summary>
public sealed class SelectableObject : MonoValidate, IPressHandler, IDragHandler
{
    /// <summary>While false, the object stays selected whatever asks otherwise.</summary>
    public bool isDeselectable = true;

    bool m_IsSelectable = true;
    bool m_IsSelected;

    public event Action<SelectionArgs>? OnSelect, OnDeselect;

    public event Action<SelectionPointerEventArgs>? OnTouch, OnUntouch, OnDrag;

    public bool IsSelected => m_IsSelected;

    public bool IsSelectable
    {
        get => m_IsSelectable;
        set
        {
            // Deselecting comes first, so handlers of OnDeselect still read IsSelectable as true.
            if (!value)
                Deselect();
            m_IsSelectable = value;
        }
    }

    /// <summary>
    /// A null first part means the object is no surface, so its item type decides; furniture gets
    /// no message.
    /// </summary>
    string? TutorialMessage => (Get<RoomSurfaceObject>()?.Type, Get<RoomItem>()?.Type) switch
    {
        (SurfaceType.Wall, _) => "wallSelected",
        (SurfaceType.Floor, _) => "floorSelected",
        (SurfaceType.Roof, _) => "roofSelected",
        (null, RoomItemType.Door) => "doorSelected",
        (null, RoomItemType.Window) => "windowSelected",
        _ => null,
    };

    public void Select(Vector3 point = default)
    {
        if (m_IsSelected)
            return;
        // Set before the event, so a handler that calls Select again returns at once instead of
        // recursing.
        m_IsSelected = true;
        OnSelect?.Invoke(new SelectionArgs(this, point));
        if (TutorialMessage is { } message)
            TutorialEvent.Post(message);
    }

    public void Deselect(Vector3 point = default)
    {
        if (!m_IsSelected || !isDeselectable)
            return;
        m_IsSelected = false;
        OnDeselect?.Invoke(new SelectionArgs(this, point));
    }

    void IPressHandler.OnPointerDown(Pointer pointer) => Forward(OnTouch, pointer);

    void IDragHandler.OnDrag(Pointer pointer) => Forward(OnDrag, pointer);

    void IPressHandler.OnPointerUp(Pointer pointer) => Forward(OnUntouch, pointer);

    protected override void OnEnable() => SelectionManager.I.OrNull()?.Register(this);

    protected override void OnDisable() => SelectionManager.I.OrNull()?.Remove(this);

    void Forward(Action<SelectionPointerEventArgs>? handlers, Pointer pointer)
    {
        // Drops events whose press landed on the Shield layer; with nothing pressed, null differs
        // from Shield and the event passes.
        if (pointer.Pressed?.Layer != Layer.Shield)
            handlers?.Invoke(new SelectionPointerEventArgs(this, pointer));
    }
}
