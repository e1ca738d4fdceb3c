/*
 * Dims the screen with four panels laid around a rectangular hole, shows a message at one of two
 * places, and passes clicks on the darkening to TutorialController. HideTutorial is the common
 * reset, run at the start and after a skip: it returns lifted and hidden items, then clears the
 * messages, the hole and the darkening. The widget behind the hole stays in m_currentHighlight,
 * from which OnLateUpdate places the hole again on each frame.
 */
namespace Korvela.Menu;

/// <summary>The overlay that all tutorials share: the darkening, what is lifted above it, and the offer to skip.</summary>
public sealed partial class TutorialScreen : MonoSingleton<TutorialScreen>
{
    const float SheerAlpha = 0.2f;

    public SceneObject m_GOMessageTop = null!, m_GOMessageBottom = null!;
    public UiLabel m_TextMessageTop = null!, m_TextMessageBottom = null!;
    public SceneObject m_Darkening = null!, m_Container = null!, screenSkipTutorial = null!;
    public UiRect darkenerLeft = null!, darkenerRight = null!, darkenerTop = null!, darkenerBot = null!;
    public UiRect handPointer = null!;
    public UiImage handLinesImg = null!;
    public UiRect? testTransform;

    UiRect? m_currentHighlight;

    public Color HandLinesColor { get => handLinesImg.Color; set => handLinesImg.Color = value; }

    public bool IsDarkiningActive => m_Darkening.IsActive;

    /// <param name="sheer">Barely dims, and lets the pointer through to the room.</param>
    public void SetDarkenScreen(bool state, bool sheer = false)
    {
        // Both values are set on every call, so a call without sheer ends an earlier sheer look.
        var group = m_Darkening.SetActive(state).Get<UiGroup>()!;
        (group.Alpha, group.BlocksPointer) = (sheer ? SheerAlpha : 1, !sheer);
    }

    public void HideTutorial()
    {
        ReturnItems();
        HideMessages();
        DarkenAll();
        SetDarkenScreen(false);
        SetActiveAskSkipScreen(false);
    }

    public void SetActiveAskSkipScreen(bool state) => screenSkipTutorial.SetActive(state);

    public void OnDarkClick() => TutorialController.I.DarkClicked();

    public void OnSkipTutorialClick()
    {
        // The event goes out last, so its listeners find the overlay already reset.
        TutorialController.I.MakeCompletedSave();
        HideTutorial();
        EventManager.SendEvent(new EventSkipTutorial());
    }

    public void ShowMessage(string message, TopOrBottom pos = TopOrBottom.Top)
    {
        HideMessages();
        // Unknown is logged but still shown, at the top.
        if (pos is not (TopOrBottom.Top or TopOrBottom.Bottom))
            Log.Error("Undefined message pos, defaulting to top");
        var (panel, label) =
            pos == TopOrBottom.Bottom ? (m_GOMessageBottom, m_TextMessageBottom) : (m_GOMessageTop, m_TextMessageTop);
        label.Text = message;
        panel.SetActive(true);
    }

    public void HideMessages() => new[] { m_GOMessageTop, m_GOMessageBottom }.SetActive(false);

    public void ShowTutorialMessage(TutorialScriptPoint point)
    {
        // This only places the hole; the darkening itself is switched on by SetDarkenScreen.
        SetDarkeningRectangleHole(point.hole);
        ShowMessage(point.messageText, point.messagePos);
    }

    public void ShowItemTest() => ShowRTThroughDarkening(testTransform);

    public void DarkenAll() => SetDarkeningRectangleHole(null);

    public void SetDarkeningRectangleHole(UiRect? itemToShow)
    {
        m_currentHighlight = itemToShow;
        var screen = Engine.Host.ScreenSize;
        // Without a widget the hole is an empty one at the far corner, so min and max are both (1,
        // 1): the left panel fills the screen and the other three have no area.
        var hole = itemToShow.OrNull()?.ScreenRect ?? new Rect(screen, Vector2.Zero);
        // As fractions of the screen: on 1000 by 500, a hole from (200, 100) to (400, 300) gives
        // min (0.2, 0.2) and max (0.4, 0.6). The side panels take the full height and the other
        // two only the hole's width, so none overlap and dim twice.
        var (min, max) = (hole.Min / screen, hole.Max / screen);
        Span(darkenerLeft, Vector2.Zero, new(min.X, 1));
        Span(darkenerRight, new(max.X, 0), Vector2.One);
        Span(darkenerBot, new(min.X, 0), new(max.X, min.Y));
        Span(darkenerTop, new(min.X, max.Y), new(max.X, 1));

        static void Span(UiRect panel, Vector2 from, Vector2 to) =>
            panel.Anchoring = Anchoring.Fill with { Min = from, Max = to };
    }

    protected override void OnStart() => HideTutorial();

    protected override void OnLateUpdate()
    {
        FollowPlaces();
        if (m_currentHighlight is not null)
            SetDarkeningRectangleHole(m_currentHighlight);
    }
}
