/*
 * Checks the application's frame around its screens: scene switches, start, deep links, the back
 * key and the wait screen. Each test runs a Journey of its own and advances its clock by steps and
 * pauses, so times and frame counts can be compared closely. The controllers are reached through
 * static members, so they have to be used while that Journey is alive.
 */
namespace Korvela.Tests;

public class ShellTests
{
    [Fact]
    public void EverySwitchRunsBehindTheWaitScreenAndLeavesOneContentScene()
    {
        using var app = new Journey();
        Assert.True(Journey.IsIn(SceneKind.Walkthrough));
        GlobalSettings.SetData(SaveController.GenerateRoomData(SaveController.MakeNewSave("Кухня"))!);
        var manager = SceneLoadingManager.I;
        foreach (var (load, kind, text) in new (Func<Routine>, SceneKind, string)[]
        {
            (AppManager.GoToConstructor, SceneKind.Constructor, manager.textLoadConstructor),
            (AppManager.GoToSampleRoomMenu, SceneKind.SampleRoomMenu, manager.textLoadSampleRoom),
            (AppManager.GoToRedactor, SceneKind.Redactor, manager.textLoadRedactor),
            (AppManager.GoToStartMenu, SceneKind.StartMenu, manager.textLoadStarMenu),
        })
        {
            // The names are copied into a list, because Scenes.Loaded changes during the switch
            // and the old state is needed for comparison.
            var leaving = Scenes.Loaded.Select(scene => scene.Name).ToList();
            double start = Clock.RealTime;
            load();
            // The old screen stays until the cover has faded in over it.
            app.Pause(0.1f);
            Assert.True(app.Shows(text) && !Journey.IsIn(kind));
            Assert.Equal(leaving, Scenes.Loaded.Select(scene => scene.Name));
            app.WaitForScene(kind);
            // Initialization stays loaded through every switch, and the new scene has replaced the
            // old one beside it.
            Assert.Equal(["Initialization", $"{kind}"], Scenes.Loaded.Select(scene => scene.Name));
            // A fade in, the load and a fade out; no least time of the cover's comes on top.
            Assert.InRange(Clock.RealTime - start, 0.3, 0.5);
        }
    }

    [Fact]
    public void AStartSpendsNoFrameOnWaitsThatHaveEndedAndAnnouncesTheMenuOnceItIsDrawn()
    {
        using var app = new Journey();
        SaveController.saveAllowed = true;
        // A new Journey begins in the walkthrough; with this room saved, the restart enters the
        // start menu instead.
        SaveController.SaveRoomData(new RoomData(Consts.lengthDefault, Consts.widthDefault, Consts.heightDefault));
        List<(long Frame, int Drawn)> entered = [];
        int drawnBefore = app.Headless.FramesDrawn;
        Log.Written += Note;
        try
        {
            app.Restart();
        }
        finally
        {
            // Log.Written is static, so a handler left on it would go on listening after this
            // test, even if the restart throws.
            Log.Written -= Note;
        }
        // The first frame shows the wait screen and asks for the menu; the second builds and draws it. The clock counts
        // its frames from 2.
        Assert.Equal([(3, 2)], entered);

        void Note(LogLevel level, string message)
        {
            if (message == $"Entered {SceneKind.StartMenu}")
                entered.Add((Clock.Frame, app.Headless.FramesDrawn - drawnBefore));
        }
    }

    [Fact]
    public void ALinkThatCannotBeReadChangesNothingAndAGoodOneWaitsForTheSwitchUnderWay()
    {
        using var app = new Journey();
        // Besides broken syntax, the list holds a mode of -1, brackets nested 5000 deep and a
        // value of 1,048,576 characters. None may throw, start a switch or mark a deep link as
        // received.
        string[] unreadable =
        [
            "", "korvela:", "?", "?[1]", "?%", "?{\"LoadMode\":1", "?{\"LoadMode\":-1}", "?" + new string('[', 5000),
            $"?{{\"LoadMode\":1,\"x\":\"{new string('x', 1 << 20)}\"}}",
        ];
        Array.ForEach(unreadable, Engine.PostLink);
        app.Step(3);
        Assert.False(app.IsWaiting || GlobalSettings.isDeepLink);

        AppManager.GoToStartMenu();
        // The link arrives while the switch to the start menu is still running, and has to be kept
        // until that ends. The two scenes at the end are Initialization and the sample room menu.
        Engine.PostLink("https://example.org/" + ProcessDeepLink.deeplinkURL + "?utm=1");
        app.WaitForScene(SceneKind.SampleRoomMenu);
        Assert.Equal(["Жёлтый", "Зелёный", "Белый"], ProcessDeepLink.MaterialParameters.Select(material => material.Color));
        Assert.Equal(2, Scenes.Loaded.Count);
    }

    [Fact]
    public void TheBackKeyNeverTakesOffTheScreensOwnAction()
    {
        using var app = new Journey();
        string ran = "";
        BackKeyController.SetBackAction(() => ran += "screen ");
        BackKeyController.AddToStack(() => ran += "dialog ");
        BackKeyController.I.Enabled = false;
        // This press falls while the controller is disabled and is lost, not saved up. Of the
        // three that follow, the first runs the dialog's action and removes it, and the other two
        // run the screen's action, which stays.
        app.Back();
        BackKeyController.I.Enabled = true;
        for (int i = 0; i < 3; i++)
            app.Back();
        Assert.Equal("dialog screen screen ", ran);
    }

    [Fact]
    public void TheWaitScreenSkipsShortWorkAndOutlastsNestedWaits()
    {
        using var app = new Journey();
        var screen = WaitScreenUIController.I;
        // Work that ends 0.1 s after this call shows no screen at all, not even later. In the
        // second round the screen is still hidden at 0.15 s and shown at 0.25 s.
        screen.DelayedActivation();
        app.Pause(0.1f);
        screen.SetWaitScreen(false, false);
        app.Pause(0.3f);
        Assert.False(app.IsWaiting);
        screen.DelayedActivation();
        app.Pause(0.15f);
        Assert.False(screen.IsShowing);
        app.Pause(0.1f);
        Assert.True(screen.IsActive && screen.IsShowing);
        screen.SetWaitScreen(false, false);
        app.Settle();

        double start = Clock.RealTime;
        // Each wait gets its end as a point in time, so the two overlap. The first ends at 0.5 s,
        // and that must not take the screen from the second, which runs until 2.5 s.
        foreach (double seconds in new[] { 0.5, 2.5 })
            CorouWaiter.Start(screen.WaitForSomething(start + seconds, end => Clock.RealTime < end, null));
        app.Settle();
        Assert.InRange(Clock.RealTime - start, 3, 3.5);
    }
}
