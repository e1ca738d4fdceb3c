namespace Korvela.Platform;

public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);
}

/// <summary>Places the widgets directly below its own, and gives its widget a natural size from theirs.</summary>
public abstract class UiLayout : UiPart, IMeasured
{
    public Insets Padding { get; set => Relayout(ref field, value); }

    public float Spacing { get; set => Relayout(ref field, value); }

    public float NaturalWidth => InnerWidth(Items) + Padding.Total.X;

    List<UiRect> Items => [.. Rect.ShownChildren.Where(child => !child.IgnoresLayout)];

    public float NaturalHeight(float width) => Plan(Items, Math.Max(0, width - Padding.Total.X), null, null) + Padding.Total.Y;

    internal virtual void Arrange()
    {
        var inner = Vector2.Max(Vector2.Zero, Rect.Size - Padding.Total);
        Plan(Items, inner.X, inner.Y, (item, x, top, width, height) =>
            item.Place(new Rect(Padding.Left + x, Rect.Size.Y - Padding.Top - top - height, width, height)));
    }

    /// <summary>Takes an item's place inside the padding, measured from the top left.</summary>
    protected delegate void Placer(UiRect item, float x, float top, float width, float height);

    protected abstract float InnerWidth(List<UiRect> items);

    /// <summary>
    /// Works out the places and returns the height used. When only measuring, there is no height and no placer.
    /// </summary>
    protected abstract float Plan(List<UiRect> items, float width, float? height, Placer? place);

    protected float Gaps(int count) => Spacing * Math.Max(0, count - 1);

    protected static float Widest(List<UiRect> items) => items.Count == 0 ? 0 : items.Max(item => item.NaturalWidth);

    protected static float Lead(Align align, float spare) => align == Align.Start ? 0 : align == Align.End ? spare : spare / 2;

    /// <summary>An item's offset and width in the room that it has across a column.</summary>
    protected static (float X, float Width) Across(UiRect item, Align align, float room)
    {
        align = item.AlignSelf ?? align;
        float width = Math.Min(room, align == Align.Stretch && item.Width is null ? item.Limit(room, 0) : item.NaturalWidth);
        return (Lead(align, room - width), width);
    }

    /// <summary>An item's offset and height in the room that it has across a row.</summary>
    protected static (float Top, float Height) Upright(UiRect item, Align align, float room, float width)
    {
        align = item.AlignSelf ?? align;
        float height = align == Align.Stretch && item.Height is null ? item.Limit(room, 1) : item.NaturalHeight(width);
        return (Lead(align, room - height), height);
    }
}

/// <summary>Lays its widgets over each other.</summary>
public sealed class StackLayout : UiLayout
{
    public Align Align { get; set => Relayout(ref field, value); } = Align.Stretch;

    protected override float InnerWidth(List<UiRect> items) => Widest(items);

    protected override float Plan(List<UiRect> items, float width, float? height, Placer? place)
    {
        if (place is null)
            return items.Select(item => item.NaturalHeight(Across(item, Align, width).Width)).DefaultIfEmpty().Max();
        foreach (var item in items)
        {
            var (x, itemWidth) = Across(item, Align, width);
            var (top, itemHeight) = Upright(item, Align, height!.Value, itemWidth);
            place(item, x, top, itemWidth, itemHeight);
        }
        return height!.Value;
    }
}
