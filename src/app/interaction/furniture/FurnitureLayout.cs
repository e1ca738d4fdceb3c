/*
 * Builds the furniture panel and pairs its view with the controller that holds the templates. The
 * grid starts empty: cells are made when the controller fills the list, and a tap on one asks the
 * view for that piece by name.
 */
using static Korvela.Content.Widgets;

namespace Korvela.Menu.Visual;

static class FurnitureLayout
{
    const float CellWidth = 168;

    public static SceneObject Build()
    {
        var view = new FurnitureAddUI();
        view.cellPrototype = prototype => Cell(view, prototype);
        return new FurnitureUIController { m_FurniturePrototypes = FurnitureTemplates.All() }.Pair(view,
            Screen(Depth.Panel, DockedPanel(
                Header("Мебель", view.Hide),
                Scroll(Grid(CellWidth, Spacing.Medium).Pad(Spacing.Normal, Spacing.Small).Bind(out view.listRoot))
                    .Grow().Bind(out view.listView))));
    }

    static SceneObject Cell(FurnitureAddUI view, FurnitureData prototype)
    {
        // Sizes are in metres with Y upwards, so the height is written last: 1.2 by 0.75 by 0.6
        // reads 120 × 60 × 75.
        var centimetres = prototype.Sample.FurnitureCollider.Size * 100;
        var cell = Column(Spacing.Small,
                Picture().Aspect(4 / 3f).Bind(out UiImage picture),
                Column(Spacing.None,
                    Label(prototype.m_NameReadable, TextStyle.Strong).Lines(1),
                    Label(Numbers.Text($"{centimetres.X:F0} × {centimetres.Z:F0} × {centimetres.Y:F0} см"), TextStyle.Caption)
                        .Lines(1))
                    .Pad(Spacing.Tight, 0))
            .Pad(Spacing.Small).Tappable(ButtonStyle.Outline, () => view.RequestFurniture(prototype.m_Name));
        // Not awaited, so the cell shows at once and its picture follows.
        ShowPicture().Forget();
        return cell;

        async Task ShowPicture() => picture.Texture = await prototype.Picture;
    }
}
