/*
 * Keeps the saved rooms' cells in order, replaces them through the controller, then stripes the
 * rows and shows a note when there are none.
 */
namespace Korvela.Menu.Visual;

public sealed class SaveSlotsUI : MenuUI<SaveSlotsUI, SaveSlotsController>
{
    static readonly Color oddRow = new(0.9231f, 0.9231f, 0.9231f, 1);

    public SceneObject cellParent = null!, m_EmptyNote = null!;
    public Func<SavedRoomCell> cellPrefab = null!;

    /// <summary>In the order shown.</summary>
    public List<SavedRoomCell> m_Cells { get; private set; } = [];

    public void SetContent(List<SaveRoomObject> saves, Func<SavedRoomCell> template)
    {
        // This must come before the assignment: ClearCells destroys whatever m_Cells holds, which
        // afterwards would be the new cells.
        Controller.ClearCells();
        m_Cells = Controller.GenerateCells(saves, template);
        RefreshContent();
    }

    public void SetContentDefault() => SetContent(SaveController.GetAllSaves(), cellPrefab);

    public void RefreshContent()
    {
        // Index 0 is white, 1 grey, 2 white again, so the top row is always white.
        foreach (var (index, cell) in m_Cells.Index())
            cell.m_Background.Color = index % 2 == 0 ? Color.White : oddRow;
        m_EmptyNote.SetActive(m_Cells is []);
    }

    public void GoBack() => Controller.GoBack();

    public void OnClickCreate() => RoomNames.Ask(Controller.CreateNewRoom);
}
