/*
 * Holds the widgets of a room's card and passes its clicks to the controller, which sets the title
 * and the button's state through it.
 */
namespace CustomAssets.Scripts.SampleRoom;

public sealed class DetailUI : MenuUI<DetailUI, DetailUIController>
{
    public UiLabel title = null!;
    public ScrollView contentParent = null!;
    public DetailSampleRoom DetailSampleRoom = null!;
    public UiButton confirmButton = null!;

    public void OnClickBack() => Controller.Close();

    public void OnClickOpen() => Controller.Open();

    public void SetTitle(string text) => title.Text = text;

    public void OpenButtonSetInteractable(bool state) => confirmButton.Interactable = state;
}
