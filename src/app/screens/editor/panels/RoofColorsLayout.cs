/*
 * Builds the docked panel of ceiling finishes, with one grid for matt and one for glossy. Build
 * makes the view first, binds widgets to its fields while the tree is put together, and pairs it
 * with a new controller. The grids start empty: the view calls Cell through its prefab field for
 * each finish.
 */
using static Korvela.Content.Widgets;

namespace Korvela.Menu.Visual;

static class RoofColorsLayout
{
    const float CellWidth = 96;

    public static SceneObject Build()
    {
        var view = new RoofColorsUI { m_prefabRoofColorCell = Cell };
        return new RoofColorsUIController().Pair(view, Screen(Depth.Panel, DockedPanel(
            Header("Потолок", view.Close),
            Scroll(Column(Spacing.Small, Section("Матовый", out view.mattGridTR), Section("Глянцевый", out view.specGrigTR))
                .Pad(Spacing.Small))
                .Grow().Bind(out view.m_Grids),
            EmptyNote(Icons.Ceiling, "Потолки ещё не загрузились.\nПроверь связь с интернетом.").Grow().Bind(out view.m_NoChoice),
            Footer(Button("Готово", ButtonStyle.Primary, view.Confirm, Icons.Check).Bind(out view.m_ConfirmButton)))));
    }

    static SceneObject Section(string title, out SceneObject grid) =>
        Column(Spacing.Tight, Stack(Label(title, TextStyle.Strong)).Pad(Spacing.Small, 0),
            Grid(CellWidth, Spacing.None).Bind(out grid));

    static RoofColorCell Cell()
    {
        var cell = new RoofColorCell();
        // Picture and label stay blank until SetMaterial fills them. Add comes last and returns
        // the cell itself, already attached to the finished column, so its GO is the whole
        // tappable widget.
        return Column(Spacing.Tight,
                Picture().Border(Theme.Line).Aspect(1.8f).Bind(out cell.m_Sprite),
                Label("", TextStyle.Tiny).Centered().Lines(3).Bind(out cell.m_textName))
            .Pad(Spacing.Small).Tappable(ButtonStyle.Quiet, cell.Click).Add(cell);
    }
}
