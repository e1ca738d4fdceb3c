namespace MyTools;

/// <summary>A value kept between two bounds. It is known as <c>FloatInfo</c> and <c>IntInfo</c>.</summary>
public struct ValueRange<T> where T : struct, INumber<T>
{
    T m_Min;
    T m_Max;
    T m_Value;

    /// <summary>The range runs from zero to the value; for the integer zero it runs to one.</summary>
    public ValueRange(T value) =>
        (m_Min, m_Max, m_Value) = (T.Min(value, T.Zero), value is 0 ? T.One : T.Max(value, T.Zero), value);

    public T Min { readonly get => m_Min; set => m_Value = T.Max(m_Value, m_Min = T.Min(value, m_Max)); }

    public T Max { readonly get => m_Max; set => m_Value = T.Min(m_Value, m_Max = T.Max(value, m_Min)); }

    public T Value { readonly get => m_Value; set => m_Value = T.Max(m_Min, T.Min(value, m_Max)); }

    public readonly float ValueToMaxRatio => Real(m_Max).IsVerySmall() ? 0 : Real(m_Value) / Real(m_Max);

    /// <summary>The value over the range's span, not its offset from the minimum.</summary>
    public readonly float Normalize => Real(m_Value) / Real(m_Max - m_Min);

    public readonly bool IsMax => Real(m_Value - m_Max).IsVerySmall();

    public readonly bool IsMin => Real(m_Value - m_Min).IsVerySmall();

    public readonly bool IsZero => Real(m_Value).IsVerySmall();

    public static implicit operator T(ValueRange<T> range) => range.m_Value;

    public static ValueRange<T> operator +(ValueRange<T> range, T number) => range with { Value = range.m_Value + number };

    public static ValueRange<T> operator +(T number, ValueRange<T> range) => range + number;

    public static ValueRange<T> operator -(ValueRange<T> range, T number) => range with { Value = range.m_Value - number };

    public static T operator -(T number, ValueRange<T> range) => number - range.m_Value;

    public void SetMin(T value) => Min = value;

    public void SetMax(T value) => Max = value;

    public void SetValue(T value) => Value = value;

    public void ToMin() => m_Value = m_Min;

    public void ToMax() => m_Value = m_Max;

    /// <summary>Moves the minimum to zero too.</summary>
    public void ToZero() => m_Min = m_Value = T.Zero;

    static float Real(T number) => float.CreateChecked(number);
}

public static class ExtensionMethods
{
    public static bool IsVerySmall(this float value) => MathF.Abs(value) < 1e-5f;
}
