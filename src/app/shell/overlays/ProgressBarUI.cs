/*
 * Shows or hides a progress bar and sets how much of it is filled.
 */
namespace Korvela;

public sealed class ProgressBarUI : ImprovedBehaviour
{
    public UiImage m_background = null!;
    public UiImage m_filler = null!;

    public void SetActive(bool state) => GO.SetActive(state);

    public void SetFill(float amount) => m_filler.FillAmount = amount;
}
