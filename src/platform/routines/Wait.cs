using System.Runtime.CompilerServices;

namespace Korvela.Platform;

enum WaitPhase { Frame, FixedStep, EndOfFrame }

/// <summary>What a routine yields, or a task awaits, to pause. A wait holds no state and can be used again.</summary>
public sealed class Wait
{
    Wait() { }

    public static Wait NextFrame { get; } = new();

    public static Wait FixedStep { get; } = new() { Phase = WaitPhase.FixedStep };

    /// <summary>Resumes after this frame is drawn.</summary>
    public static Wait EndOfFrame { get; } = new() { Phase = WaitPhase.EndOfFrame };

    internal WaitPhase Phase { get; private init; }

    internal float Duration { get; private init; }

    internal bool IsRealTime { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IsRealTime = true };

    /// <summary>Costs no frame when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public TaskAwaiter GetAwaiter() => Routines.Start(new[] { this }.GetEnumerator(), null).GetAwaiter();
}
