namespace Korvela.Menu.Visual;

public sealed class MessageBoxUI : MenuUI<MessageBoxUI, MessageBoxUIController>
{
    // Where a notice stands unless that covers a control: clear of the editor's buttons at the top of the window, or
    // near the bottom, clear of a panel's footer.
    const float TopMargin = 88, BottomMargin = 144;

    // How much worse it is to cover a control than as much of words.
    const float ControlWeight = 1000;

    // How often a notice looks again for its best place, as the screen under it settles or moves.
    const float LookSeconds = 0.25f;

    public MyTween m_MessageTween = null!;
    public UiLabel m_Text = null!;
    public SceneObject m_Toast = null!;
    public UiLayout m_Place = null!;

    readonly List<Rect> taps = [];
    bool isLow;
    Vector2 placedFor;
    float placedCovered;
    double placedAt;

    /// <param name="low">Near the bottom, clear of a panel's header, for a notice about what the panel has done.</param>
    public void ShowMessage(float duration, string text, bool low = false)
    {
        isLow = low;
        m_Text.Text = text;
        m_MessageTween.SetDuration(duration);
        m_MessageTween.ResetTween(SideType.From);
        m_MessageTween.PlayTween(SideType.From);
        Place();
    }

    public void HideMessage() => ShowMessage(0, "");

    /// <summary>
    /// Stands the notice where it covers no control that takes a tap, as near to its own place as that allows, in the
    /// middle of the window if it can; where every place covers one, where it covers the least.
    /// </summary>
    public void Place()
    {
        if (!GO.IsActive)
            return;
        taps.Clear();
        ScreenAreas.AddTaps(taps, under: (int)Depth.Toast);
        // Better over the room or the page than over words, though over words than over a control.
        List<Rect> words = [];
        foreach (var (widget, seen) in ScreenAreas.Words(under: (int)Depth.Toast))
            ScreenAreas.AddLines(widget, seen, words);
        // Measured with the window's least margin at each side, so that a long notice wraps clear of the edges.
        float margin = Sizes.Units(Spacing.Normal);
        m_Place.Padding = m_Place.Padding with { Left = margin, Right = margin };
        Ui.UpdateLayout();
        var (screen, toast) = (Engine.Host.ScreenSize, m_Toast.Rect!.ScreenRect);
        float preferred = isLow ? screen.Y - BottomMargin - toast.Height : TopMargin;
        float[] lefts = [(screen.X - toast.Width) / 2, Spacing.Normal, screen.X - Spacing.Normal - toast.Width];
        (Vector2 Corner, float Covered) best = (new(lefts[0], preferred), float.MaxValue);
        foreach (float top in Heights(preferred, screen.Y - toast.Height - Spacing.Normal))
        {
            foreach (float left in lefts.Where(left => left >= 0))
            {
                var place = toast with { X = left, Y = screen.Y - top - toast.Height };
                float covered = Covered(place, taps);
                if (covered < best.Covered && (covered = covered * ControlWeight + Covered(place, words)) < best.Covered)
                    best = (new(left, top), covered);
            }
            if (best.Covered == 0)
                break;
        }
        (placedFor, placedAt, placedCovered) = (screen, Clock.RealTime, Covered(toast with { X = best.Corner.X, Y = screen.Y - best.Corner.Y - toast.Height }, taps));
        // Centred in what the padding leaves, so the sides' difference moves it.
        float aside = 2 * best.Corner.X + toast.Width - screen.X;
        m_Place.Padding = new Insets(margin + Sizes.Units(Math.Max(0, aside)), Sizes.Units(best.Corner.Y),
            margin + Sizes.Units(Math.Max(0, -aside)), 0);
    }

    /// <summary>How much of some areas a place of the notice covers.</summary>
    static float Covered(Rect place, List<Rect> areas)
    {
        float covered = 0;
        foreach (var area in areas)
        {
            if (area.Intersect(place) is { IsEmpty: false } common)
                covered += common.Width * common.Height;
        }
        return covered;
    }

    /// <summary>From the preferred height outwards, a step at a time, within the window.</summary>
    static IEnumerable<float> Heights(float preferred, float lowest)
    {
        float highest = Spacing.Normal;
        preferred = Math.Clamp(preferred, highest, Math.Max(highest, lowest));
        yield return preferred;
        for (float step = Spacing.Small; preferred - step >= highest || preferred + step <= lowest; step += Spacing.Small)
        {
            if (preferred + step <= lowest)
                yield return preferred + step;
            if (preferred - step >= highest)
                yield return preferred - step;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_MessageTween.OnPlay += _ => GO.SetActive(true);
        m_MessageTween.OnFinish += _ => GO.SetActive(false);
        GO.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        // What lies under the notice may open, close or move while it is shown.
        taps.Clear();
        ScreenAreas.AddTaps(taps, under: (int)Depth.Toast);
        if (placedFor != Engine.Host.ScreenSize || Clock.RealTime - placedAt > LookSeconds ||
            Covered(m_Toast.Rect!.ScreenRect, taps) > placedCovered)
            Place();
    }
}
