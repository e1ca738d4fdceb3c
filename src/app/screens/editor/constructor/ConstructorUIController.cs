namespace Korvela;

/// <summary>The wizard that sets a room's sizes, doors and windows. Every change goes straight into the room's record.</summary>
public sealed class ConstructorUIController : MenuUIController<ConstructorUIController, ConstructorUI>
{
    public TutorialConstructor tutorial = null!;

    /// <summary>Raised when the length or the width is confirmed.</summary>
    public Action OnSizeChange = () => { };

    /// <summary>Null until the wizard is given a room.</summary>
    public RoomData currentRoomData = null!;

    /// <summary>The switch away from the wizard, once it is asked for; a second click asks for nothing.</summary>
    Routine? leaving;

    /// <summary>Starts on a bare room with the current room's name and slot.</summary>
    public void PrepareToNewRoom()
    {
        GoToFirst();
        SaveController.DeleteSavedRoom();
        var record = SaveRoomObject.GenerateDefault();
        (record.saveName, record.saveSlot) = (GlobalSettings.Data.SaveName ?? "", GlobalSettings.Data.SaveSlot);
        GlobalSettings.SetData(SaveController.GenerateRoomData(record));
        ShowExistingRoom(GlobalSettings.Data);
    }

    public void ShowExistingRoom(RoomData data)
    {
        currentRoomData = data;
        UI.m_RoomName.Text = data.SaveName;
        EventManager.SendEvent(new ConstructorPreparedEvent(data));
    }

    public void GoToFirst() => UI.GoToFirst();

    public void GoToLast() => UI.GoToLast();

    public void GoToRedactor()
    {
        // A double click would build the room twice.
        if (leaving is not null)
            return;
        SaveController.saveAllowed = false;
        leaving = AppManager.GoToRedactor();
        CorouWaiter.WaitFor(() => RoomGenerator.Exists, () => RoomGenerator.I.Generate(currentRoomData));
    }

    public void GoBack()
    {
        if (UI.PageIndex > 0)
            UI.PreviousScreen();
        else
            leaving ??= AppManager.GoToStartMenu();
    }

    protected override void OnEnable() => BackKeyController.SetBackAction(GoBack);

    protected override void OnStart() => tutorial.TryStartTutorial();
}
