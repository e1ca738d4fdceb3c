/*
 * Leads from the start menu to the constructor or to the lists of sample and saved rooms. Each way
 * goes through Leave, which puts up the wait screen, unloads the menu and starts the next load.
 * The next screen's controller does not have to exist yet at that point, so its first call is left
 * to CorouWaiter.WaitFor.
 */
namespace CustomAssets.Scripts.UserInterface.StartMenu;

using CustomAssets.Scripts.GlobalSettings;

public sealed class StartMenuUIController : MenuUIController<StartMenuUIController, StartMenuUI>
{
    public void CreateNewRoom(string name) => RoomNames.MakeNewSave(name, SetSaveAndGoToConstructor);

    public void LoadSampleRoom()
    {
        LeaveForRoomLists();
        CorouWaiter.WaitFor(() => SampleRoomController.Exists, () => SampleRoomController.I.Show());
    }

    public void LoadSavedRoom()
    {
        LeaveForRoomLists();
        CorouWaiter.WaitFor(() => SampleRoomController.Exists, () => SaveSlotsController.I.Show());
    }

    public void Quit() => Engine.Host.Quit();

    protected override void OnEnable() => BackKeyController.SetBackAction(BackKeyController.AskToQuit);

    protected override void OnStart()
    {
        // Until a city has been stored, the chooser comes up each time the menu starts, with no
        // city selected.
        if (!KeyValueStore.Has(CityChooseScreenUIController.ChosenCityKey))
            CityChooseScreenUIController.I.Show("");
    }

    static void SetSaveAndGoToConstructor(SaveRoomObject record)
    {
        // The new room's data is set before the constructor is asked for, so that it is in place
        // whenever the loading gets to it.
        GlobalSettings.SetData(SaveController.GenerateRoomData(record));
        Leave(AppManager.GoToConstructor);
        CorouWaiter.WaitFor(() => ConstructorUIController.Exists, () => ConstructorUIController.I.PrepareToNewRoom());
    }

    static void LeaveForRoomLists() => Leave(AppManager.GoToSampleRoomMenu);

    static void Leave(Func<Routine> goOn)
    {
        // The menu goes at once, so the wait screen has no time to fade in.
        WaitScreenUIController.I.SetActive(true, true);
        SceneLoadingManager.I.UnloadStartMenu();
        goOn();
    }
}
