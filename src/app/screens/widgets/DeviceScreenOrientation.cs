/*
 * Watches the window size each frame and passes orientation changes to components that adapt to
 * them. DeviceScreenOrientation raises a static event; an OrientationFollower listens while
 * enabled and reduces the value to a landscape flag for Restore, which each subclass implements.
 */
namespace Korvela;

/// <summary>
/// The order matters: ChangeOrientation counts everything from LandscapeLeft on as landscape, once
/// AutoRotation is ruled out.
/// </summary>
public enum ScreenOrientation { Portrait = 1, PortraitUpsideDown, LandscapeLeft, LandscapeRight, AutoRotation }

/// <summary>Turns the window's shape into an orientation and announces each change. A square counts as portrait.</summary>
public sealed class DeviceScreenOrientation : Component
{
    public static event Action<ScreenOrientation>? OnOrientationChange;

    /// <summary><see cref="ScreenOrientation.AutoRotation"/> until the first announcement.</summary>
    public static ScreenOrientation Orientation { get; private set; }

    /// <summary>
    /// Drops all subscribers, so a follower enabled earlier hears nothing more until it is enabled
    /// again.
    /// </summary>
    public static void Init()
    {
        (OnOrientationChange, Orientation) = (null, ScreenOrientation.AutoRotation);
        new SceneObject(nameof(DeviceScreenOrientation)).With(new DeviceScreenOrientation()).KeepAcrossScenes();
    }

    protected override void OnUpdate()
    {
        var size = Engine.Host.ScreenSize;
        // Only these two values are announced: 1920×1080 gives LandscapeLeft, 1080×1920 gives
        // Portrait.
        var now = size.X > size.Y ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
        if (now != Orientation)
        {
            // Stored before the event, so that handlers reading Orientation see the new value.
            Orientation = now;
            OnOrientationChange?.Invoke(now);
        }
    }
}

/// <summary>Follows the orientation while it is enabled.</summary>
public abstract class OrientationFollower : Component
{
    public void ChangeOrientation(ScreenOrientation orientation)
    {
        if (orientation != ScreenOrientation.AutoRotation)
            Restore(landscape: orientation >= ScreenOrientation.LandscapeLeft);
    }

    public void RestorePortrait() => Restore(landscape: false);

    public void RestoreLandscape() => Restore(landscape: true);

    protected abstract void Restore(bool landscape);

    protected override void OnEnable()
    {
        DeviceScreenOrientation.OnOrientationChange += ChangeOrientation;
        // Catches up on changes missed while disabled. Before the first announcement the value is
        // AutoRotation, which is ignored, and the event brings the real one.
        ChangeOrientation(DeviceScreenOrientation.Orientation);
    }

    protected override void OnDisable() => DeviceScreenOrientation.OnOrientationChange -= ChangeOrientation;
}

public sealed class OrientationSwitch(Action<bool> adjust) : OrientationFollower
{
    protected override void Restore(bool landscape) => adjust(landscape);
}

public sealed class OrientationVerticalLayoutFixer : OrientationFollower
{
    public UiLayout? m_layout;
    public float portraitSpacing, landscapeSpacing;

    protected override void Restore(bool landscape) => m_layout?.Spacing = landscape ? landscapeSpacing : portraitSpacing;
}
