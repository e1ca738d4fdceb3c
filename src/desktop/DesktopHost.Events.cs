/*
 * Drains SDL's event queue and turns it into the engine's input. PumpEvents handles closing,
 * resizing and exposure itself, whatever TakesInput says, and passes the rest through the
 * Translate overloads to Input.Post; a null translation is dropped. Positions are converted with
 * the scale and screen size that Measure last stored, so events queued after a resize already use
 * the new values.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;
using static SDL.SDL3;

namespace Korvela.Desktop;

public sealed unsafe partial class DesktopHost
{
    // By the key's place, so that Ctrl+C works in a Russian layout too.
    static readonly Dictionary<SDL_Scancode, Key> keys = new()
    {
        [SDL_SCANCODE_ESCAPE] = Key.Back,
        [SDL_SCANCODE_AC_BACK] = Key.Back,
        [SDL_SCANCODE_RETURN] = Key.Enter,
        [SDL_SCANCODE_KP_ENTER] = Key.Enter,
        [SDL_SCANCODE_TAB] = Key.Tab,
        [SDL_SCANCODE_BACKSPACE] = Key.Backspace,
        [SDL_SCANCODE_DELETE] = Key.Delete,
        [SDL_SCANCODE_LEFT] = Key.Left,
        [SDL_SCANCODE_RIGHT] = Key.Right,
        [SDL_SCANCODE_UP] = Key.Up,
        [SDL_SCANCODE_DOWN] = Key.Down,
        [SDL_SCANCODE_HOME] = Key.Home,
        [SDL_SCANCODE_END] = Key.End,
        [SDL_SCANCODE_A] = Key.A,
        [SDL_SCANCODE_C] = Key.C,
        [SDL_SCANCODE_V] = Key.V,
        [SDL_SCANCODE_X] = Key.X,
        [SDL_SCANCODE_Y] = Key.Y,
        [SDL_SCANCODE_Z] = Key.Z,
        [SDL_SCANCODE_SPACE] = Key.Space,
        [SDL_SCANCODE_KP_0] = Key.Keypad0,
        [SDL_SCANCODE_KP_1] = Key.Keypad1,
        [SDL_SCANCODE_KP_2] = Key.Keypad2,
        [SDL_SCANCODE_KP_3] = Key.Keypad3,
    };

    /// <summary>Off for a scripted run, whose taps another window taking the focus would otherwise cancel.</summary>
    public bool TakesInput { get; init; } = true;

    /// <summary>Hands the window's pending events to the engine.</summary>
    public void PumpEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (next.Type is SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                Quit();
            else if (next.Type is SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED or SDL_EVENT_WINDOW_SAFE_AREA_CHANGED)
                Measure();
            else if (next.Type is SDL_EVENT_WINDOW_EXPOSED)
                Redraw.Ui();
            else if (TakesInput && Translate(next) is { } input)
                Input.Post(input);
        }
    }

    /// <summary>
    /// Keys missing from the table give null; typed characters arrive separately as text input.
    /// Holding a Back key counts once, so it can't step back repeatedly, while other keys do
    /// repeat. The GUI modifier (Command or the Windows key) counts as Control.
    /// </summary>
    static InputEvent.KeyPress? Translate(SDL_KeyboardEvent press)
    {
        if (!keys.TryGetValue(press.scancode, out var key) || (key == Key.Back && press.repeat))
            return null;
        bool shift = (press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0;
        bool control = (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        return new(key, (shift ? KeyModifiers.Shift : 0) | (control ? KeyModifiers.Control : 0));
    }

    /// <summary>
    /// Focus changes become input too. When the mouse leaves while Input.Pointers is empty, a move
    /// to (-1, -1) puts it outside the screen, whose coordinates start at zero, so that nothing
    /// stays under it.
    /// </summary>
    InputEvent? Translate(SDL_Event e) => e.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => new InputEvent.Move(ToScreen(e.motion.x, e.motion.y)),
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP => Translate(e.button),
        SDL_EVENT_MOUSE_WHEEL =>
            new InputEvent.Wheel(ToScreen(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(e.wheel.x, e.wheel.y)),
        SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED =>
            Translate(e.tfinger),
        SDL_EVENT_KEY_DOWN => Translate(e.key),
        SDL_EVENT_TEXT_INPUT => new InputEvent.Text(e.text.GetText() ?? ""),
        SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST =>
            new InputEvent.Focus(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED),
        SDL_EVENT_WINDOW_MOUSE_LEAVE when Input.Pointers.Count == 0 => new InputEvent.Move(-Vector2.One),
        _ => null,
    };

    /// <summary>
    /// The first side button acts as Back on its press; its release and the second side button give
    /// nothing. Any button other than left or right counts as the middle one. The mouse has pointer
    /// id 0.
    /// </summary>
    InputEvent? Translate(SDL_MouseButtonEvent click)
    {
        if (click.Button is SDLButton.SDL_BUTTON_X1 or SDLButton.SDL_BUTTON_X2)
            return click.down && click.Button == SDLButton.SDL_BUTTON_X1 ? new InputEvent.KeyPress(Key.Back) : null;
        var at = ToScreen(click.x, click.y);
        var button = click.Button == SDLButton.SDL_BUTTON_LEFT ? PointerButton.Left
            : click.Button == SDLButton.SDL_BUTTON_RIGHT ? PointerButton.Right : PointerButton.Middle;
        return click.down ? new InputEvent.Down(at, 0, button) : new InputEvent.Up(at, 0, button);
    }

    InputEvent? Translate(SDL_TouchFingerEvent touch)
    {
        // A touch pad's fingers move the mouse; only those on the screen itself are pointers.
        if (SDL_GetTouchDeviceType(touch.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return null;
        // SDL gives finger positions as fractions of the window with y running down, hence the
        // flip and the scaling by ScreenSize. The remainder is 0 to 2147483646, so adding 1 keeps
        // ids positive, within an int and apart from the mouse's 0.
        var (at, id) = (new Vector2(touch.x, 1 - touch.y) * ScreenSize, 1 + (int)((ulong)touch.fingerID % int.MaxValue));
        // A cancelled touch ends as an Up, like a lifted finger, so the pointer doesn't stay
        // pressed.
        return touch.type switch
        {
            SDL_EVENT_FINGER_DOWN => new InputEvent.Down(at, id),
            SDL_EVENT_FINGER_MOTION => new InputEvent.Move(at, id),
            _ => new InputEvent.Up(at, id),
        };
    }

    /// <summary>
    /// Converts window points, measured from the top left, to logical pixels from the bottom left.
    /// With 2 points to a pixel and a screen 800 high, (100, 50) becomes (50, 775).
    /// </summary>
    Vector2 ToScreen(float x, float y) => new(x / pointsPerPixel, ScreenSize.Y - y / pointsPerPixel);
}
