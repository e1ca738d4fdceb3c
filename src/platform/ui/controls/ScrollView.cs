using SkiaSharp;

namespace Korvela.Platform;

/// <summary>A window onto its one child, moved by the wheel, by a drag with inertia, or by its bar.</summary>
public class ScrollView : UiLayout, IDragHandler, IWheelHandler
{
    const float UnitsPerNotch = 200;
    const float GlideRate = 16;
    const float CoastSeconds = 0.3f;
    const float CoastRate = 1 / CoastSeconds;
    const float BarWidth = 8, BarMargin = 4, BarReach = 28, ShortestBar = 64;

    float offset;
    (float Target, float Rate)? glide;
    (float Offset, bool ByBar)? drag;
    float offsetLastFrame;

    /// <summary>Raised with <see cref="NormalizedPosition"/> when the view has moved.</summary>
    public event Action<Vector2>? Scrolled;

    public bool IsHorizontal { get; init; }

    /// <summary>Clear for a view without a bar.</summary>
    public Color BarColor { get; init; }

    /// <summary>
    /// While a vertical view has more than it shows, its content leaves the bar a lane of its own, so that the bar never
    /// lies over content that reaches the view's edge.
    /// </summary>
    public bool KeepsLaneForBar { get; init; }

    public UiRect Content => Object.Children[0].Rect!;

    /// <summary>How far the content has moved from its top, or from its left.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            glide = null;
            MoveTo(value);
        }
    }

    public float MaxOffset => Math.Max(0, Content.Size[Axis] - Length);

    /// <summary>x runs from 0 at the left to 1 at the right, y from 1 at the top to 0 at the bottom.</summary>
    public Vector2 NormalizedPosition => IsHorizontal ? new(Travelled, 1) : new(0, 1 - Travelled);

    /// <summary>Ends a glide where it is.</summary>
    public void Stop() => glide = null;

    protected float Length => Rect.Size[Axis];

    /// <summary>Of the drag, in units a second.</summary>
    protected float Velocity { get; private set; }

    int Axis => IsHorizontal ? 0 : 1;

    float Travelled => MaxOffset > 0 ? offset / MaxOffset : 0;

    float BarLength => Math.Max(ShortestBar, Length * Length / (Length + MaxOffset));

    /// <summary>Moves the view, as far as it goes, so that a widget of the content stands at its start.</summary>
    public void ScrollTo(UiRect widget)
    {
        Ui.UpdateLayout();
        Offset = SpanOf(widget).Start;
    }

    /// <summary>Moves the view as little as brings a widget of the content into it.</summary>
    public void Reveal(UiRect widget)
    {
        Ui.UpdateLayout();
        var (start, end) = SpanOf(widget);
        Offset = Math.Min(start, Math.Max(offset, end - Length));
    }

    public virtual bool OnWheel(Vector2 notches)
    {
        float turn = IsHorizontal && notches.X != 0 ? notches.X : -notches.Y;
        GlideTo((glide?.Target ?? offset) + turn * UnitsPerNotch);
        return MaxOffset > 0;
    }

    public virtual bool WantsDrag(Pointer pointer) =>
        MaxOffset > 0 && Math.Abs(pointer.Delta[Axis]) >= Math.Abs(pointer.Delta[1 - Axis]) / 2;

    public void OnDragStart(Pointer pointer)
    {
        var point = Rect.ScreenToLocal(pointer.PressPosition);
        drag = (offset, BarColor.A > 0 && (IsHorizontal ? point.Y : Rect.Size.X - point.X) < BarReach);
        (glide, Velocity, offsetLastFrame) = (null, 0, offset);
    }

    public void OnDrag(Pointer pointer)
    {
        if (drag is not var (start, byBar))
            return;
        float pulled = (pointer.Position - pointer.PressPosition)[Axis] * UiRect.UnitsPerPixel * (IsHorizontal ? -1 : 1);
        MoveTo(start + (byBar ? -pulled * MaxOffset / Math.Max(1, Length - BarLength) : pulled));
    }

    public virtual void OnDragEnd(Pointer pointer)
    {
        if (drag is { ByBar: false } && !pointer.IsCancelled)
            glide = (Math.Clamp(offset + Velocity * CoastSeconds, 0, MaxOffset), CoastRate);
        drag = null;
    }

    internal override void Arrange()
    {
        base.Arrange();
        // The content may have shrunk under the view; listeners hear of it once the layout is whole.
        if (offset > MaxOffset)
            Engine.Post(() => Scrolled?.Invoke(NormalizedPosition));
        ShowFrom(offset);
    }

    protected void GlideTo(float target) => glide = (Math.Clamp(target, 0, MaxOffset), GlideRate);

    protected void ShowFrom(float value)
    {
        offset = Math.Clamp(value, 0, MaxOffset);
        Content.Shift = IsHorizontal ? new Vector2(-offset, 0) : new Vector2(0, offset);
    }

    protected override void OnCreate()
    {
        Rect.ClipsChildren = true;
        Object.Add(new UiDrawing(DrawBar) { DrawsOverChildren = true });
    }

    protected override void OnUpdate()
    {
        if (drag is not null && Clock.RealDelta > 0)
        {
            Velocity = float.Lerp((offset - offsetLastFrame) / Clock.RealDelta, Velocity, MathF.Exp(-20 * Clock.RealDelta));
            offsetLastFrame = offset;
        }
        else if (glide is var (wanted, rate))
        {
            float target = Math.Min(wanted, MaxOffset);
            float rest = (offset - target) * MathF.Exp(-rate * Clock.RealDelta);
            if (Math.Abs(rest) < 1)
                (rest, glide) = (0, null);
            MoveTo(target + rest);
        }
    }

    protected override float InnerWidth(List<UiRect> items) => Content.NaturalWidth;

    protected override float Plan(List<UiRect> items, float width, float? height, Placer? place)
    {
        float contentWidth = IsHorizontal ? Math.Max(width, ContentLength(width)) : width;
        float natural = Content.NaturalHeight(contentWidth);
        if (KeepsLaneForBar && !IsHorizontal && BarColor.A > 0 && height is { } shown && natural > shown)
        {
            contentWidth = Math.Max(0, width - BarWidth - 2 * BarMargin);
            natural = Content.NaturalHeight(contentWidth);
        }
        place?.Invoke(Content, 0, 0, contentWidth, IsHorizontal ? height!.Value : Math.Max(height!.Value, natural));
        return natural;
    }

    protected virtual float ContentLength(float viewWidth) => Content.NaturalWidth;

    void MoveTo(float value)
    {
        float before = offset;
        ShowFrom(value);
        if (offset != before)
            Scrolled?.Invoke(NormalizedPosition);
    }

    (float Start, float End) SpanOf(UiRect widget)
    {
        var (min, max) = (Content.ScreenToLocal(widget.ScreenRect.Min), Content.ScreenToLocal(widget.ScreenRect.Max));
        return IsHorizontal ? (min.X, max.X) : (Content.Size.Y - max.Y, Content.Size.Y - min.Y);
    }

    void DrawBar(SKCanvas canvas, Vector2 size)
    {
        if (MaxOffset <= 0 || BarColor.A <= 0)
            return;
        var (start, length) = (Travelled * (Length - BarLength) + BarMargin, BarLength - 2 * BarMargin);
        float edge = size[1 - Axis] - BarWidth - BarMargin;
        var bar = IsHorizontal ? SKRect.Create(start, edge, length, BarWidth) : SKRect.Create(edge, start, BarWidth, length);
        canvas.DrawRoundRect(bar, BarWidth / 2, BarWidth / 2, UiGraphic.Fill(BarColor));
    }
}
