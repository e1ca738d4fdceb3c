/*
 * Tweens the alpha, anchored position or colour of a widget. Each class fetches its target
 * component in OnCreate, and that must have succeeded before a value is read or written, since the
 * accessors do not check for null.
 */
namespace MyTools.Tween;

/// <summary>Fades a group of widgets; the alpha never leaves the span between the two ends.</summary>
public sealed class MyTweenUIAlpha : MyTweenBetween<float>
{
    public UiGroup? m_CanvGroub;

    protected override float Value { get => m_CanvGroub!.Alpha; set => m_CanvGroub!.Alpha = value; }

    /// <summary>
    /// Cuts off a curve's overshoot: an amount of 1.2 counts as 1, which gives m_To.
    /// </summary>
    protected override float Blend(float amount) => float.Lerp(m_From, m_To, Math.Clamp(amount, 0, 1));

    protected override void OnCreate() => ValidateGetComponent(ref m_CanvGroub);

    protected override void OnValidate() => ValidateGetComponent(ref m_CanvGroub, forced: true);
}

public sealed class MyTweenUIAnchoredPosition3D : MyTweenVector
{
    public UiRect? m_Rt;

    /// <summary>
    /// The anchored position is flat, so the z of either end has no effect.
    /// </summary>
    protected override Vector3 Value { get => m_Rt!.AnchoredPosition.ToV3_xy0(); set => m_Rt!.AnchoredPosition = value.ToV2_xy(); }

    protected override void OnCreate() => ValidateGetComponent(ref m_Rt);

    protected override void OnValidate() => ValidateGetComponent(ref m_Rt, forced: true);
}

public sealed class MyTweenUIColor : MyTween
{
    public UiGraphic? m_Graphic;
    public Gradient m_Gradient = new(Color.White, Color.White);

    protected override void UpdateTween(float factor) => m_Graphic!.Color = m_Gradient.Evaluate(factor);

    protected override void OnCreate() => ValidateGetComponent(ref m_Graphic);

    protected override void OnValidate() => ValidateGetComponent(ref m_Graphic, forced: true);
}
