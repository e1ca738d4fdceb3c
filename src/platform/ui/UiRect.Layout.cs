namespace Korvela.Platform;

/// <summary>Start is the left or the top.</summary>
public enum Align { Start, Center, End, Stretch }

/// <summary>The component that gives its widget a natural size: a label or a layout.</summary>
public interface IMeasured
{
    float NaturalWidth { get; }

    float NaturalHeight(float width);
}

public sealed partial class UiRect
{
    float? naturalWidth;
    (float Width, float Height)? naturalHeight;
    bool isStale = true;

    /// <summary>Replaces the natural width.</summary>
    public float? Width { get; set => Relayout(ref field, value); }

    /// <summary>Replaces the natural height.</summary>
    public float? Height { get; set => Relayout(ref field, value); }

    public Vector2 MinSize { get; set => Relayout(ref field, value); }

    public Vector2 MaxSize { get; set => Relayout(ref field, value); } = new(float.MaxValue);

    /// <summary>Width over height. In a layout it gives the height; between anchors the widget is fitted inside them.</summary>
    public float? AspectRatio { get; set => Relayout(ref field, value); }

    /// <summary>The widget's share of the length that the others in its row or column leave.</summary>
    public float Grow { get; set => Relayout(ref field, value); }

    /// <summary>Overrides the alignment across its row or column. In a grid, stretching takes a whole row.</summary>
    public Align? AlignSelf { get; set => Relayout(ref field, value); }

    /// <summary>Stands by its anchors even under a layout, and adds nothing to that layout's size.</summary>
    public bool IgnoresLayout { get; set => Relayout(ref field, value); }

    /// <summary>An anchored widget takes its natural width, but no more than anchors that stand apart allow.</summary>
    public bool FitsWidth { get; set => Relayout(ref field, value); }

    /// <summary>The same for the height.</summary>
    public bool FitsHeight { get; set => Relayout(ref field, value); }

    public float NaturalWidth => naturalWidth ??= Limit(Width ?? Get<IMeasured>()?.NaturalWidth ?? Height * AspectRatio ?? 0, 0);

    /// <summary>The active widgets directly below, in drawing order.</summary>
    internal IEnumerable<UiRect> ShownChildren
    {
        get
        {
            for (int i = 0; i < Object.Children.Count; i++)
            {
                if (IsShownChild(Object.Children[i]))
                    yield return Object.Children[i].Rect!;
            }
        }
    }

    /// <summary>Whether an object below a widget is one of its <see cref="ShownChildren"/>.</summary>
    internal static bool IsShownChild(SceneObject child) => child is { IsActive: true, IsDoomed: false, Rect.IsRoot: false };

    public float NaturalHeight(float width)
    {
        if (naturalHeight?.Width != width)
            naturalHeight = (width, Limit(Height ?? width / AspectRatio ?? Get<IMeasured>()?.NaturalHeight(width) ?? 0, 1));
        return naturalHeight.Value.Height;
    }

    /// <summary>Has the widget measured and laid out again before the next frame is drawn.</summary>
    public void InvalidateLayout()
    {
        for (var rect = this; rect is not null; rect = rect.Object is null ? null : rect.Parent)
            (rect.naturalWidth, rect.naturalHeight, rect.isStale) = (null, null, true);
        Redraw.Of(Object);
    }

    /// <summary>Keeps a length along x (0) or y (1) between the least and the most.</summary>
    internal float Limit(float length, int axis) => Math.Max(MinSize[axis], Math.Min(length, MaxSize[axis]));

    /// <summary>Gives the widget its frame, and lays out what is below when that may have changed.</summary>
    internal void Place(Rect frame)
    {
        // Rounded up, so that a label is never a hair narrower than it measured.
        var size = Vector2.Max(Vector2.Zero, frame.Size);
        frame = new Rect(Snap(frame.Min), Snap(size + new Vector2(UnitsPerPixel / 2 - 0.01f)));
        bool resized = frame.Size != Size;
        Frame = frame;
        if (!resized && !isStale)
            return;
        isStale = false;
        var layout = Get<UiLayout>();
        layout?.Arrange();
        for (int i = 0; i < Object.Children.Count; i++)
        {
            var child = Object.Children[i];
            if (IsShownChild(child) && (layout is null || child.Rect!.IgnoresLayout))
                child.Rect!.Place(child.Rect.FrameByAnchors(Size));
        }
        if (resized)
            Ui.ReportResized(Object);
    }

    Rect FrameByAnchors(Vector2 parentSize)
    {
        var (min, max, pivot, position, sizeDelta) = Anchoring;
        var span = (max - min) * parentSize;
        var size = span + sizeDelta;
        size.X = Limit(FitsWidth ? Math.Min(NaturalWidth, span.X > 0 ? size.X : parentSize.X) : size.X, 0);
        size.Y = Limit(FitsHeight ? Math.Min(NaturalHeight(size.X), span.Y > 0 ? size.Y : float.MaxValue) : size.Y, 1);
        if (AspectRatio is { } ratio)
            size = Vector2.Min(size, new Vector2(size.Y * ratio, size.X / ratio));
        return new Rect(min * parentSize + span * pivot + position - size * pivot, size);
    }
}
