using static Korvela.Content.Widgets;

namespace Korvela.Menu.Visual;

static class MessageBoxLayout
{
    // Clear of the editor's buttons at the top of the window, and of a panel's footer at its bottom.
    const float TopMargin = 88, BottomMargin = 144;

    public static SceneObject Build()
    {
        var view = new MessageBoxUI();
        var toast = Stack(Label("", TextStyle.Strong with { Color = Theme.TextOnAccent }).Centered().Bind(out view.m_Text))
            .Pad(Spacing.Large, Spacing.Medium).Background(Theme.Text).Shadow(Theme.Floating)
            .MaxWidth(Sizes.Column).Fading(out var fade);
        fade.m_CanvGroub!.BlocksPointer = false;
        fade.m_Curve = new Curve(new(0, 0), new(0.05f, 1), new(0.92f, 1), new(1, 0));
        view.m_MessageTween = fade;
        var place = Column(Spacing.None, Spacer().Hidden().Bind(out view.m_Lift), toast).Align(Align.Center)
            .Pad(Spacing.Normal, TopMargin, Spacing.Normal, BottomMargin);
        return new MessageBoxUIController().Pair(view, Screen(Depth.Toast, place));
    }
}
