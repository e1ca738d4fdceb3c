namespace CustomAssets.Scripts.UserInterface;

/// <summary>Narrows a drop-down's options to those that contain the text of a field.</summary>
public sealed class DropdownFilter(TextField inputField, UiDropdown dropdown) : Component
{
    IReadOnlyList<string> dropdownOptions = [];

    public void FilterDropdown(string input) => dropdown.Options = [.. dropdownOptions.Where(option => option.Contains(input))];

    protected override void OnStart()
    {
        dropdownOptions = dropdown.Options;
        inputField.Changed += FilterDropdown;
    }
}
