namespace Korvela.Content;

public static partial class Widgets
{
    /// <summary>
    /// The root of a screen's widgets: a canvas whose children stand inside the safe area. Hand it to
    /// <see cref="MenuUIController{TMe, TUI}.Pair"/>. Where nothing is drawn, taps go through.
    /// </summary>
    public static SceneObject Screen(Depth depth, params IEnumerable<SceneObject> children) =>
        Widget(nameof(Screen), [Area(children).With(new ScalerToSafeArea())]).With(new UiCanvas((int)depth));

    /// <summary>A screen that covers the window. Limit what is in it with <c>MaxWidth</c>, which centres it.</summary>
    public static SceneObject Page(Depth depth, params IEnumerable<SceneObject> rows) =>
        Screen(depth, Column(Spacing.None, rows)).Background(Theme.Page, 0);

    /// <summary>
    /// A column docked at the right in landscape; in portrait it fills the window. The room stays in view beside it,
    /// but takes no taps: they would change the selection that the panel works on.
    /// </summary>
    public static SceneObject DockedPanel(params IEnumerable<SceneObject> rows) => DockedPanel(Sizes.Panel, rows);

    public static SceneObject DockedPanel(float width, params IEnumerable<SceneObject> rows) => Area(
        Column(Spacing.None, rows).Named("Panel").Floating().ByOrientation((panel, landscape) =>
        {
            panel.Get<UiImage>()!.Radius = Sizes.Units(landscape ? Sizes.Corner : 0);
            panel.MaxWidth(landscape ? width : float.MaxValue).Fill(landscape ? Spacing.Small : 0, Pins.Right);
        })).Background(Color.Clear);

    /// <summary>A picture with its words and controls: beside it in landscape, under it in portrait.</summary>
    public static SceneObject Spread(SceneObject picture, SceneObject controls) =>
        Stack(Column(Spacing.None, picture.Grow(), controls).ByOrientation((spread, landscape) =>
        {
            const float tallest = 704;
            var line = spread.Get<LineLayout>()!;
            (line.IsRow, line.Spacing) = (landscape, Sizes.Units(landscape ? Spacing.Wide : Spacing.Normal));
            spread.Pad(landscape ? Spacing.Large : Spacing.Normal)
                .MaxWidth(landscape ? Sizes.Spread : Sizes.Column).MaxHeight(landscape ? tallest : float.MaxValue);
            controls.Grow(landscape ? 1.5f : 0).MaxWidth(landscape ? Sizes.Dialog : float.MaxValue)
                .AlignSelf(landscape ? Align.Center : Align.Stretch);
        }));

    /// <summary>A card in the middle of the dimmed window. A scroll view in it that grows keeps it from overflowing.</summary>
    /// <param name="onDismiss">Runs at a tap beside the card.</param>
    public static SceneObject Dialog(Action? onDismiss, params IEnumerable<SceneObject> rows) => Area(
        Scrim(onDismiss),
        Column(Spacing.Normal, rows).Named("Dialog").Pad(Spacing.Large).Floating().MaxWidth(Sizes.Dialog)
            .Fill(Spacing.Normal).FitHeight());

    public static SceneObject Scrim(Action? onTap) =>
        Area().Named(nameof(Scrim)).Background(Theme.Scrim, 0).OnTap(onTap).With(new Behind());

    public static SceneObject Card(params IEnumerable<SceneObject> rows) =>
        Column(Spacing.Medium, rows).Pad(Spacing.Normal).Background(Theme.Card).Shadow(Theme.Resting);

    /// <summary>The top of a page or a panel: the way back, the title, and buttons at the end.</summary>
    public static SceneObject Header(SceneObject title, Action onBack, params IEnumerable<SceneObject> trailing) =>
        Row(Spacing.Small, [IconButton(Icons.Back, "Назад", onBack), title.Lines(2).Grow(), .. trailing]).Pad(Spacing.Small)
            .KeptClear();

    public static SceneObject Header(string title, Action onBack, params IEnumerable<SceneObject> trailing) =>
        Header(Label(title, TextStyle.Heading), onBack, trailing);

    /// <summary>The bottom of a panel, under a line.</summary>
    public static SceneObject Footer(params IEnumerable<SceneObject> rows) =>
        Column(Spacing.None, Divider(), Column(Spacing.Medium, rows).Pad(Spacing.Normal));

    /// <summary>Says why a list is empty.</summary>
    public static SceneObject EmptyNote(VectorIcon icon, string text) =>
        Column(Spacing.Normal, Badge(icon, 64), Label(text, TextStyle.Muted).Centered().MaxWidth(320))
            .Justify(Align.Center).Pad(Spacing.Wide).AlignSelf(Align.Stretch);
}
