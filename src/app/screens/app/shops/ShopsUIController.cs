namespace Korvela.Menu;

/// <summary>The shops of a city that stock the estimate's goods. It takes the back key from the estimate.</summary>
public sealed partial class ShopsUIController : MenuUIController<ShopsUIController, ShopsUI>
{
    const float ToastSeconds = 2;

    public List<string> currentGoodIds = [];

    /// <summary>In the order shown.</summary>
    public List<RawShopDataObject> currentShops = [];

    /// <summary>Empty for all cities.</summary>
    public string currentCity = "";

    /// <param name="goodsData">Without it, the goods are those on the room's floor, walls, doors and windows.</param>
    public void ShowShops(List<MaterialCheckSum>? goodsData = null)
    {
        var goods = goodsData?.Select(line => line.id).Where(id => id != "") ?? RoomMaterialsController.I.GetUsedMatIds();
        CorouWaiter.Start(ShopShowContainingSomethingRoutine([.. goods]));
        EventManager.SendEvent(new EventButtonPress(StatisticID.WhereBuy));
    }

    /// <summary>Looks for the same goods again, in <see cref="currentCity"/>.</summary>
    public void RefreshShops() => CorouWaiter.Start(RefreshShopsRoutine());

    public void ShowCityChooser()
    {
        CityChooseScreenUIController.I.isChangeCityShops = true;
        CityChooseScreenUIController.I.Show(currentCity);
    }

    public void Hide()
    {
        if (!IsActive)
            return;
        SetActive(false, true);
        Enabled = false;
        CalculatorUIController.I.Enabled = CalculatorUIController.I.IsActive;
    }

    protected override void OnEnable() => BackKeyController.SetBackAction(Hide);

    protected override void OnStart() => Hide();

    static void Toast(string text) => MessageBoxUIController.I.ShowMessage(ToastSeconds, text);

    void Present(Search search, IEnumerable<Stock> bestFirst, Func<Stock, IEnumerable<string>> goodsNames)
    {
        WaitScreenUIController.I.SetWaitScreen(false, false);
        // The back key closes the estimate even while its shops are being looked for.
        if (IsDestroyed || !CalculatorUIController.I.IsActive)
            return;
        List<Stock> stocks = [.. bestFirst];
        currentShops = [.. stocks.Select(stock => stock.Shop)];
        // Also when nothing is found, or the last city's shops would stand under this city's name.
        UI.ClearCells();
        if (stocks is [])
        {
            ReportNothingFound(search);
            return;
        }
        foreach (var stock in stocks)
            UI.GenerateNewCell().Init(stock.Shop, "В наличии: " + string.Join(", ", goodsNames(stock)));
        CalculatorUIController.I.Enabled = false;
        Enabled = true;
        SetActive(true, true);
        TutorialEvent.Post("shopListShown");
    }

    void ReportNothingFound(Search search)
    {
        if (!search.HasFailed)
            Toast(currentGoodIds is [] ? "Товары не выбраны" : "Товары отсутствуют во всех магазинах выбранного города");
        if (currentGoodIds is [])
            return;
        ShowCityChooser();
        TutorialEvent.Post("clearScreen");
    }
}
