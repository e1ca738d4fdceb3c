/*
 * Holds the widgets of the product search and the small changes its controller makes to them.
 * Tapping a history cell puts its text into the field, as if the user had typed it.
 */
namespace Korvela.Menu.Visual;

public sealed class SearchMaterialUI : MenuUI<SearchMaterialUI, SearchMaterialUIController>
{
    public Func<MaterialHistoryCellUI> m_MaterialHistoryCellPrototype = null!;
    public TextField m_Search = null!;
    public ProductList List = null!;
    public UiToggle m_ToggleAllWalls = null!;
    public SceneObject m_ContainerAllWallsToggle = null!, m_Hint = null!;

    public void GoBack() => Controller.GoBack();

    public void SetInput(string text) => m_Search.Text = text;

    public void ClearInput() => m_Search.SetSilently("");

    public void ShowAllWallsToggle(bool state)
    {
        m_ContainerAllWallsToggle.SetActive(state);
        // Set silently, so that showing the panel's current choice does not count as a new one.
        m_ToggleAllWalls.SetSilently(MaterialsUIController.I.isApplyToAllWalls);
    }

    /// <summary>
    /// Leaves the hint and the switch hidden; the controller shows them again when they apply.
    /// </summary>
    public void ClearCells()
    {
        List.ClearCells();
        m_Hint.SetActive(false);
        ShowAllWallsToggle(false);
    }

    public void CreateHistoryCell(string text)
    {
        var cell = m_MaterialHistoryCellPrototype();
        cell.SetTitle(text);
        List.Add(cell, () => SetInput(text));
    }
}
