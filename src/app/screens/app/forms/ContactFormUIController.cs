namespace Korvela.Menu;

/// <summary>A form that lies over another screen, posts what was typed, and keeps it when the post fails.</summary>
public abstract class ContactFormUIController<TMe, TUI> : MenuUIController<TMe, TUI>
    where TMe : ContactFormUIController<TMe, TUI>
    where TUI : ContactFormUI<TUI, TMe>
{
    const float ToastSeconds = 3, DemoToastSeconds = 5;
    const string StoredOnly = "Это демонстрация: сообщение никуда не ушло, а только сохранено на этом компьютере";

    public string strSendSuccess = "";
    /// <summary>What is said when the server did not answer; one that answered with an error is named instead.</summary>
    public string strSendFailure = "Не удалось отправить. Проверь соединение и попробуй ещё раз";
    public bool isDataCorrect;

    Action<bool>? enableCovered;

    public void TrySendMessage()
    {
        var fields = UI.Fields;
        // An address or a number goes without the spaces round it, and one of spaces alone goes as none.
        if (!fields.IsSending && CheckFilledAll())
            Send(fields.Message.Text, fields.Name.Text, fields.Email.Text.Trim(), fields.Phone.Text.Trim());
    }

    public bool CheckFilledAll() => isDataCorrect = UI.Fields.Check();

    public void DeselectionCheck(string text) => CheckFilledAll();

    /// <summary>The user leaves: the contact details typed so far will be there next time.</summary>
    public void Close()
    {
        if (!IsActive)
            return;
        UI.Fields.SaveContacts();
        Hide();
    }

    /// <summary>Closes the form and gives the back key to the screen under it.</summary>
    public void Hide()
    {
        SetActive(false, true);
        Enabled = false;
        enableCovered?.Invoke(true);
        enableCovered = null;
    }

    protected abstract void Send(string message, string name, string email, string phone);

    protected override void OnEnable() => BackKeyController.SetBackAction(Close);

    protected override void OnStart() => Hide();

    /// <param name="enable">Switches the screen under the form off and on.</param>
    protected void ShowOver(Action<bool> enable)
    {
        (enableCovered = enable)(false);
        Enabled = true;
        UI.Fields.Prepare();
        SetActive(true, true);
    }

    /// <param name="request">Makes the post from what follows its success and what follows its failure.</param>
    protected void Post(Func<Action, Action<string>, IEnumerator> request)
    {
        UI.Fields.IsSending = true;
        CorouWaiter.Start(request(() => Finish(sent: true), error => Finish(sent: false, ServerFailure.Of(error))));
    }

    void Finish(bool sent, ServerFailure failure = default)
    {
        if (sent && Settings.Current.IsDemo)
            MessageBoxUIController.I.ShowMessage(DemoToastSeconds, StoredOnly);
        else if (sent || !failure.Answered)
            MessageBoxUIController.I.ShowMessage(ToastSeconds, sent ? strSendSuccess : strSendFailure);
        else
            MessageBoxUIController.I.ShowMessage(
                ToastSeconds, $"Не удалось отправить. {failure.Cause()}. Попробуй ещё раз позже");
        if (IsDestroyed)
            return;
        UI.Fields.IsSending = false;
        if (!sent)
            return;
        UI.Fields.Message.input.Text = "";
        Hide();
    }
}
