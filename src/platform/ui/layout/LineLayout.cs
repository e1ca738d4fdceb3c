/*
 * Lays items along one line, as a row or a column, and like its base's other plans only measures
 * when there is no Placer. A row starts from natural widths, or minimum ones for growing items,
 * lets Squeeze narrow it if it is too long, then lets Share deal out the room left. A column skips
 * Squeeze and shares only when its height is known. Lengths are settled before anything is placed,
 * and both helpers use the same rented array for their order.
 */
using System.Buffers;

namespace Korvela.Platform;

/// <summary>A row or a column. Growing items share the length that the others leave.</summary>
public sealed class LineLayout : UiLayout
{
    public bool IsRow { get; set => Relayout(ref field, value); }

    /// <summary>Across the line. An item that a limit keeps from stretching is centred.</summary>
    public Align Align { get; set => Relayout(ref field, value); } = Align.Stretch;

    /// <summary>Along the line, when nothing grows.</summary>
    public Align Justify { get; set => Relayout(ref field, value); }

    protected override float InnerWidth(List<UiRect> items)
    {
        if (!IsRow)
            return Widest(items);
        // Added in a double, as Sum does, so that measuring and planning round alike.
        double sum = 0;
        foreach (var item in items)
            sum += item.NaturalWidth;
        return (float)sum + Gaps(items.Count);
    }

    protected override float Plan(List<UiRect> items, float width, float? height, Placer? place)
    {
        // Lent for the one measurement, so that laying out makes no garbage.
        var lengths = ArrayPool<float>.Shared.Rent(items.Count);
        // A rented array may be longer than asked for and hold old numbers. The lengths are
        // therefore cut to the item count, and only entries of the order that were just written
        // are read.
        var order = ArrayPool<int>.Shared.Rent(items.Count);
        try
        {
            return IsRow
                ? PlanRow(items, lengths.AsSpan(0, items.Count), order, width, height, place)
                : PlanColumn(items, lengths.AsSpan(0, items.Count), order, width, height, place);
        }
        finally
        {
            ArrayPool<float>.Shared.Return(lengths);
            ArrayPool<int>.Shared.Return(order);
        }
    }

    float PlanRow(List<UiRect> items, Span<float> widths, int[] order, float width, float? height, Placer? place)
    {
        float room = width - Gaps(items.Count);
        // Growing items count with their minimum alone, so that Squeeze narrows the others only
        // when even that does not fit.
        for (int i = 0; i < items.Count; i++)
            widths[i] = items[i].Grow > 0 ? items[i].MinSize.X : items[i].NaturalWidth;
        Squeeze(items, widths, order, room);
        Share(items, widths, order, room, 0);
        if (height is null)
        {
            float highest = 0;
            // Heights are asked for only now, because they depend on the final widths: narrowed
            // text may wrap onto more lines.
            for (int i = 0; i < items.Count; i++)
                highest = i == 0 ? items[i].NaturalHeight(widths[i]) : Math.Max(highest, items[i].NaturalHeight(widths[i]));
            height = highest;
        }
        float x = Lead(Justify, Math.Max(0, room - Sum(widths)));
        for (int i = 0; i < items.Count && place is not null; x += widths[i++] + Spacing)
        {
            var (top, itemHeight) = Upright(items[i], Align, height.Value, widths[i]);
            place(items[i], x, top, widths[i], itemHeight);
        }
        return height.Value;
    }

    float PlanColumn(List<UiRect> items, Span<float> heights, int[] order, float width, float? height, Placer? place)
    {
        // Without a height there is nothing to share, so growing items are measured at their
        // natural height too.
        for (int i = 0; i < items.Count; i++)
            heights[i] = items[i].Grow > 0 && height.HasValue
                ? items[i].MinSize.Y
                : items[i].NaturalHeight(Across(items[i], Align, width).Width);
        if (place is null)
            return Sum(heights) + Gaps(items.Count);
        // Placing a column needs a height; without one this throws.
        float room = height!.Value - Gaps(items.Count);
        Share(items, heights, order, room, 1);
        float top = Lead(Justify, Math.Max(0, room - Sum(heights)));
        for (int i = 0; i < items.Count; top += heights[i++] + Spacing)
        {
            var (x, itemWidth) = Across(items[i], Align, width);
            place(items[i], x, top, itemWidth, heights[i]);
        }
        return height.Value;
    }

    static void Share(List<UiRect> items, Span<float> lengths, int[] order, float room, int axis)
    {
        int count = 0;
        double growingLength = 0, growth = 0;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].Grow <= 0)
                continue;
            // Those that a limit may bind go first, so that the rest take up the difference.
            int at = count++;
            // An insertion sort into the front of the order, which needs no further memory; items
            // that tie keep their sequence.
            for (; at > 0 && GoesBefore(items[i], items[order[at - 1]], axis); at--)
                order[at] = order[at - 1];
            order[at] = i;
            growingLength += lengths[i];
            growth += items[i].Grow;
        }
        // The room less the items that do not grow. The growing ones are in the sum already, so
        // their length is added back.
        float spare = Math.Max(0, room - Sum(lengths) + (float)growingLength), shares = (float)growth;
        for (int done = 0; done < count; done++)
        {
            int i = order[done];
            // Each takes its part of what is still left. With room 300 and two items of Grow 1,
            // one limited to 50, that one goes first and gets 50 instead of 150, and the other
            // gets 250. In the reverse order they would get 150 and 50, leaving 100 unused.
            lengths[i] = items[i].Limit(spare * items[i].Grow / shares, axis);
            (spare, shares) = (Math.Max(0, spare - lengths[i]), shares - items[i].Grow);
        }
    }

    /// <summary>
    /// The smallest maximum goes first, and on a tie the largest minimum. With room 100 and equal
    /// growth, an item of at least 80 takes 80 and leaves 20 for the other, where the reverse order
    /// would use 130.
    /// </summary>
    static bool GoesBefore(UiRect item, UiRect other, int axis) =>
        item.MaxSize[axis] < other.MaxSize[axis] ||
        (item.MaxSize[axis] == other.MaxSize[axis] && item.MinSize[axis] > other.MinSize[axis]);

    /// <summary>Narrows the widest items of a row that is too long, so that their text wraps or is cut.</summary>
    static void Squeeze(List<UiRect> items, Span<float> widths, int[] order, float room)
    {
        if (Sum(widths) <= room)
            return;
        int count = 0;
        double yieldingLength = 0;
        for (int i = 0; i < items.Count; i++)
        {
            // Items with a set width or with growth do not yield; their widths stay as they are.
            if (items[i] is not { Width: null, Grow: 0 })
                continue;
            // Sorted from narrow to wide, so that what a narrow item does not need passes to the
            // wider ones.
            int at = count++;
            for (; at > 0 && widths[i] < widths[order[at - 1]]; at--)
                order[at] = order[at - 1];
            order[at] = i;
            yieldingLength += widths[i];
        }
        float spare = room - Sum(widths) + (float)yieldingLength;
        for (int done = 0; done < count; done++)
        {
            // Each gets at most an even part of what remains. Widths of 50, 200 and 250 in a room
            // of 300 become 50, as 100 is more than it needs, then 250 / 2 = 125, then 125.
            int i = order[done];
            spare -= widths[i] = items[i].Limit(Math.Min(widths[i], spare / (count - done)), 0);
        }
    }

    // Summed as the framework sums floats, in a double.
    static float Sum(Span<float> lengths)
    {
        double sum = 0;
        foreach (float length in lengths)
            sum += length;
        return (float)sum;
    }
}
