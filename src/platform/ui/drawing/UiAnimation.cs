namespace Korvela.Platform;

/// <summary>Plays tracks over a duration. With a speed of 0 it stands still and is moved by <see cref="Seek"/> alone.</summary>
public sealed class UiAnimation : Component
{
    readonly List<(Curve Curve, Action<float> Apply)> tracks = [];

    public float Duration { get; set; } = 1;

    public float Speed { get; set; } = 1;

    public bool Loops { get; set; }

    /// <summary>
    /// How many times a second a playing animation moves its tracks; 0 is every frame. Motion that loops on screen looks
    /// as smooth with fewer pictures than the frames that the host could run.
    /// </summary>
    public float StepsPerSecond { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Position { get; private set; }

    // Where the tracks would be by now.
    float due;
    Pacer pacer = new();

    /// <summary>Adds a track: the curve's value at the position is handed to <paramref name="apply"/>.</summary>
    public UiAnimation Track(Curve curve, Action<float> apply)
    {
        tracks.Add((curve, apply));
        return this;
    }

    public void Seek(float position)
    {
        Position = due = Math.Clamp(position, 0, 1);
        pacer.Stepped(StepsPerSecond);
        foreach (var track in tracks)
            track.Apply(track.Curve.Evaluate(Position));
    }

    protected override void OnUpdate()
    {
        if (Speed == 0 || (!Loops && due >= 1))
            return;
        float next = due + Speed * Clock.Delta / Duration;
        due = Loops ? next % 1 : Math.Min(next, 1);
        if (due >= 1 || pacer.IsDue(StepsPerSecond))
            Seek(due);
    }
}
