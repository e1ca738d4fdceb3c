namespace Korvela.Platform;

/// <summary>
/// Where a rectangle stands in a parent that has no <see cref="UiLayout"/>. The anchors are fractions of the parent;
/// the size is their span plus <see cref="SizeDelta"/>, and <see cref="Position"/> moves the pivot away from its place in that
/// span.
/// </summary>
public readonly record struct Anchoring(
    Vector2 Min, Vector2 Max, Vector2 Pivot, Vector2 Position = default, Vector2 SizeDelta = default)
{
    public static Anchoring Fill => new(Vector2.Zero, Vector2.One, new Vector2(0.5f));

    /// <summary>From the lower anchors to the bottom left corner.</summary>
    public Vector2 OffsetMin => Position - SizeDelta * Pivot;

    /// <summary>From the upper anchors to the top right corner.</summary>
    public Vector2 OffsetMax => OffsetMin + SizeDelta;

    public static Anchoring At(Vector2 point, Vector2 position = default, Vector2 size = default) =>
        new(point, point, point, position, size);

    public Anchoring WithOffsets(Vector2 min, Vector2 max) =>
        this with { SizeDelta = max - min, Position = min + (max - min) * Pivot };
}

/// <summary>
/// Makes a scene object a widget. Lengths are canvas units, two to a logical pixel, from the bottom left.
/// The object's local scale and its turn about z apply around the pivot.
/// </summary>
public sealed partial class UiRect : Component
{
    public const float UnitsPerPixel = 2;

    public Anchoring Anchoring { get; set => Relayout(ref field, value); } = Anchoring.Fill;

    public Vector2 AnchoredPosition { get => Anchoring.Position; set => Anchoring = Anchoring with { Position = value }; }

    /// <summary>Moves the widget from where the layout put it, at no cost in layout.</summary>
    public Vector2 Shift
    {
        get;
        set
        {
            if (field == value)
                return;
            Redraw.Painted(this, below: true);
            field = value;
            Redraw.Painted(this, below: true);
        }
    }

    /// <summary>Cuts off what lies outside, for drawing and for the pointer.</summary>
    public bool ClipsChildren { get; set => Repaint(ref field, value); }

    /// <summary>
    /// The place in the parent that the last layout pass gave; <see cref="Ui.UpdateLayout"/> brings it up to date.
    /// </summary>
    public Rect Frame { get; private set; }

    public Vector2 Size => Frame.Size;

    public UiRect? Parent => IsRoot ? null : Object.Parent?.Rect;

    /// <summary>In logical pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            var toScreen = LocalToScreen;
            return Rect.Between(Vector2.Transform(Vector2.Zero, toScreen), Vector2.Transform(Size, toScreen));
        }
    }

    internal bool IsRoot { get; set; }

    internal Matrix3x2 LocalToParent
    {
        get
        {
            var (pivot, pose) = (Size * Anchoring.Pivot, Object.TransformIfMade);
            var (scale, right) = pose is null
                ? (Vector3.One, Vector3.UnitX)
                : (pose.LocalScale, pose.LocalRotation.Turn(Vector3.UnitX));
            return Matrix3x2.CreateScale(scale.X, scale.Y, pivot) * Matrix3x2.CreateRotation(
                MathF.Atan2(right.Y, right.X), pivot) *
                Matrix3x2.CreateTranslation(Frame.Min + Snap(Shift));
        }
    }

    Matrix3x2 LocalToScreen => LocalToParent * (Parent?.LocalToScreen ?? Matrix3x2.CreateScale(1 / UnitsPerPixel));

    /// <summary>
    /// The part of the window, in logical pixels, that this widget may draw on as it stands, with its shadows; with
    /// <paramref name="below"/>, also what the widgets under it may. A widget that clips what lies under it, or stands in
    /// one that does, keeps them within its own frame.
    /// </summary>
    internal Rect DrawnArea(bool below)
    {
        for (var holder = Parent; below && holder is not null; holder = holder.Parent)
        {
            if (holder.ClipsChildren)
                return holder.DrawnArea(below: false);
        }
        int budget = MostWidgetsWalked;
        return DrawnArea(below, LocalToScreen, ref budget);
    }

    // Past this many widgets below one, the walk would cost more than drawing them all.
    const int MostWidgetsWalked = 64;

    Rect DrawnArea(bool below, Matrix3x2 toScreen, ref int budget)
    {
        // As far as the layer that fades a widget reaches.
        var frame = new Rect(Vector2.Zero, Size).Inflate(Ui.Overhang * 2);
        var (a, b, c, d) = (Vector2.Transform(frame.Min, toScreen), Vector2.Transform(frame.Max, toScreen),
            Vector2.Transform(new Vector2(frame.X, frame.Max.Y), toScreen), Vector2.Transform(new Vector2(frame.Max.X, frame.Y), toScreen));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var area = new Rect(min, Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)) - min);
        if (!below || ClipsChildren)
            return area;
        for (int i = 0; i < Object.Children.Count; i++)
        {
            if (Object.Children[i] is not { IsActive: true, IsDoomed: false, Rect: { IsRoot: false } child })
                continue;
            if (--budget < 0)
                return new Rect(-Vector2.One * float.MaxValue / 4, Vector2.One * float.MaxValue / 2);
            area = area.Union(child.DrawnArea(below: true, child.LocalToParent * toScreen, ref budget));
        }
        return area;
    }

    /// <summary>A screen point in this rectangle's own units, from its bottom left.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) =>
        Matrix3x2.Invert(LocalToScreen, out var inverse) ? Vector2.Transform(screenPoint, inverse) : -Vector2.One;

    /// <summary>The anchoring that keeps the widget's place and size on screen under another parent.</summary>
    internal Anchoring AnchoringUnder(UiRect parent)
    {
        Ui.UpdateLayout();
        var pivot = parent.ScreenToLocal(Vector2.Transform(Size * Anchoring.Pivot, LocalToScreen));
        return new Anchoring(Vector2.Zero, Vector2.Zero, Anchoring.Pivot, pivot - Snap(Shift), Size);
    }

    /// <summary>To whole logical pixels, which keeps edges and text sharp.</summary>
    static Vector2 Snap(Vector2 units) => Vector2.Round(units / UnitsPerPixel) * UnitsPerPixel;

    void Repaint<T>(ref T slot, T value)
    {
        if (Changes.Set(ref slot, value))
            Redraw.Of(Object);
    }

    void Relayout<T>(ref T slot, T value)
    {
        if (Changes.Set(ref slot, value))
            InvalidateLayout();
    }
}

static class Changes
{
    /// <summary>Stores a value and says whether it differs from the old one.</summary>
    public static bool Set<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return false;
        slot = value;
        return true;
    }
}
