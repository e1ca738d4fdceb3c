/*
 * Drives the editor on a Stage and reads its cost from frame times, processor share and the
 * process's resident memory. Measure papers the walls of a dressed room with effects on, then
 * samples the idle editor that this leaves. MeasureLeak compares memory early and late in a series
 * of trips between start menu and editor.
 */
using System.Diagnostics;

namespace Korvela.Bench;

/// <summary>The editor's longest frame, and what it takes of the machine while nobody touches it.</summary>
static class EditorCost
{
    static double ResidentMegabytes => Process.GetCurrentProcess().WorkingSet64 / 1e6;

    public static IEnumerable<(string, double)> Measure()
    {
        using var stage = new Stage();
        var room = stage.OpenDressedRoom();
        PostProcessingUIController.I.SetFx(true);
        // The product must be on no wall yet, or the closing check in PaperAllWalls could pass
        // without any papering.
        double worst = PaperAllWalls(
            stage, DataController.I.WallMaterialsData.First(product => !room.Walls.Exists(wall => wall?.ID == product.Id)));
        double idle = stage.IdleCpuPercent();
        return [("worst_frame_ms", worst), ("idle_cpu_percent", idle), ("editor_rss_mb", ResidentMegabytes)];
    }

    public static IEnumerable<(string, double)> MeasureLeak()
    {
        using var stage = new Stage();
        stage.OpenDressedRoom();
        // The visits add up: late is read after 50, not 45. Growth from 400 MB to 500 MB gives a
        // ratio of 1.25.
        var (early, late) = (MemoryAfterVisits(5), MemoryAfterVisits(45));
        return [("leak_ratio", late / early)];

        double MemoryAfterVisits(int visits)
        {
            for (int i = 0; i < visits; i++)
            {
                stage.Run(AppManager.GoToStartMenu());
                stage.OpenEditor(SaveController.GenerateRoomData(SaveController.LoadSaveFromPlayerPrefs())!);
            }
            // The second collection reclaims objects that the first one only queued for their
            // finalizers.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            return ResidentMegabytes;
        }
    }

    /// <summary>From the card's button until the room is on screen again and saved.</summary>
    internal static double PaperAllWalls(Stage stage, LoadedMaterialData paper)
    {
        RoomGenerator.I.RoomObj.surfaces.walls[0].SelectableObject.Select();
        RedactorUIController.I.OnClickMaterial();
        stage.RunUntil(
            () => MaterialsUI.I.Cells.Count > 0 && MaterialsUI.I.Cells.OfType<MaterialsCellUI>().All(cell => cell.Data.HasIcon));
        MaterialsUIController.I.SetApplyToAllWalls(true);
        DetailMaterialUIController.I.Show(paper);
        // The map is awaited before accepting, so its loading stays out of the timed frames.
        stage.RunUntil(() => paper.Normal is not null);
        DetailMaterialUIController.I.AcceptMaterial();
        // The longest single frame of 150, not their mean, so one hitch shows in full.
        double worst = Enumerable.Range(0, 150).Max(_ => Stage.Milliseconds(stage.Frame));
        return RoomGenerator.Shown!.Walls.TrueForAll(wall => wall!.ID == paper.Id)
            ? worst
            : throw new InvalidOperationException("The walls were not papered.");
    }
}
