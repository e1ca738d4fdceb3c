namespace Korvela.Menu.Visual;

/// <summary>The contact details that both forms remember.</summary>
public sealed class UserFeedbackData
{
    public string name = "", email = "", phone = "";
}

public sealed class InputLabelPair
{
    public TextField input = null!;
    public UiLabel label = null!;

    /// <summary>What a filled field must look like, and what the form says when it does not; none takes any text.</summary>
    public (Func<string, bool> Accepts, string Complaint)? Form;

    public string Text => input.Text;

    public bool IsEmpty => string.IsNullOrWhiteSpace(input.Text);

    /// <summary>Filled, but with what cannot be meant: an address without «@», a phone number of letters.</summary>
    public bool IsMalformed => !IsEmpty && Form is { } form && !form.Accepts(input.Text);

    public void Mark(bool missing) => (input.IsInvalid, label.Color) = (missing, missing ? Theme.Danger : Theme.TextMuted);
}

/// <summary>The four fields and the send button of a form that writes to somebody.</summary>
public sealed class ContactFields : ImprovedBehaviour
{
    public const string strPlayerPrefsKey = "UserFeedbackData";

    const string strSendButtonActive = "Отправить", strSendButtonInactive = "Подождите";

    public readonly InputLabelPair Message = new(), Name = new(), Email = new(), Phone = new();
    public SceneObject m_objectMissingMessage = null!;
    public UiLabel m_labelMissing = null!;
    /// <summary>What the notice says while a field that must be filled is empty.</summary>
    public string strMissing = "";
    public UiButton m_buttonSend = null!;
    public UiLabel m_buttonSendText = null!;

    /// <summary>Of each group, at least one field must be filled.</summary>
    public InputLabelPair[][] Required = [];

    // What each field held when it was last left; Ctrl+Z swaps that with what it holds now.
    readonly Dictionary<TextField, string> lastValues = [];

    public bool IsSending
    {
        get => !m_buttonSend.Interactable;
        set => (m_buttonSend.Interactable, m_buttonSendText.Text) = (!value, value ? strSendButtonInactive : strSendButtonActive);
    }

    InputLabelPair[] All => [Message, Name, Email, Phone];

    /// <summary>
    /// Marks what is missing or malformed, and remembers the contact details either way. True when the form may be sent.
    /// </summary>
    public bool Check()
    {
        bool complete = Required.Count(MarkIfMissing) == 0;
        var malformed = Array.FindAll(All, pair => pair.IsMalformed);
        Array.ForEach(malformed, pair => pair.Mark(missing: true));
        m_labelMissing.Text = complete && malformed is [var first, ..] ? first.Form!.Value.Complaint : strMissing;
        m_objectMissingMessage.SetActive(!complete || malformed.Length > 0);
        SaveContacts();
        return complete && malformed.Length == 0;
    }

    public void SaveContacts() => KeyValueStore.SetString(
        strPlayerPrefsKey, Json.Write(new UserFeedbackData { name = Name.Text, email = Email.Text, phone = Phone.Text }));

    /// <summary>Shows no complaint, and the contact details that either form last saved.</summary>
    public void Prepare()
    {
        if (Json.TryRead(KeyValueStore.GetString(strPlayerPrefsKey), out UserFeedbackData? saved))
            (Name.input.Text, Email.input.Text, Phone.input.Text) = (saved.name, saved.email, saved.phone);
        m_objectMissingMessage.SetActive(false);
        foreach (var pair in All)
        {
            pair.Mark(missing: false);
            lastValues[pair.input] = pair.Text;
        }
    }

    protected override void OnCreate()
    {
        foreach (var pair in All)
        {
            pair.input.EditEnded += _ => Leave(pair);
            pair.input.UndoAsked += () => (lastValues[pair.input], pair.input.Text) = (pair.Text, lastValues[pair.input]);
        }
        Message.input.Changed += text =>
        {
            if (text.Length == 1)
                Message.input.SetSilently(text.ToUpperInvariant());
        };
    }

    /// <summary>A group is missing when all of it is empty; a malformed field is marked as one that is missing.</summary>
    static bool MarkIfMissing(InputLabelPair[] group)
    {
        bool missing = group.All(pair => pair.IsEmpty);
        Array.ForEach(group, pair => pair.Mark(missing || pair.IsMalformed));
        return missing;
    }

    void Leave(InputLabelPair pair)
    {
        lastValues[pair.input] = pair.Text;
        if (Array.Find(Required, group => group.Contains(pair)) is { } own)
            MarkIfMissing(own);
        else
            pair.Mark(pair.IsMalformed);
    }
}
