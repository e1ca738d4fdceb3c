using System.Diagnostics;
using CustomAssets.Scripts.SampleRoom;
using CustomAssets.Scripts.UserInterface.StartMenu;

namespace Korvela.Bench;

/// <summary>
/// From the wizard's last button, and from a saved room's «Открыть», until the room is on screen with all its maps,
/// against the program's start measured in the same run. The application runs on the real clock, as a user's does.
/// </summary>
static class EditorOpenCost
{
    const int Rounds = 5;
    const string DressedName = "Обставленная";

    public static IEnumerable<(string, double)> Measure()
    {
        double start = StartCost.Measure().Single(row => row.Item1 == "start_ms").Item2;
        var folder = Directory.CreateTempSubdirectory("korvela-bench-");
        try
        {
            var (first, fromWizardMs, fromSaveMs) = InOneRun(folder);
            // The next start of the program: the room's maps are on disk, and nothing of them is decoded or uploaded yet.
            double afresh;
            using (var restarted = new Stage(folder: folder))
            {
                // As the window does in its idle moments while the user reads the start menu.
                while (restarted.Host.PrepareGraphics())
                    restarted.Frame();
                afresh = FromSavedRoom(restarted);
            }
            return [("start_ms", start), ("editor_open_first_ms", first), ("editor_open_ms", fromWizardMs),
                ("editor_open_saved_ms", fromSaveMs), ("editor_open_new_ms", afresh),
                ("editor_open_ratio", new[] { fromWizardMs, fromSaveMs, afresh }.Max() / start)];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static (double First, double FromWizard, double FromSave) InOneRun(DirectoryInfo folder)
    {
        using var stage = new Stage(folder: folder);
        // What a user meets at the first opening of a run, while the program still compiles what it has not yet run.
        double first = FromWizard(stage);
        KeepAsSaved(stage.OpenDressedRoom());
        FromSavedRoom(stage);
        List<double> wizard = [], saved = [];
        for (int round = 0; round < Rounds; round++)
            (wizard, saved) = ([.. wizard, FromWizard(stage)], [.. saved, FromSavedRoom(stage)]);
        return (first, Stage.Median(wizard), Stage.Median(saved));
    }

    /// <summary>A new room through the wizard; the editor's room is kept as the last saved one.</summary>
    static double FromWizard(Stage stage)
    {
        stage.Run(AppManager.GoToStartMenu());
        stage.RunUntil(() => StartMenuUIController.Exists && !SceneLoadingManager.I.IsSwitching);
        StartMenuUIController.I.CreateNewRoom($"Комната {Guid.NewGuid():N}"[..16]);
        stage.RunUntil(() => ConstructorUIController.Exists && ConstructorUIController.I.currentRoomData is not null &&
            !SceneLoadingManager.I.IsSwitching && !WaitScreenUI.I.m_Cover.Object.IsActive);
        return Timed(stage, ConstructorUIController.I.GoToRedactor);
    }

    /// <summary>Gives the dressed room a slot of its own, as the wizard's rooms have, so that the list shows it.</summary>
    static void KeepAsSaved(RoomData room)
    {
        var record = SaveController.MakeNewSave(DressedName);
        room.SetSaveName(record.saveName);
        room.SetSaveSlot(record.saveSlot);
        GlobalSettings.SetData(room);
        SaveController.saveAllowed = true;
        SaveController.SaveRoomData(room);
    }

    /// <summary>The dressed room, opened from its card in the list of the user's rooms.</summary>
    static double FromSavedRoom(Stage stage)
    {
        stage.Run(AppManager.GoToStartMenu());
        stage.RunUntil(() => StartMenuUIController.Exists && !SceneLoadingManager.I.IsSwitching);
        StartMenuUIController.I.LoadSavedRoom();
        stage.RunUntil(() => SaveSlotsController.Exists && SaveSlotsController.I.IsActive &&
            SaveSlotsUI.I.m_Cells.Exists(IsDressed) && !WaitScreenUI.I.m_Cover.Object.IsActive);
        // The wizard's rooms have pushed it down the list.
        var dressed = SaveSlotsUI.I.m_Cells.Find(IsDressed)!;
        DetailUIController.I.Show(dressed.Data);
        stage.RunUntil(() => DetailUIController.I.IsActive && DetailUI.I.confirmButton.Interactable);
        return Timed(stage, DetailUIController.I.Open);
    }

    static bool IsDressed(SavedRoomCell cell) => cell.Data.saveName == DressedName;

    /// <summary>Frames paced as the application's own loop paces them, on the real clock.</summary>
    static double Timed(Stage stage, Action open)
    {
        var watch = Stopwatch.StartNew();
        open();
        for (var last = TimeSpan.Zero; ; Thread.Sleep(Spare(watch.Elapsed - last)))
        {
            var now = watch.Elapsed;
            stage.Host.PumpEvents();
            Engine.Frame((float)(now - last).TotalSeconds);
            last = now;
            if (IsShown())
                return watch.Elapsed.TotalMilliseconds;
            if (watch.Elapsed > TimeSpan.FromMinutes(1))
                throw new TimeoutException("The room did not appear.");
        }

        static TimeSpan Spare(TimeSpan spent) => TimeSpan.FromSeconds(Math.Max(0, 1.0 / Engine.TargetFrameRate - spent.TotalSeconds));
    }

    /// <summary>The last frame drew the room without a cover, and every material in it has the maps that it names.</summary>
    static bool IsShown() =>
        !SceneLoadingManager.I.IsSwitching && !WaitScreenUI.I.m_Cover.Object.IsActive && RoomGenerator.Shown is { } room &&
        ((MaterialInfo?[])[room.Floor, room.Roof, room.BaseBoard, .. room.Walls, .. room.WallPaints,
            .. room.ListRoomItemInfo.Select(item => item.MaterialInfo)]).All(HasItsMaps);

    static bool HasItsMaps(MaterialInfo? material) =>
        material?.MapsParams is not { } maps ||
        ((material.Diffuse is not null || !maps.GetDiffuseUrl(out _)) &&
            (material.Normal is not null || !maps.GetNormalUrl(out _)) &&
            (material.Roughness is not null || !maps.GetRoughnessUrl(out _)));
}
