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

    // Measuring runs on every layout pass, so the lists of items are lent out and given back, never made anew.
    static readonly Stack<List<UiRect>> spareLists = [];

    public float NaturalWidth
    {
        get
        {
            var items = RentItems();
            float width = InnerWidth(items) + Padding.Total.X;
            GiveBack(items);
            return width;
        }
    }

    public float NaturalHeight(float width)
    {
        var items = RentItems();
        float height = Plan(items, Math.Max(0, width - Padding.Total.X), null, null) + Padding.Total.Y;
        GiveBack(items);
        return height;
    }

    internal virtual void Arrange()
    {
        var inner = Vector2.Max(Vector2.Zero, Rect.Size - Padding.Total);
        var items = RentItems();
        Plan(items, inner.X, inner.Y, PlaceItem);
        GiveBack(items);
    }

    /// <summary>A list lent for the length of one measurement; <see cref="GiveBack"/> returns it.</summary>
    protected static List<UiRect> Rent() => spareLists.TryPop(out var list) ? list : [];

    protected static void GiveBack(List<UiRect> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    // Made once per layout, so that arranging makes no delegate.
    Placer PlaceItem => field ??= (item, x, top, width, height) =>
        item.Place(new Rect(Padding.Left + x, Rect.Size.Y - Padding.Top - top - height, width, height));

    /// <summary>The shown children that the layout places, in a lent list.</summary>
    List<UiRect> RentItems()
    {
        var items = Rent();
        var children = Rect.Object.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (UiRect.IsShownChild(children[i]) && !children[i].Rect!.IgnoresLayout)
                items.Add(children[i].Rect!);
        }
        return items;
    }

    /// <summary>Takes an item's place inside the padding, measured from the top left.</summary>
    protected delegate void Placer(UiRect item, float x, float top, float width, float height);

    protected abstract float InnerWidth(List<UiRect> items);

    /// <summary>
    /// Works out the places and returns the height used. When only measuring, there is no height and no placer.
    /// </summary>
    protected abstract float Plan(List<UiRect> items, float width, float? height, Placer? place);

    protected float Gaps(int count) => Spacing * Math.Max(0, count - 1);

    protected static float Widest(List<UiRect> items)
    {
        float widest = 0;
        for (int i = 0; i < items.Count; i++)
            widest = i == 0 ? items[i].NaturalWidth : Math.Max(widest, items[i].NaturalWidth);
        return widest;
    }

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
        {
            float highest = 0;
            for (int i = 0; i < items.Count; i++)
            {
                float itemHeight = items[i].NaturalHeight(Across(items[i], Align, width).Width);
                highest = i == 0 ? itemHeight : Math.Max(highest, itemHeight);
            }
            return highest;
        }
        foreach (var item in items)
        {
            var (x, itemWidth) = Across(item, Align, width);
            var (top, itemHeight) = Upright(item, Align, height!.Value, itemWidth);
            place(item, x, top, itemWidth, itemHeight);
        }
        return height!.Value;
    }
}
