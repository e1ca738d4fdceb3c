namespace Korvela.Helpers;

/// <param name="scrollPos">Where the pager stands when the page is centred: 0 at its left end, 1 at its right.</param>
public sealed record WalkthroughPageInfo(SceneObject go, UiAnimation anim, float scrollPos);
