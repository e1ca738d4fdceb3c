namespace Korvela.Content;

/// <summary>What every other scene relies on. It is loaded first and stays.</summary>
static class InitializationScene
{
    public static IEnumerable<SceneObject> Build() =>
    [
        MainCamera.Build(),
        new SceneObject("Shell").With(new BackKeyController(), new SceneLoadingManager()),
        FullscreenManipulator.Build(),
        WaitScreenLayout.Build(),
        MessageBoxLayout.Build(),
        OptionPickerLayout.Build(),

        // Services
        DataController.Build(),
        new SceneObject("Statistics").With(new StatisticManager()),
        CityChooseScreenLayout.Build(),

        // Tutorials
        TutorialLayout.Build(),
    ];
}
