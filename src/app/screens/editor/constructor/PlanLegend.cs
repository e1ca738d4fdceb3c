using Korvela.Content;

namespace Korvela;

/// <summary>
/// Tells on the plan's card, in portrait, what the markers mean: at the card's foot, the markers side by side with their
/// words under them; or, where a tutorial's message has taken so much of the card's height that the plan would have too
/// little, beside the plan, one line to a marker. In landscape the panel has a card of its own for it.
/// </summary>
public sealed class PlanLegend : OrientationFollower
{
    /// <summary>The least height, in logical pixels, in which the plan's floor and its walls' markers are drawn whole.</summary>
    public const float LeastPlanHeight = RoomPlan.ShortestSlotWall + ConstructorLayout.MarkerSize + Spacing.Small;

    public SceneObject legend = null!;
    public LineLayout[] entries = [];
    public UiLabel[] words = [];

    bool isPortrait;
    bool? isAtFoot;

    // Its height at the foot, in logical pixels, from the last time that it stood there.
    float footHeight;

    protected override void Restore(bool landscape)
    {
        isPortrait = !landscape;
        Arrange();
    }

    protected override void OnRectResized() => Arrange();

    void Arrange()
    {
        legend.SetActive(isPortrait);
        if (!isPortrait)
            return;
        var size = Object.Rect!.Size / UiRect.UnitsPerPixel;
        if (isAtFoot is true)
            footHeight = legend.Rect!.NaturalHeight(Object.Rect.Size.X) / UiRect.UnitsPerPixel;
        bool atFoot = isAtFoot is null || size.Y - footHeight >= LeastPlanHeight;
        if (atFoot == isAtFoot)
            return;
        isAtFoot = atFoot;
        Object.Get<LineLayout>()!.IsRow = !atFoot;
        var lines = legend.Get<LineLayout>()!;
        // Beside the plan it stands in the height that the plan needs least, so its lines keep close.
        (lines.IsRow, lines.Spacing, lines.Align, lines.Justify) = atFoot
            ? (true, Sizes.Units(Spacing.Small), Align.Start, Align.Start)
            : (false, Sizes.Units(Spacing.Tight), Align.Stretch, Align.Center);
        var (ends, beside) = (atFoot ? 0 : Spacing.Small, atFoot ? Spacing.Normal : 0);
        legend.Pad(beside, ends, Spacing.Normal, atFoot ? Spacing.Normal : ends);
        foreach (var entry in entries)
        {
            (entry.IsRow, entry.Spacing) = (!atFoot, Sizes.Units(atFoot ? Spacing.Tight : Spacing.Small));
            entry.Object.Grow(atFoot ? 1 : 0);
        }
        foreach (var label in words)
            label.Align = atFoot ? Align.Center : Align.Start;
    }
}
