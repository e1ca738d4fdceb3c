/*
 * Builds the effects card and wires it to a new view and controller. A switch passes its tap to a
 * method of the view and is bound into one of the view's fields, so that the view can later set it
 * to the state the controller reports. Pairing comes last, when the card is built and those fields
 * are filled.
 */
using static Korvela.Content.Widgets;

namespace Korvela.Menu.Visual;

/// <summary>A small card, so that the room stays in view and can be turned while its effects are tried.</summary>
static class PostProcessingLayout
{
    const float CardWidth = 320;

    public static SceneObject Build()
    {
        var (view, rate) = (new PostProcessingUI(), new FpsCounterUI());
        // The switches drop the value they are handed, because the controller flips the effect
        // from its own current state and the view then shows the result.
        var card = Column(Spacing.None,
            Row(Spacing.Small, Label("Эффекты", TextStyle.Heading).Grow(), IconButton(Icons.Close, "Закрыть", view.Close))
                .Pad(Spacing.Medium, 0, 0, 0),
            Switch("Улучшенная картинка", _ => view.SwitchFx()).Bind(out view.m_FxBtn),
            Divider(),
            Switch("Мягкие тени в углах", _ => view.SwitchAmbientOcclusion()).Bind(out view.m_AOBtn),
            Switch("Затемнение по краям", _ => view.SwitchVignette()).Bind(out view.m_VgnBtn),
            Switch("Цветная кайма", _ => view.SwitchChromaticAberration()).Bind(out view.m_ChrBtn),
            Switch("Искажение объектива", _ => view.SwitchLensDistortion()).Bind(out view.m_LnsBtn),
            Row(Spacing.Tight,
                Label("", TextStyle.Price).Bind(out rate.m_Text).With(rate),
                Label("кадр/с", TextStyle.Caption).Grow(),
                Button("Подобрать", ButtonStyle.Secondary, view.ResetFx))
                    .Pad(Spacing.Medium, Spacing.Small, Spacing.Small, Spacing.Small));
        return new PostProcessingUIController().Pair(
            view, Screen(Depth.Panel, card.Pad(Spacing.Small).Floating().Width(CardWidth).Pin(Pins.Right, Spacing.Normal)));
    }
}
