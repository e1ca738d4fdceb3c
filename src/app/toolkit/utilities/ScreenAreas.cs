namespace Korvela;

/// <summary>
/// What the widgets show where, in logical pixels from the bottom left: the controls that take a tap, the lines of
/// text and whatever draws, so that something laid over the screen can keep off them.
/// </summary>
public static class ScreenAreas
{
    // Of the font's size, the part of a line's spacing above and below its letters.
    const float Leading = 0.15f;

    /// <summary>The controls that take a tap, on the canvases drawn over the order <paramref name="over"/> and under <paramref name="under"/>.</summary>
    public static List<Rect> Taps(int over = int.MinValue, int under = int.MaxValue)
    {
        List<Rect> taps = [];
        AddTaps(taps, over, under);
        return taps;
    }

    /// <inheritdoc cref="Taps"/>
    public static void AddTaps(List<Rect> into, int over = int.MinValue, int under = int.MaxValue)
    {
        foreach (var root in Seen())
        {
            if (root.Get<UiCanvas>() is { } canvas && over < canvas.Order && canvas.Order < under)
                Walk(root.Object, Screen, null, tap, (_, shown) => into.Add(shown));
        }
    }

    /// <summary>
    /// The widgets that draw anything, a box, a picture, words or an icon, with what of each is seen, on the canvases drawn
    /// over the order <paramref name="over"/> and under <paramref name="under"/>.
    /// </summary>
    public static List<(UiRect Widget, Rect Seen)> Drawn(int over = int.MinValue, int under = int.MaxValue)
    {
        List<(UiRect, Rect)> found = [];
        foreach (var root in Seen())
        {
            if (root.Get<UiCanvas>() is { } canvas && over < canvas.Order && canvas.Order < under)
                Walk(root.Object, Screen, null, drawing, (widget, shown) => found.Add((widget, shown)));
        }
        return found;
    }

    /// <summary>
    /// The labels and drawings with words that are seen, with what of each is seen, on the canvases drawn under the order
    /// <paramref name="under"/>, but those below <paramref name="skip"/>.
    /// </summary>
    public static List<(UiRect Widget, Rect Seen)> Words(SceneObject? skip = null, int under = int.MaxValue)
    {
        List<(UiRect, Rect)> found = [];
        foreach (var root in Seen())
        {
            if (root.Get<UiCanvas>() is { } canvas && canvas.Order < under)
                Walk(root.Object, Screen, skip, words, (widget, shown) => found.Add((widget, shown)));
        }
        return found;
    }

    /// <summary>Where the words of a widget found by <see cref="Words"/> stand.</summary>
    public static void AddLines(UiRect widget, Rect seen, List<Rect> into)
    {
        if (widget.Get<IDrawnText>() is { } drawn)
        {
            foreach (var text in drawn.TextAreas())
            {
                if (text.Intersect(seen) is { IsEmpty: false } shown)
                    into.Add(shown);
            }
        }
        if (widget.Get<UiLabel>() is { Text: not "" } label)
            AddLines(label, seen, into);
    }

    /// <summary>The lines of a label's words without the spacing above and below them, cut to what is seen.</summary>
    public static void AddLines(UiLabel label, Rect seen, List<Rect> into)
    {
        float trim = Leading * label.FontSize / UiRect.UnitsPerPixel;
        foreach (var line in label.LineAreas())
        {
            var letters = line with { Y = line.Y + trim, Height = line.Height - 2 * trim };
            if (letters.Intersect(seen) is { IsEmpty: false } shown)
                into.Add(shown);
        }
    }

