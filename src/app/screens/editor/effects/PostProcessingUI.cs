/*
 * Passes the taps on the effects card to the controller and shows the resulting state on the
 * switches. Single effects come back through Switch, while the common switch is answered by the
 * controller calling OnSetFx.
 */
namespace Korvela.Menu.Visual;

public sealed class PostProcessingUI : MenuUI<PostProcessingUI, PostProcessingUIController>
{
    public UiToggle? m_VgnBtn, m_ChrBtn, m_LnsBtn, m_AOBtn, m_FxBtn;

    public void SwitchVignette() => Switch(PostEffect.Vignette, m_VgnBtn);

    public void SwitchChromaticAberration() => Switch(PostEffect.ChromaticAberration, m_ChrBtn);

    public void SwitchLensDistortion() => Switch(PostEffect.LensDistortion, m_LnsBtn);

    public void SwitchAmbientOcclusion() => Switch(PostEffect.AmbientOcclusion, m_AOBtn);

    public void SwitchFx() => Controller.SwitchFx();

    public void ResetFx() => Controller.ResetFx();

    public void Close() => Controller.SetActive(false, false);

    /// <summary>Also sets the switches of the two effects that follow the common one.</summary>
    public void OnSetFx(bool on)
    {
        m_FxBtn?.SetSilently(on);
        // Read back from the profile and not taken from the argument: without a profile both
        // switches show off, even when the common one is on.
        m_VgnBtn?.SetSilently(Controller.IsActivePostProcessing(PostEffect.Vignette));
        m_AOBtn?.SetSilently(Controller.IsActivePostProcessing(PostEffect.AmbientOcclusion));
    }

    public override void SetActive(bool state, bool forced)
    {
        base.SetActive(state, forced);
        if (state)
            BackKeyController.AddOverlay(Close);
        else
            BackKeyController.RemoveOverlay(Close);
    }

    /// <summary>
    /// With no toggle bound the argument is not evaluated either, so the effect itself stays as it
    /// was.
    /// </summary>
    void Switch(PostEffect effect, UiToggle? toggle) => toggle?.SetSilently(Controller.SwitchPostProcessing(effect));
}
