/*
 * Fills the option dialog with a text, an optional input field and one button for each option. The
 * controller activates the dialog and calls Prepare before it calls one of the Show methods here,
 * which replace the buttons of the previous use through Fill. A click hides the dialog and then
 * runs the option's effect with the field's text.
 */
namespace Korvela;

public sealed class OptionPickerUI : MenuUI<OptionPickerUI, OptionPickerController>
{
    const string defaultPlaceholder = "Введите текст...";

    public UiLabel questionTitleText = null!, descriptionText = null!;
    public TextField m_InputField = null!;
    public Func<OptionPickerCell> cellPrefab = null!;
    public UiRect m_WindowTR = null!;
    public SceneObject cellRoot = null!;

    /// <summary>The window's place without and with the on-screen keyboard.</summary>
    public Vector2 m_AnchorMiddle = new(0.5f, 0.5f), m_AnchorLiftedUp = new(0.5f, 0.9f);

    readonly List<OptionPickerCell> m_Cells = [];

    /// <summary>Enter in the field picks the first option.</summary>
    public void SetUp() => m_InputField.Submitted += _ => m_Cells[0].Click();

    /// <summary>
    /// Changes only the pivot: its height is 0.9 with the keyboard up and 0.5 without. OnUpdate
    /// repeats this because the keyboard can come or go while the dialog is open.
    /// </summary>
    public void Prepare() => m_WindowTR.Anchoring =
        m_WindowTR.Anchoring with { Pivot = Engine.Host.IsScreenKeyboardVisible ? m_AnchorLiftedUp : m_AnchorMiddle };

    public void ShowPicker(string text, OptionToPickData[] options)
    {
        SetQuestionText(text);
        Fill(questionTitleText, options);
    }

    public void ShowPickerDescription(string text, OptionToPickData[] options)
    {
        SetDescriptionText(text);
        Fill(descriptionText, options);
    }

    public void ShowInput(string text, OptionToPickData[] options)
    {
        ShowPicker(text, options);
        // The dialog is reused, so text, placeholder and limit left by an earlier question are
        // reset. Callers set their own values after this method.
        m_InputField.SetSilently("");
        (m_InputField.Placeholder, m_InputField.Limit) = (defaultPlaceholder, 0);
        // Fill, called through ShowPicker, has just switched the field off, so it is switched on
        // again afterwards, before it takes the focus.
        m_InputField.Object.SetActive(true);
        m_InputField.Focus();
    }

    public void SetQuestionText(string text) => questionTitleText.Text = text;

    public void SetDescriptionText(string text) => descriptionText.Text = text;

    public void ClearCells()
    {
        cellRoot.DestroyChildren();
        m_Cells.Clear();
    }

    public void Hide() => Controller.Hide();

    protected override void OnUpdate() => Prepare();

    void Fill(UiLabel shown, OptionToPickData[] options)
    {
        ClearCells();
        // Only one of the three parts stays on; ShowInput then adds the field to the title.
        foreach (var part in new Component[] { questionTitleText, descriptionText, m_InputField })
            part.Object.SetActive(part == shown);
        // Without options there would be no button to press, and Enter in the field would find no
        // first cell.
        foreach (var option in options is [] ? [new OptionToPickData("OK", _ => { })] : options)
        {
            var cell = cellPrefab();
            cell.InitCell(option);
            cell.OnClick += () =>
            {
                // Hiding comes first, so that an effect which opens this dialog again is not
                // closed by its own click.
                Hide();
                option.effect(m_InputField.Text);
            };
            cellRoot.AddChild(cell.GO);
            m_Cells.Add(cell);
        }
    }
}

public sealed class OptionPickerCell : BasicCellUI<OptionToPickData>
{
    public UiLabel Text = null!;

    /// <summary>
    /// Looked up on the cell's own object, so the cell must be attached before InitCell sets a
    /// colour.
    /// </summary>
    public UiImage BG => Get<UiImage>()!;

    public ButtonStyle Style { get; private set; } = ButtonStyle.Primary;

    public override void InitCell(OptionToPickData data)
    {
        SetText(data.text);
        SetColor(data.color);
        // Runs after SetColor, which would overwrite the style. A closing option with a colour of
        // its own keeps that colour.
        if (data.OnlyCloses && data.color == Theme.Accent)
            Style = ButtonStyle.Secondary;
    }

    /// <summary>The accent is shown in its darker shade, since text sits on it.</summary>
    public void SetColor(Color color) =>
        BG.Color = (Style = color == Theme.Accent ? ButtonStyle.Primary : ButtonStyle.Primary with { Fill = color }).Fill;

    public void SetText(string text) => Text.Text = text;
}
