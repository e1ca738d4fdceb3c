/*
 * Turns each pointer and wheel event from Handle into calls on the components of scene objects.
 * Press chooses a target and stores it on a Pointer in the shared list, Move may pass the press on
 * to a drag target, and Release ends both. Nearest walks up the parents to choose a receiver, and
 * Send delivers to that object's components. Because the targets stay on the Pointer, later events
 * reach the object chosen earlier, whatever lies under the finger by then. RefreshHover runs after
 * the frame's events.
 */
namespace Korvela.Platform;

public static partial class Input
{
    /// <summary>
    /// In logical pixels, straight from the press point: a move from (0, 0) to (3, 4) is 5 and
    /// still no drag, while one to (0, 6) starts it.
    /// </summary>
    const float DragThreshold = 6;

    static SceneObject? hovered;
    static readonly Stack<List<Component>> spareLists = [];

    /// <summary>The widget, or else the collider's object, that a press at this point would hit.</summary>
    public static SceneObject? ObjectAt(Vector2 screenPoint) => Ui.WidgetAt(screenPoint) ?? ColliderAt(screenPoint);

    static SceneObject? ColliderAt(Vector2 point) => SceneCamera.Main is { } camera
        ? Colliders.Cast(camera.RayThrough(point), camera.Far, camera.PointerLayers)?.Collider.Object
        : null;

    static Pointer? Find(int id)
    {
        foreach (var pointer in pointers)
        {
            if (pointer.Id == id)
                return pointer;
        }
        return null;
    }

    static void Press(int id, Vector2 position)
    {
        // An id that is still down is cancelled first, so its handlers get their OnPointerUp and
        // Find has one pointer for each id.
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
        // Listed before anyone is told, so a handler that reads Pointers finds this press there.
        pointers.Add(pointer);
        KeyOwner?.OnPressAnywhere(pointer.Pressed);
        Log.Guard(() => PointerDown?.Invoke(pointer));
        Send<IPressHandler, Pointer>(pointer.PressTarget, static (handler, pointer) => handler.OnPointerDown(pointer), pointer);
    }

    static void Move(int id, Vector2 position)
    {
        // Adds up over the events of a frame, since Dispatch zeroes it: moves from x 10 to 12 and
        // then 15 give 5.
        if (id == 0)
            (MouseDelta, MousePosition) = (MouseDelta + position - MousePosition, position);
        if (Find(id) is not { } pointer || pointer.Position == position)
            return;
        (pointer.Delta, pointer.Position) = (position - pointer.Position, position);
        // The first delta of a drag reaches back to the press, so the pixels spent below the
        // threshold are not lost to the drag target.
        if (!pointer.IsDragging && Vector2.Distance(position, pointer.PressPosition) >= DragThreshold)
        {
            (pointer.IsDragging, pointer.Delta) = (true, position - pointer.PressPosition);
            pointer.DragTarget =
                Nearest<IDragHandler, Pointer>(pointer.Pressed, static (handler, pointer) => handler.WantsDrag(pointer), pointer);
            // A list that starts to scroll takes the press away from the cell in it.
            if (pointer.DragTarget is not null && pointer.DragTarget != pointer.PressTarget)
                EndPress(pointer);
            Send<IDragHandler, Pointer>(pointer.DragTarget, static (handler, pointer) => handler.OnDragStart(pointer), pointer);
        }
        Send<IDragHandler, Pointer>(pointer.DragTarget, static (handler, pointer) => handler.OnDrag(pointer), pointer);
    }

