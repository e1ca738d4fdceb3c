/*
 * Switches the materials panel between a list of products and a picker of colours, and passes taps
 * on to the controller. The layout binds the widgets and the cell factories before use.
 * SwitchToColors rebuilds the colour cells and then shows them, while SwitchToMaterials only
 * changes what is visible.
 */
namespace Korvela.Menu.Visual;

public sealed class MaterialsUI : MenuUI<MaterialsUI, MaterialsUIController>
{
    public Func<string, VectorIcon, MaterialSubcategoryCellUI> m_SubcatCellPrototype = null!;
    public Func<ColorCellUI> m_ColorCellPrototype = null!;
    public ProductList List = null!;
    public UiLabel m_Head = null!;
    public UiToggle m_ToggleAllWalls = null!;
    public SceneObject m_BackButton = null!, m_CloseButton = null!, m_SearchBtn = null!, m_RecentlySelectedContainer = null!;
    public SceneObject m_FiltersContainer = null!, m_ContainerAllWallsToggle = null!;
    public SceneObject m_ColorPicker = null!, m_ColorCellsRoot = null!, m_NoColors = null!;

    /// <summary>What the detail card runs with the product that it has accepted.</summary>
    public Coroutaction<LoadedMaterialData> ConfirmMaterial = new();

    /// <summary>
    /// The picker's own active state is the record of which of the two is showing; ShowColors sets
    /// it.
    /// </summary>
    public bool IsShowingColors => m_ColorPicker.IsActive;

    public IReadOnlyList<LoadedDataCellUI> Cells => List.Cells;

    public void GoBack() => Controller.GoBack();

    public void Close() => Controller.Hide();

    public void ShowFilters() => Controller.ShowFilters();

    public void ShowSearch() => Controller.ShowSearch();

    /// <summary>
    /// The drop-down counts from 0 and the sort orders offered count from 1, so option 0 becomes
    /// value 1.
    /// </summary>
    public void ChangeSorting(int option) => Controller.ChangeSorting((SortMaterialType)(option + 1));

    public void SetTitle(string title) => m_Head.Text = title;

    public void SetSortingDropdownActive(bool state) => m_FiltersContainer.SetActive(state);

    /// <summary>
    /// The search button is shown and hidden together with the recent items.
    /// </summary>
    public void SetRecentlySelectedActive(bool state) => new[] { m_RecentlySelectedContainer, m_SearchBtn }.SetActive(state);

    public void ShowAllWallsToggle(bool state)
    {
        m_ContainerAllWallsToggle.SetActive(state);
        // Taken from the controller at each call, so the switch agrees with the setting that will
        // be applied.
        m_ToggleAllWalls.SetSilently(Controller.isApplyToAllWalls);
        m_ToggleAllWalls.Object.FindBelow<UiLabel>()!.Text = Controller.typeRequest == TypeRequestMaterial.Info
            ? "Применить ко всем обоям под покраску"
            : "Применить ко всем стенам";
    }

    /// <summary>Empties the list and hides what goes with a list of products.</summary>
    public void ClearCells()
    {
        // All the extras are left off, so whoever fills the list next has to switch on what it
        // needs.
        List.ClearCells();
        SetSortingDropdownActive(false);
        SetRecentlySelectedActive(false);
        ShowAllWallsToggle(false);
    }

    public void SwitchToMaterials() => ShowColors(false);

    public void SwitchToColors()
    {
        // Rebuilt at each switch, since the paints available may have changed, and done before
        // showing so that old cells do not appear.
        GenerateColorCells();
        ShowColors(true);
    }

    void ShowColors(bool state)
    {
        m_ColorPicker.SetActive(state);
        List.GO.SetActive(!state);
    }

    void GenerateColorCells()
    {
        var catalogue = DataController.I;
        // Keeps a colour only if paints are known for it: a count of 3 keeps it, 0 drops it, and a
        // colour missing from PaintsByColor gives null, which is not greater than 0. The query is
        // lazy, so Any and the loop below each run it.
        var colors =
            catalogue.BasicColors.Where(color => catalogue.PaintsByColor.GetValueOrDefault(color.color)?.resultAmmount > 0);
        m_ColorCellsRoot.DestroyChildren();
        m_NoColors.SetActive(!colors.Any());
        foreach (var color in colors)
        {
            var cell = m_ColorCellPrototype();
            cell.SetColor(color.color);
            cell.SetName(color.nameReadable);
            // The loop variable is new in each pass, so each cell opens the paints of its own
            // colour.
            cell.OnClick += () => Controller.ShowMatsByBaseColor(color);
            m_ColorCellsRoot.AddChild(cell.GO);
        }
    }
}
