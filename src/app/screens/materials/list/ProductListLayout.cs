/*
 * Builds the widget tree of a ProductList and binds its parts to the list's fields. The list
 * receives ProductCell as a factory and calls it for each product it shows; each cell receives
 * CheckMark in the same way.
 */
using static Korvela.Content.Widgets;

namespace Korvela.Menu.Visual;

static class ProductListLayout
{
    const float CellWidth = 128;

    public static SceneObject Build(string emptyText)
    {
        var list = new ProductList { m_MaterialCellPrototype = ProductCell };
        // The spinner and the empty note start hidden; the list's ShowState decides later which of
        // them appears.
        return Scroll(Column(Spacing.None,
                Grid(CellWidth, Spacing.None).Pad(Spacing.Small, 0, Spacing.Small, Spacing.Small).Bind(out list.m_ContentPanel),
                Stack(Spinner()).Pad(Spacing.Normal).Hidden().Bind(out list.waitingIndicator),
                EmptyNote(Icons.Search, emptyText).Hidden().Bind(out list.m_NoChoice)))
            .Bind(out list.m_ScrollRect).Grow().With(list);
    }

    static MaterialsCellUI ProductCell()
    {
        var cell = new MaterialsCellUI { m_SelectMarkPrototype = CheckMark };
        return Column(Spacing.Tight,
                Picture().Border(Theme.Line).Aspect(1).Bind(out cell.m_Preview),
                Label("", TextStyle.Small).Lines(2).Bind(out cell.m_Title),
                Label("", TextStyle.Small).Lines(4).Bind(out cell.m_Cost))
            .Pad(Spacing.Small).Tappable(ButtonStyle.Quiet, cell.Click).Add(cell);
    }

    /// <summary>
    /// Pinned to a corner because the cell adds it as a child of the preview picture.
    /// </summary>
    static SceneObject CheckMark() => Stack(Icon(Icons.Check, Theme.TextOnAccent, Sizes.SmallIcon)).Pad(Spacing.Tight)
        .Background(Theme.AccentStrong, Sizes.Round).Pin(Pins.TopRight, Spacing.Tight);
}
