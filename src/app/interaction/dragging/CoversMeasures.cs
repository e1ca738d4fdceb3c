namespace Korvela;

/// <summary>
/// Marks a widget that is laid over the room from outside the editor and read while an item is moved, such as a tour's
/// message: the labels of the item's measures keep off it as they keep off the editor's own widgets, and it never gives
/// way to them.
/// </summary>
public sealed class CoversMeasures : Component
{
    static readonly List<UiRect> shown = [];

    static CoversMeasures() => Engine.OnRestart(shown.Clear);

    /// <summary>The marked widgets that are on, with what of each is on the screen.</summary>
    public static IEnumerable<(UiRect Widget, Rect Seen)> Seen()
    {
        var screen = new Rect(Vector2.Zero, Engine.Host.ScreenSize);
        foreach (var widget in shown)
        {
            if (widget.Object.IsActiveInHierarchy && widget.ScreenRect.Intersect(screen) is { IsEmpty: false } seen)
                yield return (widget, seen);
        }
    }

    protected override void OnEnable() => shown.Add(Object.Rect!);

    protected override void OnDisable() => shown.Remove(Object.Rect!);
}
