/*
 * Holds the list of cities and marks the current one. The controller clears the list, adds lines
 * and separators, then calls RefreshSelected to set the mark. Closing goes back through the
 * controller.
 */
namespace Korvela.Menu.Visual;

public sealed class CityChooseScreenUI : MenuUI<CityChooseScreenUI, CityChooseScreenUIController>
{
    public SceneObject linesRoot = null!;
    public UiRect dialog = null!;
    public Func<PseudoRadioButton> prototypeLine = null!;
    public Func<SceneObject> prototypeSeparator = null!;
    public readonly List<PseudoRadioButton> listButtons = [];
    public readonly List<SceneObject> listSeparators = [];

    public void ClearList()
    {
        // Emptied together with both lists, or RefreshSelected would reach destroyed lines.
        linesRoot.DestroyChildren();
        listButtons.Clear();
        listSeparators.Clear();
    }

    public void GenerateLine(string text, Action action)
    {
        var line = prototypeLine();
        line.SetText(text);
        line.SetAction(action);
        line.SetParent(linesRoot);
        listButtons.Add(line);
    }

    public void GenerateSeparator()
    {
        listSeparators.Add(prototypeSeparator());
        linesRoot.AddChild(listSeparators[^1]);
    }

    /// <summary>
    /// Compares titles, so an empty city marks «Все города»; a city without a line leaves none
    /// marked.
    /// </summary>
    public void RefreshSelected(string city) =>
        listButtons.ForEach(line => line.SetState(line.Text == CityChooseScreenUIController.TitleOf(city)));

    public void Hide() => Controller.Hide();
}
