/*
 * Follows a user through the material browser: kinds, lists, sorting, filters, search, recent
 * materials and the choice of a product for one wall or all. OpenOnWall waits for the catalogue,
 * opens the editor and starts browsing from wall 1. What the list shows is read from its cells by
 * Listed and compared with Wallpapers, which works out the expected ids from the loaded catalogue.
 * Further tests cover a failing server, which must leave the walls unchanged, and the text of the
 * filter query.
 */
using Korvela.DemoServer;

namespace Korvela.Tests;

public class BrowserJourney
{
    [Fact]
    public void WallpaperIsFilteredSearchedAndPutOnAllWalls()
    {
        using var app = new Journey(inWindow: true);
        OpenOnWall(app);
        var heard = new Changes();
        // Subscribed before the first choice, so that both choices of this journey are recorded.
        EventManager.Subscribe<EventChangeMaterial>(heard);
        app.Tour("materials-kinds");
        app.Tap("Обои");
        app.WaitUntil("the pictures", () => app.Products.Count > 20 && app.Products.Take(20).All(cell => cell.Data.HasIcon));
        app.Tour("materials-list");
        app.Tap("По названию, А–Я");
        app.Screenshot("materials-sort");
        app.Back();

        app.Tap("Фильтры");
        app.Tap("Цена");
        app.WaitForText("До");
        var handle = FiltersUI.I.m_LimitsSlider.m_SliderTwo.Rect.ScreenRect.Center;
        // Dragging the upper handle left lowers the highest price by an amount that depends on the
        // layout, so the check below reads the limit back from the filter.
        app.Drag(handle, handle - new Vector2(150, 0));
        app.Tour("filters-range");
        app.Tap("Применить");
        app.Tap("Цвет");
        app.Tap("Зелёный");
        app.Tour("filters-options");
        app.Tap("Применить");
        app.Tour("filters");
        app.Tap("Посмотреть материалы");
        app.Settle();
        var (price, green) = (FiltersUIController.I.Filter[0], DataController.I.GetColorByName("Зелёный")!.id);
        Assert.True(price.IsActive);
        // Both sides are sorted by id, so this compares which products are listed and leaves their
        // order aside.
        Assert.Equal(Wallpapers(p => p.cost <= price.Max && p.custom_properties.color == green), Listed(app).Order());

        app.Tap("Поиск");
        // Typed in two parts, so that a search for the unfinished word may start first. The final
        // list must belong to the whole phrase.
        app.Type("Иво");
        app.Type("вый сад");
        app.Press(Key.Enter);
        app.Pause(1);
        // The expected products are picked by collection alone, without the price and colour set
        // before.
        Assert.Equal(Wallpapers(p => p.custom_properties.collection == "Ивовый сад"), Listed(app).Order());
        app.Tour("search");
        app.Tap("Применить ко всем стенам");
        app.Tap(app.Products[0].GO);
        app.WaitForText("Размер рулона");
        app.Tour("material-card");
        app.Back();
        // Closing the card must hand the back key to the search again.
        Assert.Equal(SearchMaterialUIController.I.GoBack, BackKeyController.CurrentBackAction);

        var chosen = app.ChooseProduct(1);
        Assert.All(app.Room.data.Walls, wall => Assert.Equal((chosen.Id, true), (wall!.ID, wall.Normal is not null)));
        Assert.False(MaterialsUIController.I.IsActive || SearchMaterialUIController.I.IsActive);
        // Only the finished phrase is remembered, not the part typed first.
        Assert.Equal(["Ивовый сад"], SearchHistoryController.searchHistory.Get(MaterialType.Wallpaper));

        Browse(app);
        app.Tap("Недавние");
        app.WaitForText("Недавние материалы (Обои)");
        Assert.Equal([chosen.Id], Listed(app));
        app.Back();
        app.Settle();
        app.Back();
        app.Tap("Краска");
        app.Tour("materials-colors");
        app.Tap("Синий");
        app.Tour("materials-paints");
        var paint = app.ChooseProduct(allWalls: false);
        Assert.Equal(paint.Id, app.Room.data.Walls[1]!.ID);
        // The paint went on wall 1 alone, so wall 0 still wears the wallpaper chosen for all.
        Assert.Equal(chosen.Id, app.Room.data.Walls[0]!.ID);

        string allWalls = MaterialProperty.FullName(chosen.OtherData) + " - ко всем стенам";
        // A choice for all walls is announced once with a count of 4, not once for each wall.
        Assert.Equal([(allWalls, 4), (MaterialProperty.FullName(paint.OtherData), 1)], heard.Seen);
        Assert.Contains(allWalls, app.Statistics(StatisticID.ChooseWallMat));
    }

    sealed class Changes : IEventHandler<EventChangeMaterial>
    {
        public List<(string Addition, int Count)> Seen { get; } = [];

        public void Handle(EventChangeMaterial message) => Seen.Add((message.EventAdditional, message.Count));
    }

