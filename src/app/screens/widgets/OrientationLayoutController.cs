/*
 * Keeps one JSON text per orientation for each listed rectangle and lays the rectangles out from
 * it. SavePortrait and SaveLandscape overwrite their own text with the layout the rectangles have
 * at that moment, so these must already stand as wanted. Restore picks the text by the flag it is
 * given and applies it.
 */
namespace Korvela;

/// <summary>A rectangle's anchors and offsets, as they are stored.</summary>
public struct RectTransformInfo(UiRect rectangle)
{
    public Vector2 anchorMin = rectangle.Anchoring.Min;
    public Vector2 anchorMax = rectangle.Anchoring.Max;
    public Vector2 anchoredPosition = rectangle.AnchoredPosition;
    public Vector2 offsetMin = rectangle.Anchoring.OffsetMin;
    public Vector2 offsetMax = rectangle.Anchoring.OffsetMax;

    /// <summary>
    /// Rewrites anchors and offsets only; the with expression keeps whatever else the target's
    /// Anchoring holds.
    /// </summary>
    public readonly void ApplyTo(UiRect target) =>
        target.Anchoring = (target.Anchoring with { Min = anchorMin, Max = anchorMax }).WithOffsets(offsetMin, offsetMax);
}

/// <summary>Gives rectangles their stored layout for the orientation, where they have one.</summary>
public sealed class OrientationLayoutController : OrientationFollower
{
    public List<TransformData> m_Transforms = [];

    /// <summary>
    /// Evaluated afresh at each use, and the reason why tr! holds in the loops.
    /// </summary>
    IEnumerable<TransformData> Present => m_Transforms.Where(entry => entry.tr.IsPresent());

    public void SavePortrait() =>
        Present.ToList().ForEach(entry => entry.jsonPortrait = Json.Write(new RectTransformInfo(entry.tr!)));

    public void SaveLandscape() =>
        Present.ToList().ForEach(entry => entry.jsonLandscape = Json.Write(new RectTransformInfo(entry.tr!)));

    protected override void Restore(bool landscape)
    {
        foreach (var entry in Present)
        {
            // A text that cannot be read leaves its rectangle as it stands.
            if (Json.TryRead(landscape ? entry.jsonLandscape : entry.jsonPortrait, out RectTransformInfo stored))
                stored.ApplyTo(entry.tr!);
        }
    }

    public sealed class TransformData
    {
        public UiRect? tr;
        public string jsonPortrait = "", jsonLandscape = "";
    }
}
