/*
 * Builds the titled message dialog and pairs its view with its controller; the OK button and the
 * dialog's own dismissal both go through PressOk.
 */
using static Korvela.Content.Widgets;

namespace Korvela.Menu.Visual;

static class OfferToChooseLayout
{
    public static SceneObject Build()
    {
        var view = new OfferToChooseUI();
        var controller = new OfferToChooseUIController { m_Concrete = DefaultMaterials.Concrete };
        return controller.Pair(view, Screen(Depth.Dialog, Dialog(view.PressOk,
            Label("", TextStyle.Title).Bind(out view.titleLabel),
            Label("", TextStyle.Muted).Bind(out view.contentLabel),
            Button("OK", ButtonStyle.Primary, view.PressOk))));
    }
}