    /// <summary>
    /// The largest rectangles within an area that none of some others overlaps, the largest first, each as wide as it
    /// can be for its height.
    /// </summary>
    public static List<Rect> LargestFree(Rect within, List<Rect> taken, int count)
    {
        var inside = taken.ConvertAll(within.Intersect).FindAll(area => !area.IsEmpty);
        var ys = inside.SelectMany(area => new[] { area.Y, area.Max.Y }).Append(within.Y).Append(within.Max.Y)
            .Distinct().Order().ToList();
        List<Rect> found = [];
        for (int low = 0; low < ys.Count; low++)
        {
            for (int high = low + 1; high < ys.Count; high++)
            {
                var (bottom, top) = (ys[low], ys[high]);
                float x = within.X;
                foreach (var area in inside.Where(area => area.Y < top && area.Max.Y > bottom).OrderBy(area => area.X)
                    .Append(new Rect(within.Max.X, bottom, 0, top - bottom)))
                {
                    if (area.X > x)
                        found.Add(new Rect(x, bottom, area.X - x, top - bottom));
                    x = Math.Max(x, area.Max.X);
                }
            }
        }
        // One that lies within another is no choice of its own.
        return [.. found.Where(area => !found.Exists(other => other != area && other.Intersect(area) == area))
            .OrderByDescending(area => area.Width * area.Height).Take(count)];
    }

    static Rect Screen => new(Vector2.Zero, Engine.Host.ScreenSize);

    /// <summary>The canvases from the top down to the first that hides all below it behind a page of its own.</summary>
    static List<UiRect> Seen()
    {
        List<UiRect> seen = [];
        foreach (var root in Ui.Roots.Reverse())
        {
            seen.Add(root);
            if (IsCover(root))
                break;
        }
        return seen;
    }

    static bool IsCover(UiRect root) =>
        root.Object.IsActive && root.Get<UiGroup>() is null or { Alpha: >= 1 } &&
        root.Get<UiImage>() is { Texture: null, Color.A: >= 1 } && root.ScreenRect.Intersect(Screen) == Screen;

    static readonly Func<UiRect, bool> tap = IsTap, words = HasWords, drawing = Draws;

    static bool IsTap(UiRect rect) => rect.Get<UiControl>() is { Interactable: true } && rect.Get<Behind>() is null;

    static bool HasWords(UiRect rect) => rect.Get<UiLabel>() is { Text: not "" } || rect.Get<IDrawnText>() is not null;

    static bool Draws(UiRect rect) =>
        rect.Get<UiImage>() is { Enabled: true } image &&
            (image.Color.A > 0 || image.Texture is not null || image.BorderWidth > 0 && image.BorderColor.A > 0) ||
        rect.Get<UiLabel>() is { Enabled: true, Text: not "" } ||
        rect.Get<UiGraphic>() is { Enabled: true, Color.A: > 0 } and not UiImage and not UiLabel;

    /// <param name="isFound">Chooses what to take; looking for taps passes over what lets the pointer through.</param>
    static void Walk(SceneObject widget, Rect seen, SceneObject? skip, Func<UiRect, bool> isFound, Action<UiRect, Rect> take)
    {
        if (widget == skip || !widget.IsActive || widget.Rect is not { } rect || rect.Get<UiGroup>() is { } group &&
            (group.Alpha <= 0 || (isFound == tap && !group.BlocksPointer)))
            return;
        var area = rect.ScreenRect;
        if (rect.ClipsChildren)
            seen = seen.Intersect(area);
        if (seen.IsEmpty)
            return;
        if (isFound(rect) && area.Intersect(seen) is { IsEmpty: false } shown)
            take(rect, shown);
        var children = widget.Children;
        for (int i = 0; i < children.Count; i++)
            Walk(children[i], seen, skip, isFound, take);
    }
}

/// <summary>Dims what lies behind and takes the taps that miss the rest: no control that something must keep off.</summary>
public sealed class Behind : Component;

/// <summary>A widget that draws words of its own, outside any label.</summary>
public interface IDrawnText
{
    /// <summary>Where on screen its words stand.</summary>
    IEnumerable<Rect> TextAreas();

    /// <summary>Changes whenever its words move or change.</summary>
    int DrawnStamp { get; }
}

/// <summary>A widget whose drawing is to be seen whole where it is kept clear, and not only its words.</summary>
public interface IDrawnPicture
{
    /// <summary>Where on screen its picture stands; null while it draws none.</summary>
    Rect? PictureArea { get; }
}

/// <summary>A widget that can leave the top of its place to something laid over it, and take it back.</summary>
public interface IGivesWay
{
    /// <summary>Where it stands on screen; null while it is not seen.</summary>
    Rect? Area { get; }

    /// <summary>Leaves that many logical pixels at its top to what lies there; zero takes them back.</summary>
    void LeaveTop(float pixels);
}
