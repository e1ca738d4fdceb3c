namespace CustomAssets.Scripts.SampleRoom;

using CustomAssets.Scripts.GlobalSettings;

/// <summary>The list of the backend's sample rooms. After a link, those in which to preview its materials.</summary>
public sealed class SampleRoomController : MenuUIController<SampleRoomController, SampleRoomUI>
{
    const int AllRooms = 0, PreviewRooms = 1;

    readonly Dictionary<LoadedData, SampleRoomCell> m_CellsDict = [];

    /// <summary>The rooms to list, as far as the catalogue has them.</summary>
    public static List<LoadedSampleRoomData> Offered =>
        DataController.I.GetListSampleRooms(GlobalSettings.isDeepLink ? PreviewRooms : AllRooms);

    public void Show()
    {
        Enabled = true;
        SetActive(true, true);
        UI.SetContentDefault();
        // The request made at start-up may have failed, or may still be on its way.
        if (Offered is [] && !GlobalSettings.isDeepLink)
            Reload();
    }

    public void Hide()
    {
        SetActive(false, true);
        Enabled = false;
        ClearCells();
        Assets.ReleaseUnused();
    }

    public void GoBack()
    {
        ClearCells();
        RoomOpening.LeaveLists();
    }

    public void Reload() => StartRoutine(ReloadRoutine());

    /// <summary>Makes a cell for each room that has none yet.</summary>
    public List<SampleRoomCell> GenerateCells(IEnumerable<LoadedSampleRoomData> rooms, Func<SampleRoomCell> template)
    {
        List<SampleRoomCell> cells = [];
        foreach (var room in rooms.Where(room => !m_CellsDict.ContainsKey(room)))
        {
            var cell = m_CellsDict[room] = template();
            cell.InitCell(room);
            UI.cellParent.AddChild(cell.GO);
            cells.Add(cell);
        }
        return cells;
    }

    public void ClearCells() => m_CellsDict.Clear();

    /// <summary>The rooms that a link opened are where the application starts: the back key asks to quit there.</summary>
    protected override void OnEnable() =>
        BackKeyController.SetBackAction(GlobalSettings.isDeepLink ? BackKeyController.AskToQuit : GoBack);

    protected override void OnStart() => Hide();

    IEnumerator ReloadRoutine()
    {
        UI.ShowLoading();
        yield return DataController.I.LoadSampleRooms();
        UI.SetContentDefault();
    }
}
