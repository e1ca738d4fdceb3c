namespace Korvela.Menu.Visual;

public sealed class MessageBoxUI : MenuUI<MessageBoxUI, MessageBoxUIController>
{
    public MyTween m_MessageTween = null!;
    public UiLabel m_Text = null!;
    public SceneObject m_Lift = null!;

    /// <param name="low">Near the bottom, clear of a panel's header, for a notice about what the panel has done.</param>
    public void ShowMessage(float duration, string text, bool low = false)
    {
        m_Lift.SetActive(low);
        m_Text.Text = text;
        m_MessageTween.SetDuration(duration);
        m_MessageTween.ResetTween(SideType.From);
        m_MessageTween.PlayTween(SideType.From);
    }

    public void HideMessage() => ShowMessage(0, "");

    protected override void OnCreate()
    {
        base.OnCreate();
        m_MessageTween.OnPlay += _ => GO.SetActive(true);
        m_MessageTween.OnFinish += _ => GO.SetActive(false);
        GO.SetActive(false);
    }
}
