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
    const int Rounds = 4;
    const string Dressed = "Гостиная";

    public static IEnumerable<(string, double)> Measure()
    {
        double start = StartCost.Measure().Single(row => row.Item1 == "start_ms").Item2;
        using var stage = new Stage();
        // The first of each way pays for compiling what it runs, as it does for a user after a start.
        List<double> wizard = [FromWizard(stage, Dressed)], saved = [];
        foreach (var (kind, product) in SessionCost.Dressing())
            SessionCost.Apply(stage, kind, product);
        saved.Add(FromSavedRoom(stage, Dressed));
        for (int round = 0; round < Rounds; round++)
        {
            wizard.Add(FromWizard(stage, $"Комната {round + 1}"));
            saved.Add(FromSavedRoom(stage, Dressed));
        }
        var (fromWizard, fromSave) = (Stage.Median(wizard), Stage.Median(saved));
        return [("start_ms", start), ("editor_open_first_ms", wizard[0]), ("editor_open_ms", fromWizard),
            ("editor_open_saved_ms", fromSave), ("editor_open_ratio", Math.Max(fromWizard, fromSave) / start)];
    }

    /// <summary>A new room through the wizard.</summary>
    static double FromWizard(Stage stage, string name)
    {
        stage.Run(AppManager.GoToStartMenu());
        stage.RunUntil(() => StartMenuUIController.Exists && !SceneLoadingManager.I.IsSwitching);
        StartMenuUIController.I.CreateNewRoom(name);
        stage.RunUntil(() => ConstructorUIController.Exists && ConstructorUIController.I.currentRoomData is not null &&
            !SceneLoadingManager.I.IsSwitching && !WaitScreenUI.I.m_Cover.Object.IsActive);
        return Timed(stage, ConstructorUIController.I.GoToRedactor);
    }

    /// <summary>A room of the user's, opened from its card in their list.</summary>
    static double FromSavedRoom(Stage stage, string name)
    {
        stage.Run(AppManager.GoToStartMenu());
        stage.RunUntil(() => StartMenuUIController.Exists && !SceneLoadingManager.I.IsSwitching);
        StartMenuUIController.I.LoadSavedRoom();
        stage.RunUntil(() => SaveSlotsController.Exists && SaveSlotsController.I.IsActive && SaveSlotsUI.I.m_Cells.Count > 0 &&
            !WaitScreenUI.I.m_Cover.Object.IsActive);
        DetailUIController.I.Show(SaveSlotsUI.I.m_Cells.Single(cell => cell.Data.saveName == name).Data);
        stage.RunUntil(() => DetailUIController.I.IsActive && DetailUI.I.confirmButton.Interactable);
        return Timed(stage, DetailUIController.I.Open);
    }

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

        static TimeSpan Spare(TimeSpan spent) =>
            TimeSpan.FromSeconds(Math.Max(0, 1.0 / Engine.TargetFrameRate - spent.TotalSeconds));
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
