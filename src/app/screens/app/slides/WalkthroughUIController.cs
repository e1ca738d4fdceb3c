namespace Korvela.Menu;

/// <summary>The slides of the first launch.</summary>
public sealed partial class WalkthroughUIController : MenuUIController<WalkthroughUIController, WalkthroughUI>
{
    public SceneObject m_InstructionVk = null!, m_InstructionInsta = null!, m_InstructionFacebook = null!;
    public SceneObject m_InstructionYoutube = null!, m_InstructionTelegram = null!;

    /// <summary>The switch to the start menu, once it is asked for; a second click asks for nothing.</summary>
    Routine? leaving;

    public void GoToStartMenu() => leaving ??= SceneLoadingManager.I.LoadStartMenu();

    protected override void OnEnable() => BackKeyController.SetBackAction(BackKeyController.AskToQuit);
}
