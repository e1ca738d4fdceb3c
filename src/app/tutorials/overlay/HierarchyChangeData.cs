namespace Korvela.Menu;

/// <summary>
/// A widget lifted above the darkening. A placeholder keeps its place in the layout that it came from, and the widget,
/// on a white mount, follows that placeholder through scrolling, paging and a reshaped window.
/// </summary>
public sealed class HierarchyChangeData
{
    const float LeastTallHeight = 200;

    public readonly UiRect item, replacement;

    readonly Anchoring anchorData;
    readonly SceneObject mount = TutorialLayout.Mount();
    Vector2 naturalSize;

    public HierarchyChangeData(UiRect item, SceneObject container)
    {
        (this.item, anchorData) = (item, item.Anchoring);
        replacement = new SceneObject("dud").With(new StandIn(item)).Add(new UiRect
        {
            Anchoring = item.Anchoring,
            Width = item.Width,
            Height = item.Height,
            MinSize = item.MinSize,
            MaxSize = item.MaxSize,
            AspectRatio = item.AspectRatio,
            Grow = item.Grow,
            AlignSelf = item.AlignSelf,
            IgnoresLayout = item.IgnoresLayout,
            FitsWidth = item.FitsWidth,
            FitsHeight = item.FitsHeight,
        });
        // Sized at once: a list that was laid out at another size even once would lose its scrolling.
        Ui.UpdateLayout();
        TutorialLayout.Put(container.AddChild(mount).Rect!, item.ScreenRect.Inflate(TutorialLayout.Rim));
        PutBefore(replacement.Object, item.Object);
        item.Object.SetParent(mount);
        var rim = Sizes.Units(TutorialLayout.Rim, TutorialLayout.Rim);
        item.Anchoring = Anchoring.Fill.WithOffsets(rim, -rim);
    }

    /// <summary>Where the widget belongs on screen; null while it would not be seen there.</summary>
    public Rect? Place => item.IsPresent() && item.Object.IsActive ? VisibleArea(replacement) : null;

    /// <summary>A list or a plan, which can give up some of its height.</summary>
    public bool IsTall => Place?.Height > LeastTallHeight;

    /// <summary>Null for a widget that is off, faded out, or mostly scrolled away.</summary>
    public static Rect? VisibleArea(UiRect? widget)
    {
        if (!widget.IsPresent() || !widget.Object.IsActiveInHierarchy)
            return null;
        var area = widget.ScreenRect;
        for (var above = widget.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<UiGroup>()?.Alpha <= 0 || (above.ClipsChildren && !above.ScreenRect.Contains(area.Center)))
                return null;
        }
        return area;
    }

    /// <param name="listTop">A tall widget gives up whatever lies above this height on screen.</param>
    public void Follow(float listTop)
    {
        if (item.IsPresent() && replacement.IsPresent())
        {
            replacement.Object.SetActive(item.Object.IsActive);
            var size = new Vector2(item.NaturalWidth, item.NaturalHeight(replacement.Size.X));
            if (size != naturalSize && !IsTall)
                replacement.InvalidateLayout();
            naturalSize = size;
        }
        Ui.UpdateLayout();
        // Faded and not switched off, so that the widget's own components go on as they would at home.
        mount.Get<UiGroup>()!.Alpha = Place is null ? 0 : 1;
        if (Place is not { } place)
            return;
        if (IsTall)
            place = place with { Height = Math.Min(place.Height, listTop - place.Y) };
        TutorialLayout.Put(mount.Rect!, place.Inflate(TutorialLayout.Rim));
    }

    /// <summary>A widget whose place is gone goes with its mount.</summary>
    public void Restore()
    {
        if (item.IsPresent() && replacement.IsPresent() && !replacement.Object.IsDoomed)
        {
            PutBefore(item.Object, replacement.Object);
            item.Anchoring = anchorData;
        }
        replacement.Object.SetParent(mount);
        mount.Destroy();
    }

    static void PutBefore(SceneObject widget, SceneObject next)
    {
        widget.SetParent(next.Parent);
        widget.SiblingIndex = next.SiblingIndex;
    }

    sealed class StandIn(UiRect original) : Component, IMeasured
    {
        public float NaturalWidth => original.NaturalWidth;

        public float NaturalHeight(float width) => original.NaturalHeight(width);
    }
}
