using System.Globalization;
using MyTools.Tween.Internal;

namespace Korvela;

public static class Startup
{
    /// <summary>
    /// Starts the application on a host, which then runs the frames and at last calls <see cref="Engine.Shutdown"/>.
    /// </summary>
    public static void Run(IHost host, Settings settings)
    {
        Settings.Current = settings;
        // The interface is Russian on any machine, and so are its numbers.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ru-RU");
        Engine.Start(host);
        Scenes.BuildList = BuildList.All;
        RunInitialisers();
        Scenes.Load(SceneKind.Initialization.GetBuildIndex());
    }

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
        SceneData.Init();
        SceneLoader.Init();
        VersionChecker.Init();
        ProcessDeepLink.CheckDeepLink();
        DeviceScreenOrientation.Init();
        RoomGraphController.Init();
    }
}
