namespace Korvela.Menu.Visual;

// PENDING: the panel's layout (five switches, reset, close, FpsCounterUI), paired with its controller in the editor scene.
public sealed class PostProcessingUI : MenuUI<PostProcessingUI, PostProcessingUIController>
{
    public UiImage? m_VgnBtn, m_ChrBtn, m_LnsBtn, m_AOBtn, m_FxBtn;
    public Color m_ActiveColor = new(0.5f, 0.5f, 0.5f);
    public Color m_InactiveColor = Color.White;

    public void SwitchVignette() => Switch(PostEffect.Vignette, m_VgnBtn);

    public void SwitchChromaticAberration() => Switch(PostEffect.ChromaticAberration, m_ChrBtn);

    public void SwitchLensDistortion() => Switch(PostEffect.LensDistortion, m_LnsBtn);

    public void SwitchAmbientOcclusion() => Switch(PostEffect.AmbientOcclusion, m_AOBtn);

    public void SwitchFx() => Controller.SwitchFx();

    public void ResetFx() => Controller.ResetFx();

    /// <summary>Also recolours the two effects that follow the common switch.</summary>
    public void OnSetFx(bool on)
    {
        Show(m_FxBtn, on);
        Show(m_VgnBtn, Controller.IsActivePostProcessing(PostEffect.Vignette));
        Show(m_AOBtn, Controller.IsActivePostProcessing(PostEffect.AmbientOcclusion));
    }

    void Switch(PostEffect effect, UiImage? button) => Show(button, Controller.SwitchPostProcessing(effect));

    void Show(UiImage? button, bool on) => button?.Color = on ? m_ActiveColor : m_InactiveColor;
}
