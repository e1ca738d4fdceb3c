/*
 * Builds the widgets of the tutorial overlay in code. Build makes the controller and the overlay
 * screen, binds the widgets to their fields and returns them under one root. Panel makes the
 * message card that TutorialRedactor.Start adds for each step. Mount, Put and Rim serve
 * HierarchyChangeData, which stands a lifted widget on a mount and keeps moving it to its place.
 */
using static Korvela.Content.Widgets;

namespace Korvela.Menu.Visual;

static class TutorialLayout
{
    /// <summary>
    /// Rim is in pixels and is used twice by HierarchyChangeData: the mount is inflated by it and
    /// the widget inset by it, so the widget keeps its size. A place of 200 by 50 gets a mount of
    /// 208 by 58.
    /// </summary>
    public const float Rim = 4, ArrowSize = 36;

    const float ArrowSwing = 4;

    public static SceneObject Build()
    {
        var (controller, overlay) = (new TutorialController(), new TutorialScreen());
        // The four scrims share one handler, so a tap on the dark means the same on any side.
        var darkening = Area(
            Scrim(overlay.OnDarkClick).Bind(out overlay.darkenerLeft), Scrim(overlay.OnDarkClick).Bind(out overlay.darkenerRight),
            Scrim(overlay.OnDarkClick).Bind(out overlay.darkenerTop), Scrim(overlay.OnDarkClick).Bind(out overlay.darkenerBot));
        var layers = Area(
            darkening.With(new UiGroup()).Hidden().Bind(out overlay.m_Darkening),
            Area().Bind(out overlay.m_Container),
            Arrow().Hidden().Bind(out overlay.handPointer).Bind(out overlay.handLinesImg),
            Message(Pins.Top).Bind(out overlay.m_GOMessageTop).Bind(out overlay.m_TextMessageTop),
            Message(Pins.Bottom).Bind(out overlay.m_GOMessageBottom).Bind(out overlay.m_TextMessageBottom));
        // The question and the start screen are siblings of the layers, so hiding the layers
        // leaves them alone.
        return new SceneObject("Tutorials",
            layers.With(new UiCanvas((int)Depth.Tutorial), overlay),
            SkipDialog(overlay).Hidden().Bind(out overlay.screenSkipTutorial),
            StartTutorialLayout.Build().Bind(out controller.initializationTutorial)).With(controller);
    }

    /// <summary>A state's message, hidden, with the skip button and maybe one that leads on.</summary>
    public static TutorialPanel Panel(string text, (string Caption, Action Press)? button = null)
    {
        var panel = new TutorialPanel();
        // BackSlot starts empty, and the spacer pushes a button that leads on to the far end of
        // the row.
        var buttons = Row(Spacing.Tight,
            Row(Spacing.None).Bind(out panel.BackSlot),
            Button("Пропустить обучение", ButtonStyle.Quiet with { Ink = Theme.TextMuted },
                    () => TutorialScreen.I.SetActiveAskSkipScreen(true))
                .Pad(Spacing.Small, Spacing.Tight),
            Spacer());
        // The pattern does not match null, so a panel without a button gets only the skip button.
        if (button is var (caption, press))
            buttons.AddChild(Button(caption, ButtonStyle.Primary, press));
        var card = Column(Spacing.Small,
                Row(Spacing.Medium, Badge(Icons.Sparkles), Label(text, TextStyle.Strong).Grow().Bind(out panel.Text)),
                buttons)
            .Pad(Spacing.Medium).Floating().Border(Theme.Accent, 2).With(new CoversMeasures()).Bind(out panel.Card);
        return Screen(Depth.Tutorial, card).Hidden().Add(panel);
    }

    public static SceneObject BackButton(Action goBack) =>
        IconButton(Icons.Back, "Шаг назад", goBack, ButtonStyle.Secondary).Hidden();

    /// <summary>What a lifted widget stands on.</summary>
    public static SceneObject Mount() =>
        Area().Named(nameof(Mount)).Background(Theme.Card, Sizes.Corner + Rim).Border(Theme.Accent, Rim - 1).With(new UiGroup());

    /// <summary>Points to the right, and keeps nudging that way.</summary>
    public static SceneObject Arrow()
    {
        var disc =
            Stack(Icon(Icons.Forward, Theme.TextOnAccent)).Background(Theme.AccentStrong, Sizes.Round).Border(Theme.Card, 2);
        // The sine is 0 at both ends of the phase, so the loop restarts without a jump; it peaks
        // at 4 at a quarter and -4 at three quarters. Only the inner disc shifts, which leaves the
        // outer area free to be placed.
        var nudge = new UiAnimation { Loops = true, StepsPerSecond = Pace.Loop }
            .Track(Curve.Linear, phase => disc.Rect!.Shift = Sizes.Units(ArrowSwing * MathF.Sin(phase * MathF.Tau), 0));
        // Lets taps through to the widget that the arrow lies over.
        return Area(disc).Named(nameof(Arrow)).With(new UiGroup { BlocksPointer = false }, nudge);
    }

    /// <summary>A ring that keeps spreading from its place.</summary>
    public static SceneObject Blinker()
    {
        var (ring, fade) =
            (Area().Background(Color.Clear, Sizes.Round).Border(Theme.Success, 3), new UiGroup { BlocksPointer = false });
        // Scale and alpha run from 1.1 and 1, through 1.35 and 0.75 halfway, to 1.6 and 0. The
        // ring has faded out by the time it snaps back to its first size.
        return ring.Named(nameof(Blinker)).Hidden().With(fade, new UiAnimation { Loops = true, StepsPerSecond = Pace.Loop }.Track(Curve.Linear,
            phase => (ring.Transform.LocalScale, fade.Alpha) = (new Vector3(1.1f + phase * 0.5f), 1 - phase * phase)));
    }

    /// <summary>Stands a widget on a place of the screen.</summary>
    public static void Put(UiRect widget, Rect place) => widget.Anchoring =
        new(Vector2.Zero, Vector2.Zero, Pins.Center, widget.Parent!.ScreenToLocal(place.Center),
            place.Size * UiRect.UnitsPerPixel);

    static SceneObject Message(Vector2 edge) =>
        Stack(Label("", TextStyle.Strong).Centered()).Pad(Spacing.Normal).Floating().MaxWidth(Sizes.Dialog)
            .Pin(edge, Spacing.Normal).Hidden();

    static SceneObject SkipDialog(TutorialScreen overlay)
    {
        return Screen(Depth.Dialog, Dialog(Stay,
            Label("Пропустить обучение?", TextStyle.Title),
            Label("Подсказок больше не будет. Вернуть их можно в меню редактора: «Пройти обучение заново».", TextStyle.Muted),
            Row(Spacing.Small,
                Button("Продолжить", ButtonStyle.Secondary, Stay).Grow(),
                Button("Пропустить", ButtonStyle.Primary, overlay.OnSkipTutorialClick).Grow())));

        void Stay() => overlay.SetActiveAskSkipScreen(false);
    }
}
