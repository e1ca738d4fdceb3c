namespace Korvela.Menu;

/// <summary>
/// Marks what a tutorial's message must never lie over: a screen's heading and the words under it, and the buttons that
/// lead on. A screen marks its own; a state may name more.
/// </summary>
public sealed class KeptClear : Component
{
    // Of the font's size, the part of a line's spacing above and below its letters.
    const float Leading = 0.15f;

    static readonly List<UiRect> shown = [];

    static KeptClear() => Engine.OnRestart(shown.Clear);

    /// <summary>The marked widgets that are on now.</summary>
    public static IReadOnlyList<UiRect> Shown => shown;

    /// <summary>The lines of a widget's words, or the whole widget when it shows none; nothing while it is not seen.</summary>
    public static IEnumerable<Rect> PlacesOf(UiRect widget)
    {
        if (HierarchyChangeData.VisibleArea(widget) is not { } area)
            return [];
        if (widget.Get<UiLabel>() is not { Text: not "" } label)
            return [area];
        float trim = Leading * label.FontSize / UiRect.UnitsPerPixel;
        return label.LineAreas().Select(line => line with { Y = line.Y + trim, Height = line.Height - 2 * trim })
            .Select(line => line.Intersect(area)).Where(line => !line.IsEmpty);
    }

    protected override void OnEnable() => shown.Add(Object.Rect!);

    protected override void OnDisable() => shown.Remove(Object.Rect!);
}
