namespace Korvela.Bench;

/// <summary>What the intro slides and the start menu take of the machine while nobody touches them.</summary>
static class IdleCost
{
    public static IEnumerable<(string, double)> Measure()
    {
        double slides, menu;
        // A stage opens on the slides, since its data folder is new; each stage's loop can run only once.
        using (var stage = new Stage())
        {
            if (!SceneWrapper.Contains(SceneKind.Walkthrough))
                throw new InvalidOperationException("The slides are not shown.");
            slides = stage.IdleCpuPercent();
        }
        using (var stage = new Stage())
        {
            stage.Run(AppManager.GoToStartMenu());
            menu = stage.IdleCpuPercent();
        }
        return [("idle_cpu_start_menu_percent", menu), ("idle_cpu_slides_percent", slides)];
    }
}
