/*
 * Runs the list of saved rooms: shows and hides it, makes its cells, and deletes or creates saves.
 * A refresh rebuilds the list whole, as the view's SetContent calls ClearCells, then
 * GenerateCells, and keeps the result. GenerateCells puts the working copy ahead of the saves and
 * keeps the first record of each slot: a working copy of slot 2 before saves 1, 2 and 3 gives 2,
 * 1, 3.
 */
namespace Korvela.Menu;

/// <summary>The list of the rooms kept on the device, the current one first.</summary>
public sealed class SaveSlotsController : MenuUIController<SaveSlotsController, SaveSlotsUI>
{
    public void Show()
    {
        Enabled = true;
        SetActive(true, true);
        UI.SetContentDefault();
    }

    public void Hide()
    {
        SetActive(false, true);
        Enabled = false;
        // The cells go before the release, since assets that they still hold would count as used.
        ClearCells();
        Assets.ReleaseUnused();
    }

    public void GoBack() => RoomOpening.LeaveLists();

    public void DeleteSave(SaveRoomObject data)
    {
        SaveController.DeleteSaveAndCollapse(data.saveSlot);
        // Read anew, so that every cell has the number to which its room has moved.
        UI.SetContentDefault();
    }

    public void CreateNewRoom(string name) => RoomNames.MakeNewSave(name, SetSaveAndGoToConstructor);

    /// <summary>The working copy stands in for its slot's file.</summary>
    public List<SavedRoomCell> GenerateCells(List<SaveRoomObject> saves, Func<SavedRoomCell> template) =>
    [
        .. saves.Prepend(SaveController.LoadSaveFromPlayerPrefs()).OfType<SaveRoomObject>()
            .DistinctBy(record => record.saveSlot).Select(record => GenerateCell(record, template)),
    ];

    public SavedRoomCell GenerateCell(SaveRoomObject record, Func<SavedRoomCell> template)
    {
        var cell = template();
        // Filled before it joins the page, so a blank cell is never added to the list.
        cell.InitCell(record);
        UI.cellParent.AddChild(cell.GO);
        return cell;
    }

    public void ClearCells()
    {
        // Deactivated first, so that the cell is out of sight whenever its destruction takes
        // effect.
        UI.m_Cells.ForEach(cell => cell.GO.SetActive(false).Destroy());
        UI.m_Cells.Clear();
    }

    protected override void OnEnable() => BackKeyController.SetBackAction(GoBack);

    protected override void OnStart() => Hide();

    static void SetSaveAndGoToConstructor(SaveRoomObject record)
    {
        var room = SaveController.GenerateRoomData(record);
        GlobalSettings.SetData(room);
        RoomOpening.UnloadLists();
        AppManager.GoToConstructor();
        // The constructor's controller may not exist yet right after the switch, so showing the
        // room waits until it does.
        CorouWaiter.WaitFor(() => ConstructorUIController.Exists, () => ConstructorUIController.I.ShowExistingRoom(room));
    }
}
