namespace Korvela.Menu.Visual;

public sealed class MessageBoxUI : MenuUI<MessageBoxUI, MessageBoxUIController>
{
    // Where a notice stands unless that covers a control: clear of the editor's buttons at the top of the window, or
    // near the bottom, clear of a panel's footer.
    const float TopMargin = 88, BottomMargin = 144;

    // How often a notice on screen looks whether what is under it has changed.
    const float LookSeconds = 0.25f;

    public MyTween m_MessageTween = null!;
    public UiLabel m_Text = null!;
    public SceneObject m_Toast = null!;
    public UiLayout m_Place = null!;

    bool isLow;
    (Vector2 Screen, double At) placedFor;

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
    /// Stands the notice where it covers no control that takes a tap, as near to its own place as that allows; where every
    /// height covers one, where it covers the least.
    /// </summary>
    public void Place()
    {
        if (!GO.IsActive)
            return;
        placedFor = (Engine.Host.ScreenSize, Clock.RealTime);
        Ui.UpdateLayout();
        var (screen, toast) = (Engine.Host.ScreenSize, m_Toast.Rect!.ScreenRect);
        float preferred = isLow ? screen.Y - BottomMargin - toast.Height : TopMargin;
        var taps = ScreenAreas.Taps(under: (int)Depth.Toast);
        float best = preferred, least = float.MaxValue;
        foreach (float top in Heights(preferred, screen.Y - toast.Height - Spacing.Normal))
        {
            var at = toast with { Y = screen.Y - top - toast.Height };
            float covered = taps.Sum(tap => tap.Intersect(at) is { IsEmpty: false } common ? common.Width * common.Height : 0);
            if (covered < least)
                (best, least) = (top, covered);
            if (covered == 0)
                break;
        }
        m_Place.Padding = m_Place.Padding with { Top = Sizes.Units(best) };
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
        yield return highest;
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
        if (placedFor.Screen != Engine.Host.ScreenSize || Clock.RealTime - placedFor.At > LookSeconds)
            Place();
    }
}
