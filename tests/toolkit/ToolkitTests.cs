/*
 * Covers the toolkit's singletons, event bus, tweens and text helpers. Small nested components
 * stand in as subjects and write what happens to them into seen, whose order the tests compare.
 * Engine frames pass only through Step, so destruction and motion take effect just where a test
 * steps.
 */
namespace Korvela.Tests;

public class ToolkitTests : EngineTest
{
    readonly List<string> seen = [];

    [Fact]
    public void TheNewestSingletonWinsUnlessItGivesWay()
    {
        var first = new SceneObject().Spawn().Add(new Manager());
        var modest = new SceneObject().Spawn().Add(new Manager { m_OverrideSingleton = false });
        Assert.Same(first, Manager.I);
        Assert.False(modest.Enabled);

        var newest = new SceneObject().Spawn().Add(new Manager());
        // Destroying the replaced singleton must not clear the newer one.
        first.GO.Destroy();
        Step();
        Assert.Same(newest, Manager.I);

        newest.GO.Destroy();
        Step();
        // The modest manager is still in the scene, but is not promoted.
        Assert.False(Manager.Exists);
    }

    [Fact]
    public void TheBusDeliversASnapshotInKeyOrderAndForgetsTheDestroyed()
    {
        var fill = new SceneObject().Spawn().Add(new Listener(() => seen.Add("fill")));
        var late = new Listener(() => seen.Add("late"));
        var statistic = new Listener(() =>
        {
            seen.Add("statistic");
            // Subscribing during delivery takes effect from the next message, so late is heard
            // only in the second round, and only once although it is subscribed again then.
            EventManager.Subscribe<EventChangeMaterial>(late);
        });
        EventManager.Subscribe<IStatisticEvent>(statistic);
        EventManager.Subscribe<IFillEvent>(fill);
        // The second subscription of the same handler must not double its calls.
        EventManager.Subscribe<IFillEvent>(fill);
        var change = new EventChangeMaterial(StatisticID.ChooseWallMat, MaterialType.Paint, "", 1);

        EventManager.SendEvent(change);
        fill.Destroy();
        Step();
        EventManager.SendEvent(change);

        Assert.Equal(["statistic", "fill", "statistic", "late"], seen);
        // No scene object owns this listener, so it is kept from collection until here; its
        // closure keeps late alive too.
        GC.KeepAlive(statistic);
    }

    [Theory]
    [InlineData(TweenStyle.Once, SideType.From, "0.5 1 1 finish callback 1")]
    [InlineData(TweenStyle.Once, SideType.To, "0.5 0 0 finish callback 0")]
    [InlineData(TweenStyle.Loop, SideType.From, "0.5 1 0 0.5")]
    [InlineData(TweenStyle.PingPong, SideType.From, "0.5 1 1 0.5")]
    public void ATweenPassesItsEndByItsStyle(TweenStyle style, SideType start, string expected)
    {
        // Half-second steps give 0.5, then 1. Reaching 1 exactly does not pass the end; the third
        // step does. There Loop goes to 0, PingPong repeats 1 before turning back, and Once holds
        // its end value, raises OnFinish before the callback and updates once more.
        var tween = new SceneObject().Spawn()
            .Add(new Trace(seen) { m_Style = style, m_UnscaledDeltaTime = true, Enabled = false });
        tween.OnFinish += _ => seen.Add("finish");
        tween.PlayTween(start, () => seen.Add("callback"));
        Step(4, 0.5f);
        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PacedMotionChangesThatManyTimesASecondAndRestsOnlyUntilItsNextStep(bool tween)
    {
        // Counts the animation's changes; the tween's are counted by the growth of seen. Both last
        // 2 seconds, longer than the stretch measured.
        int steps = 0;
        if (tween)
        {
            new SceneObject().Spawn().Add(new Trace(seen)
            {
                m_Style = TweenStyle.PingPong,
                m_Duration = 2,
                m_UnscaledDeltaTime = true,
                m_StepsPerSecond = 20,
                Enabled = false,
            })
                .PlayTween(SideType.From);
        }
        else
        {
            new SceneObject().Spawn().Add(new UiAnimation { Loops = true, Duration = 2, StepsPerSecond = 20 })
                .Track(Curve.Linear, _ => steps++);
        }
        // The first frame is left out of the count, as the motion starts in it.
        Step();
        (steps, int before) = (0, seen.Count);
        List<TimeSpan> rests = [];
        for (int frame = 0; frame < 60; frame++)
        {
            Step();
            rests.Add(Engine.Rest);
        }
        // 20 steps a second over 60 frames should give about 20 changes, with one either way for
        // where the stretch begins. Steps are 0.05 s apart, which also bounds each rest.
        Assert.InRange(tween ? seen.Count - before : steps, 19, 21);
        // Nothing else goes on, so the frames between two steps may wait, but not past the next step.
        Assert.All(rests, rest => Assert.InRange(rest.TotalSeconds, 0, 0.05 + 1e-6));
        // Without this, an engine that never rested would pass.
        Assert.Contains(rests, rest => rest > TimeSpan.Zero);
    }

    [Fact]
    public void TextsAndPathsAreBuiltAsWritten()
    {
        var cell = new SceneObject("Cell");
        _ = new SceneObject("List", new SceneObject("Cell"), new SceneObject("Head"), cell);
        // The index counts all siblings from 0, so the second Cell, after Head, is 2.
        Assert.Equal("List/Cell [2]/", cell.GetPathWithSiblingIndex());
        // The text starts after the last slash, not the first, which would give "Rooms/Editor".
        Assert.Equal("Editor", "Scenes/Rooms/Editor.scene".SubstringFromTo('/', '.', true));
        Assert.Equal("<color=#800000><b>x</b></color>", "x".RichText().Bold().InMaroon().ToString());
        // Of equal maxima the first wins, at index 1.
        Assert.Equal((7, 1), (new[] { 3, 7, 7, 1 }.FindMax(out int index), index));
    }

    sealed class Manager : MonoSingleton<Manager>;

    sealed class Listener(Action heard) : Component, IEventHandler<IEvent>
    {
        public void Handle(IEvent message) => heard();
    }

    sealed class Trace(List<string> seen) : MyTween
    {
        /// <summary>
        /// Written in the invariant culture, so 0.5 has a point on any machine.
        /// </summary>
        protected override void UpdateTween(float factor) => seen.Add(FormattableString.Invariant($"{factor}"));
    }
}
