namespace Korvela.Platform;

public static partial class Input
{
    const float DragThreshold = 6;

    static SceneObject? hovered;

    /// <summary>The widget, or else the collider's object, that a press at this point would hit.</summary>
    public static SceneObject? ObjectAt(Vector2 screenPoint) => Ui.WidgetAt(screenPoint) ?? ColliderAt(screenPoint);

    static SceneObject? ColliderAt(Vector2 point) => SceneCamera.Main is { } camera
        ? Colliders.Cast(camera.RayThrough(point), camera.Far, camera.PointerLayers)?.Collider.Object
        : null;

    static Pointer? Find(int id) => pointers.Find(pointer => pointer.Id == id);

    static void Press(int id, Vector2 position)
    {
        if (Find(id) is { } unreleased)
            Release(unreleased, cancelled: true);
        var widget = Ui.WidgetAt(position);
        var pressed = widget ?? ColliderAt(position);
        var target = Nearest<IPressHandler>(pressed);
        if (IsStraySecond(position, target ?? pressed))
            return;
        var pointer = new Pointer(id, position)
        {
            StartedOverUi = widget is not null,
            Pressed = pressed,
            PressTarget = target,
        };
        pointers.Add(pointer);
        KeyOwner?.OnPressAnywhere(pointer.Pressed);
        Log.Guard(() => PointerDown?.Invoke(pointer));
        Send<IPressHandler>(pointer.PressTarget, handler => handler.OnPointerDown(pointer));
    }

    static void Move(int id, Vector2 position)
    {
        if (id == 0)
            (MouseDelta, MousePosition) = (MouseDelta + position - MousePosition, position);
        if (Find(id) is not { } pointer || pointer.Position == position)
            return;
        (pointer.Delta, pointer.Position) = (position - pointer.Position, position);
        if (!pointer.IsDragging && Vector2.Distance(position, pointer.PressPosition) >= DragThreshold)
        {
            (pointer.IsDragging, pointer.Delta) = (true, position - pointer.PressPosition);
            pointer.DragTarget = Nearest<IDragHandler>(pointer.Pressed, handler => handler.WantsDrag(pointer));
            // A list that starts to scroll takes the press away from the cell in it.
            if (pointer.DragTarget is not null && pointer.DragTarget != pointer.PressTarget)
                EndPress(pointer);
            Send<IDragHandler>(pointer.DragTarget, handler => handler.OnDragStart(pointer));
        }
        Send<IDragHandler>(pointer.DragTarget, handler => handler.OnDrag(pointer));
    }

    static void Release(Pointer pointer, bool cancelled = false)
    {
        pointers.Remove(pointer);
        pointer.IsCancelled = cancelled;
        var pressed = pointer.PressTarget;
        bool isTap = !cancelled && pointer.DragTarget is null && Nearest<IPressHandler>(ObjectAt(pointer.Position)) == pressed;
        EndPress(pointer);
        if (isTap)
        {
            NoteTap(pointer, pressed ?? pointer.Pressed);
            Send<IPressHandler>(pressed, handler => handler.OnTap(pointer));
        }
        Send<IDragHandler>(pointer.DragTarget, handler => handler.OnDragEnd(pointer), evenIfStopped: true);
        Log.Guard(() => PointerUp?.Invoke(pointer));
    }

    static void EndPress(Pointer pointer)
    {
        Send<IPressHandler>(pointer.PressTarget, handler => handler.OnPointerUp(pointer), evenIfStopped: true);
        pointer.PressTarget = null;
    }

    static void CancelPointers()
    {
        buttonsHeld.Clear();
        while (pointers.Count > 0)
            Release(pointers[^1], cancelled: true);
    }

    static void Turn(InputEvent.Wheel wheel)
    {
        if (Ui.WidgetAt(wheel.Position) is { } widget)
            Nearest<IWheelHandler>(widget, handler => handler.OnWheel(wheel.Notches));
        else
            WheelNotches += wheel.Notches.Y;
    }

    static void RefreshHover()
    {
        var now = Find(0) is { DragTarget: not null } ? hovered : Nearest<IHoverHandler>(Ui.WidgetAt(MousePosition));
        if (now == hovered)
            return;
        Send<IHoverHandler>(hovered, handler => handler.OnHover(false), evenIfStopped: true);
        Send<IHoverHandler>(hovered = now, handler => handler.OnHover(true));
        Engine.Host.SetCursor(now?.Get<IHoverHandler>()?.Cursor ?? CursorShape.Arrow);
    }

    static SceneObject? Nearest<T>(SceneObject? hit, Func<T, bool>? accepts = null)
    {
        for (; hit is not null; hit = hit.Parent)
        {
            for (int i = 0; i < hit.Components.Count; i++)
            {
                if (hit.Components[i] is T handler and Component { IsRunning: true } && (accepts?.Invoke(handler) ?? true))
                    return hit;
            }
        }
        return null;
    }

    static void Send<T>(SceneObject? target, Action<T> deliver, bool evenIfStopped = false)
    {
        foreach (var component in target?.Components.ToArray() ?? [])
        {
            if (component is T handler && (component.IsRunning || (evenIfStopped && !component.IsDestroyed)))
                Log.Guard(() => deliver(handler));
        }
    }
}
