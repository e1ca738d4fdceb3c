/*
 * Opens and closes the side menu and carries out its rows. Show switches the editor off while the
 * menu is up, and Hide switches it on again. Most rows report the press through Tracked and then
 * open a link or another screen. OnStart fills in the version and the city, follows later changes
 * of city, and leaves the menu closed; OnDestroy ends that subscription.
 */
namespace Korvela.Menu;

/// <summary>The editor's side menu: everything that lies outside the editing of the room.</summary>
public sealed class ShareScreenUIController : MenuUIController<ShareScreenUIController, ShareScreenUI>
{
    static LinkSettings Links => Settings.Current.Links;

    public void Show()
    {
        // The editor goes off before the menu goes on, and Hide does the reverse, so the two are
        // not enabled together.
        RedactorUIController.I.SetEnabled(false);
        Enabled = true;
        SetActive(true, true);
    }

    /// <summary>
    /// Over the video instructions, it goes back to the menu. A back action or a tour may still call it once the editor
    /// has gone with its scene; there is nothing left to hide then.
    /// </summary>
    public void Hide()
    {
        if (IsDestroyed || !UI.IsPresent())
            return;
        if (UI.IsVideoInstructionScreenActive)
        {
            // Only the pane changes here: the menu stays enabled and the editor stays off until
            // Hide is called again.
            UI.HideVideoInstruction();
            return;
        }
        SetActive(false, true);
        Enabled = false;
        // The editor may be absent, for instance when OnStart hides the menu, so it is looked for
        // before it is touched.
        if (RedactorUIController.Exists)
            RedactorUIController.I.SetEnabled(true);
    }

    /// <summary>
    /// An empty city turns the row back into an invitation to choose one.
    /// </summary>
    public void FixCity(string city) => UI.SetCityText(city == "" ? "Выбрать город" : "Город: " + city);

    public void OpenLink(string link)
    {
        UI.StopScrolling();
        Device.OpenLink(link);
    }

    public void OnRateClick() => Tracked(StatisticID.RateApp).OpenLink(Links.Store);

    public void OnShareClick()
    {
        Tracked(StatisticID.ShareFriend);
        Device.ShareText("Приложение Кварен - " + Links.Store);
    }

    public void OnVkClick() => Tracked(StatisticID.Vkontakte).OpenLink(Links.Vk);

    public void OnInstaClick() => Tracked(StatisticID.Instagram).OpenLink(Links.Instagram);

    public void OnFacebookClick() => Tracked(StatisticID.Facebook).OpenLink(Links.Facebook);

    public void OnYoutubeClick() => Tracked(StatisticID.Youtube).OpenLink(Links.Youtube);

    public void OnTelegramClick() => Tracked(StatisticID.Telegram).OpenLink(Links.Telegram);

    public void OnCityClick()
    {
        Tracked(StatisticID.ChooseCity);
        CityChooseScreenUIController.I.Show(CityChooseScreenUIController.CurrCity);
    }

    public void OnVideoClick() => Tracked(StatisticID.HowStart).UI.ShowVideoInstuction();

    /// <summary>
    /// The menu stays open under the form, which is why FeedbackUIController looks whether it is
    /// active. OnPartnerClick works the same way.
    /// </summary>
    public void OnFeedbackClick() => FeedbackUIController.I.ShowFeedBack();

    public void OnPartnerClick() => FeedbackUIController.I.ShowPartner();

    /// <summary>The menu makes way, so that the room is seen while its effects are switched.</summary>
    public void OnEffectsClick()
    {
        // This row lies in the menu pane, so the videos are not open and Hide closes the whole
        // menu and enables the editor.
        Hide();
        PostProcessingUIController.I.SetActive(true, false);
    }

    public void OnRestartTutorialClick()
    {
        TutorialController.I.RestartTutorial();
    }

    public void OnMenuClick()
    {
        GlobalSettings.SetLoadMode(LoadMode.Default);
        AppManager.GoToStartMenu();
    }

    public void OnRecreate()
    {
        GlobalSettings.SetLoadMode(LoadMode.Default);
        AppManager.GoToConstructor();
        // The constructor's controller may not exist yet after the jump, so the new room is
        // prepared once it does.
        CorouWaiter.WaitFor(() => ConstructorUIController.Exists, () => ConstructorUIController.I.PrepareToNewRoom());
    }

    protected override void OnEnable() => BackKeyController.SetBackAction(Hide);

    protected override void OnStart()
    {
        // The instructions are kept in a static member, so they are fetched only while it is still
        // null.
        if (WalkthroughUIController.instructions is null)
            CorouWaiter.Start(WalkthroughUIController.GetInstructions());
        UI.SetVersion("Версия приложения: " + VersionChecker.Version);
        FixCity(CityChooseScreenUIController.CurrCity);
        // The event is static and outlives this menu. Without the matching removal in OnDestroy it
        // would go on calling a destroyed controller.
        CityChooseScreenUIController.OnCityChanged += FixCity;
        // This must come before Hide, which would otherwise only leave the video pane and keep the
        // menu open.
        UI.HideVideoInstruction();
        Hide();
    }

    protected override void OnDestroy()
    {
        CityChooseScreenUIController.OnCityChanged -= FixCity;
        base.OnDestroy();
    }

    /// <summary>
    /// Returns the controller so that the report and the action fit in one expression.
    /// </summary>
    ShareScreenUIController Tracked(StatisticID action)
    {
        EventManager.SendEvent(new EventButtonPress(action));
        return this;
    }
}
