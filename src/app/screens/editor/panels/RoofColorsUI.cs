/*
 * Holds the ceiling panel's cells and sorts them into the matt and the glossy grid. The controller
 * adds cells, clears them and marks the one in use, while the close and confirm buttons are passed
 * back to it. m_Cells lists the cells of both grids, so list and grids must change together,
 * followed by ShowWhetherEmpty.
 */
namespace Korvela.Menu.Visual;

public sealed class RoofColorsUI : MenuUI<RoofColorsUI, RoofColorsUIController>
{
    public Func<RoofColorCell> m_prefabRoofColorCell = null!;
    public SceneObject mattGridTR = null!, specGrigTR = null!, m_Grids = null!, m_NoChoice = null!, m_ConfirmButton = null!;

    readonly List<RoofColorCell> m_Cells = [];

    public IReadOnlyList<RoofColorCell> Cells => m_Cells;

    public void Close() => Controller.Hide();

    public void Confirm() => Controller.Confirm();

    /// <summary>None for a finish that is neither matt nor glossy.</summary>
    public RoofColorCell? GenerateCell(RoofMaterialInfo mat)
    {
        if (mat.RoofType is not (RoofMaterialType.Matt or RoofMaterialType.Spec))
            return null;
        var cell = m_prefabRoofColorCell();
        cell.SetMaterial(mat);
        (mat.RoofType == RoofMaterialType.Matt ? mattGridTR : specGrigTR).AddChild(cell.GO);
        m_Cells.Add(cell);
        ShowWhetherEmpty();
        return cell;
    }

    public void ClearCells()
    {
        // Destroyed before the list is emptied, because the widgets are reached through it.
        m_Cells.ForEach(cell => cell.GO.Destroy());
        m_Cells.Clear();
        ShowWhetherEmpty();
    }

    /// <summary>A saved room holds a copy of its finish, so finishes are told apart by name and kind.</summary>
    public void SetActiveCell(MaterialInfo? mat) => m_Cells.ForEach(cell =>
        cell.SetToggle(
            mat is RoofMaterialInfo worn && (worn.MatName, worn.RoofType) == (cell.TextName, cell.RoofMaterial.RoofType)));

    /// <summary>
    /// Exactly one of the two is active: the note at 0 cells, the grids from 1 upwards.
    /// </summary>
    void ShowWhetherEmpty()
    {
        m_Grids.SetActive(m_Cells.Count > 0);
        m_NoChoice.SetActive(m_Cells.Count == 0);
    }
}

public sealed class RoofColorCell : ImprovedBehaviour
{
    public UiImage m_Sprite = null!;
    public UiLabel m_textName = null!;

    public event Action<RoofColorCell>? OnClick;

    public RoofMaterialInfo RoofMaterial { get; private set; } = null!;

    public string TextName => m_textName.Text;

    /// <summary>
    /// The label is more than a caption: SetActiveCell compares its text with MatName, so the name
    /// must go in unaltered or the finish in use is no longer marked.
    /// </summary>
    public void SetMaterial(RoofMaterialInfo mat) =>
        (RoofMaterial, m_Sprite.Color, m_textName.Text) = (mat, mat.BaseColor, mat.MatName);

    /// <summary>
    /// The layout's Tappable supplies the button, hence the "!".
    /// </summary>
    public void SetToggle(bool state) => Get<UiButton>()!.IsSelected = state;

    public void Click() => OnClick?.Invoke(this);
}
