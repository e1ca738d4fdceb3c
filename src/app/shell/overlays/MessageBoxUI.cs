namespace Korvela.Menu.Visual;

public sealed class MessageBoxUI : MenuUI<MessageBoxUI, MessageBoxUIController>
{
    public MyTween m_MessageTween = null!;
    public UiLabel m_Text = null!;

    public void ShowMessage(float duration, string text)
    {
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
