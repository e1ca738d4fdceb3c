namespace Korvela.Menu;

/// <summary>Keeps the room's furniture paired with its records, and runs the panel from which it is added.</summary>
public sealed partial class FurnitureUIController : MenuUIController<FurnitureUIController, FurnitureAddUI>
{
    const float ToastSeconds = 3;

    public List<FurnitureData> m_FurniturePrototypes = [];

    // The wall that the panel was opened for.
    RoomSurfaceObject? listedWall;

    public IReadOnlyList<FurnitureData> FurniturePrototypes => m_FurniturePrototypes;

    public void Show()
    {
        PrepareList();
        RedactorUIController.I.SetEnabled(false);
        Enabled = true;
        UI.SetActive(true, forced: true);
    }

    public void Hide()
    {
        UI.SetActive(false, forced: true);
        Enabled = false;
        RedactorUIController.I.SetEnabled(true);
    }

    /// <summary>
    /// Adds a piece as an edit that can be undone, and selects it. Where there is no room for it, the panel stays open.
    /// </summary>
    public RoomItem? AddFurniture(string name)
    {
        SelectionManager.I.Selected?.Deselect();
        if (GenerateFurnitureByName(name) is not { } item)
            return null;
        var prototype = prototypeByName[name];
        EventManager.SendEvent(new EventAddObject(StatisticID.AddFurniture, item.Type, prototype.m_NameReadable, 1));
        MessageBoxUIController.I.ShowMessage(ToastSeconds, $"{prototype.m_NameReadable} добавлен{prototype.ending}");
        var (remove, restore) = HistorySteps(item);
        UndoController.I.AddActionToHistory(restore, remove, item.GO);
        TutorialEvent.Post("hideThings");
        Hide();
        item.Get<SelectableObject>()!.Select();
        TutorialEvent.Post("clickFurnitureAddOption");
        return item;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_FurniturePrototypes.ForEach(prototype => prototypeByName.Add(prototype.m_Name, prototype));
    }

    protected override void OnEnable() => BackKeyController.SetBackAction(Hide);

    protected override void OnStart() => Hide();

    static RoomSurfaceObject? WallOf(SelectableObject? selected) =>
        selected?.Get<RoomSurfaceObject>() is { Type: SurfaceType.Wall } wall ? wall : null;

    void PrepareList()
    {
        listedWall = WallOf(SelectionManager.I.Selected);
        UI.Clear();
        foreach (var prototype in m_FurniturePrototypes.Where(prototype => prototype.Sample.IsWalled == listedWall is not null))
            UI.AddCell(prototype);
    }
}
