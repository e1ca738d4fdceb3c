namespace Korvela;

/// <summary>Keeps its object active except while its tween rests at the From end.</summary>
public sealed class TweenedMenuElement : MonoValidate
{
    public MyTween? m_Tween;

    protected override void OnCreate()
    {
        if (!ValidateGetComponent(ref m_Tween))
            return;
        m_Tween!.OnPlay += start => GO.SetActive(GO.IsActive || start == SideType.From);
        m_Tween.OnFinish += end => GO.SetActive(GO.IsActive && end != SideType.From);
        m_Tween.OnReset += end => GO.SetActive(end == SideType.To);
    }
}

/// <summary>A button that takes taps only while its tween rests at the To end.</summary>
public sealed class TweenedMenuButton : MonoValidate
{
    public UiButton? m_Button;
    public MyTween? m_Tween;

    protected override void OnCreate()
    {
        if (!ValidateGetComponent(ref m_Button) || !ValidateGetComponent(ref m_Tween))
            return;
        m_Tween!.OnPlay += start => m_Button!.Interactable &= start != SideType.To;
        m_Tween.OnFinish += end => m_Button!.Interactable |= end == SideType.To;
        m_Tween.OnReset += end => m_Button!.Interactable = end == SideType.To;
    }
}
