/*
 * Fixes the order in which a frame runs component hooks, routines, destruction and posted work,
 * and how long the host may rest between frames. Probe makes components whose hooks write
 * "name.hook" into seen, and routines write there too. Seen returns that log as one line and
 * empties it, so an assertion covers only what happened since the last reading. The resting tests
 * read Engine.Rest after a Step instead, as it depends on what the frame did and on what is still
 * waiting.
 */
namespace Korvela.Tests;

public class FrameOrderTests : EngineTest
{
    readonly List<string> seen = [];

    string Seen
    {
        get
        {
            string all = string.Join(' ', seen);
            seen.Clear();
            return all;
        }
    }

    [Fact]
    public void ASceneIsWholeBeforeItsHooksAndStartedBeforeARoutineSeesIt()
    {
        var sleeper = new SceneObject().With(Probe("hidden")).SetActive(false);
        Scenes.BuildList = [new("a/First.scene",
            () => [new SceneObject("", sleeper).With(Probe("a"), Probe("off", false)), new SceneObject().With(Probe("b"))])];
        var load = Scenes.Load(0);
        CorouWaiter.WaitFor(() => load.IsDone, () => seen.Add("routine"));
        CorouWaiter.WaitForEndOfFrame(() => seen.Add("end"));
        Step();
        // Create and enable go object by object, then come the starts together, the updates, the
        // routine, the late updates and the end of the frame. "off" is disabled and gets create
        // alone; "hidden" sits in an inactive object and gets nothing yet.
        Assert.Equal(
            "a.create a.enable off.create b.create b.enable a.start b.start a.update b.update routine a.late b.late end", Seen);

        sleeper.SetActive(true);
        // Activation calls both hooks at once, with no Step between.
        Assert.Equal("hidden.create hidden.enable", Seen);
        Restart();
        // The disables run through the objects before the first destroy. "off" was not enabled, so
        // it has no disable, but what was created is still destroyed.
        Assert.Equal("a.disable hidden.disable b.disable a.destroy off.destroy hidden.destroy b.destroy", Seen);
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndTakesTheObjectsRoutines()
    {
        var probe = new SceneObject().Spawn().Add(Probe("p", enabled: false));
        // The routine runs to its first yield at once and logs 0, the Step logs 1, and the frame
        // that destroys the object still logs 2. The disabled component does not hold it back.
        var routine = probe.StartRoutine(Count());
        Step();
        probe.Object.Destroy();
        CorouWaiter.WaitForEndOfFrame(() => seen.Add($"present:{probe.IsPresent()}"));
        Step(3);
        Assert.Equal("p.create 0 1 2 present:True p.destroy cleanup", Seen);
        Assert.True(routine.IsDone && !probe.IsPresent());

        // The loop has no end of its own, so "cleanup" can only come from the iterator being
        // disposed.
        IEnumerator Count()
        {
            try
            {
                for (int i = 0; ; i++)
                {
                    seen.Add($"{i}");
                    yield return null;
                }
            }
            finally
            {
                seen.Add("cleanup");
            }
        }
    }

    [Fact]
    public void AFailureEndsOnlyItsOwnHookOrRoutineAndNestingCostsNoFrame()
    {
        Logged.ExpectError("in a hook");
        Logged.ExpectError("in a routine");
        new SceneObject().With(new Hooks(hook => _ = hook == "update" ? throw new InvalidOperationException("in a hook") : 0))
            .Spawn();
        CorouWaiter.Start(Outer(), () => seen.Add("released"));
        // The nested routine finishes and the outer one goes on to its own yield within the call
        // to Start, before a Step.
        Assert.Equal("nested outer", Seen);
        Step();
        // The hook has thrown in this frame and the routine after its yield, yet the completion
        // callback still runs.
        Assert.Equal("released", Seen);

        IEnumerator Outer()
        {
            yield return (new Coroutaction() + (() => seen.Add("nested"))).Routine();
            seen.Add("outer");
            yield return null;
            throw new InvalidOperationException("in a routine");
        }
    }

    [Fact]
    public void TasksResumeOnTheMainThreadAndAnIdleFrameIsNotDrawn()
    {
        Assert.Equal(Environment.CurrentManagedThreadId, Run(ThreadAfterBackgroundWork()));
        int drawn = Host.FramesDrawn;
        Step(10);
        Assert.Equal(drawn, Host.FramesDrawn);

        static async Task<int> ThreadAfterBackgroundWork()
        {
            // Either await could resume on a pool thread; the id read after both must be that of
            // the caller.
            await Background.Run(() => 1);
            await Wait.Seconds(0.1f);
            return Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void AFrameThatShowsNothingNewLetsTheHostRestUntilATimedRoutineIsDue()
    {
        // The first frame is drawn.
        Step(2);
        var longest = Engine.Rest;
        Assert.InRange(longest.TotalSeconds, 0.05, 0.1);

        Redraw.Ui();
        Step();
        Assert.Equal(TimeSpan.Zero, Engine.Rest);

        var timed = CorouWaiter.WaitFor(0.03f);
        Step();
        // An idle frame rests at least 0.05 s, so a value of 0.03 or less shows that the routine's
        // due time has cut it short.
        Assert.InRange(Engine.Rest.TotalSeconds, 0.005, 0.03);
        Step(3);
        Assert.True(timed.IsDone);
        Assert.Equal(longest, Engine.Rest);

        // A condition is tested whenever a frame comes; work cut into frames must not wait.
        bool released = false;
        var waiting = CorouWaiter.StartStoppable(Released());
        Step();
        Assert.Equal(longest, Engine.Rest);
        var stepping = CorouWaiter.StartStoppable(EveryFrame());
        Step();
        Assert.Equal(TimeSpan.Zero, Engine.Rest);
        stepping.Stop();
        Step();
        Assert.Equal(longest, Engine.Rest);

        // A pointer that is held down allows no rest; the release gives it back.
        Input.Post(new InputEvent.Down(new(10, 10)));
        Step();
        Assert.Equal(TimeSpan.Zero, Engine.Rest);
        Input.Post(new InputEvent.Up(new(10, 10)));
        Step(2);
        Assert.Equal(longest, Engine.Rest);

        var poster = new Thread(() => Engine.Post(() => released = true));
        poster.Start();
        // Joined so that the post has surely happened before HasPosted is read.
        poster.Join();
        Assert.True(Engine.HasPosted);
        Step();
        // One Step both runs the posted action and finishes the routine, so posted work has to
        // come before the test of conditions in a frame.
        Assert.True(waiting.IsDone && !Engine.HasPosted);

        static IEnumerator EveryFrame()
        {
            while (true)
                yield return null;
        }

        IEnumerator Released()
        {
            yield return Wait.Until(() => released);
        }
    }

    [Fact]
    public void AWindowLeftAloneRestsLongerButNotWhileARoutineTestsAConditionOrSoonAfterInput()
    {
        // The first whole number of frames that outlasts the quiet period.
        const int Quiet = (int)(Engine.QuietAfterSeconds / HeadlessHost.FrameTime) + 1;
        Step(2);
        var least = Engine.Rest;
        // Just before the quiet begins, counted from the first frame's drawing, then just after.
        Step(Quiet - 3);
        Assert.Equal(least, Engine.Rest);
        Step(3);
        Assert.Equal(Engine.QuietRest, Engine.Rest);

        bool released = false;
        var waiting = CorouWaiter.WaitFor(() => released);
        // Twice the quiet period goes by without a longer rest, because a condition may come true
        // at a time that the engine cannot foresee.
        Step(2 * Quiet);
        Assert.Equal(least, Engine.Rest);
        released = true;
        Step(Quiet);
        Assert.True(waiting.IsDone);
        Assert.Equal(Engine.QuietRest, Engine.Rest);

        // A move that changes nothing on screen, and what is posted.
        Input.Post(new InputEvent.Move(new(10, 10)));
        Step();
        Assert.Equal(least, Engine.Rest);
        Step(Quiet);
        Engine.Post(() => { });
        Step();
        Assert.Equal(least, Engine.Rest);

        // What is timed still wakes the host when it is due.
        Step(Quiet);
        CorouWaiter.WaitFor(0.2f);
        Step();
        // The ordinary rest is at most 0.1 s by the test above, so 0.15 or more shows that the
        // quiet goes on and the timer merely limits it.
        Assert.InRange(Engine.Rest.TotalSeconds, 0.15, 0.2);
    }

    /// <summary>
    /// Enabled is set before the component joins an object, so a probe made disabled gets no enable
    /// hook.
    /// </summary>
    Hooks Probe(string name, bool enabled = true) => new(hook => seen.Add($"{name}.{hook}")) { Enabled = enabled };

    sealed class Hooks(Action<string> report) : Component
    {
        protected override void OnCreate() => report("create");
        protected override void OnEnable() => report("enable");
        protected override void OnStart() => report("start");
        protected override void OnUpdate() => report("update");
        protected override void OnLateUpdate() => report("late");
        protected override void OnDisable() => report("disable");
        protected override void OnDestroy() => report("destroy");
    }
}
