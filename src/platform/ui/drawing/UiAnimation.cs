namespace Korvela.Platform;

/// <summary>Plays tracks over a duration. With a speed of 0 it stands still and is moved by <see cref="Seek"/> alone.</summary>
public sealed class UiAnimation : Component
{
    readonly List<(Curve Curve, Action<float> Apply)> tracks = [];

    public float Duration { get; set; } = 1;

    public float Speed { get; set; } = 1;

    public bool Loops { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Position { get; private set; }

    /// <summary>Adds a track: the curve's value at the position is handed to <paramref name="apply"/>.</summary>
    public UiAnimation Track(Curve curve, Action<float> apply)
    {
        tracks.Add((curve, apply));
        return this;
    }

    public void Seek(float position)
    {
        Position = Math.Clamp(position, 0, 1);
        foreach (var (curve, apply) in tracks)
            apply(curve.Evaluate(Position));
    }

    protected override void OnUpdate()
    {
        float next = Position + Speed * Clock.Delta / Duration;
        if (Speed != 0 && (Loops || Position < 1))
            Seek(Loops ? next % 1 : next);
    }
}
