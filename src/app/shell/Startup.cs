using MyTools.Tween.Internal;

namespace Korvela;

public static class Startup
{
    /// <summary>Starts the services that need no scene. They are independent of each other.</summary>
    public static void RunInitialisers()
    {
        CorouWaiter.Init();
        TimeManager.Init();
        MyTweenController.Init();
        MyPlayerPrefs.Init();
        Localizator.Init();
        XYZGizmo.Init();
        SaveController.Init();
        RoomGraphController.Init();
    }
}