    [Fact]
    public void AListScrollsToItsLastProductInEachOrder()
    {
        using var app = new Journey();
        OpenOnWall(app);
        // A query that is not in the catalogue's cache, so that the pages come from the backend.
        DataController.I.CachedRequests.Clear();
        app.Tap("Обои");
        foreach (var (from, to,
            sign) in new[] { ("По названию, А–Я", "Сначала дороже", -1), ("Сначала дороже", "Сначала дешевле", 1) })
        {
            app.Tap(from);
            Assert.Equal([from], Ticked(app));
            app.Tap(to);
            app.Settle();
            app.WaitUntil("the end of the list", () =>
            {
                // Each check scrolls further, which calls for the next page. The waiting indicator
                // goes when no page is left to come.
                app.Wheel(MaterialsUI.I.List.GO.Rect!.ScreenRect.Center, -20);
                return !MaterialsUI.I.List.waitingIndicator.IsActive;
            });
            Assert.Equal(Wallpapers(_ => true), Listed(app).Order());
            // The sign turns both orders into an ascending one: with -1, costs of 900 and 500
            // become -900 and -500.
            var costs = app.Products.ConvertAll(cell => sign * cell.Data.OtherData.cost);
            Assert.Equal(costs.Order(), costs);
        }

        // Index 249 lies far down the list, so the reopened list has to load that far and scroll
        // there for the checks below to hold.
        var worn = app.ChooseProduct(249);
        Browse(app);
        app.Settle();
        Assert.Equal(worn, Assert.Single(app.Products, cell => cell.m_SelectMark is { IsActive: true }).Data);
        Assert.True(MaterialsUI.I.List.GO.Rect!.ScreenRect.Contains(app.Products[249].GO.Rect!.ScreenRect.Center));
    }

    [Theory]
    [InlineData(DemoFault.Drop, "Ошибка связи.", "Сервер не отвечает.")]
    [InlineData(DemoFault.Fail, "Сервер ответил ошибкой\u00A0500.", "Сервер ответил ошибкой\u00A0500.")]
    public void AServerThatGoesAwayLeavesTheRoomAsItWas(DemoFault fault, string filterText, string listText)
    {
        using var app = new Journey();
        OpenOnWall(app);
        // A copy of the list, since comparing the room's own list with itself would prove nothing.
        var before = app.Room.data.Walls.ToList();
        app.Tap("Обои");
        app.Settle();
        // The faults begin after the list has loaded, so that there is still a product to choose.
        app.Backend.Faults = _ => fault;

        app.Tap("Фильтры");
        app.Tap("Цена");
        app.WaitForText(filterText);
        app.Back();
        app.Tap("Поиск");
        app.Type("дуб");
        app.WaitForText(listText);
        app.Tap("OK");
        app.ChooseProduct();
        app.WaitForText(listText);
        Assert.Equal(before, app.Room.data.Walls);
    }

    [Theory]
    [InlineData(false, """ "type":"pvc","a\"b":{"$gte":0.5,"$lte":20000000},"c":{"$in":["1%262"]}""")]
    [InlineData(true, """ "type":"pvc","a\"b":{"$elemMatch":{"$gte":0.5,"$lte":20000000}},"c":{"$in":["1%262"]}""")]
    public void TheQueryHoldsTheActiveFiltersEscaped(bool isList, string expected)
    {
        var edited = new FilterDataObject { IsActive = true, QueryPart = "edited" };
        FilterDataObject[] filters =
        [
            new() { IsActive = true, QueryPart = "a\"b", Min = 0.5f, Max = 2e7f, IsArray = isList },
            new() { QueryPart = "off" }, edited,
            new() { IsActive = true, QueryPart = "c", Type = FilterType.enumerable, SelectedValues = ["1&2"] },
        ];
        // The inactive filter and the one being edited are left out. The quote is escaped, the
        // ampersand becomes %26 and 2e7 is written without an exponent. Trim removes the space
        // that keeps the expected text's first quote apart from the literal's delimiter.
        Assert.Equal(expected.Trim(), FiltersUIController.GetQueryString(MaterialType.Pvc, filters, edited));
    }

    static void OpenOnWall(Journey app)
    {
        app.WaitUntil("the catalogue", () => DataController.I.IsSettled);
        app.OpenEditor();
        Browse(app);
    }

    static void Browse(Journey app)
    {
        app.TapSurface(wall: 1);
        app.Tap("Материал");
    }

    /// <summary>The orders that the open sort menu shows with a tick.</summary>
    static IEnumerable<string> Ticked(Journey app) => app.Widgets.Distinct()
        .Where(widget => widget.Get<UiIcon>() is { Color.A: > 0 } tick && tick.Icon == Icons.Check &&
            widget.FindAbove<UiDropdown>() is not null)
        .Select(tick => tick.Parent!.FindBelow<UiLabel>()!.Text);

    static IEnumerable<string> Listed(Journey app) => app.Products.Select(cell => cell.Data.Id);

    static List<string> Wallpapers(Func<RawMaterialDataObject, bool> match)
    {
        var ids = DataController.I.AllMaterialData.Select(entry => entry.OtherData).Where(p => p.type == "wallpaper" && match(p));
        // Without this an empty expectation would match an empty list, and a filter that finds
        // nothing would pass.
        Assert.NotEmpty(ids);
        return [.. ids.Select(p => p._id).Order()];
    }
}
