namespace Korvela.Platform;

/// <summary>
/// Lets motion change what it shows no more often than a number of times a second, on the real clock, and has the host
/// wake for the frame in which the next change is due. The steps fall on whole fractions of the clock's seconds, so that
/// motions whose paces divide one another change in the same frames.
/// </summary>
public struct Pacer()
{
    // A frame a little early is taken, rather than one a whole frame late.
    const double Slack = 0.004;

    double steppedAt = double.NegativeInfinity;

    /// <param name="stepsPerSecond">0 or less: every frame.</param>
    public bool IsDue(float stepsPerSecond)
    {
        if (stepsPerSecond <= 0)
            return true;
        double due = Next(stepsPerSecond);
        if (Clock.RealTime >= due - Slack)
            return true;
        Engine.WakeBy(due);
        return false;
    }

    /// <summary>Notes a change made now, and asks for the frame of the next.</summary>
    public void Stepped(float stepsPerSecond)
    {
        steppedAt = Clock.RealTime + Slack;
        if (stepsPerSecond > 0)
            Engine.WakeBy(Next(stepsPerSecond));
    }

    readonly double Next(float stepsPerSecond)
    {
        double interval = 1 / stepsPerSecond;
        return (Math.Floor(steppedAt / interval) + 1) * interval;
    }
}
