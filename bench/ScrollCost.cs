/*
 * Times the frames of a scrolling wallpaper list, short and long by turns in one stage, and
 * reports both medians and their ratio. Each pass fills the list to its last cell and icon before
 * timing, so loading stays out of the average.
 */
namespace Korvela.Bench;

/// <summary>What a frame of the scrolling materials panel costs with 1,000 cells, against 100.</summary>
static class ScrollCost
{
    const int Rounds = 3, Frames = 120;
    const float UnitsPerFrame = 60;

    public static IEnumerable<(string, double)> Measure()
    {
        using var stage = new Stage(products: 2500);
        stage.OpenDressedRoom();
        var wallpapers = DataController.I.WallMaterialsData.FindAll(
            product => product.OtherData.type == Consts.nameMaterialWallpaper);
        // ToList runs the rounds once; left lazy, each median would scroll everything again.
        var rounds = Enumerable.Range(0, Rounds).Select(_ => (Short: Scroll(100), Long: Scroll(1000))).ToList();
        var (few, many) = (Stage.Median(rounds.Select(round => round.Short)), Stage.Median(rounds.Select(round => round.Long)));
        return [("scroll_100_ms", few), ("scroll_1000_ms", many), ("scroll_ratio", many / few)];

        double Scroll(int cells)
        {
            // Needs at least 1,000 wallpapers in the catalogue, or the slice throws.
            var (products, list) = (wallpapers[..cells], MaterialsUI.I.List);
            MaterialsUIController.I.ShowEndless(EndlessMaterialRequester.Whole("", products), "Обои");
            stage.RunUntil(() =>
            {
                list.m_ScrollRect.Offset = float.MaxValue;
                return MaterialsUIController.I.IsActive && list.Cells.Count == cells &&
                    products.TrueForAll(product => product.HasIcon);
            });
            // Both lists are scrolled up from their ends, at the same speed.
            return Enumerable.Range(0, Frames).Average(_ => Stage.Milliseconds(() =>
            {
                // Over 120 frames this moves the list 7,200 units up.
                list.m_ScrollRect.Offset -= UnitsPerFrame;
                stage.Frame();
            }));
        }
    }
}
