/*
 * Follows an estimate out of the editor: to the shops of a city, by mail to one of them, and into
 * a PDF file. The tests tap through the screens and then compare three records: the links and
 * files the device was asked to open, the requests the demo server received, and the texts on the
 * screen. AssertIsTheEstimateOnScreen serves both the mail and the PDF request, and relies on
 * CalculatorUI still holding the estimate that was sent. Cards reads the shop list anew at each
 * use, so it follows a change of city.
 */
using System.Text.Json.Nodes;
using Korvela.DemoServer;

namespace Korvela.Tests;

public class ShoppingJourney
{
    /// <summary>
    /// Checked both ways: it must appear for a city without the goods, and must not appear when the
    /// network is at fault.
    /// </summary>
    const string NoShops = "Товары отсутствуют во всех магазинах выбранного города";

    [Fact]
    public void TheEstimateFindsItsShopsAndIsMailedToOne()
    {
        using var app = new Journey(inWindow: true);
        OpenShops(app, app.SampleRoom(0));
        app.Tour("shops");
        var shops = ShopsUIController.I;
        // For each shop, in the order shown, the number of the estimate's goods that it has.
        List<int> held = [.. shops.currentShops.Select(shop => shops.currentGoodIds.Count(shop.goods.Contains))];
        // Equality with its own descending sort means that the best-stocked shop comes first.
        Assert.Equal(held.OrderDescending(), held);
        Assert.Equal(("Демо-Дом", shops.currentGoodIds.Count), (Cards[0].m_ShopName.Text, held[0]));
        // The last shop must have fewer goods than the first; with equal counts the check of the
        // order would prove nothing.
        Assert.True(held[^1] < held[0] && shops.currentShops.TrueForAll(shop => shop.address.locality == "Москва"));

        app.Tap("7 (000) 555-01-02");
        app.Tap("https://demo-dom.example.org");
        app.Tap("На карте");
        // The links are unescaped before the comparison because AbsoluteUri percent-encodes the
        // Cyrillic address.
        Assert.Equal(
        [
            "tel:+70005550102", "https://demo-dom.example.org/",
            "https://maps.example.org/maps/search/?api=1&query=Москва, ул. Примерная, 1&language=ru",
        ], app.Devices.Opened.Select(link => Uri.UnescapeDataString(link.AbsoluteUri)));


        app.Tap("Отправить расчет");
        // The quotation mark and the backslash would break a request whose JSON is not escaped.
        app.Fill("Твоё имя", "Аня \"\\");
        app.Tap("Отправить");
        app.Tour("send-estimate-incomplete");
        var fields = PriceToShopUI.I.Fields;
        // One of the two contacts is enough, so with neither given both are marked, while the name
        // is not.
        Assert.Equal((false, true, true),
            (fields.Name.input.IsInvalid, fields.Email.input.IsInvalid, fields.Phone.input.IsInvalid));
        Assert.True(app.Shows("Укажи имя и почту или телефон"));

        // A phone number does not make up for an address that cannot be one.
        app.Fill("name@example.org", "user.example.org");
        app.Fill("+7 900 000-00-00", "+7 1");
        app.Tap("Отправить");
        app.Tour("send-estimate-bad-address");
        // The short number "+7 1" passes, so the malformed address alone holds the mail back.
        Assert.Equal((false, true, false),
            (fields.Name.input.IsInvalid, fields.Email.input.IsInvalid, fields.Phone.input.IsInvalid));
        Assert.True(app.Shows("Проверь адрес почты") && !app.Shows("Укажи имя и почту или телефон"));
        Assert.Empty(app.Posted("/api/mails/estimate"));
        // A blank counts as no address, and the phone is enough without one. The first Tab leaves
        // the field and the marks must be gone; the second leads to the message, where the text is
        // then typed.
        app.Fill("name@example.org", " ");
        app.Press(Key.Tab);
        Assert.False(fields.Email.input.IsInvalid || fields.Phone.input.IsInvalid);
        app.Press(Key.Tab);
        app.Type("Есть \"Ивовый сад\"?");
        app.Tap("Отправить");
        app.WaitForText("Расчет отправлен");

        var mail = Assert.Single(app.Posted("/api/mails/estimate"))["body"]!.AsObject();
        // The address left blank is absent from the body, not sent as an empty member.
        Assert.Equal(["name", "phone", "message", "data", "storeId"], mail.Select(member => member.Key));
        // The name arrives exactly as typed, while double quotes in the message have become single
        // ones.
        Assert.Equal(["Аня \"\\", "+7 1", "Есть 'Ивовый сад'?", shops.currentShops[0].id],
            mail.Where(member => member.Key != "data").Select(member => (string)member.Value!));
        AssertIsTheEstimateOnScreen(mail["data"]!);
        // One entry for each thing done with the first shop, in the order in which the test did
        // it.
        Assert.Equal(["call", "cite", "map", "estimate"],
            app.Posted($"/api/stores/{shops.currentShops[0].id}/stats").Select(post => (string)post["body"]!["actionType"]![0]!));
        Assert.Equal(["Демо-Дом"], app.Statistics(StatisticID.SendEstimate));
        Assert.All([StatisticID.WhereBuy, StatisticID.CallShop, StatisticID.OpenWebsite, StatisticID.ViewOnMap],
            action => Assert.Single(app.Statistics(action)));
        string bare = Cards.Select(card => card.m_ShopInfo.website).First(site => site != "" && !site.Contains("://"));
        app.Tap(bare);
        Assert.Equal(new Uri($"http://{bare}"), app.Devices.Opened[^1]);

        // A link that no program takes leaves a notice that covers none of the shops' buttons.
        app.Devices.HasPrograms = false;
        app.Tap("https://demo-dom.example.org");
        app.WaitForText("Открыть ссылку не удалось, она скопирована в буфер обмена");
        app.Tour("shops-link-failed");
        app.Devices.HasPrograms = true;

        ChangeCity(app, "Казань");
        app.Tour("shops-another-city");
        Assert.All(shops.currentShops, shop => Assert.Equal("Казань", shop.address.locality));
        // Another city in the shop list changes only that list; the city chosen earlier stays.
        Assert.Equal("Москва", CityChooseScreenUIController.CurrCity);
        app.Back();
        Assert.Equal((false, true), (shops.IsActive, CalculatorUIController.I.IsActive));
        app.Back();
        Assert.True(RedactorUIController.I.Enabled);
    }

