/*
 * Carries turn and zoom offsets from a concrete source to CameraInputMediator, which subscribes to
 * both events in its OnStart and calls ManualUpdate once per frame.
 */
namespace Korvela.UserInput;

public enum InputType { Unknown = -1, PC, Mobile }

/// <summary>A source of turn and zoom offsets, each with whether its gesture still goes on.</summary>
public abstract class InputBase : Component
{
    public event Action<bool, Vector2>? OnDrag;

    public event Action<bool, float>? OnZoom;

    public static bool CanControl => CameraInputMediator.I.CanControl;

    public abstract InputType Type { get; }

    public abstract void ManualUpdate(float dt);

    /// <summary>
    /// Called on every source whenever CanControl changes, whether to true or to false.
    /// </summary>
    public virtual void Stop() { }

    /// <summary>
    /// With both flags set, Y is negated twice: (3, 2) becomes (-3, 2).
    /// </summary>
    protected static Vector2 Oriented(Vector2 movement, bool inverse, bool inverseY) =>
        (inverse ? -movement : movement) * new Vector2(1, inverseY ? -1 : 1);

    protected void Drag(bool state, Vector2 offset) => OnDrag?.Invoke(state, offset);

    protected void Zoom(bool state, float offset) => OnZoom?.Invoke(state, offset);
}
