namespace Korvela;

/// <summary>Keeps its rectangle, a child of a canvas, on the screen's safe area.</summary>
public class ScalerToSafeArea : Component
{
    public Rect LastSafeArea { get; private set; }

    public static Rect GetSafeArea() => Engine.Host.SafeArea;

    /// <summary>The anchors are fractions of the screen, so they also change when only the screen does.</summary>
    public void Refresh() => ApplySafeArea(GetSafeArea());

    public void ApplySafeArea(Rect area)
    {
        LastSafeArea = area;
        var screen = Vector2.Max(Vector2.One, Engine.Host.ScreenSize);
        Object.Rect?.Anchoring = Object.Rect.Anchoring with { Min = area.Min / screen, Max = area.Max / screen };
    }

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate() => Refresh();
}

/// <summary>The same fitting for a rectangle that a scene places itself.</summary>
public sealed class SafeArea : ScalerToSafeArea
{
    protected override void OnRectResized() => Refresh();
}
