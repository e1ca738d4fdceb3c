/*
 * Shows a title and text in the message dialog, and passes OK to the controller, which hides it.
 */
namespace Korvela.Menu.Visual;

public sealed class OfferToChooseUI : MenuUI<OfferToChooseUI, OfferToChooseUIController>
{
    public UiLabel titleLabel = null!, contentLabel = null!;

    public void ShowMessage(string title, string content) => (titleLabel.Text, contentLabel.Text) = (title, content);

    public void PressOk() => Controller.Hide();
}
