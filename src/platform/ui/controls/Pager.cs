namespace Korvela.Platform;

/// <summary>A row of pages, each as wide as the view, that always comes to rest on one of them.</summary>
public sealed class Pager : ScrollView
{
    // A swipe turns the page when it, with what its speed would add in this time, goes past this part of the width.
    const float FlingSeconds = 0.15f, TurningPart = 0.15f;
    const float WheelPause = 0.35f;

    double wheelReadyAt;

    public Pager() => IsHorizontal = true;

    public event Action<int>? PageChanged;

    public int Page { get; private set; }

    public int PageCount => Content.ShownChildren.Count();

    /// <summary>False when only <see cref="GoTo"/> turns the pages.</summary>
    public bool FollowsPointer { get; set; } = true;

    public bool IsResting => Math.Abs(Offset - Page * Length) < UiRect.UnitsPerPixel;

    public override bool WantsDrag(Pointer pointer) => FollowsPointer && base.WantsDrag(pointer);

    public void GoTo(int page)
    {
        int before = Page;
        Page = Math.Clamp(page, 0, Math.Max(0, PageCount - 1));
        GlideTo(Page * Length);
        if (Page != before)
            PageChanged?.Invoke(Page);
    }

    public override bool OnWheel(Vector2 notches)
    {
        if (FollowsPointer && Clock.RealTime >= wheelReadyAt)
        {
            GoTo(Page + Math.Sign(notches.X - notches.Y));
            wheelReadyAt = Clock.RealTime + WheelPause;
        }
        return true;
    }

    public override void OnDragEnd(Pointer pointer)
    {
        base.OnDragEnd(pointer);
        float moved = (Offset + Velocity * FlingSeconds) / Length - Page;
        GoTo(Math.Abs(moved) > TurningPart ? Page + Math.Sign(moved) : Page);
    }

    protected override void OnRectResized() => Offset = Page * Length;

    protected override float ContentLength(float viewWidth) => viewWidth * PageCount;
}
