namespace Korvela.Tests;

public sealed partial class Journey
{
    (Vector2 At, double Time) lastTap = (-Vector2.One, double.NegativeInfinity);

    /// <summary>The active widgets, those of the topmost screen first.</summary>
    public IEnumerable<SceneObject> Widgets => Ui.Roots.Reverse()
        .SelectMany(root => root.Object.SelfAndDescendants(includeInactive: false))
        .Where(widget => widget is { Rect: not null, IsDoomed: false });

    public IEnumerable<string> Texts => Widgets.Select(widget => widget.Get<UiLabel>()?.Text ?? "").Where(text => text != "");

    /// <summary>Whether any active label contains the text.</summary>
    public bool Shows(string text) => Texts.Any(shown => shown.Contains(text));

    public void WaitForText(string text) => WaitUntil($"the text «{text}»", () => Shows(text));

    /// <summary>Waits until a widget with this text, placeholder or name can be tapped, scrolls to it and taps it.</summary>
    public void Tap(string text) => TapAt(Find(text).Rect!.ScreenRect.Center);

    public void Tap(SceneObject widget)
    {
        WaitUntil($"{widget.GetPath()} to take a tap", () => Reach(widget));
        TapAt(widget.Rect!.ScreenRect.Center);
    }

    public SceneObject Find(string text)
    {
        SceneObject? found = null;
        WaitUntil($"«{text}» to take a tap", () => (found = Tappable(text)) is not null);
        return found!;
    }

    public bool CanTap(string text) => Tappable(text) is not null;

    public void TapAt(Vector2 point) => Hold(point, 0);

    public void DoubleTap(string text) => DoubleTapAt(Find(text).Rect!.ScreenRect.Center);

    /// <summary>Two clicks as a person's double click: the second pressed a fifth of a second after the first.</summary>
    public void DoubleTapAt(Vector2 point)
    {
        PressAt(point);
        Release(point);
        Pause(0.2f);
        Send(new InputEvent.Down(point));
        Release(point);
        Step();
    }

    public void Hold(Vector2 point, float seconds)
    {
        PressAt(point);
        Pause(seconds);
        Release(point);
        Step();
    }

    /// <summary>Presses, moves in even steps, rests so that nothing coasts, and lets go unless told not to.</summary>
    public void Drag(Vector2 from, Vector2 to, bool release = true)
    {
        const int steps = 12, resting = 15;
        PressAt(from);
        for (int i = 1; i <= steps; i++)
            Send(new InputEvent.Move(Vector2.Lerp(from, to, i / (float)steps)));
        Step(resting);
        if (release)
            Send(new InputEvent.Up(to));
    }

    /// <param name="notches">Positive scrolls up.</param>
    public void Wheel(Vector2 point, float notches) => Send(new InputEvent.Wheel(point, new Vector2(0, notches)));

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None) => Send(new InputEvent.KeyPress(key, modifiers));

    public void Back() => Press(Key.Back);

    /// <summary>Types into the field that has the keyboard.</summary>
    public void Type(string text) => Send(new InputEvent.Text(text));

    /// <summary>Taps a field and replaces its text.</summary>
    public void Fill(string field, string text)
    {
        Tap(field);
        Press(Key.A, KeyModifiers.Control);
        Type(text);
    }

    /// <summary>
    /// Presses, without letting go, as a person does who means a new click: once the last tap on this spot has gone out
    /// of a double click's reach.
    /// </summary>
    public void PressAt(Vector2 point)
    {
        // The interval counts from the frame after the tap's, and the press comes in the frame after this.
        const double margin = 3 * HeadlessHost.FrameTime;
        if (Vector2.Distance(point, lastTap.At) <= Input.DoubleClickReach)
        {
            while (Clock.RealTime - lastTap.Time is >= 0 and < Input.DoubleClickSeconds + margin)
                Step();
        }
        Send(new InputEvent.Down(point));
    }

    void Release(Vector2 point)
    {
        Send(new InputEvent.Up(point));
        lastTap = (point, Clock.RealTime);
    }

    public void Send(InputEvent input)
    {
        Input.Post(input);
        Step();
    }

    static bool Reach(SceneObject widget)
    {
        if (!widget.IsActiveInHierarchy)
            return false;
        // Pages are turned by the user, never to get at a widget.
        if (widget.FindAbove<Pager>() is { IsResting: false })
            return false;
        if (widget.Parent?.FindAbove<ScrollView>() is { } scroll and not Pager)
            scroll.Reveal(widget.Rect!);
        Ui.UpdateLayout();
        var control = widget.FindAbove<IPressHandler>() as Component;
        return control is not (null or UiControl { Interactable: false }) &&
            Ui.WidgetAt(widget.Rect!.ScreenRect.Center)?.FindAbove<IPressHandler>() == control;
    }

    SceneObject? Tappable(string text) => Widgets
        .Where(widget => widget.Name == text || widget.Get<UiLabel>()?.Text == text ||
            widget.Get<TextField>()?.Placeholder == text)
        .ToList().Find(Reach);
}
