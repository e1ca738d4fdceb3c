namespace Korvela.Tests;

/// <summary>The main road with nothing but the pointer and the keyboard. Every amount is worked out by hand.</summary>
public class KitchenJourney
{
    // 4 × 3 = 12 m² and 5 % of waste is 12.6 m²: 6 packs of 2.16 m², at 980 ₽/m².
    const string StraightFloor = "Ламинат Дубравель Роща Дуб медовый 1884 | 6 упак. | 12 700,80 ₽";

    // Laid diagonally it wastes 12 %, so 13.44 m²: 7 packs.
    const string DiagonalFloor = "Ламинат Дубравель Роща Дуб медовый 1884 | 7 упак. | 14 817,60 ₽";

    // A roll of 0.53 × 10.05 m gives 3 strips of 2.7 m. The 14 m of walls take 27 strips: 9 rolls at 2890 ₽.
    const string FourWalls = "Обои Нордлинна Ивовый сад 8002-03 | 9 рул. | 26 010,00 ₽";

    // Without the window's wall 10 m are left, 19 strips: 7 rolls.
    const string ThreeWalls = "Обои Нордлинна Ивовый сад 8002-03 | 7 рул. | 20 230,00 ₽";

    // The window's wall is 4 m long, 8 strips: 3 rolls at 500 ₽.
    const string Paintable = "Обои под покраску Узорица Дом Крошка 8775-25 | 3 рул. | 1 500,00 ₽";

    // Its 10.8 m² at 0.25 l/m² take 2.7 l: 3 l at 590 ₽, tinted at 130 ₽.
    const string Paint = "Краска Колерния Бархат Морская волна | 3 л. | 1 770,00 ₽", Tinting = "Колeровка | 3 л. | 390 ₽";

    [Fact]
    public void AKitchenIsDressedPricedAndFoundAgain()
    {
        using var app = new Journey(inWindow: true);
        var surfaces = app.CreateRoom("Кухня", length: 4, width: 3, height: 2.7f, doors: [0], windows: [1]).surfaces;
        var (floor, ceiling) = (new Vector3(1, 0, 0.8f), new Vector3(1, 2.7f, 0.8f));
        var (windowWall, sideWall) = (new Vector3(1.5f, 1.5f, 1.5f), new Vector3(2, 1.5f, 0));

        Select(app, floor, surfaces.floor);
        Buy(app, "медовый 1884", "Материал", "Ламинат");
        Select(app, sideWall, surfaces.walls[2]);
        Buy(app, "8002-03", "Материал", "Обои", "Применить ко всем стенам");
        AssertEstimate(app, "38 710,80 ₽", StraightFloor, FourWalls);

        Select(app, floor, surfaces.floor);
        app.Tap("Повернуть");
        Select(app, windowWall, surfaces.walls[1]);
        Buy(app, "8775-25", "Материал", "Применить ко всем стенам", "Назад", "Обои под покраску");
        Select(app, windowWall, surfaces.walls[1]);
        Buy(app, "7916-46", "Покрасить", "Бирюзовый");
        Select(app, ceiling, surfaces.roof);
        Tap(app, "Материал", "Молочный, матовый", "Готово");
        string dressed = app.DescribeRoom();

        Tap(app, "Отменить", "Отменить");
        AssertEstimate(app, "36 547,60 ₽", DiagonalFloor, ThreeWalls, Paintable);
        Tap(app, "Отменить", "Отменить");
        AssertEstimate(app, "38 710,80 ₽", StraightFloor, FourWalls);
        Tap(app, "Вернуть", "Вернуть", "Вернуть", "Вернуть");
        Assert.Equal(dressed, app.DescribeRoom());
        Face(app, windowWall);
        app.Tour("kitchen");
        AssertFinished();

        app.Restart(kill: true);
        app.OpenSaved("Кухня");
        Assert.Equal(dressed, app.DescribeRoom());
        AssertFinished();

        void AssertFinished() => AssertEstimate(app, "38 707,60 ₽", DiagonalFloor, ThreeWalls, Paintable, Paint, Tinting);
    }

    static void Tap(Journey app, params string[] buttons) => Array.ForEach(buttons, app.Tap);

    /// <summary>Drags the view round until the point is near the middle of the window.</summary>
    static void Face(Journey app, Vector3 point)
    {
        var middle = Journey.Landscape / 2;
        app.WaitUntil("the view to turn", () =>
        {
            bool isAhead = MainCamera.I.Camera.WorldToScreen(point).Z > 0;
            var way = isAhead ? middle - Journey.OnScreen(point) : new Vector2(middle.X, 0);
            if (way.Length() < 150)
                return true;
            app.Drag(middle, middle + Vector2.Clamp(way / 2, -middle / 2, middle / 2));
            return false;
        });
    }

    static void Select(Journey app, Vector3 point, RoomSurfaceObject surface)
    {
        Face(app, point);
        if (SelectionManager.I.Selected != surface.SelectableObject)
            app.TapAt(Journey.OnScreen(point));
        Assert.Same(surface.SelectableObject, SelectionManager.I.Selected);
    }

    /// <summary>Opens a list by its buttons, searches it and takes the only product that is found.</summary>
    static void Buy(Journey app, string words, params string[] buttons)
    {
        Tap(app, [.. buttons, "Поиск"]);
        app.Type(words);
        app.Press(Key.Enter);
        app.WaitUntil($"the one «{words}»", () => app.Products.Count == 1);
        app.ChooseProduct();
    }

    static void AssertEstimate(Journey app, string total, params string[] lines)
    {
        app.Tap("Смета");
        app.WaitForText("Итого:");
        Assert.All(["Длина: 4,00 м", "Ширина: 3,00 м", "Высота: 2,70 м", "Двери: 1 шт", "Окна: 1 шт"], fact =>
            Assert.Contains(fact, app.Texts));
        Assert.Equal(lines, CalculatorUI.I.m_CellsList.Select(row => Read(row.m_MaterialName, row.m_Count, row.m_TotalCost)));
        Assert.Equal(total, Read(CalculatorUI.I.m_Result));
        app.Tap("Назад");

        static string Read(params UiLabel[] labels) =>
            string.Join(" | ", labels.Select(label => label.Text)).Replace('\u00A0', ' ');
    }
}
