namespace Korvela.Platform;

/// <summary>
/// Two widgets: a text that wraps, and what stands at its end, such as a table's figures. They stand side by side while the
/// first keeps its least width, else the second goes under it. The second keeps its natural width at the end, so that the
/// second widgets of lines one under another stand in one column.
/// </summary>
public sealed class SideLayout : UiLayout
{
    protected override float InnerWidth(List<UiRect> items)
    {
        double sum = 0;
        foreach (var item in items)
            sum += item.NaturalWidth;
        return (float)sum + Gaps(items.Count);
    }

    protected override float Plan(List<UiRect> items, float width, float? height, Placer? place)
    {
        if (items.Count == 0)
            return 0;
        var first = items[0];
        if (items.Count == 1)
        {
            float alone = height ?? first.NaturalHeight(width);
            place?.Invoke(first, 0, 0, width, alone);
            return alone;
        }
        var side = items[^1];
        float sideWidth = Math.Min(side.NaturalWidth, width), firstWidth = width - sideWidth - Spacing;
        if (firstWidth >= first.MinSize.X)
        {
            float rowHeight = Math.Max(first.NaturalHeight(firstWidth), side.NaturalHeight(sideWidth));
            place?.Invoke(first, 0, 0, firstWidth, rowHeight);
            place?.Invoke(side, width - sideWidth, 0, sideWidth, rowHeight);
            return rowHeight;
        }
        float firstHeight = first.NaturalHeight(width), sideHeight = side.NaturalHeight(sideWidth);
        place?.Invoke(first, 0, 0, width, firstHeight);
        place?.Invoke(side, width - sideWidth, firstHeight + Spacing, sideWidth, sideHeight);
        return firstHeight + Spacing + sideHeight;
    }
}
