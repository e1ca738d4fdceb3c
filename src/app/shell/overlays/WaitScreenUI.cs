namespace Korvela.Menu.Visual;

public sealed class WaitScreenUI : MenuUI<WaitScreenUI, WaitScreenUIController>
{
    public MyTween[] m_Tweens = [];
    public UiGroup m_Cover = null!;
    public ProgressBarUI progressBar = null!;
    public UiLabel waitText = null!;
    public bool isActive = true;

    /// <summary>The screen comes and goes through its tweens alone, whose To end is the shown look.</summary>
    public override void SetActive(bool state, bool forced)
    {
        // Taps go through as soon as it starts to fade.
        isActive = m_Cover.BlocksPointer = state;
        foreach (var tween in m_Tweens)
        {
            if (forced)
                tween.ResetTween(state ? SideType.To : SideType.From);
            else
                tween.PlayTween(MyTween.StartSideByDirection(state));
        }
        if (!state)
            SetProgressBar(0);
    }

    public void SetProgressBar(float progress) => progressBar.SetFill(progress);

    public void SetWaitingText(string text) => waitText.Text = text;

    public void SetProgressVisibility(bool state)
    {
        progressBar.SetActive(state);
        waitText.Object.SetActive(state);
    }
}