    static void Release(Pointer pointer, bool cancelled = false)
    {
        // Removal comes before any handler is called; the loop in CancelPointers ends only because
        // each Release shortens the list.
        pointers.Remove(pointer);
        pointer.IsCancelled = cancelled;
        var pressed = pointer.PressTarget;
        // Decided before EndPress, which clears PressTarget and whose handlers may move what lies
        // under the pointer. A press that wandered past the threshold is still a tap if no object
        // took the drag and it ends over the same target.
        bool isTap = !cancelled && pointer.DragTarget is null && Nearest<IPressHandler>(ObjectAt(pointer.Position)) == pressed;
        EndPress(pointer);
        if (isTap)
        {
            NoteTap(pointer, pressed ?? pointer.Pressed);
            Send<IPressHandler, Pointer>(pressed, static (handler, pointer) => handler.OnTap(pointer), pointer);
        }
        Send<IDragHandler, Pointer>(pointer.DragTarget, static (handler, pointer) => handler.OnDragEnd(pointer), pointer, evenIfStopped: true);
        Log.Guard(() => PointerUp?.Invoke(pointer));
    }

    static void EndPress(Pointer pointer)
    {
        Send<IPressHandler, Pointer>(pointer.PressTarget, static (handler, pointer) => handler.OnPointerUp(pointer), pointer, evenIfStopped: true);
        pointer.PressTarget = null;
    }

    static void CancelPointers()
    {
        buttonsHeld.Clear();
        while (pointers.Count > 0)
            Release(pointers[^1], cancelled: true);
    }

    /// <summary>
    /// Nearest does the delivery here: OnWheel is the question it asks, and the first handler to
    /// return true stops the climb. Over a widget the notches never reach WheelNotches, even if
    /// every handler refuses.
    /// </summary>
    static void Turn(InputEvent.Wheel wheel)
    {
        if (Ui.WidgetAt(wheel.Position) is { } widget)
            Nearest<IWheelHandler, Vector2>(widget, static (handler, notches) => handler.OnWheel(notches), wheel.Notches);
        else
            WheelNotches += wheel.Notches.Y;
    }

    static void RefreshHover()
    {
        // While an object is being dragged by pointer 0, the hover stays where it was, whatever
        // the mouse passes over.
        var now = Find(0) is { DragTarget: not null } ? hovered : Nearest<IHoverHandler>(Ui.WidgetAt(MousePosition));
        if (now == hovered)
            return;
        Send<IHoverHandler, bool>(hovered, static (handler, on) => handler.OnHover(on), false, evenIfStopped: true);
        Send<IHoverHandler, bool>(hovered = now, static (handler, on) => handler.OnHover(on), true);
        Engine.Host.SetCursor(now?.Get<IHoverHandler>()?.Cursor ?? CursorShape.Arrow);
    }

    static SceneObject? Nearest<T>(SceneObject? hit) => Nearest<T, bool>(hit, null, false);

    /// <summary>The nearest object, from the hit up, with a running handler that accepts what it is asked.</summary>
    static SceneObject? Nearest<T, TArgument>(SceneObject? hit, Func<T, TArgument, bool>? accepts, TArgument argument)
    {
        for (; hit is not null; hit = hit.Parent)
        {
            // Going by index tolerates a handler that changes the components while it is asked.
            for (int i = 0; i < hit.Components.Count; i++)
            {
                if (hit.Components[i] is T handler and Component { IsRunning: true } &&
                    (accepts?.Invoke(handler, argument) ?? true))
                    return hit;
            }
        }
        return null;
    }

    /// <summary>Hands an event to the handlers that the target has when it is sent, even if one of them changes that.</summary>
    static void Send<T, TArgument>(
        SceneObject? target, Action<T, TArgument> deliver, TArgument argument, bool evenIfStopped = false)
    {
        if (target is null)
            return;
        // A handler may send again, so each sending takes a list of its own; the lists are kept for the next events.
        var present = spareLists.TryPop(out var spare) ? spare : [];
        present.AddRange(target.Components);
        foreach (var component in present)
        {
            // Checked as each turn comes, so a component stopped by an earlier handler is skipped,
            // unless the event closes something already begun. A destroyed one is skipped either
            // way.
            if (component is not T handler || !(component.IsRunning || (evenIfStopped && !component.IsDestroyed)))
                continue;
            // A handler that throws is logged, and the rest still get the event.
            try
            {
                deliver(handler, argument);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
        present.Clear();
        spareLists.Push(present);
    }
}
