using SkiaSharp;
using static Korvela.Content.Sizes;

namespace Korvela.Content;

/// <summary>
/// The vocabulary of layouts: <c>using static Korvela.Content.Widgets;</c>. Each word builds a tree that is not yet alive,
/// and the <see cref="Modifiers"/> adjust it. Lengths are logical pixels.
/// </summary>
public static partial class Widgets
{
    /// <summary>A bare rectangle. Its children stand by their anchors, and fill it unless they are pinned.</summary>
    public static SceneObject Area(params IEnumerable<SceneObject> children) => Widget(nameof(Area), children);

    /// <summary>Side by side, centred in the height.</summary>
    public static SceneObject Row(float spacing, params IEnumerable<SceneObject> children) =>
        Widget(nameof(Row), children).With(new LineLayout { IsRow = true, Spacing = Units(spacing), Align = Align.Center });

    /// <summary>One under another, stretched to the width.</summary>
    public static SceneObject Column(float spacing, params IEnumerable<SceneObject> children) =>
        Widget(nameof(Column), children).With(new LineLayout { Spacing = Units(spacing) });

    /// <summary>One over another; as large as the largest.</summary>
    public static SceneObject Stack(params IEnumerable<SceneObject> children) =>
        Widget(nameof(Stack), children).With(new StackLayout());

    /// <summary>A child with <c>AlignSelf(Align.Stretch)</c> takes a whole row.</summary>
    public static SceneObject Grid(float minCellWidth, float spacing, params IEnumerable<SceneObject> children) =>
        Widget(nameof(Grid), children).With(new GridLayout { MinCellWidth = Units(minCellWidth), Spacing = Units(spacing) });

    /// <summary>
    /// A text and what stands at its end, side by side while the text keeps <paramref name="narrowest"/>, else one under the
    /// other. What stands at the end keeps its width.
    /// </summary>
    public static SceneObject Beside(float spacing, float narrowest, SceneObject text, SceneObject end) =>
        Widget(nameof(Beside), [text.MinSize(narrowest, 0), end]).With(new SideLayout { Spacing = Units(spacing) });

    /// <summary>A row that wraps.</summary>
    public static SceneObject Flow(float spacing, params IEnumerable<SceneObject> children) =>
        Widget(nameof(Flow), children).With(new FlowLayout { Spacing = Units(spacing) });

    /// <summary>In a column, give it <c>Grow()</c>.</summary>
    /// <param name="barLane">For content that reaches the edges: it narrows while the bar shows, rather than lie under it.</param>
    public static SceneObject Scroll(SceneObject content, bool horizontal = false, bool barLane = false) =>
        Widget(nameof(Scroll), [content]).With(new ScrollView
        {
            IsHorizontal = horizontal,
            BarColor = Theme.Text.WithAlpha(0.22f),
            KeepsLaneForBar = barLane,
        });

    public static SceneObject Pages(params IEnumerable<SceneObject> pages) =>
        Widget(nameof(Pages), [Row(Spacing.None, pages.Select(page => page.Grow())).Align(Align.Stretch)]).With(new Pager());

    public static SceneObject Spacer() => Area().Grow();

    public static SceneObject Divider() => Area().Background(Theme.Line, 0).Height(Hairline);

    /// <summary>The text is shown as it stands; set <see cref="UiLabel.RichText"/> for markup.</summary>
    public static SceneObject Label(string text, TextStyle? style = null)
    {
        var (size, weight, color) = style ?? TextStyle.Body;
        return Widget(nameof(Label), [])
            .With(new UiLabel { Text = text, FontSize = Units(size), Weight = weight, Color = color });
    }

    public static SceneObject Icon(VectorIcon icon, Color? color = null, float size = Sizes.Icon) =>
        Widget(nameof(Icon), []).With(new UiIcon { Icon = icon, Color = color ?? Theme.Text }).Size(size, size);

    /// <summary>An icon on a soft square, to head a card or a row.</summary>
    public static SceneObject Badge(VectorIcon icon, float size = Control) =>
        Stack(Icon(icon, Theme.AccentStrong, size * 0.55f)).Background(Theme.AccentSoft, size * 0.28f).Size(size, size);

    /// <summary>A grey well until its <see cref="UiImage.Texture"/> is set. Give it a size or an aspect.</summary>
    public static SceneObject Picture(Texture? texture = null, float corner = SmallCorner) =>
        Widget(nameof(Picture), []).With(new UiImage { Texture = texture, Color = Theme.Well, Radius = Units(corner) });

    /// <summary>
    /// Draws in logical pixels from its top left, y down. <see cref="UiGraphic.Fill"/> and its kin give the paints.
    /// </summary>
    public static SceneObject Drawing(Action<SKCanvas, Vector2> draw) =>
        Widget(nameof(Drawing), []).With(new UiDrawing(InPixels(draw)));

    /// <summary>A <see cref="Drawing"/> that never changes, kept as an image.</summary>
    public static SceneObject Still(Action<SKCanvas, Vector2> draw) =>
        Widget(nameof(Still), []).With(new UiStillDrawing(InPixels(draw)));

    public static SceneObject Spinner(float size = LargeIcon)
    {
        var ring = Widget(nameof(Spinner), []).Size(size, size);
        return ring.With(
            new UiRing { Color = Theme.AccentStrong, TrackColor = Theme.Line, Thickness = Units(size / 9), FillAmount = 0.3f },
            new UiAnimation { Loops = true, StepsPerSecond = Pace.Loop }.Track(
                Curve.Linear, turn => ring.Transform.LocalRotation = Rotations.Euler(0, 0, -360 * turn)));
    }

    static SceneObject Widget(string name, IEnumerable<SceneObject> children) =>
        new SceneObject(name, children).With(new UiRect());

    static Action<SKCanvas, Vector2> InPixels(Action<SKCanvas, Vector2> draw) => (canvas, size) =>
    {
        canvas.Scale(UiRect.UnitsPerPixel);
        draw(canvas, size / UiRect.UnitsPerPixel);
    };
}
