using Korvela.Helpers;

namespace Korvela.Menu.Visual;

/// <summary>A slide's animation is not played: the nearer the slide is to the middle, the further it stands.</summary>
public sealed class WalkthroughUI : MenuUI<WalkthroughUI, WalkthroughUIController>
{
    const float LastMoment = 0.999f;

    public Pager m_HorizontalScroll = null!;

    /// <summary>From the hidden page indicator to the shown one.</summary>
    public MyTween? m_Pagination;
    public int m_PageIdWherePaginationDisabled = 3;

    /// <summary>This far from the middle, a slide is back at the start of its animation.</summary>
    public float m_animLerpDistance = 0.5f;
    public List<WalkthroughPageInfo> m_Pages = [];

    bool m_PaginationEnabled;

    public void GoToStartMenu() => Controller.GoToStartMenu();

    public void OnVkClick() => WalkthroughUIController.OnVkClick();

    public void OnInstaClick() => WalkthroughUIController.OnInstaClick();

    public void OnFacebookClick() => WalkthroughUIController.OnFacebookClick();

    public void OnYoutubeClick() => WalkthroughUIController.OnYoutubeClick();

    public void OnTelegramClick() => WalkthroughUIController.OnTelegramClick();

    public void OnDrag(Vector2 scrollPos) => m_Pages.ForEach(page =>
        page.anim.Seek(LastMoment * Math.Max(0, 1 - Math.Abs(scrollPos.X - page.scrollPos) / m_animLerpDistance)));

    public void OnSelectPage(int page) => SetActivePagination(page != m_PageIdWherePaginationDisabled);

    public void SetActivePagination(bool state)
    {
        if (state == m_PaginationEnabled)
            return;
        m_PaginationEnabled = state;
        m_Pagination?.ResetTween(MyTween.StartSideByDirection(state));
        m_Pagination?.PlayTween(MyTween.StartSideByDirection(state));
    }

    public void FreezeAnimators() => m_Pages.ForEach(page => (page.anim.Enabled, page.anim.Speed) = (true, 0));

    protected override void OnStart()
    {
        m_HorizontalScroll.PageChanged += OnSelectPage;
        m_HorizontalScroll.Scrolled += OnDrag;
        OnDrag(m_HorizontalScroll.NormalizedPosition);
        SetActivePagination(true);
        FreezeAnimators();
    }
}
