/*
 * Builds the search screen: it creates the controller and the view, lays out the panel while
 * binding its widgets to the view, then pairs the two.
 */
using static Korvela.Content.Widgets;

namespace Korvela.Menu.Visual;

static class SearchMaterialLayout
{
    const int LongestSearch = 100;

    public static SceneObject Build()
    {
        // Both exist before the panel, since its header, its switch and its bindings refer to
        // them.
        var (controller, view) =
            (new SearchMaterialUIController(), new SearchMaterialUI { m_MaterialHistoryCellPrototype = HistoryCell });
        var panel = DockedPanel(
            Header(Field("Название, коллекция или артикул").Bind(out view.m_Search), view.GoBack)
                .Pad(Spacing.Small, Spacing.Small, Spacing.Normal, Spacing.Small),
            EmptyNote(Icons.Search, "Введи хотя бы три буквы.").Bind(out view.m_Hint),
            ProductListLayout.Build("Ничего не нашлось.\nПопробуй написать иначе.").Bind(out view.List),
            MaterialsLayout.AllWallsSwitch(controller.SetApplyToAllWalls)
                .Bind(out view.m_ContainerAllWallsToggle).Bind(out view.m_ToggleAllWalls));
        view.m_Search.Limit = LongestSearch;
        return controller.Pair(view, Screen(Depth.Sheet, panel));
    }

    /// <summary>
    /// The title is empty here; CreateHistoryCell fills it in for each earlier search.
    /// </summary>
    static MaterialHistoryCellUI HistoryCell()
    {
        var cell = new MaterialHistoryCellUI();
        return MenuRow(Icons.History, "", cell.Click).Bind(out cell.m_Title).AlignSelf(Align.Stretch).Add(cell);
    }
}