    [Fact]
    public void ACardNamesTheWallpapersThatAShopHasAndACityWithoutThemShowsNoCards()
    {
        using var app = new Journey(inWindow: true);
        // MatDataById is read below, so the catalogue has to be complete first.
        app.WaitUntil("the catalogue", () => DataController.I.IsSettled);
        List<RawShopDataObject> all = [];
        // The test loads the shops itself, page by page through the application's loader, to learn
        // what one of them stocks. The steps that follow let the coroutine finish.
        CorouWaiter.Start(ServerDataController.GetShopsDataAll(page => all.AddRange(page.data)));
        app.Step(5);
        var stocked = all.Single(shop => shop.name == "Рулон и кисть").goods;
        var papers = DataController.I.MatDataById.Values.Where(entry => entry.OtherData.type == "wallpaper").ToList();
        var (has, lacks) =
            (papers.First(paper => stocked.Contains(paper.Id)), papers.First(paper => !stocked.Contains(paper.Id)));
        // One wallpaper that the shop has, one that it lacks, and an id that stands for no product
        // in the catalogue.
        OpenShops(app, Goods.Room().Walls(Goods.Wallpaper(has.Id), Goods.Wallpaper(lacks.Id), Goods.Wallpaper("withdrawn")));
        // The card of a shop that has only part of the wallpapers names the one it has by its
        // vendor code; the better-stocked first card needs no such detail.
        Assert.Equal(["В наличии: Обои", $"В наличии: Обои({has.OtherData.custom_properties.vendor_code})"],
            Cards.Select(card => card.m_Has.Text));

        // Gives the first card a shop with nothing but an id, so there is no place to show: the
        // tap must bring a notice and open no link.
        Cards[0].Init(new RawShopDataObject { id = "bare" }, "В наличии: Обои");
        app.Tap("На карте");
        Assert.True(app.Shows("Магазин не указал своё местоположение на карте") && app.Devices.Opened is []);
        app.Tour("shops-bare-card");

        ChangeCity(app, "Томск");
        // A city without the goods leaves the chooser open for another choice; Back then shows the
        // shop screen without cards.
        Assert.True(app.Shows(NoShops) && CityChooseScreenUIController.I is { IsActive: true, isChangeCityShops: true });
        app.Back();
        app.Tour("shops-none");
        Assert.Empty(Cards);
        ChangeCity(app, "Все города");
        Assert.True(Cards.Count > 2);
        // Looking at all cities leaves the stored choice as it was.
        Assert.Equal("Москва", KeyValueStore.GetString("chosenCity"));
    }

