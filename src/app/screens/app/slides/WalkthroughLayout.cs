/*
 * Builds the slides of the walkthrough from one table of titles, texts and drawings. Each slide
 * gets an animation and a place on the pager's scale from 0 to 1, stored in the view's m_Pages; as
 * the pager scrolls, WalkthroughUI.OnDrag seeks each animation by its distance from that place.
 * The arrows and the dots move the pager, and its PageChanged event in turn repaints the dots. The
 * skip button and the last slide's button both lead to the start menu.
 */
using Korvela.Helpers;
using SkiaSharp;
using static Korvela.Content.Widgets;

namespace Korvela.Menu.Visual;

static class WalkthroughLayout
{
    /// <summary>
    /// The order here is the order of the pages. WalkthroughUI hides the pagination on page 3, the
    /// last of these four, so a change in their number has to be matched there.
    /// </summary>
    static readonly (string Title, string Text, Action<SKCanvas, Vector2, float> Draw)[] slides =
    [
        ("Задай размеры", "Измерь комнату, отметь двери и окна — и «Кварен» построит её в 3D.", Illustrations.MeasuredRoom),
        ("Примерь отделку", "Обои, краска, ламинат и двери из каталогов магазинов. Меняй, пока не понравится.",
            Illustrations.DressedRoom),
        ("Расставь мебель", "Проверь, поместится ли диван, и посмотри, как всё выглядит вместе.", Illustrations.FurnishedRoom),
        ("Получи смету", "Узнай, сколько нужно материалов, во что они обойдутся и где их купить.", Illustrations.PricedRoom),
    ];

    /// <summary>
    /// Used as a divisor for the slides' places, so the table needs at least two slides.
    /// </summary>
    static int Last => slides.Length - 1;

    public static SceneObject Build()
    {
        // The distance is the gap between neighbouring slides, 1/3 for four. Halfway between the
        // first two, at 1/6, both animations stand at 0.999 * (1 - 1/2), about 0.5; once a slide
        // is centred, its neighbours are back at the start.
        var (view, controller) = (new WalkthroughUI { m_animLerpDistance = 1f / Last }, new WalkthroughUIController());
        var pages = Pages(slides.Select((_, i) => Slide(view, i))).Bind(out view.m_HorizontalScroll);
        // The dots subscribe to the pager while they are being made, so it must be bound by now.
        // The slides can be made before it, as they use it only on a click.
        var pagination = Stack(
                Row(Spacing.None, slides.Select((_, i) => Dot(view.m_HorizontalScroll, i))).Justify(Align.Center),
                Button("Пропустить", ButtonStyle.Quiet with { Ink = Theme.TextMuted }, view.GoToStartMenu)
                    .Pin(Pins.Right, Spacing.Small))
            .Pad(Spacing.Small).Fading(out var fade);
        view.m_Pagination = fade;
        return controller.Pair(view, Page(Depth.Page, pages.Grow(), pagination, Videos(view, controller)));
    }

    static SceneObject Slide(WalkthroughUI view, int index)
    {
        var (title, text, draw) = slides[index];
        var animation = new UiAnimation();
        // The painter reads the animation's position itself; the track ignores its value and only
        // asks for a repaint, without which a seek would not reach the picture.
        var picture = Drawing((canvas, size) => draw(canvas, size, animation.Position)).Bind(out UiDrawing drawing);
        animation.Track(Curve.Linear, _ => drawing.Repaint());
        var words = Column(Spacing.Medium,
            Label($"{index + 1} из {slides.Length}", TextStyle.Link),
            Label(title, TextStyle.Display),
            Label(text, TextStyle.Heading with { Weight = FontWeight.Regular, Color = Theme.TextMuted }),
            Spacer(),
            Row(Spacing.Medium,
                IconButton(Icons.Back, "Назад", () => Turn(-1), ButtonStyle.Outline).SetActive(index > 0),
                (index < Last
                    ? Button("Далее", ButtonStyle.Primary, () => Turn(1))
                    : Button("Начать", ButtonStyle.Primary, view.GoToStartMenu)).Grow())).MinSize(0, 240);
        var slide = Spread(picture, words).With(animation);
        // The cast keeps the fraction: the slides stand at 0, 1/3, 2/3 and 1, where whole-number
        // division would put the first three at 0.
        view.m_Pages.Add(new WalkthroughPageInfo(slide, animation, index / (float)Last));
        return slide;

        // Counts from the slide's own index, not from the pager's page, so a second click while
        // the page is turning leads to the same slide. The first slide hides its back button and
        // the last has no next one, so the target stays within the table.
        void Turn(int by) => view.m_HorizontalScroll.GoTo(index + by);
    }

    static SceneObject Dot(Pager pager, int index)
    {
        var dot = Area().Height(Spacing.Small);
        pager.PageChanged += Show;
        // The event tells only of later changes, so the first look is painted by hand, with the
        // first dot wide.
        Show(0);
        return Stack(dot).Size(Sizes.Control, Sizes.Control).Named($"Слайд {index + 1}").OnTap(() => pager.GoTo(index));

        void Show(int page) => dot.Width(page == index ? Spacing.Large : Spacing.Small)
            .Background(page == index ? Theme.AccentStrong : Theme.Accent.WithAlpha(0.5f), Sizes.Round);
    }

    /// <summary>Hidden, as the videos' addresses are first fetched by the editor's side menu.</summary>
    static SceneObject Videos(WalkthroughUI view, WalkthroughUIController controller)
    {
        static SceneObject Video(string network, Action onClick) => Button(network, ButtonStyle.Quiet, onClick, Icons.Play);
        return Flow(Spacing.Small,
            controller.m_InstructionVk = Video("ВКонтакте", view.OnVkClick),
            controller.m_InstructionTelegram = Video("Telegram", view.OnTelegramClick),
            controller.m_InstructionYoutube = Video("YouTube", view.OnYoutubeClick),
            controller.m_InstructionInsta = Video("Instagram", view.OnInstaClick),
            controller.m_InstructionFacebook = Video("Facebook", view.OnFacebookClick)).Justify(Align.Center).Hidden();
    }
}
