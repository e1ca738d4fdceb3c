/*
 * Both layouts break their items into lines and stack these from the top. Plan serves measuring
 * and placing alike: it returns the height used, and hands out places only when given a Placer.
 * Neither layout reads the height passed in, and an empty list measures 0.
 */
namespace Korvela.Platform;

/// <summary>Equal columns, as many as fit. A row is as high as its highest cell.</summary>
public sealed class GridLayout : UiLayout
{
    public float MinCellWidth { get; set => Relayout(ref field, value); }

    public int MaxColumns { get; set => Relayout(ref field, value); } = 100;

    protected override float InnerWidth(List<UiRect> items)
    {
        int columns = Math.Min(items.Count, MaxColumns);
        return columns * MinCellWidth + Gaps(columns);
    }

    protected override float Plan(List<UiRect> items, float width, float? height, Placer? place)
    {
        // Spacing is added because the last column has no gap after it: width 320, cells of 100
        // and spacing 10 give 330 / 110 = 3. A narrow width still gets one column. MaxColumns must
        // be at least 1, or Clamp throws.
        int columns = Math.Clamp((int)((width + Spacing) / (MinCellWidth + Spacing)), 1, MaxColumns);
        float top = 0;
        for (int first = 0, count; first < items.Count; first += count)
        {
            bool alone = TakesRow(items[first]);
            count = 1;
            while (!alone && count < columns && first + count < items.Count && !TakesRow(items[first + count]))
                count++;
            // Divided by the columns, not by the cells in this row, so that a row left short keeps
            // in line with the others.
            float cellWidth = alone ? width : (width - Gaps(columns)) / columns;
            float rowHeight = items[first].NaturalHeight(cellWidth);
            for (int i = 1; i < count; i++)
                rowHeight = Math.Max(rowHeight, items[first + i].NaturalHeight(cellWidth));
            for (int i = 0; i < count; i++)
                place?.Invoke(items[first + i], i * (cellWidth + Spacing), top, cellWidth, rowHeight);
            top += rowHeight + Spacing;
        }
        return Math.Max(0, top - Spacing);
    }

    /// <summary>
    /// Such an item also ends the row before it, full or not.
    /// </summary>
    static bool TakesRow(UiRect item) => item.AlignSelf == Align.Stretch;
}

/// <summary>A row that goes on in a new line when it is full.</summary>
public sealed class FlowLayout : UiLayout
{
    public Align Justify { get; set => Relayout(ref field, value); }

    protected override float InnerWidth(List<UiRect> items) => items.Sum(item => item.NaturalWidth) + Gaps(items.Count);

    protected override float Plan(List<UiRect> items, float width, float? height, Placer? place)
    {
        float top = 0;
        for (int first = 0, count; first < items.Count; first += count)
        {
            float used = WidthOf(items[first]);
            // The first item is taken unasked, so each pass moves on. At width 100 and spacing 10,
            // items of 40, 40 and 30 break after the second, since 90 fits and 130 does not. The
            // 0.01 allows for rounding.
            for (count = 1; first + count < items.Count &&
                used + Spacing + WidthOf(items[first + count]) <= width + 0.01f; count++)
                used += Spacing + WidthOf(items[first + count]);
            var line = items.Slice(first, count);
            float lineHeight = line.Max(item => item.NaturalHeight(WidthOf(item)));
            float x = Lead(Justify, width - used);
            foreach (var item in line)
            {
                place?.Invoke(item, x, top, WidthOf(item), lineHeight);
                x += WidthOf(item) + Spacing;
            }
            top += lineHeight + Spacing;
        }
        return Math.Max(0, top - Spacing);

        // Capped, so that an item wider than the layout fills a line instead of running past it.
        float WidthOf(UiRect item) => Math.Min(item.NaturalWidth, width);
    }
}
