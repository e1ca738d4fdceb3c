namespace Korvela.Tests;

public sealed partial class Journey
{
    public void OpenSampleList() => OpenList("Готовые комнаты");

    /// <summary>Returns the rooms' titles in the order shown.</summary>
    public List<string> OpenSavedList()
    {
        OpenList("Мои комнаты");
        return SaveSlotsUI.I.m_Cells.ConvertAll(cell => cell.Title);
    }

    /// <summary>Opens a saved room in the editor, through its card if it has one.</summary>
    public RoomData OpenSaved(string name)
    {
        OpenSavedList();
        Tap(name);
        if (DetailUIController.I?.IsActive == true)
            Tap("Открыть комнату");
        WaitForScene(SceneKind.Redactor);
        return Room.data;
    }

    /// <param name="onClash">The option to pick when the name is taken.</param>
    public RoomData OpenSample(string name, string? onClash = null)
    {
        OpenSampleList();
        Tap(name);
        Tap("Открыть комнату");
        if (onClash is not null)
            Tap(onClash);
        WaitForScene(SceneKind.Redactor);
        return Room.data;
    }

    void OpenList(string button)
    {
        if (!IsIn(SceneKind.StartMenu))
            OpenStartMenu();
        Tap(button);
        WaitForScene(SceneKind.SampleRoomMenu);
    }
}
