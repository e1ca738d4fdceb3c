using static Korvela.Content.Widgets;

namespace Korvela.Menu.Visual;

/// <summary>
/// The pieces of an estimate's table. Each column of figures is as wide as its widest entry, so that no amount is read on
/// two lines, and the name wraps in what they leave; in a narrow table the figures go under the name.
/// </summary>
static class EstimateTable
{
    const float NarrowestName = 200;

    /// <param name="columns">The captions of the figures, which <see cref="FitColumns"/> lines up with the rows.</param>
    public static SceneObject Head(bool removable, out UiLabel[] columns)
    {
        var head = Line(
            Label("Материал", TextStyle.Caption),
            Figures(
                Label("Кол-во", TextStyle.Caption).Bind(out UiLabel count),
                Label("Цена", TextStyle.Caption).Bind(out UiLabel price),
                Label("Стоимость", TextStyle.Caption).Bind(out UiLabel total)),
            removable ? [Area().Width(Sizes.Control)] : []);
        columns = [count, price, total];
        return head;
    }

    /// <summary>Gives each column of figures, in the head and in every row, the width of its widest entry.</summary>
    public static void FitColumns(UiLabel[] head, IEnumerable<CalculatorUICell> rows)
    {
        var columns = rows.Select(row => row.Figures).Prepend(head).ToList();
        for (int i = 0; i < head.Length; i++)
        {
            float widest = columns.Max(labels => labels[i].NaturalWidth) / UiRect.UnitsPerPixel;
            columns.ForEach(labels => labels[i].Object.Width(widest));
        }
    }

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

    static SceneObject Line(SceneObject description, SceneObject figures, SceneObject[] trailing) =>
        Row(Spacing.Tight, [Beside(Spacing.Normal, NarrowestName, description, figures).Grow(), .. trailing])
            .Pad(0, Spacing.Small);

    static SceneObject Figures(SceneObject count, SceneObject price, SceneObject total) =>
        Row(Spacing.Small, count, price.TextAlign(Align.End), total.TextAlign(Align.End));
}
