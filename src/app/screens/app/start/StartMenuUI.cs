/*
 * Passes the three choices of the start menu to the controller, where a new room first goes
 * through RoomNames.Ask, which is given CreateNewRoom to call with the name.
 */
namespace CustomAssets.Scripts.UserInterface.StartMenu;

public sealed class StartMenuUI : MenuUI<StartMenuUI, StartMenuUIController>
{
    public UiRect BtnNewRoom = null!, BtnSampleRooms = null!, BtnSavedRooms = null!;

    public void OnClickCreateNewRoom() => RoomNames.Ask(Controller.CreateNewRoom);

    public void OnClickOpenSampleRoom() => Controller.LoadSampleRoom();

    public void OnClickLoadSavedRoom() => Controller.LoadSavedRoom();
}
