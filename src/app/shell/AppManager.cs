/*
 * Starts scene switches through the current SceneLoadingManager and throws if there is none. The
 * ways to the constructor and the redactor first send an EventShowWindow; the two menus send none
 * from here.
 */
namespace Korvela;

/// <summary>The ways between the application's scenes. Each returns the handle of its switch.</summary>
public static class AppManager
{
    static SceneLoadingManager Manager =>
        SceneLoadingManager.I ?? throw new InvalidOperationException($"{nameof(SceneLoadingManager)} is not available!");

    public static Routine GoToConstructor() => Announce(StatisticID.Consructor).LoadConstructor();

    public static Routine GoToRedactor() => Announce(StatisticID.Redactor).LoadRedactor();

    public static Routine GoToSampleRoomMenu() => Manager.LoadSampleRoomMenu();

    public static Routine GoToStartMenu() => Manager.LoadStartMenu();

    static SceneLoadingManager Announce(StatisticID window)
    {
        // Fetched before the event goes out, so a missing manager throws with nothing announced.
        var manager = Manager;
        EventManager.SendEvent(new EventShowWindow(window));
        return manager;
    }
}
