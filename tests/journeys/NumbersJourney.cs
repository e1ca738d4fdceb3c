using System.Globalization;
using System.Text.RegularExpressions;

namespace Korvela.Tests;

public sealed partial class NumbersJourney
{
    // The invariant culture's point, or the foreign culture's.
    [GeneratedRegex(@"\d[.·]\d")]
    private static partial Regex DecimalPoint();

    /// <summary>
    /// Here the application runs under a culture that writes numbers in neither the Russian nor the invariant way, so a
    /// number that is not written by <see cref="Numbers"/> shows up; the application's own version is the one number
    /// that is written with points.
    /// </summary>
    [Fact]
    public void EveryScreenWritesItsNumbersWithADecimalCommaWhateverTheMachinesCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            using var app = new Journey(prepare: _ => CultureInfo.CurrentCulture = ForeignCultureTest.Foreign);
            Walk(app);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void SavesKeepTheirPoints()
    {
        using var app = new Journey();
        app.CreateRoom("Зал", length: 4.2f, width: 3.5f, height: 2.7f);
        app.Restart();
        string stored = File.ReadAllText(Path.Combine(app.DataFolder, "store.json"));
        Assert.True(stored.Contains("4.2") && !stored.Contains("4,2"), stored);
        Assert.Equal((4.2f, 3.5f), (app.OpenWorkingCopy().data.Length, app.Room.data.Width));
    }

    static void Walk(Journey app)
    {
        List<string> seen = [];
        app.StartWizard("Зал");
        app.EnterSize("Длина", 4.2f);
        Look(app, seen, "the wizard's width");
        app.EnterSize("Ширина", 4.2f);
        Look(app, seen, "the wizard's height");
        // The plan draws its own lettering.
        seen.AddRange([RoomPlan.Caption(GlobalSettings.Data, withOpenings: false), Measures.Length(4.2f),
            RoomPlan.Caption(GlobalSettings.Data, withOpenings: true)]);
        app.EnterSize("Высота", 2.7f);
        app.TapSlot(0);
        Look(app, seen, "the wizard's doors");
        app.Tap("Далее");
        app.TapSlot(2);
        var room = app.FinishWizard().surfaces;
        Look(app, seen, "the editor");

        Choose(app, seen, room.walls[1], ["Материал", "Обои"]);
        Choose(app, seen, room.walls[3], ["Материал", "Обои под покраску"]);
        Open(app, room.walls[0], "Материал", "Краска");
        app.Tap("Синий");
        Choose(app, seen, null, []);
        Choose(app, seen, room.floor, ["Материал", "Ламинат"]);
        // A dressed surface opens on the list of what it wears.
        foreach (string kind in new[] { "ПВХ-плитка", "Линолеум" })
            Choose(app, seen, room.floor, ["Материал", "Назад", kind]);
        Choose(app, seen, room.walls[0].Items[0], ["Модель"]);
        Choose(app, seen, room.floor, ["Добавить", "Добавить плинтус"]);

        Open(app, room.walls[1], "Материал");
        app.Tap("Фильтры");
        app.Tap("Цена");
        Look(app, seen, "the price filter");
        Open(app, room.floor, "Добавить", "Мебель");
        Look(app, seen, "the furniture");
        Open(app, room.walls[2].Items[0], "Модель");
        Look(app, seen, "the window models");
        Open(app, room.floor, "Смета");
        Look(app, seen, "the estimate");

        app.OpenSavedList();
        Look(app, seen, "the saved rooms");
        app.Tap("Зал");
        Look(app, seen, "the saved room's card");
        app.Back();
        app.OpenSampleList();
        app.Tap(app.Samples()[0].OtherData.name);
        Look(app, seen, "the sample room's card");

        string all = string.Join('\n', seen);
        Assert.All(["4,2\u00A0м", "17,64 м²", "4,2 × 4,2 м", "4,2 м", "Длина: 4,20 м", "₽/м"], number => Assert.Contains(number, all));
    }

    /// <summary>Opens a list, looks at it and at its first product's card, and dresses the target with that product.</summary>
    static void Choose(Journey app, List<string> seen, Component? target, string[] buttons)
    {
        if (target is not null)
            Open(app, target, buttons);
        app.WaitUntil("the products", () => app.Products.Count > 0 && !app.IsWaiting);
        Look(app, seen, $"the list of {string.Join(", ", buttons)}");
        // A price keeps its unit on its line; a door's size has a line of its own.
        Assert.All(app.Products, cell => Assert.Matches(cell.Data.OtherData.type == Consts.nameMaterialDoor
            ? @"^\d+×\d+×\d+см\n\d+(,\d+)?\u00A0₽/шт\.$"
            : @"^\d+,\d\d\u00A0₽/", cell.m_Cost.Text));
        app.Tap(app.Products[0].GO);
        app.Tap("Выбрать");
        app.Settle();
    }

    static void Open(Journey app, Component target, params string[] buttons)
    {
        while (!RedactorUIController.I.Enabled)
        {
            app.Back();
            app.Settle();
        }
        app.Command(target, buttons);
        app.Settle();
    }

    static void Look(Journey app, List<string> seen, string where)
    {
        app.Settle();
        app.Pause(0.5f);
        var fields = app.Widgets.Select(widget => widget.Get<TextField>()?.Text ?? "");
        List<string> shown = [.. app.Texts.Concat(fields).Where(text => text != "" && !text.StartsWith("Версия приложения"))];
        var pointed = shown.Where(text => DecimalPoint().IsMatch(text)).ToList();
        Assert.True(pointed is [], $"On {where}: {string.Join(" | ", pointed)}");
        seen.AddRange(shown);
    }
}
