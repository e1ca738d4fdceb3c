/*
 * Runs one form in two guises, feedback and partnership, which differ in subject, title, hint and
 * the label of the name. Show writes all four before the form opens, and the subject stays set
 * until the next showing, so that SendFeedback can post it. The base class calls Send once the
 * fields have passed their check.
 */
namespace Korvela.Menu;

/// <summary>The form that writes to the makers: a user's feedback, or a shop's wish to become a partner.</summary>
public sealed class FeedbackUIController : ContactFormUIController<FeedbackUIController, FeedbackUI>
{
    const string strLabaleFeedBack = "Как к вам обращаться?", strLabalePartner = "Назваине организации";
    const string strSubjectFeedback = "Обратная связь", strSubjectPartner = "Форма обратной связи для партнеров";

    public string subject = strSubjectFeedback;

    public void ShowFeedBack() =>
        Show(strSubjectFeedback, strLabaleFeedBack, "Обратная связь", "Расскажи, что нам стоит улучшить");

    public void ShowPartner() => Show(strSubjectPartner, strLabalePartner, "Стать партнером", "Для магазинов и производителей");

    public void SendFeedback(string message, string name, string email, string phone)
    {
        string form = QueryText.Form(
            ("name", name), ("email", email), ("phone", phone), ("message", message), ("subject", subject));
        // In a form-encoded body a plus stands for a space, so name=A%20B leaves as name=A+B.
        Post((sent, failed) => ServerDataController.SendFeedback(form.Replace("%20", "+"), sent, failed));
    }

    protected override void Send(string message, string name, string email, string phone)
    {
        SendFeedback(message, name, email, phone);
        EventManager.SendEvent(new EventButtonPress(StatisticID.SendFeedBack, email));
    }

    void Show(string newSubject, string nameLabel, string title, string hint)
    {
        (subject, UI.Fields.Name.label.Text, UI.m_Title.Text, UI.m_Hint.Text) = (newSubject, nameLabel, title, hint);
        var menu = ShareScreenUIController.I;
        // The screen underneath is chosen once, on opening: the side menu if it is active,
        // otherwise the editor. Hide later switches that same one back on.
        ShowOver(menu.IsActive ? on => menu.Enabled = on : RedactorUIController.I.SetEnabled);
        EventManager.SendEvent(new EventShowWindow(StatisticID.FeedBack));
    }
}
