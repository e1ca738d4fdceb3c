namespace Korvela.Platform;

/// <summary>The time of the frame, in seconds. It stands still within a frame.</summary>
public static class Clock
{
    public const float FixedStep = 0.02f;

    // After a stall, animations take one moderate step and do not jump to their end.
    const float LongestStep = 0.1f;

    /// <summary>Counts from 1.</summary>
    public static long Frame { get; private set; }

    public static double Time { get; private set; }

    public static double RealTime { get; private set; }

    public static float Delta { get; internal set; }

    public static float RealDelta { get; internal set; }

    public static DateTimeOffset Now => Engine.Host.Now;

    internal static void Reset() => (Frame, Time, RealTime, Delta, RealDelta) = (1, 0, 0, 0, 0);

    internal static void Advance(float elapsed)
    {
        Frame++;
        RealTime += RealDelta = elapsed;
        Time += Delta = Math.Min(elapsed, LongestStep);
    }
}
