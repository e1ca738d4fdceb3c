namespace Korvela;

/// <summary>One button of the option dialog. Its effect gets the text of the dialog's field.</summary>
public sealed class OptionToPickData(string text, Action<string>? effect = null, Color? color = null)
{
    public string text = text;
    public Action<string> effect = effect ?? (_ => { });
    public Color color = color ?? Theme.Accent;

    /// <summary>True for an option that only closes the dialog.</summary>
    public bool OnlyCloses { get; } = effect is null;
}

/// <summary>The option dialog. Its component is enabled only while it is shown.</summary>
public sealed class OptionPickerController : MenuUIController<OptionPickerController, OptionPickerUI>
{
    public void ShowPicker(string text, params OptionToPickData[] options) => Show().ShowPicker(text, options);

    public void ShowPickerDescription(string text, params OptionToPickData[] options) =>
        Show().ShowPickerDescription(text, options);

    public void ShowInput(string text, params OptionToPickData[] options) => Show().ShowInput(text, options);

    public void ShowInput(string text, string defaultInputValue, params OptionToPickData[] options)
    {
        ShowInput(text, options);
        UI.m_InputField.SetSilently(defaultInputValue);
    }

    public void ShowInputWithPlaceholder(string text, string placeholder, params OptionToPickData[] options)
    {
        ShowInput(text, options);
        UI.m_InputField.Placeholder = placeholder;
    }

    /// <summary>Showing an input clears the limit, so this comes after it.</summary>
    public void SetInputLimit(int limit) => UI.m_InputField.Limit = limit;

    public void Hide()
    {
        BackKeyController.RemoveOverlay(Hide);
        SetActive(false, false);
        Enabled = false;
    }

    protected override void OnStart()
    {
        UI.SetUp();
        Hide();
    }

    OptionPickerUI Show()
    {
        Enabled = true;
        SetActive(true, false);
        BackKeyController.AddOverlay(Hide);
        UI.Prepare();
        return UI;
    }
}
