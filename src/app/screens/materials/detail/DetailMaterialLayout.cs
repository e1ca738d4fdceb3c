/*
 * Builds the product card: a header, a scrolled picture with property lines, and a footer with the
 * accept button. Bind puts the widgets into the fields of DetailMaterialUI, which fills them for
 * each product, while Line is handed over as a factory that AddLine calls when it has no spare
 * line.
 */
using static Korvela.Content.Widgets;

namespace Korvela.Menu.Visual;

static class DetailMaterialLayout
{
    /// <summary>
    /// At the plain aspect of 1.35 this height is reached by a frame 486 wide.
    /// </summary>
    const float HighestPicture = 360;

    public static SceneObject Build()
    {
        var view = new DetailMaterialUI { m_LinePrototype = Line };
        var card = Screen(Depth.Sheet, DockedPanel(
            Header(Label("", TextStyle.Heading).Bind(out view.m_Title), view.Hide),
            Scroll(Column(Spacing.Normal,
                    Picture(corner: Sizes.Corner).Border(Theme.Line).Aspect(DetailMaterialUI.PlainAspect)
                        .MaxHeight(HighestPicture).Bind(out view.m_TexImage),
                    Column(Spacing.Small).Bind(out view.m_LinesRoot)).Pad(Spacing.Normal, 0, Spacing.Normal, Spacing.Normal))
                .Grow().Bind(out view.m_Scroll),
            Footer(Button("Выбрать", ButtonStyle.Primary, view.AcceptMaterial, Icons.Check).Bind(out view.m_AcceptButton))));
        // Whole, and clear of the frame, so that a door is seen to end at its foot.
        (view.m_TexImage.Fit, view.m_TexImage.Inset) = (ImageFit.Contain, Sizes.Units(Spacing.Small));
        return new DetailMaterialUIController { properties = PropertyLists.All }.Pair(view, card);
    }

    static DetailMaterialLine Line()
    {
        var line = new DetailMaterialLine();
        // Weights 4 and 5 divide the spare width: of 90 units, 40 go to the name.
        return Row(Spacing.Normal,
                Label("", TextStyle.Muted).Grow(4).Bind(out line.m_PropertyName),
                Label("", TextStyle.Strong).Grow(5).Bind(out line.m_PropertyValue))
            .Align(Align.Start).Add(line);
    }
}
