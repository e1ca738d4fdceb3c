namespace CustomAssets.Scripts.SampleRoom;

public sealed class DetailUI : MenuUI<DetailUI, DetailUIController>
{
    public UiLabel title = null!;
    public ScrollView contentParent = null!;
    public DetailSampleRoom DetailSampleRoom = null!;
    public UiButton confirmButton = null!;

    /// <summary>Sets the page's width for a card with a picture beside its table, or without one.</summary>
    public Action<bool> m_FitWidth = _ => { };

    public void OnClickBack() => Controller.Close();

    public void OnClickOpen() => Controller.Open();

    public void SetTitle(string text) => title.Text = text;

    public void OpenButtonSetInteractable(bool state) => confirmButton.Interactable = state;
}
