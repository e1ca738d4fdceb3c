/*
 * Builds two contact dialogs, one that sends an estimate to a shop and one that takes feedback.
 * Each public method creates a view, says which fields must be filled and which tests the e-mail
 * and phone must pass, then has Form lay out the shared frame and Entry each labelled input. Both
 * helpers store the widgets they make in the view and its fields, and the controller works through
 * those once Pair has joined it to the view and the finished form.
 */
using static Korvela.Content.Widgets;

namespace Korvela.Menu.Visual;

static class ContactFormLayout
{
    /// <summary>
    /// Entry picks the limit by the number of lines: a message of 4 lines may hold 1000 characters,
    /// a one-line name or phone 120.
    /// </summary>
    const int MessageLines = 4, LongestMessage = 1000, LongestLine = 120;

    /// <summary>
    /// A test with the complaint that belongs to it. The test trims the text itself, so spaces
    /// round an address do not make it fail.
    /// </summary>
    static readonly (Func<string, bool>, string) email = (ContactText.IsEmail, "Проверь адрес почты");
    static readonly (Func<string, bool>, string) phone = (ContactText.IsPhone, "Проверь номер телефона");

    public static SceneObject PriceToShop()
    {
        var view = new PriceToShopUI();
        var fields = view.Fields;
        // Each inner list is a group in which one filled field is enough, as the complaint below
        // tells the user: a name, and either an e-mail or a phone.
        fields.Required = [[fields.Name], [fields.Email, fields.Phone]];
        (fields.Email.Form, fields.Phone.Form) = (email, phone);
        var form = Form(view, Icons.Send, "Отправить расчет", "Укажи имя и почту или телефон",
            Entry(fields.Name, "Имя", "Твоё имя"),
            Entry(fields.Email, "Электронная почта", "name@example.org"),
            Entry(fields.Phone, "Телефон", "+7 900 000-00-00"),
            Entry(fields.Message, "Сообщение (необязательно)", "Вопросы и пожелания магазину", MessageLines));
        return new PriceToShopUIController { strSendSuccess = "Расчет отправлен. Магазин свяжется с тобой" }.Pair(view, form);
    }

    public static SceneObject Feedback()
    {
        var view = new FeedbackUI();
        var fields = view.Fields;
        // Three groups of one field, so message, name and e-mail are all needed. The phone is in
        // no group and may stay empty.
        fields.Required = [[fields.Message], [fields.Name], [fields.Email]];
        (fields.Email.Form, fields.Phone.Form) = (email, phone);
        // The title and the label of the name start empty because FeedbackUIController writes
        // them, with the hint, each time it shows the form.
        var form = Form(view, Icons.Chat, "", "Заполни поля, отмеченные красным",
            Entry(fields.Message, "Сообщение", "Напиши нам", MessageLines),
            Entry(fields.Name, "", "Имя или название"),
            Entry(fields.Email, "Электронная почта", "name@example.org"),
            Entry(fields.Phone, "Телефон (необязательно)", "+7 900 000-00-00"));
        return new FeedbackUIController { strSendSuccess = "Спасибо! Сообщение отправлено" }.Pair(view, form);
    }

    /// <param name="entries">In the order of the Tab key.</param>
    static SceneObject Form<TView, TCtrl>(
        ContactFormUI<TView, TCtrl> view, VectorIcon icon, string title, string complaint, params SceneObject[] entries)
        where TView : ContactFormUI<TView, TCtrl>
        where TCtrl : ContactFormUIController<TCtrl, TView>
    {
        var fields = view.Fields;
        // The same sentence is the first text of the hidden warning row below.
        fields.strMissing = complaint;
        // A tap beside the card does not close it: that is how a field is left.
        return Screen(Depth.Sheet, Dialog(null,
            Row(Spacing.Medium,
                Badge(icon),
                Column(Spacing.None,
                    Label(title, TextStyle.Heading).Bind(out view.m_Title),
                    Label("", TextStyle.Caption).Lines(2).Bind(out view.m_Hint)).Grow(),
                IconButton(Icons.Close, "Закрыть", view.Close)),
            Scroll(Column(Spacing.Medium, entries), barLane: true).Grow(),
            Row(Spacing.Small, Icon(Icons.Warning, Theme.Danger),
                Label(complaint, TextStyle.Small with { Color = Theme.Danger }).Grow().Bind(out fields.m_labelMissing))
                .Pad(Spacing.Medium, Spacing.Small).Background(Theme.DangerSoft, Sizes.SmallCorner)
                .Hidden().Bind(out fields.m_objectMissingMessage),
            Button("Отправить", ButtonStyle.Primary, view.TrySendMessage)
                .Bind(out fields.m_buttonSend).Bind(out fields.m_buttonSendText)))
            .With(fields);
    }

    static SceneObject Entry(InputLabelPair pair, string label, string placeholder, int lines = 1)
    {
        // Bind fills pair.label and pair.input while the column is being built, so the limit and
        // the Tab setting can be applied to the input only after this statement.
        var entry = Column(Spacing.Tight,
            Label(label, TextStyle.Caption).Bind(out pair.label),
            Field(placeholder, lines).Bind(out pair.input));
        (pair.input.Limit, pair.input.TabWraps) = (lines > 1 ? LongestMessage : LongestLine, false);
        return entry;
    }
}
