using System.Diagnostics;

namespace Korvela.Platform;

/// <summary>Lets long work on the main thread be cut into frames: <c>if (budget.IsSpent) yield return null;</c></summary>
public sealed class FrameBudget(double milliseconds = 8)
{
    long frame;
    long startedAt;

    /// <summary>The time counts from the first reading in each frame.</summary>
    public bool IsSpent
    {
        get
        {
            if (frame != Clock.Frame)
                (frame, startedAt) = (Clock.Frame, Stopwatch.GetTimestamp());
            return Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds > milliseconds;
        }
    }
}
