/*
 * Shows the sample rooms as cells, with a spinner while they load and a note when there are none.
 * SetContent has the controller make the missing cells, then sets the spinner and the note.
 * ShowLoading is undone by the SetContentDefault call that ends the controller's reload.
 */
namespace CustomAssets.Scripts.SampleRoom;

using CustomAssets.Scripts.GlobalSettings;

public sealed class SampleRoomUI : MenuUI<SampleRoomUI, SampleRoomController>
{
    public const string NotLoaded = "Готовые комнаты не загрузились. Проверь соединение и попробуй ещё раз.";

    public SceneObject cellParent = null!, Head = null!, widgetHelpText = null!, m_Spinner = null!, m_EmptyNote = null!;
    public UiLabel m_EmptyText = null!;
    public Func<SampleRoomCell> cellPrefab = null!;

    public List<SampleRoomCell> m_Cells { get; private set; } = [];

    public void SetContent(List<LoadedSampleRoomData> rooms)
    {
        // GenerateCells returns just the cells it has now made, so m_Cells is the latest batch: it
        // is empty when the listed rooms had their cells already.
        m_Cells = Controller.GenerateCells(rooms, cellPrefab);
        m_Spinner.SetActive(false);
        // Judged by the rooms for that reason, not by m_Cells.
        m_EmptyNote.SetActive(rooms is []);
        // A server that answered is not helped by a better connection.
        var failure = ServerFailure.Of(DataController.I.SampleRoomsFailure);
        m_EmptyText.Text = failure.Answered ? $"Готовые комнаты не загрузились. {failure.Cause()}. Попробуй позже." : NotLoaded;
    }

    public void SetContentDefault() => SetContent(SampleRoomController.Offered);

    public void ShowLoading()
    {
        m_Spinner.SetActive(true);
        m_EmptyNote.SetActive(false);
    }

    public void GoBack() => Controller.GoBack();

    public void Reload() => Controller.Reload();

    protected override void OnEnable()
    {
        Head.SetActive(!GlobalSettings.isDeepLink);
        widgetHelpText.SetActive(GlobalSettings.isDeepLink);
    }
}
