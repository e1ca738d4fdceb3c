namespace Korvela.Menu.Visual;

/// <summary>A line of a list with a mark. Whoever makes the lines keeps only one of them marked.</summary>
public sealed class PseudoRadioButton : ImprovedBehaviour
{
    public UiLabel m_UIText = null!;
    public UiButton m_button = null!;
    public SceneObject m_SelectedObj = null!;

    string m_text = "";
    Action? action;

    public bool IsSelected { get => m_SelectedObj.IsActive; set => SetState(value); }

    public string Text => m_text;

    public void SetState(bool state) => m_SelectedObj.SetActive(state);

    public void SetText(string text) => m_UIText.Text = m_text = text;

    /// <summary>Replaces the action that the line had.</summary>
    public void SetAction(Action onTap)
    {
        m_button.Clicked -= action;
        m_button.Clicked += action = onTap;
    }

    public void SetParent(SceneObject parent) => parent.AddChild(GO);
}
