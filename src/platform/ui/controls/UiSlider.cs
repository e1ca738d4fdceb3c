/*
 * A pointer's position becomes a fraction of the parent's width, then a value held between Min and
 * Max, then the handle's anchors. A press stores where the handle was gripped and each drag
 * subtracts that, so OnPointerDown has to come before OnDrag.
 */
namespace Korvela.Platform;

/// <summary>A value chosen along a track. It sits on the handle, which it moves along its parent's width.</summary>
public sealed class UiSlider : UiControl, IDragHandler
{
    float grabOffset;

    public event Action<float>? Changed;

    public event Action? Grabbed;

    public float Min { get; private set; }

    public float Max { get; private set; } = 1;

    public float Value
    {
        get;
        set
        {
            bool changed = Changes.Set(ref field, Math.Clamp(value, Min, Max));
            // Placed even when the value stays the same, because a new range moves its Fraction.
            PlaceHandle();
            if (changed)
                Changed?.Invoke(field);
        }
    }

    /// <summary>The value's place on the track, from 0 to 1.</summary>
    public float Fraction => Max > Min ? (Value - Min) / (Max - Min) : 0;

    public void SetRange(float min, float max)
    {
        (Min, Max) = (min, Math.Max(min, max));
        // Runs the setter against the new range: a value of 5 after SetRange(0, 4) becomes 4 and
        // raises Changed.
        Value = Value;
    }

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        // Gripped at 0.53 with the handle at 0.5, the offset is 0.03; a drag to 0.73 then gives
        // 0.7, without a jump.
        grabOffset = FractionAt(pointer) - Fraction;
        Grabbed?.Invoke();
    }

    public void OnDrag(Pointer pointer)
    {
        if (Interactable)
            Value = float.Lerp(Min, Max, FractionAt(pointer) - grabOffset);
    }

    protected override void OnCreate() => PlaceHandle();

    float FractionAt(Pointer pointer) => Rect.Parent!.ScreenToLocal(pointer.Position).X / Math.Max(1, Rect.Parent.Size.X);

    void PlaceHandle()
    {
        // Value can be set before there is an object; OnCreate places the handle later.
        if (Object?.Rect is { } handle)
            handle.Anchoring = handle.Anchoring with { Min = new(Fraction, 0.5f), Max = new(Fraction, 0.5f), Pivot = new(0.5f) };
    }
}
