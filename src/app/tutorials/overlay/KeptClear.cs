namespace Korvela.Menu;

/// <summary>
/// Marks what a tutorial's message must never lie over: a screen's heading and the words under it, and the buttons that
/// lead on. A screen marks its own; a state may name more.
/// </summary>
public sealed class KeptClear : Component
{
    static readonly List<UiRect> shown = [];

    static KeptClear() => Engine.OnRestart(shown.Clear);

    /// <summary>The marked widgets that are on now.</summary>
    public static IReadOnlyList<UiRect> Shown => shown;

    /// <summary>
    /// The lines of a widget's words, the words that it draws, or the whole widget when it shows none; nothing while it
    /// is not seen.
    /// </summary>
    public static IEnumerable<Rect> PlacesOf(UiRect widget)
    {
        if (HierarchyChangeData.VisibleArea(widget) is not { } area)
            return [];
        if (widget.Get<IDrawnText>() is { } drawn)
            return drawn.TextAreas().Select(text => text.Intersect(area)).Where(text => !text.IsEmpty).ToList();
        if (widget.Get<UiLabel>() is not { Text: not "" } label)
            return [area];
        List<Rect> lines = [];
        ScreenAreas.AddLines(label, area, lines);
        return lines;
    }

    protected override void OnEnable() => shown.Add(Object.Rect!);

    protected override void OnDisable() => shown.Remove(Object.Rect!);
}
