/*
 * Holds the widgets of the side menu and switches between its two panes, the menu itself and the
 * video instructions. ShareScreenLayout fills the references, so nothing here may be called before
 * it has run. Show and Hide go to the controller, which asks IsVideoInstructionScreenActive to
 * decide what Hide means.
 */
namespace Korvela.Menu.Visual;

public sealed class ShareScreenUI : MenuUI<ShareScreenUI, ShareScreenUIController>
{
    public UiLabel version = null!, cityText = null!;
    public ScrollView m_scrollRect = null!;
    public SceneObject mainScreen = null!, videoInstructionScreen = null!, noVideoNote = null!;
    public SceneObject vkInstructionButton = null!, instaInstructionButton = null!, facebookInstructionButton = null!;
    public SceneObject youtubeInstructionButton = null!, telegramInstructionButton = null!;

    public bool IsVideoInstructionScreenActive => videoInstructionScreen.IsActive;

    public void SetVersion(string text) => version.Text = text;

    public void SetCityText(string text) => cityText.Text = text;

    public void ShowVideoInstuction()
    {
        // SetActive hands back the button, so the array can be asked afterwards which rows are
        // left. With only the YouTube link legal one row shows and the note stays hidden; with
        // none legal the note shows alone. The links are asked on each opening, since they may
        // arrive after the menu was built.
        SceneObject[] buttons =
        [
            vkInstructionButton.SetActive(WalkthroughUIController.IsVkLinkLegal),
            instaInstructionButton.SetActive(WalkthroughUIController.IsInstaLinkLegal),
            facebookInstructionButton.SetActive(WalkthroughUIController.IsFacebookLinkLegal),
            youtubeInstructionButton.SetActive(WalkthroughUIController.IsYoutubeLinkLegal),
            telegramInstructionButton.SetActive(WalkthroughUIController.IsTelegramLinkLegal),
        ];
        noVideoNote.SetActive(!buttons.Any(button => button.IsActive));
        ShowVideos(true);
    }

    public void HideVideoInstruction() => ShowVideos(false);

    public void StopScrolling() => m_scrollRect.Stop();

    public void Show() => Controller.Show();

    public void Hide() => Controller.Hide();

    /// <summary>
    /// The two panes get opposite values, so one of them is shown and the other hidden.
    /// </summary>
    void ShowVideos(bool shown)
    {
        videoInstructionScreen.SetActive(shown);
        mainScreen.SetActive(!shown);
    }
}
