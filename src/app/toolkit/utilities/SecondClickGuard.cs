namespace MyTools;

/// <summary>
/// Lets a list take one removal per double click. Its rows close up at once, so the second click would land on the
/// row that has moved into the removed one's place.
/// </summary>
public sealed class SecondClickGuard
{
    /// <summary>Seconds within which a second click belongs to the first.</summary>
    public const double Interval = 0.5;

    double notedAt = double.NegativeInfinity;

    /// <summary>Whether a click now would be the second of a double click whose first was noted.</summary>
    public bool IsSecond => Clock.RealTime - notedAt is >= 0 and < Interval;

    public void Note() => notedAt = Clock.RealTime;

    /// <summary>Notes a click and says true, unless it is the second of a double click.</summary>
    public bool Take()
    {
        if (IsSecond)
            return false;
        Note();
        return true;
    }
}
