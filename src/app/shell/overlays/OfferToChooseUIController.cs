namespace Korvela.Menu;

/// <summary>The editor's titled message. At start it tells the user when the backend is away.</summary>
public sealed class OfferToChooseUIController : MenuUIController<OfferToChooseUIController, OfferToChooseUI>
{
    const float CatalogueGrace = 3;

    /// <summary>What an undressed room wears.</summary>
    public MaterialInfo? m_Concrete;
    public string baseMessageTitle = "Сообщение";

    public void ShowMessage(string message) => ShowMessage(baseMessageTitle, message);

    public void ShowMessage(string title, string message)
    {
        UI.ShowMessage(title, message);
        SetActive(true, true);
    }

    public void Hide() => SetActive(false, true);

    protected override void OnStart()
    {
        Hide();
        StartRoutine(CheckBasicData());
    }

    IEnumerator CheckBasicData()
    {
        if (!DataController.I.basicsLoaded)
            yield return Wait.RealSeconds(CatalogueGrace);
        if (DataController.I.basicsLoaded)
            CheckUnchangedRoom();
        else
            ShowMessage("Ошибка", $"{DataController.I.OfflineCause}.\nПриложение работает в ограниченом режиме");
    }

    void CheckUnchangedRoom()
    {
        // By name, as the floor's concrete is a darker one than the walls'.
        if (GlobalSettings.Data is { } room &&
            room.Walls.Append(room.Floor).Any(material => material is not null && material.MatName != m_Concrete?.MatName))
            Hide();
    }
}
