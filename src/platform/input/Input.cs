namespace Korvela.Platform;

/// <summary>The input of the frame. Pointer events go to the UI first, then by a ray to the colliders.</summary>
public static partial class Input
{
    const float PinchPerNotch = 1.25f;

    static readonly Queue<InputEvent> queued = [];
    static readonly HashSet<(Key, KeyModifiers)> keysPressed = [];
    static readonly HashSet<PointerButton> buttonsHeld = [];
    static readonly List<Pointer> pointers = [];
    static IKeyHandler? keyOwner;

    static Input() => Engine.OnRestart(() =>
    {
        queued.Clear();
        keysPressed.Clear();
        buttonsHeld.Clear();
        pointers.Clear();
        (PointerDown, PointerUp, hovered, keyOwner, lastClick, MousePosition) = (null, null, null, null, null, -Vector2.One);
    });

    public static event Action<Pointer>? PointerDown;

    public static event Action<Pointer>? PointerUp;

    /// <summary>The fingers that are down, oldest first.</summary>
    public static IReadOnlyList<Pointer> Pointers => pointers;

    public static Vector2 MousePosition { get; private set; } = -Vector2.One;

    public static Vector2 MouseDelta { get; private set; }

    /// <summary>The wheel's notches in this frame over the 3D scene; the UI keeps those over a widget.</summary>
    public static float WheelNotches { get; private set; }

    /// <summary>Those notches as the scale of a pinch; 1 when the wheel rests.</summary>
    public static float WheelPinch => MathF.Pow(PinchPerNotch, WheelNotches);

    /// <summary>The widget that sees keys first.</summary>
    internal static IKeyHandler? KeyOwner
    {
        get => keyOwner;
        set => Interlocked.Exchange(ref keyOwner, value)?.OnKeyboardLost();
    }

    /// <summary>Queues an event for the next frame.</summary>
    public static void Post(InputEvent input) => queued.Enqueue(input);

    /// <summary>Whether the key went down in this frame and no widget used it.</summary>
    public static bool WasPressed(Key key)
    {
        foreach (var (pressed, _) in keysPressed)
        {
            if (pressed == key)
                return true;
        }
        return false;
    }

    /// <summary>Whether the key went down in this frame with exactly these modifiers, and no widget used it.</summary>
    public static bool WasPressed(Key key, KeyModifiers modifiers) => keysPressed.Contains((key, modifiers));

    public static bool IsHeld(PointerButton button) => buttonsHeld.Contains(button);

    /// <summary>The fingers' spread over their spread a frame ago.</summary>
    public static float PinchScale(IReadOnlyList<Pointer> fingers)
    {
        float before = Spread(finger => finger.FrameStart);
        return before > 1 ? Spread(finger => finger.Position) / before : 1;

        float Spread(Func<Pointer, Vector2> place)
        {
            var centre = fingers.Aggregate(Vector2.Zero, (sum, finger) => sum + place(finger)) / fingers.Count;
            return fingers.Sum(finger => Vector2.Distance(place(finger), centre));
        }
    }

    /// <summary>Events wait, or a finger or button is down, whose holding a later frame may act on.</summary>
    internal static bool IsBusy => queued.Count > 0 || pointers.Count > 0 || buttonsHeld.Count > 0;

    /// <returns>Whether an event was handled.</returns>
    internal static bool Dispatch()
    {
        keysPressed.Clear();
        (MouseDelta, WheelNotches) = (Vector2.Zero, 0);
        pointers.ForEach(pointer => pointer.FrameStart = pointer.Position);
        TimeLastTap();
        bool handled = queued.Count > 0;
        while (queued.TryDequeue(out var input))
        {
            Log.Guard(Handle, input);
            // What a release or a key sets off must be laid out before the next event is aimed at it.
            if (input is InputEvent.Up or InputEvent.KeyPress { Key: Key.Back })
                break;
        }
        RefreshHover();
        return handled;
    }

    static void Handle(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.Down down:
                Move(down.Id, down.Position);
                buttonsHeld.Add(down.Button);
                if (down.Button == PointerButton.Left)
                    Press(down.Id, down.Position);
                break;
            case InputEvent.Move move:
                Move(move.Id, move.Position);
                break;
            case InputEvent.Up up:
                Move(up.Id, up.Position);
                buttonsHeld.Remove(up.Button);
                if (up.Button == PointerButton.Left && Find(up.Id) is { } pointer)
                    Release(pointer);
                break;
            case InputEvent.Wheel wheel:
                Turn(wheel);
                break;
            case InputEvent.KeyPress { Key: Key.Back } when pointers.Count > 0:
                CancelPointers();
                break;
            case InputEvent.KeyPress press when KeyOwner?.OnKey(press) != true:
                keysPressed.Add((press.Key, press.Modifiers));
                break;
            case InputEvent.Text text:
                KeyOwner?.OnText(text.Value);
                break;
            case InputEvent.Focus focus:
                if (!focus.Focused)
                    CancelPointers();
                Engine.ReportFocus(focus.Focused);
                break;
        }
    }
}
