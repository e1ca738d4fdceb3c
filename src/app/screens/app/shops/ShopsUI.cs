/*
 * Fills and empties the list of shop cards, and passes the header's clicks to the controller.
 * ClearCells comes before a new list, then GenerateNewCell adds one card at a time for the caller
 * to Init. The empty note shows from the clearing until the first card.
 */
namespace Korvela.Menu.Visual;

public sealed class ShopsUI : MenuUI<ShopsUI, ShopsUIController>
{
    public UiLabel m_CityName = null!;
    public Func<ShopsUICell> m_prototypeCell = null!;
    public Func<SceneObject> m_prototypeSeparator = null!;
    public SceneObject m_rootCell = null!, m_EmptyNote = null!;
    public ScrollView m_Scroll = null!;
    public readonly List<ShopsUICell> m_cellList = [];
    public readonly List<SceneObject> m_separatorList = [];

    public void SetCity(string city) => m_CityName.Text = CityChooseScreenUIController.TitleOf(city);

    public void ClearCells()
    {
        m_rootCell.DestroyChildren();
        m_cellList.Clear();
        m_separatorList.Clear();
        m_EmptyNote.SetActive(true);
        m_Scroll.Offset = 0;
    }

    public ShopsUICell GenerateNewCell()
    {
        // The first card has no separator before it, so three cards make two separators.
        // ClearCells must empty m_cellList along with the children, as this count relies on it.
        if (m_cellList.Count > 0)
        {
            m_separatorList.Add(m_prototypeSeparator());
            m_rootCell.AddChild(m_separatorList[^1]);
        }
        m_cellList.Add(m_prototypeCell());
        m_rootCell.AddChild(m_cellList[^1].GO);
        m_EmptyNote.SetActive(false);
        return m_cellList[^1];
    }

    public void ShowCityChooser() => Controller.ShowCityChooser();

    public void Hide() => Controller.Hide();
}
