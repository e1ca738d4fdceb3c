namespace Korvela.Platform;

public enum ControlState { Normal, Hovered, Pressed, Disabled }

/// <summary>A widget that answers the pointer. It has no look of its own: <see cref="Restyle"/> gives it one.</summary>
public abstract class UiControl : UiPart, IPressHandler, IHoverHandler
{
    bool hovered;
    bool pressed;

    /// <summary>Raised whenever anything that the look depends on has changed, and when the control is shown.</summary>
    public event Action? Restyle;

    /// <summary>A control that is not interactable still keeps taps from what lies behind it.</summary>
    public bool Interactable { get; set => Look(ref field, value); } = true;

    public ControlState State =>
        !Interactable ? ControlState.Disabled
        : pressed ? ControlState.Pressed
        : hovered ? ControlState.Hovered
        : ControlState.Normal;

    public virtual CursorShape Cursor => Interactable ? CursorShape.Hand : CursorShape.Arrow;

    public virtual void OnPointerDown(Pointer pointer) => Look(ref pressed, true);

    public void OnPointerUp(Pointer pointer) => Look(ref pressed, false);

    public void OnHover(bool hovered) => Look(ref this.hovered, hovered);

    public void OnTap(Pointer pointer)
    {
        if (Interactable)
            Activate();
    }

    protected virtual void Activate() { }

    protected override void OnEnable() => Restyle?.Invoke();

    protected bool Look<T>(ref T slot, T value)
    {
        bool changed = Changes.Set(ref slot, value);
        if (changed)
            Restyle?.Invoke();
        return changed;
    }
}

public sealed class UiButton : UiControl
{
    public event Action? Clicked;

    /// <summary>Shows the button as the chosen one of its kind, or as a mode that is on.</summary>
    public bool IsSelected { get; set => Look(ref field, value); }

    protected override void Activate() => Clicked?.Invoke();
}

public sealed class UiToggle : UiControl
{
    bool isOn;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (Look(ref isOn, value))
                Changed?.Invoke(value);
        }
    }

    /// <summary>Sets the state without raising <see cref="Changed"/>.</summary>
    public void SetSilently(bool value) => Look(ref isOn, value);

    protected override void Activate() => IsOn = !IsOn;
}
