namespace Korvela.Menu;

/// <summary>The toast: a line that goes away by itself.</summary>
public sealed class MessageBoxUIController : MenuUIController<MessageBoxUIController, MessageBoxUI>
{
    public void ShowMessage(float duration, string text, bool low = false) => UI.ShowMessage(duration, text, low);
}
