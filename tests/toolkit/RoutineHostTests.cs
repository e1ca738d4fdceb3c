/*
 * Pins down the timing of the routine helpers: what a handle stops, when a wait is decided, how
 * often a repeat runs and in what order a sequence goes. Tests start routines, advance frames with
 * Step or Run, and compare what was recorded in seen.
 */
namespace Korvela.Tests;

public class RoutineHostTests : EngineTest
{
    readonly List<string> seen = [];

    [Fact]
    public void StoppingTheHandleOfStartStopsOnlyTheFollowUp()
    {
        CorouWaiter.Stop(CorouWaiter.Start(Note("waiter"), () => seen.Add("follow-up")));
        CorouWaiter.Stop(CorouWaiter.StartStoppable(Note("stopped")));
        Step(3);
        Assert.Equal(["waiter"], seen);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(null, true, false)]
    [InlineData(null, false, true)]
    public void AConditionWaitIsDecidedInsideTheCall(bool? condition, bool cancel, bool runs)
    {
        // A met condition wins over cancelling, and a missing condition counts as met unless
        // cancelled. No frame is stepped, so the handle must be done on return.
        var handle = CorouWaiter.WaitFor(condition is { } met ? () => met : null, () => seen.Add("ran"), () => cancel);
        Assert.True(handle!.IsDone);
        Assert.Equal(runs, seen.Count == 1);
    }

    [Fact]
    public void RepeatRunsAtMostOnceAFrame()
    {
        List<long> frames = [];
        CorouWaiter.Repeat(() => frames.Add(Clock.Frame), 0, count: 3);
        Step(5);
        Assert.Equal([1, 2, 3], frames);
    }

    [Fact]
    public void TheFrameRateIsCountedOverHalfSeconds()
    {
        // 16 frames of 0.03 s make 0.48 s, still short of the half second. The 17th passes it, and
        // 34 is twice 17.
        Step(16, 0.03f);
        Assert.Equal(0, TimeManager.FPS);
        Step(1, 0.03f);
        Assert.Equal(34, TimeManager.FPS);
    }

    [Fact]
    public void ASequenceRunsItsStepsInOrderAndAReadyRoutineOnlyOnce()
    {
        Action removed = () => seen.Add("twice added");
        // The subtraction takes out the first of the two equal actions, so the remaining one runs
        // last. Note("ready") is a single enumerator, used up by the first run, while the nested
        // lambda makes a new one each time.
        var sequence = new Coroutaction() + removed + Note("ready") + (new Coroutaction() + (() => Note("nested"))) +
            removed - removed;
        Run(sequence.Routine());
        Run(sequence.Routine());
        Assert.Equal(["ready", "nested", "twice added", "nested", "twice added"], seen);
    }

    IEnumerator Note(string text)
    {
        // Waits a frame first, so that a routine stopped at once has recorded nothing.
        yield return null;
        seen.Add(text);
    }
}
