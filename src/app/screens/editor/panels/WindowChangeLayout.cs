/*
 * Builds the docked panel of window models, one cell for each template. The windows built here are
 * measured for the captions and then serve the controller as prototypes. Cell, prototype and
 * picture share the model's ItemName as their key.
 */
using static Korvela.Content.Widgets;

namespace Korvela.Menu.Visual;

static class WindowChangeLayout
{
    const float CellWidth = 168;

    public static SceneObject Build()
    {
        var view = new WindowChangeUI();
        // ToList builds each window once; a lazy query would build them again for the cells, apart
        // from those in the dictionary. Two models of one name would make ToDictionary throw.
        var models = WallItemTemplates.Windows.Select(template => template.Build()).ToList();
        return new WindowChangeUIController { PrototypeByName = models.ToDictionary(model => model.ItemName) }.Pair(view,
            Screen(Depth.Panel, DockedPanel(
                Header("Модель окна", view.Hide),
                Scroll(Grid(CellWidth, Spacing.Medium, models.Select(model => Cell(view, model)))
                    .Pad(Spacing.Normal, Spacing.Small))
                    .Grow().Bind(out view.m_List))));
    }

    static SceneObject Cell(WindowChangeUI view, RoomItem model)
    {
        // Metres to centimetres: 1.2 by 1.5 is shown as 120 × 150.
        var size = model.Dimensions * 100;
        string title = model.ItemName == WindowChangeUIController.DefaultModel ? "Обычное окно" : model.ReadableName;
        var cell = Column(Spacing.Tight,
                Picture().Background(Theme.Line, Sizes.SmallCorner).Aspect(4 / 3f).Bind(out UiImage picture),
                Label(title, TextStyle.Strong).Lines(2),
                Label(Numbers.Text($"{size.X:F0} × {size.Y:F0} см"), TextStyle.Caption))
            .Pad(Spacing.Small).Tappable(ButtonStyle.Outline, () => view.RequestChangeToType(model.ItemName));
        view.m_Models[model.ItemName] = (cell.Get<UiButton>()!, picture);
        return cell;
    }
}
