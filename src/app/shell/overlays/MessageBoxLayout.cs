/*
 * Builds the toast's objects and pairs its view with its controller.
 */
using static Korvela.Content.Widgets;

namespace Korvela.Menu.Visual;

static class MessageBoxLayout
{
    public static SceneObject Build()
    {
        var view = new MessageBoxUI();
        var toast = Stack(Label("", TextStyle.Strong with { Color = Theme.TextOnAccent }).Centered().Bind(out view.m_Text))
            .Pad(Spacing.Large, Spacing.Medium).Background(Theme.Text).Shadow(Theme.Floating)
            .MaxWidth(Sizes.Column).Fading(out var fade).Bind(out view.m_Toast);
        // The toast lies above the controls, so taps must pass through it.
        fade.m_CanvGroub!.BlocksPointer = false;
        // Over a two-second notice this fades in for 0.1 s, holds, and fades out from 1.84 s.
        fade.m_Curve = new Curve(new(0, 0), new(0.05f, 1), new(0.92f, 1), new(1, 0));
        view.m_MessageTween = fade;
        var place = Column(Spacing.None, toast).Align(Align.Center).Pad(Spacing.Normal, 0).Bind(out view.m_Place);
        return new MessageBoxUIController().Pair(view, Screen(Depth.Toast, place));
    }
}