    [Fact]
    public void EachPdfIsANewFileInTheDocumentsAndAFailedRequestWritesNone()
    {
        using var app = new Journey();
        string documents = app.Headless.DocumentsFolder = Path.Combine(app.DataFolder, "Документы");
        app.OpenEditor(app.SampleRoom(0));
        app.Tap("Смета");
        app.Tap("Смета в PDF");
        app.Settle();
        string first = Path.Combine(documents, "Кварен - расчет материалов.pdf");
        byte[] pdf = File.ReadAllBytes(first);
        Assert.Equal(first, Assert.Single(app.Devices.Opened).LocalPath);
        Assert.True(app.Shows($"«Кварен - расчет материалов.pdf»\nсохранён в папке {documents}"));
        var request = app.Backend.Requests.Single(request => request.Path == "/api/pdfs");
        Assert.True(string.IsNullOrEmpty(request.Authorization));
        // The slice drops the "query=" prefix, and the rest is the estimate as JSON.
        AssertIsTheEstimateOnScreen(JsonNode.Parse(request.Query["query=".Length..])!);

        foreach (var fault in new[] { DemoFault.Garbage, DemoFault.CutOff, DemoFault.Fail, DemoFault.Drop })
        {
            app.Backend.Faults = _ => fault;
            app.Tap("Смета в PDF");
            app.Settle();
            // Neither a partial file nor one under a new name may be left, and nothing further may
            // have been opened.
            Assert.Equal([first], Directory.GetFiles(documents));
            Assert.Single(app.Devices.Opened);
        }
        app.Backend.Faults = _ => DemoFault.None;
        app.Devices.HasPrograms = false;
        app.Tap("Смета в PDF");
        app.Settle();
        Assert.True(app.Shows("«Кварен - расчет материалов (2).pdf»\nсохранён") && app.Shows("Нет программы, чтобы его открыть"));
        // The second file gets "(2)" in its name and the first keeps its bytes. Without a program
        // to open it, the file is written all the same.
        Assert.Equal(pdf, File.ReadAllBytes(first));
        Assert.Equal(pdf, File.ReadAllBytes(Path.Combine(documents, "Кварен - расчет материалов (2).pdf")));
        app.Headless.DocumentsFolder = null;
        app.Tap("Смета в PDF");
        app.Settle();
        // With no documents folder the file goes to the data folder. It has no number there
        // because the name is still free.
        Assert.True(File.Exists(Path.Combine(app.DataFolder, "Кварен - расчет материалов.pdf")));

        app.Backend.Faults = _ => DemoFault.Drop;
        app.Tap("Где купить");
        app.WaitUntil("the city chooser", () => CityChooseScreenUIController.I.IsActive && !app.IsWaiting);
        Assert.True(app.Shows("Проблемы с сетью. Попробуй позже") && !app.Shows(NoShops));
        app.Backend.Faults = _ => DemoFault.None;
        // Choosing a city asks the server again, so the user recovers without leaving the chooser.
        app.Tap("Москва");
        app.Find("Отправить расчет");

        app.OpenEditor();
        app.Tap("Смета");
        app.Tap("Где купить");
        app.WaitForText("Товары не выбраны");
        // Gives the city chooser time to open by mistake; an estimate without goods must stop at
        // the notice.
        app.Pause(1);
        Assert.False(app.IsWaiting || CityChooseScreenUIController.I.IsActive);
    }

    static List<ShopsUICell> Cards => ShopsUI.I.m_cellList;

    /// <summary>
    /// Passes through the estimate, which fills CalculatorUI for later comparisons, and returns
    /// once the button for sending it has been found.
    /// </summary>
    static void OpenShops(Journey app, RoomData room)
    {
        app.OpenEditor(room);
        app.Tap("Смета");
        app.Tap("Где купить");
        app.Find("Отправить расчет");
    }

    static void ChangeCity(Journey app, string city)
    {
        app.Tap("Сменить город");
        app.Tap(city);
        app.Settle();
    }

    /// <summary>
    /// Expects the city to be Москва. The key "heigh" is spelled as in the data sent, and elements
    /// 2, 3 and 4 of a line are its count, unit price and total, in the texts shown on the screen.
    /// </summary>
    static void AssertIsTheEstimateOnScreen(JsonNode data)
    {
        var (screen, room) = (CalculatorUI.I, data["room"]!);
        Assert.Equal(["Москва", screen.m_Length.Text, screen.m_Width.Text, screen.m_Heigh.Text, screen.m_Result.Text],
            new[] { data["city"], room["length"], room["width"], room["heigh"], data["materials"]!["sum"] }
                .Select(text => (string)text!));
        Assert.Equal(screen.m_CellsList.Select(row => (row.m_Count.Text, row.m_ItemCost.Text, row.m_TotalCost.Text)),
            data["materials"]!["lines"]!.AsArray().Select(row => row!["line"]!)
                .Select(line => ((string)line[2]!, (string)line[3]!, (string)line[4]!)));
    }
}
