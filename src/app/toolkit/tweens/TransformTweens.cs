/*
 * Turns a tween's factor into a position, rotation or scale of its object's transform. The
 * MyTweenBetween classes pass the factor through one curve, blend m_From and m_To by the result
 * and write it to Value. The MyTweenCurveAxis classes have no ends: their three curves give the
 * written numbers directly, through Put.
 */
namespace MyTools.Tween;

/// <summary>A tween between two values along a curve, which may overshoot them.</summary>
public abstract class MyTweenBetween<T> : MyTween where T : struct
{
    public T m_From;
    public T m_To;
    public Curve m_Curve = Curve.EaseInOut;

    protected abstract T Value { get; set; }

    public void TakeCurrentAsFrom() => m_From = Value;

    public void TakeCurrentAsTo() => m_To = Value;

    public void PutFrom() => Value = m_From;

    public void PutTo() => Value = m_To;

    protected abstract T Blend(float amount);

    /// <summary>
    /// With ends 0 and 10, a curve value of 1.1 puts a vector's axis at 11.
    /// </summary>
    protected override void UpdateTween(float factor) => Value = Blend(m_Curve.Evaluate(factor));
}

public abstract class MyTweenVector : MyTweenBetween<Vector3>
{
    protected override Vector3 Blend(float amount) => Vector3.Lerp(m_From, m_To, amount);
}

public sealed class MyTweenPosition : MyTweenVector
{
    /// <summary>
    /// Chooses the space in which the ends are taken and written; switching it does not convert
    /// ends that are already set.
    /// </summary>
    public bool m_Local = true;

    protected override Vector3 Value
    {
        get => m_Local ? TR.LocalPosition : TR.Position;
        set => _ = m_Local ? TR.LocalPosition = value : TR.Position = value;
    }
}

public sealed class MyTweenScale : MyTweenVector
{
    protected override Vector3 Value { get => TR.LocalScale; set => TR.LocalScale = value; }
}

public sealed class MyTweenRotation : MyTweenBetween<Quaternion>
{
    public bool m_Local = true;

    /// <summary>
    /// A default quaternion is all zeros, which is no rotation, so both ends start from identity.
    /// </summary>
    public MyTweenRotation() => m_From = m_To = Quaternion.Identity;

    protected override Quaternion Value
    {
        get => m_Local ? TR.LocalRotation : TR.Rotation;
        set => _ = m_Local ? TR.LocalRotation = value : TR.Rotation = value;
    }

    /// <summary>
    /// Slerp takes the shorter way round: ends 270 degrees apart are joined by a turn of 90 the
    /// other way.
    /// </summary>
    protected override Quaternion Blend(float amount) => Quaternion.Slerp(m_From, m_To, amount);
}

/// <summary>A tween with a curve of its own for each axis.</summary>
public abstract class MyTweenCurveAxis : MyTween
{
    /// <summary>
    /// All three axes are written at each step, so an axis without a curve of its own is still
    /// overwritten.
    /// </summary>
    public Curve m_X = Curve.Zero, m_Y = Curve.Zero, m_Z = Curve.Zero;

    protected abstract void Put(Vector3 value);

    protected override void UpdateTween(float factor) =>
        Put(new Vector3(m_X.Evaluate(factor), m_Y.Evaluate(factor), m_Z.Evaluate(factor)));
}

public sealed class MyTweenPositionCurveAxis : MyTweenCurveAxis
{
    public bool m_Local = true;

    protected override void Put(Vector3 value) => _ = m_Local ? TR.LocalPosition = value : TR.Position = value;
}

public sealed class MyTweenRotationCurveAxis : MyTweenCurveAxis
{
    public bool m_Local = true;

    protected override void Put(Vector3 value) =>
        _ = m_Local ? TR.LocalRotation = Rotations.Euler(value) : TR.Rotation = Rotations.Euler(value);
}

public sealed class MyTweenScaleCurveAxis : MyTweenCurveAxis
{
    protected override void Put(Vector3 value) => TR.LocalScale = value;
}
