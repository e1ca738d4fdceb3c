/*
 * Checks the estimate of a room: its lines and total, what removing a line changes, the shops and
 * the PDF reached from it, and how a row is worded. Expected figures come from the calculator and
 * from the sample's stored estimate. Replies can arrive later than the taps that ask for them, so
 * the tests wait for a visible result or let time pass before they look.
 */
using Korvela.DemoServer;

namespace Korvela.Tests;

public sealed class EstimateJourney
{
    static CalculatorUI Screen => CalculatorUI.I;

    [Fact]
    public void ARemovedLineLeavesTheTotalAndTheExportsButNotTheRoom()
    {
        using var app = new Journey(inWindow: true);
        var room = app.OpenEditor(app.SampleRoom(0)).data;
        var lines = MaterialCalculatorController.GetMaterialCheckSumList(room);
        // The sample's stored figure is the expected total, so the screen is checked against more
        // than the sum of its own lines.
        string total = Numbers.Roubles(Money.Of(app.Samples()[0].OtherData.estimate));
        app.Tap("Смета");
        app.WaitUntil("the banner", () => Screen.m_ContainerBanner.IsActiveInHierarchy);
        app.Tour("estimate");
        Assert.Equal(lines.Select(line => line.costTotalStr), Screen.m_CellsList.Select(cell => cell.m_TotalCost.Text));
        Assert.Equal(total, Screen.m_Result.Text);
        Assert.Single(app.Backend.Outbox, post => $"{post["path"]}".EndsWith("orders"));

        app.Tap("Баннер");
        Assert.Equal(new Uri(CalculatorUIController.I.currBannerData!.href), Assert.Single(app.Devices.Opened));

        // The second click finds the next line's button where the first one's was.
        app.DoubleTap("Убрать");
        // Only the first line may go, though two clicks were made. The export and the total must
        // both agree with lines.Skip(1).
        var exported = CalculatorUIController.I.GetCurrentRoomMaterialsInfo();
        Assert.Equal(lines.Skip(1), exported.materials);
        Assert.Equal(Numbers.Roubles(lines.Skip(1).Sum(line => line.total)), Screen.m_Result.Text);
        Assert.Equal(Screen.m_Result.Text, exported.sum);

        app.Tap("Смета в PDF");
        app.WaitUntil("the PDF", () => app.Devices.Opened.Any(address => address.IsFile));
        app.Tour("estimate-pdf");
        app.Tap("Где купить");
        app.WaitUntil("the shops", () => ShopsUIController.I.IsActive && !app.IsWaiting);
        Assert.DoesNotContain(lines[0].id, ShopsUIController.I.currentGoodIds);
        app.Back();
        Assert.True(Screen.IsActive);
        app.Back();
        app.Tap("Смета");
        Assert.Equal(total, Screen.m_Result.Text);
        // Without the pause this tap could pass for the second click of a double one.
        app.Pause((float)Input.DoubleClickSeconds);
        app.Tap("Убрать");
        Assert.Equal(lines.Count - 1, Screen.m_CellsList.Count);
    }

    [Fact]
    public void ShopsFoundAfterTheEstimateHasClosedStayHidden()
    {
        using var app = new Journey();
        app.OpenEditor(app.SampleRoom(0));
        app.Tap("Смета");
        // The estimate is closed before the search gets time to answer. The pause and Settle let
        // the answer arrive, and the last Back must leave the editor rather than close a screen
        // nobody sees.
        CalculatorUIController.I.ShowShops();
        app.Back();
        app.Pause(1);
        app.Settle();
        Assert.False(Screen.IsActive || ShopsUIController.I.IsActive);
        app.Back();
        app.WaitForScene(SceneKind.Constructor);
    }

    [Fact]
    public void ABareRoomCostsNothingAndABrokenBannerStaysHidden()
    {
        using var app = new Journey(inWindow: true);
        app.OpenEditor();
        // Set once the editor is open, so the faults meet only the requests made from here on.
        app.Backend.Faults = _ => DemoFault.Garbage;
        app.Tap("Смета");
        app.Tour("estimate-empty");
        Assert.Empty(Screen.m_CellsList);
        Assert.Equal("0,00\u00A0₽", Screen.m_Result.Text);
        Assert.False(Screen.m_ContainerBanner.IsActiveInHierarchy);
        Assert.DoesNotContain(app.Backend.Addresses, address => address.Contains("orders"));
    }

    /// <summary>
    /// The kind picks the parts of the name: wallpaper omits the collection and the code, a
    /// baseboard has the code in place of the name, a door takes collection and name. With no kind
    /// the name stands alone.
    /// </summary>
    [Theory]
    [InlineData("Обои", "Обои Фирма Имя", "1 м")]
    [InlineData("Плинтус", "Плинтус Фирма Серия 007", "1 м")]
    [InlineData("Дверь", "Дверь Фирма Серия Имя", "1 м\nПолотно, короб, наличники 2-х сторон")]
    [InlineData("", "Имя", "1 м")]
    public void ARowIsNamedByItsKind(string type, string name, string size)
    {
        using var app = new Journey();
        var cell = EstimateTable.Cell(removable: false);
        cell.InitCell(new MaterialCheckSum
        {
            type = type,
            manufacturer_company = "Фирма",
            collection = "Серия",
            name = "Имя",
            vendor_code = "007",
            size = "1 м",
        });
        Assert.Equal((name, size), (cell.m_MaterialName.Text, cell.m_MaterialSize.Text));
    }
}
