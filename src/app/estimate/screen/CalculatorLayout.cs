/*
 * Builds the estimate panel and joins it to its view and controller. Build makes the CalculatorUI
 * first, then the tree, whose parts are stored in the view's fields through out arguments and
 * Bind, and Pair ties the two to a new controller. Rows are not built here: the view makes them
 * later through m_Cell.
 */
using static Korvela.Content.Widgets;
using static Korvela.Menu.Visual.EstimateTable;

namespace Korvela.Menu.Visual;

static class CalculatorLayout
{
    public static SceneObject Build()
    {
        // Cells and the table head are both built as removable, and must stay alike for the
        // columns to match.
        var view = new CalculatorUI { m_Cell = () => Cell(removable: true) };
        // The tree is built before Pair runs. Handlers such as view.Close can be handed over this
        // early because they read Controller only when they are called. The banner is one object
        // bound to three fields, and it stays hidden until SetBanner shows it.
        return new CalculatorUIController().Pair(view, Screen(Depth.Panel, DockedPanel(Sizes.WidePanel,
            Header("Смета", view.Close),
            Scroll(Column(Spacing.Normal,
                    Flow(Spacing.Small,
                        Fact(out view.m_Length), Fact(out view.m_Width), Fact(out view.m_Heigh),
                        Fact(out view.m_Doors), Fact(out view.m_Windows)),
                    Column(Spacing.None,
                        Head(removable: true, out view.m_HeadColumns).Bind(out view.m_TableHead),
                        Column(Spacing.None).Bind(out view.m_LinesGroup)),
                    EmptyNote(Icons.Calculator, "В смете пока пусто. Выбери материалы, и мы посчитаем, сколько их нужно.")
                        .Bind(out view.m_EmptyNote),
                    Picture().Named("Баннер").OnTap(view.OpenBanner).Hidden()
                        .Bind(out view.m_ImageBanner).Bind(out view.m_ButtonBanner).Bind(out view.m_ContainerBanner))
                .Pad(Spacing.Normal, 0, Spacing.Normal, Spacing.Normal)).Grow().Bind(out view.m_Scroll),
            Footer(
                Total(out view.m_Result),
                Row(Spacing.Small,
                    Button("Смета в PDF", ButtonStyle.Secondary, view.ExportPdf, Icons.Document)
                        .Grow().Bind(out view.m_PdfButton),
                    Button("Где купить", ButtonStyle.Primary, view.ShowShops, Icons.Shop)
                        .Grow().Bind(out view.m_ShopsButton))))));
    }
}
