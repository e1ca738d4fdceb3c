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
    public Vector2 Shift { get; set => Repaint(ref field, value); }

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
