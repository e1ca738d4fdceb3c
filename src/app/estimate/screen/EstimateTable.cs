using static Korvela.Content.Widgets;

namespace Korvela.Menu.Visual;

/// <summary>The pieces of an estimate's table. In a narrow one the figures go under the name.</summary>
static class EstimateTable
{
    const float NarrowestHalf = 280;

    public static SceneObject Head(bool removable) => Line(
        Label("Материал", TextStyle.Caption),
        Figures(Label("Кол-во", TextStyle.Caption), Label("Цена", TextStyle.Caption), Label("Стоимость", TextStyle.Caption)),
        removable ? [Area().Width(Sizes.Control)] : []);

    public static CalculatorUICell Cell(bool removable)
    {
        var cell = new CalculatorUICell();
        return Column(Spacing.None, Divider(), Line(
                Column(Spacing.None,
                    Label("", TextStyle.Strong).Bind(out cell.m_MaterialName),
                    Label("", TextStyle.Caption).Bind(out cell.m_MaterialSize))
                    .Justify(Align.Center).Bind(out cell.m_Description),
                Figures(
                    Label("", TextStyle.Small).Bind(out cell.m_Count),
                    Label("", TextStyle.Caption).Bind(out cell.m_ItemCost),
                    Label("", TextStyle.Price).Bind(out cell.m_TotalCost)),
                removable ? [IconButton(Icons.Trash, "Убрать", cell.Remove, new(Color.Clear, Theme.TextMuted))] : []))
            .Add(cell);
    }

    /// <summary>One of the room's parameters, on a chip.</summary>
    public static SceneObject Fact(out UiLabel label) =>
        Stack(Label("", TextStyle.Small).Bind(out label)).Pad(Spacing.Medium, Spacing.Small).Background(Theme.Well, Sizes.Round);

    public static SceneObject Total(out UiLabel sum) =>
        Row(Spacing.Normal, Label("Итого:", TextStyle.Heading).Grow(), Label("", TextStyle.Total).Bind(out sum));

    static SceneObject Line(SceneObject description, SceneObject figures, SceneObject[] trailing)
    {
        var halves = Grid(NarrowestHalf, Spacing.Tight, description, figures);
        halves.Get<GridLayout>()!.MaxColumns = 2;
        return Row(Spacing.Tight, [halves.Grow(), .. trailing]).Pad(0, Spacing.Small);
    }

    static SceneObject Figures(SceneObject count, SceneObject price, SceneObject total) =>
        Row(Spacing.Small, count.Grow(4), price.TextAlign(Align.End).Grow(7), total.TextAlign(Align.End).Grow(6));
}
