/*
 * Builds the loading cover with its spinner, text and bar, hands the fade to the view as its only
 * tween, and pairs the view with its controller.
 */
using static Korvela.Content.Widgets;

namespace Korvela.Menu.Visual;

static class WaitScreenLayout
{
    const float BarWidth = 220, BarHeight = 6, StatusHeight = 48;

    public static SceneObject Build()
    {
        var view = new WaitScreenUI { progressBar = new ProgressBarUI() };
        // The status block keeps its height of 48 when the bar is hidden, and equal top padding
        // balances it, so the spinner stays near the middle.
        var cover = Column(Spacing.Large,
                Spinner(Sizes.HugeIcon),
                Column(Spacing.Medium, Label("", TextStyle.Muted).Centered().Bind(out view.waitText), Bar(view.progressBar))
                    .Height(StatusHeight))
            .Justify(Align.Center).Pad(Spacing.Large, StatusHeight, Spacing.Large, 0).Background(Theme.Page, 0)
            .Fading(out var fade).With(new TweenedMenuElement());
        (view.m_Tweens, view.m_Cover) = ([fade], fade.m_CanvGroub!);
        return new WaitScreenUIController().Pair(view, Screen(Depth.Wait, cover));
    }

    static SceneObject Bar(ProgressBarUI bar) =>
        Area(Area().Background(Theme.AccentStrong, Sizes.Round).Bind(out bar.m_filler))
            .Background(Theme.Line, Sizes.Round).Bind(out bar.m_background).Size(BarWidth, BarHeight).With(bar).Hidden();
}
