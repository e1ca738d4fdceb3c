/*
 * Holds the fields and labels of a contact form and hands its button presses to the controller.
 * The labels are null until ContactFormLayout has built the form and bound them.
 */
namespace Korvela.Menu.Visual;

public abstract class ContactFormUI<TMe, TCtrl> : MenuUI<TMe, TCtrl>
    where TMe : ContactFormUI<TMe, TCtrl>
    where TCtrl : ContactFormUIController<TCtrl, TMe>
{
    public readonly ContactFields Fields = new();
    public UiLabel m_Title = null!, m_Hint = null!;

    public void TrySendMessage() => Controller.TrySendMessage();

    public void Close() => Controller.Close();
}

public sealed class PriceToShopUI : ContactFormUI<PriceToShopUI, PriceToShopUIController>;

public sealed class FeedbackUI : ContactFormUI<FeedbackUI, FeedbackUIController>;
