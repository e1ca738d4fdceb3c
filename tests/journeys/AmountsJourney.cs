namespace Korvela.Tests;

public sealed class AmountsJourney
{
    /// <summary>
    /// A hall of 40 × 40 m in dear goods: the figures of its estimate run to eight digits, and none of them may be read on
    /// two lines, in the editor's estimate or in the saved room's card, in any shape of window.
    /// </summary>
    [Fact]
    public void AHugeRoomsAmountsEachStayOnOneLine()
    {
        using var app = new Journey();
        var room = app.SampleRoom(0);
        room.SetLength(40);
        room.SetWidth(40);
        room.SetSaveName("Зал");
        room.Floor!.m_Cost = 40_000;
        room.Walls[0]!.m_Cost = 40_000;
        var totals = MaterialCalculatorController.GetMaterialCheckSumList(room).Select(line => line.total).ToList();
        Assert.Contains(totals, total => total is >= 10_000_000 and < 100_000_000);
        Assert.Contains(totals, total => total is >= 1_000_000 and < 10_000_000);

        app.OpenEditor(room);
        app.Tap("Смета");
        Assert.True(CalculatorUI.I.m_CellsList.Count > 3);
        var broken = InEveryShape(app, "the estimate", CalculatorUI.I.GO);

        app.OpenSavedList();
        app.Tap("Зал");
        Assert.Equal(totals.Count, DetailUI.I.DetailSampleRoom.m_CheckCels.Count);
        broken.AddRange(InEveryShape(app, "the saved room's card", DetailUI.I.GO));
        Assert.True(broken.Count == 0, string.Join('\n', broken));
    }

    static List<string> InEveryShape(Journey app, string screen, SceneObject root)
    {
        List<string> broken = [];
        foreach (var shape in Journey.Shapes)
        {
            app.Reshape(shape);
            Ui.UpdateLayout();
            foreach (var label in root.SelfAndDescendants(includeInactive: false).Select(widget => widget.Get<UiLabel>()))
            {
                if (label is not null && Journey.BrokenAmount(label) is { } amount)
                    broken.Add($"{screen} at {shape}: «{amount}» reads {string.Join(" / ", label.ShownLines())}");
            }
        }
        return broken;
    }
}
