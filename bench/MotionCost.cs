namespace Korvela.Bench;

/// <summary>What the machine gives to motion that stays on screen, in the real window at the size that it opens at.</summary>
static class MotionCost
{
    static readonly Vector2 window = new(1280, 800);
    static readonly TimeSpan measured = TimeSpan.FromSeconds(10);

    static bool IsOnFirstStep => TutorialController.I.currentTutorialStateName == "clickFloor";

    /// <summary>The editor tour's first step, whose floor blinks.</summary>
    public static IEnumerable<(string, double)> MeasureTour()
    {
        using var stage = new Stage(size: window);
        TutorialController.I.ClearCompletedSave();
        TutorialController.I.AddCompletedTutorial(TutorialController.Initialization);
        TutorialController.I.AddCompletedTutorial(TutorialController.Constructor);
        OpenSampleRoom(stage);
        stage.RunUntil(() => IsOnFirstStep);
        double percent = stage.CpuPercent(measured);
        return IsOnFirstStep
            ? [("tour_cpu_percent", percent)]
            : throw new InvalidOperationException("The tour left its first step.");
    }

    /// <summary>The wait screen held up over the editor and over the start menu, and a notice held over the editor.</summary>
    public static IEnumerable<(string, double)> MeasureAnimations()
    {
        double[] costs = [Spinner(inEditor: true), Spinner(inEditor: false), Notice()];
        Console.Error.WriteLine(FormattableString.Invariant(
            $"spinner over the editor {costs[0]:0.0} %, over the start menu {costs[1]:0.0} %, a notice {costs[2]:0.0} %"));
        return [("animation_cpu_percent", costs.Max())];

        static double Spinner(bool inEditor)
        {
            using var stage = new Stage(size: window);
            if (inEditor)
                OpenSampleRoom(stage);
            else
                stage.Run(AppManager.GoToStartMenu());
            WaitScreenUIController.I.SetWaitScreen(true, false);
            stage.RunUntil(() => WaitScreenUIController.I.IsCovering);
            return stage.CpuPercent(measured);
        }

        static double Notice()
        {
            using var stage = new Stage(size: window);
            OpenSampleRoom(stage);
            // Long enough to stay through the calm and the measured time, past its fading in.
            MessageBoxUIController.I.ShowMessage(60, "Обои применены ко всем стенам");
            return stage.CpuPercent(measured);
        }
    }

    static void OpenSampleRoom(Stage stage)
    {
        // The effects, as a machine that affords them shows the room: the dearer case.
        PostProcessingUIController.FX = true;
        var room = RoomDataConverter.GenerateMatInfosForSampleRoom(DataController.I.GetListSampleRooms(0)[0]).Outcome();
        var maps = room.CheckAndLoadTexture();
        stage.RunUntil(() => maps.IsCompleted);
        stage.OpenEditor(room);
    }
}
