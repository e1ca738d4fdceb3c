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
        // Nothing depends on the machine's culture: a number that a person reads is written by Numbers, and one that
        // a program reads is invariant. A number written by neither shows its point on every machine alike.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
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
