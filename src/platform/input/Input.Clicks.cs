namespace Korvela.Platform;

public static partial class Input
{
    /// <summary>
    /// Seconds within which the next press nearby is the second of a double click. They count from the first frame after
    /// the tap, when what it set off has been done and shown, so that a tap which keeps a frame busy does not let a second
    /// click, made meanwhile, through to what it brought up.
    /// </summary>
    public const double DoubleClickSeconds = 0.5;

    /// <summary>How far, in logical pixels, the second press of a double click may land from the first.</summary>
    public const float DoubleClickReach = 16;

    /// <summary>
    /// The last tap: what took it and where it was pressed; the frame of the tap, and when the latest of the quick
    /// presses after it came or, until one comes, the tap's next frame began.
    /// </summary>
    static (SceneObject? Taker, Vector2 At, long Frame, double Time)? lastClick;

    /// <summary>
    /// Whether a press is the second of a double click that would reach something other than the first press.
    /// The first may have closed a dialog, removed a row or turned a page, so that another control, or the room, now
    /// lies under the pointer: the user aimed at what was there before, and such a press is dropped. Presses on the
    /// same control still count, as on a stepper's buttons; so do the presses of a slow double click.
    /// </summary>
    static bool IsStraySecond(Vector2 position, SceneObject? taker)
    {
        if (lastClick is not { } first || Clock.RealTime - first.Time >= DoubleClickSeconds ||
            Vector2.Distance(position, first.At) > DoubleClickReach)
        {
            lastClick = null;
            return false;
        }
        // A third quick press belongs to the same series, and goes where the first did or nowhere.
        lastClick = first with { Time = Clock.RealTime };
        return taker != first.Taker;
    }

    static void NoteTap(Pointer pointer, SceneObject? taker) =>
        lastClick = lastClick is { } series && series.Taker == taker
            ? series with { Frame = Clock.Frame, Time = Clock.RealTime }
            : (taker, pointer.PressPosition, Clock.Frame, Clock.RealTime);

    /// <summary>Runs as a frame's input begins.</summary>
    static void TimeLastTap()
    {
        if (lastClick is { } tap && tap.Frame == Clock.Frame - 1)
            lastClick = tap with { Time = Clock.RealTime };
    }
}
