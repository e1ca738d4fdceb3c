namespace Korvela.Platform;

public enum Key
{
    Back, Enter, Tab, Backspace, Delete, Left, Right, Up, Down, Home, End, A, C, V, X, Y, Z,
    Space, Keypad0, Keypad1, Keypad2, Keypad3,
}

[Flags]
public enum KeyModifiers { None = 0, Shift = 1, Control = 2 }

public enum PointerButton { Left, Right, Middle }

/// <summary>What a host reports. Positions are logical pixels from the bottom left; the mouse is pointer 0.</summary>
public abstract record InputEvent
{
    public sealed record Down(Vector2 Position, int Id = 0, PointerButton Button = PointerButton.Left) : InputEvent;

    public sealed record Move(Vector2 Position, int Id = 0) : InputEvent;

    public sealed record Up(Vector2 Position, int Id = 0, PointerButton Button = PointerButton.Left) : InputEvent;

    /// <summary>In notches; y is positive away from the user.</summary>
    public sealed record Wheel(Vector2 Position, Vector2 Notches) : InputEvent;

    public sealed record KeyPress(Key Key, KeyModifiers Modifiers = KeyModifiers.None) : InputEvent;

    public sealed record Text(string Value) : InputEvent;

    public sealed record Focus(bool Focused) : InputEvent;
}
