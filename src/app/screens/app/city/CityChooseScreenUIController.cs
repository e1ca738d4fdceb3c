namespace Korvela.Menu;

/// <summary>The choice of the city whose shops are shown. An empty city stands for all of them.</summary>
public sealed class CityChooseScreenUIController : MenuUIController<CityChooseScreenUIController, CityChooseScreenUI>
{
    /// <summary>Once this key is stored, whatever its value, the user is not asked for a city again.</summary>
    public const string ChosenCityKey = "chosenCity";

    const string CitiesPath = ServerDataController.get_shops + "/filters/distinct?field=address.locality";

    static string m_currCity = "";

    /// <summary>While set, a choice changes only the shop list's city.</summary>
    public bool isChangeCityShops;

    string marked = "";

    static CityChooseScreenUIController() => Engine.OnRestart(() => (m_currCity, OnCityChanged) = ("", _ => { }));

    public static event Action<string> OnCityChanged = _ => { };

    public static string CurrCity
    {
        get => m_currCity;
        set => OnCityChanged(m_currCity = value);
    }

    public static string TitleOf(string city) => city == "" ? "Все города" : city;

    public void Show(string selCity)
    {
        Enabled = true;
        BackKeyController.AddOverlay(Hide);
        SetActive(true, true);
        UI.RefreshSelected(marked = selCity);
    }

    public void SetCity(string city) => CorouWaiter.Start(Apply(city));

    public void Hide()
    {
        (isChangeCityShops, Enabled) = (false, false);
        BackKeyController.RemoveOverlay(Hide);
        SetActive(false, true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (KeyValueStore.Has(ChosenCityKey))
            CurrCity = marked = KeyValueStore.GetString(ChosenCityKey);
    }

    protected override void OnStart()
    {
        MakeDontDestroy();
        Hide();
        CorouWaiter.Start(GenerateCityList());
        EventManager.SendEvent(new EventShowWindow(StatisticID.ChooseCity));
    }

    IEnumerator GenerateCityList()
    {
        // This line needs no backend, so a slow answer never leaves the list empty.
        UI.ClearList();
        UI.GenerateLine(TitleOf(""), () => SetCity(""));
        List<string> cities = [];
        yield return ServerDataController.GetDataListByLink<string>(
            ServerDataController.Uri + CitiesPath, found => cities = found);
        foreach (string city in cities.Where(city => !string.IsNullOrEmpty(city)))
        {
            UI.GenerateSeparator();
            UI.GenerateLine(city, () => SetCity(city));
        }
        UI.RefreshSelected(marked);
    }

    IEnumerator Apply(string city)
    {
        UI.RefreshSelected(marked = city);
        if (!isChangeCityShops || !ShopsUIController.Exists)
        {
            KeyValueStore.SetString(ChosenCityKey, CurrCity = city);
            Hide();
            yield break;
        }
        yield return WaitScreenUIController.I.SetWaitScreen(true, false);
        Hide();
        ShopsUIController.I?.currentCity = city;
        ShopsUIController.I?.RefreshShops();
    }
}
