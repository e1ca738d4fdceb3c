/*
 * Builds the materials panel and supplies the factories for its two kinds of cell. The widgets are
 * bound to the view, which later shows and hides them; the product list and the colour picker take
 * turns in the same column, and the picker starts hidden. The controller is made before the tree
 * because two of its methods go straight to widgets, while the other taps pass through the view.
 */
using static Korvela.Content.Widgets;

namespace Korvela.Menu.Visual;

static class MaterialsLayout
{
    const float ColorCellWidth = 112;

    /// <summary>
    /// The order matters: the view turns the chosen position into a SortMaterialType by adding 1,
    /// so the third entry, position 2, becomes value 3. Reordering the texts alone would make them
    /// sort by something else.
    /// </summary>
    static readonly string[] orders = ["По названию, А–Я", "По названию, Я–А", "Сначала дешевле", "Сначала дороже"];

    public static SceneObject Build()
    {
        var (controller, view) = (new MaterialsUIController(), new MaterialsUI { m_SubcatCellPrototype = KindCell });
        view.m_ColorCellPrototype = ColorCell;
        var header = Header(Label("", TextStyle.Heading).Bind(out view.m_Head), view.GoBack,
            IconButton(Icons.History, "Недавние", controller.ShowRecentlySelected).Bind(out view.m_RecentlySelectedContainer),
            IconButton(Icons.Search, "Поиск", view.ShowSearch).Bind(out view.m_SearchBtn),
            IconButton(Icons.Close, "Закрыть", view.Close).Bind(out view.m_CloseButton));
        // The back button is picked out by its position as the header's first child, so it depends
        // on the order in which Header adds its children.
        view.m_BackButton = header.Children[0];
        return controller.Pair(view, Screen(Depth.Panel, DockedPanel(
            header,
            Row(Spacing.Small, Button("Фильтры", ButtonStyle.Outline, view.ShowFilters, Icons.Filter),
                Dropdown(orders, view.ChangeSorting, Icons.Sort).Grow())
                .Pad(Spacing.Normal, 0, Spacing.Normal, Spacing.Small).Bind(out view.m_FiltersContainer),
            ProductListLayout.Build("Здесь пока пусто.\nПопробуй изменить фильтры или выбрать другой раздел.")
                .Bind(out view.List),
            Scroll(Column(Spacing.None,
                    Grid(ColorCellWidth, Spacing.Tight).Pad(Spacing.Small).Bind(out view.m_ColorCellsRoot),
                    EmptyNote(Icons.Palette, "Краски ещё не загрузились.\nЗагляни сюда чуть позже.").Bind(out view.m_NoColors)))
                .Grow().Hidden().Bind(out view.m_ColorPicker),
            AllWallsSwitch(controller.SetApplyToAllWalls).Bind(out view.m_ContainerAllWallsToggle)
                .Bind(out view.m_ToggleAllWalls))));
    }

    /// <summary>
    /// Build binds the returned column twice, as the container to hide and for the toggle inside
    /// it. Hiding the container therefore takes the divider away too.
    /// </summary>
    public static SceneObject AllWallsSwitch(Action<bool> onChange) =>
        Column(Spacing.None, Divider(), Stack(Switch("Применить ко всем стенам", onChange)).Pad(Spacing.Small));

    /// <summary>
    /// The badge and the preview are stacked in one square of 56, so a preview, once shown, takes
    /// the icon's place without moving the title. Preview and check mark start hidden.
    /// </summary>
    static MaterialSubcategoryCellUI KindCell(string title, VectorIcon icon)
    {
        const float side = 56;
        var cell = new MaterialSubcategoryCellUI();
        return Row(Spacing.Normal,
                Stack(Badge(icon, side), Picture(corner: Sizes.Corner).Hidden().Bind(out cell.m_Preview)).Size(side, side),
                Label(title, TextStyle.Strong).Grow().Bind(out cell.m_Title),
                Icon(Icons.Check, Theme.AccentStrong).Hidden().Bind(out cell.m_SelectMark),
                Icon(Icons.ChevronRight, Theme.TextFaint))
            .Pad(Spacing.Small).AlignSelf(Align.Stretch).Tappable(ButtonStyle.Quiet, cell.Click).Add(cell);
    }

    /// <summary>
    /// Made without colour or name; the view sets both right after calling this.
    /// </summary>
    static ColorCellUI ColorCell()
    {
        var cell = new ColorCellUI();
        return Column(Spacing.Small,
                Picture(corner: Sizes.Corner).Border(Theme.Line).Aspect(1.4f).Bind(out cell.m_Sprite),
                Label("", TextStyle.Small).Centered().Lines(1).Bind(out cell.m_TextName))
            .Pad(Spacing.Small).Tappable(ButtonStyle.Quiet, cell.Click).Add(cell);
    }
}
