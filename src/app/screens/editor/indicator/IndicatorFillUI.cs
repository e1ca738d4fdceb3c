/*
 * Animates the ring and its percentage towards the progress the controller reports, and shows a
 * tip that closes by itself. Both run as routines kept in fields, so that a new fill replaces the
 * old one and a tap can end the tip early.
 */
namespace Korvela.Menu.Visual;

public sealed class IndicatorFillUI : MenuUI<IndicatorFillUI, IndicatorFillController>
{
    const int FillFrames = 30;
    const float TipSeconds = 3;

    public UiRing indicator = null!;
    public UiLabel fillTMP = null!, helpTipTMP = null!;
    public MyTween helpTipAnimator = null!;

    Routine? filling, closeHelpTip;

    bool IsTipOpen => closeHelpTip is { IsDone: false };

    /// <param name="progress">In per cent.</param>
    public void SetProgressFill(float progress)
    {
        // Two fills running at once would overwrite each other's ring and label in every frame.
        filling?.Stop();
        filling = StartRoutine(Fill(indicator.FillAmount * 100, MathF.Round(progress)));
    }

    public void SetActiveHelpTip()
    {
        if (IsTipOpen)
        {
            CloseHelpTip();
            return;
        }
        // Taken at the moment of opening; the text does not follow changes made while the tip is
        // open.
        SetHelpTipText();
        helpTipAnimator.PlayTween(SideType.From);
        closeHelpTip = StartRoutine(CloseLater());
    }

    public void CloseHelpTip()
    {
        closeHelpTip?.Stop();
        helpTipAnimator.PlayTween(SideType.To);
    }

    public void SetHelpTipText() => helpTipTMP.Text = Controller.GetHelpTipText();

    protected override void OnStart() => helpTipAnimator.ResetTween(SideType.From);

    IEnumerator Fill(float from, float to)
    {
        for (int frame = 1; frame <= FillFrames; frame++)
        {
            // From 20 to 60, frame 15 of 30 shows 40% and fills the ring to 0.4.
            float shown = MathF.Round(float.Lerp(from, to, frame / (float)FillFrames));
            (fillTMP.Text, indicator.FillAmount) = (Numbers.Text($"{shown}%"), shown / 100);
            yield return null;
        }
    }

    IEnumerator CloseLater()
    {
        yield return Wait.RealSeconds(TipSeconds);
        CloseHelpTip();
    }
}
