namespace Korvela.Platform;

/// <summary>
/// Lets motion change what it shows no more often than a number of times a second, on the real clock, and has the host
/// wake for the frame in which the next change is due.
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
        double due = steppedAt + 1 / stepsPerSecond;
        if (Clock.RealTime >= due - Slack)
            return true;
        Engine.WakeBy(due);
        return false;
    }

    public void Stepped() => steppedAt = Clock.RealTime;
}
