/*
 * Builds the progress ring with its percentage and the help tip beside it, then pairs the view
 * with its controller. A tap on the ring opens or closes the tip, and a tap on the tip closes it.
 */
using static Korvela.Content.Widgets;

namespace Korvela.Menu.Visual;

static class IndicatorFillLayout
{
    const float Side = 64, RingWidth = 5;

    public static SceneObject Build()
    {
        var view = new IndicatorFillUI();
        // The fill starts at 0 to match the "0%" label; the view reads it as the starting point of
        // its first animation.
        view.indicator =
            new UiRing { Color = Theme.AccentStrong, TrackColor = Theme.AccentSoft, Thickness = Sizes.Units(RingWidth), FillAmount = 0 };
        var row = Row(Spacing.Small,
            Stack(Area().With(view.indicator), Label("0%", TextStyle.Tiny).Centered().Bind(out view.fillTMP))
                .Pad(RingWidth).Size(Side, Side).Named("Готовность")
                .Tappable(ButtonStyle.Floating, view.SetActiveHelpTip, Sizes.Round).KeptClear(),
            Stack(Label("", TextStyle.Strong).Bind(out view.helpTipTMP)).Pad(Spacing.Normal, Spacing.Medium)
                .Tappable(ButtonStyle.Floating, view.CloseHelpTip).Fading(out var fade).With(new TweenedMenuElement()));
        view.helpTipAnimator = fade;
        return new IndicatorFillController().Pair(view, row).With(new UiRect(), new StackLayout());
    }
}
