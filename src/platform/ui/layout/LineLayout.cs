namespace Korvela.Platform;

/// <summary>A row or a column. Growing items share the length that the others leave.</summary>
public sealed class LineLayout : UiLayout
{
    public bool IsRow { get; set => Relayout(ref field, value); }

    /// <summary>Across the line. An item that a limit keeps from stretching is centred.</summary>
    public Align Align { get; set => Relayout(ref field, value); } = Align.Stretch;

    /// <summary>Along the line, when nothing grows.</summary>
    public Align Justify { get; set => Relayout(ref field, value); }

    protected override float InnerWidth(List<UiRect> items) =>
        IsRow ? items.Sum(item => item.NaturalWidth) + Gaps(items.Count) : Widest(items);

    protected override float Plan(List<UiRect> items, float width, float? height, Placer? place) =>
        IsRow ? PlanRow(items, width, height, place) : PlanColumn(items, width, height, place);

    float PlanRow(List<UiRect> items, float width, float? height, Placer? place)
    {
        float room = width - Gaps(items.Count);
        float[] widths = [.. items.Select(item => item.Grow > 0 ? item.MinSize.X : item.NaturalWidth)];
        Squeeze(items, widths, room);
        Share(items, widths, room, 0);
        height ??= items.Select((item, i) => item.NaturalHeight(widths[i])).DefaultIfEmpty().Max();
        float x = Lead(Justify, Math.Max(0, room - widths.Sum()));
        for (int i = 0; i < items.Count && place is not null; x += widths[i++] + Spacing)
        {
            var (top, itemHeight) = Upright(items[i], Align, height.Value, widths[i]);
            place(items[i], x, top, widths[i], itemHeight);
        }
        return height.Value;
    }

    float PlanColumn(List<UiRect> items, float width, float? height, Placer? place)
    {
        var spans = items.ConvertAll(item => Across(item, Align, width));
        float[] heights = [.. items.Select((item, i) => item.Grow > 0 && height.HasValue
            ? item.MinSize.Y
            : item.NaturalHeight(spans[i].Width))];
        if (place is null)
            return heights.Sum() + Gaps(items.Count);
        float room = height!.Value - Gaps(items.Count);
        Share(items, heights, room, 1);
        float top = Lead(Justify, Math.Max(0, room - heights.Sum()));
        for (int i = 0; i < items.Count; top += heights[i++] + Spacing)
            place(items[i], spans[i].X, top, spans[i].Width, heights[i]);
        return height.Value;
    }

    static void Share(List<UiRect> items, float[] lengths, float room, int axis)
    {
        var growing = Enumerable.Range(0, items.Count).Where(i => items[i].Grow > 0).ToList();
        float spare = Math.Max(0, room - lengths.Sum() + growing.Sum(i => lengths[i]));
        float shares = growing.Sum(i => items[i].Grow);
        // Those that a limit may bind go first, so that the rest take up the difference.
        foreach (int i in growing.OrderBy(i => items[i].MaxSize[axis]).ThenByDescending(i => items[i].MinSize[axis]))
        {
            lengths[i] = items[i].Limit(spare * items[i].Grow / shares, axis);
            (spare, shares) = (Math.Max(0, spare - lengths[i]), shares - items[i].Grow);
        }
    }

    /// <summary>Narrows the widest items of a row that is too long, so that their text wraps or is cut.</summary>
    static void Squeeze(List<UiRect> items, float[] widths, float room)
    {
        if (widths.Sum() <= room)
            return;
        var yielding = Enumerable.Range(0, items.Count).Where(i => items[i] is { Width: null, Grow: 0 })
            .OrderBy(i => widths[i]).ToList();
        float spare = room - widths.Sum() + yielding.Sum(i => widths[i]);
        for (int done = 0; done < yielding.Count; done++)
        {
            int i = yielding[done];
            spare -= widths[i] = items[i].Limit(Math.Min(widths[i], spare / (yielding.Count - done)), 0);
        }
    }
}
