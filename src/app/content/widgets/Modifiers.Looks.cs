using static Korvela.Content.Sizes;

namespace Korvela.Content;

public static partial class Modifiers
{
    const float FadeSeconds = 0.15f;

    extension(SceneObject widget)
    {
        public SceneObject Background(Color color, float corner = Corner)
        {
            var image = widget.Get<UiImage>() ?? widget.Add(new UiImage());
            (image.Color, image.Radius) = (color, Units(corner));
            return widget;
        }

        /// <summary>For a widget with a background, or a picture.</summary>
        public SceneObject Border(Color color, float width = Hairline)
        {
            var image = widget.Get<UiImage>()!;
            (image.BorderColor, image.BorderWidth) = (color, Units(width));
            return widget;
        }

        public SceneObject Shadow(Shadow? shadow)
        {
            widget.Get<UiImage>()!.Shadow = shadow;
            return widget;
        }

        /// <summary>A white card that lies over the room or over a dimmed screen.</summary>
        public SceneObject Floating() => widget.Background(Theme.Card).Shadow(Theme.Floating);

        /// <summary>A label ends in an ellipsis after this many lines.</summary>
        public SceneObject Lines(int most)
        {
            widget.Get<UiLabel>()?.MaxLines = most;
            return widget;
        }

        public SceneObject TextAlign(Align align)
        {
            widget.Get<UiLabel>()!.Align = align;
            return widget;
        }

        public SceneObject Centered() => widget.TextAlign(Platform.Align.Center);

        /// <summary>Adds a resting tween of the widget's alpha, from hidden to shown.</summary>
        public SceneObject Fading(out MyTweenUIAlpha tween)
        {
            tween = new MyTweenUIAlpha { m_To = 1, m_Duration = FadeSeconds, m_UnscaledDeltaTime = true, Enabled = false };
            return widget.With(tween.m_CanvGroub = new UiGroup(), tween);
        }

        /// <summary>Makes a button of any widget, with no look of its own.</summary>
        public SceneObject OnTap(Action? onClick)
        {
            if (onClick is not null)
                widget.Add(new UiButton()).Clicked += onClick;
            return widget;
        }

        /// <summary>
        /// Makes a button of any widget, on a background that follows the pointer. Bind it as a <see cref="UiButton"/>.
        /// </summary>
        /// <param name="tintsContent">Gives the labels and icons in it the style's ink.</param>
        public SceneObject Tappable(ButtonStyle style, Action? onClick, float corner = Corner, bool tintsContent = false)
        {
            var button = new UiButton();
            button.Clicked += onClick;
            return widget.Styled(button, () => button.IsSelected ? style.Selected : style, corner, tintsContent);
        }

        /// <summary>Attaches a control and keeps the widget's background in step with it.</summary>
        public SceneObject Styled(UiControl control, Func<ButtonStyle> styleNow, float corner, bool tintsContent)
        {
            control.Restyle += () =>
            {
                var style = styleNow();
                widget.Background(style.FillIn(control.State), corner).Border(style.Border).Shadow(style.Shadow);
                var layer = widget.FindAbove<UiCanvas>();
                foreach (var graphic in tintsContent ? widget.FindAllBelow<UiGraphic>(includeInactive: true) : [])
                {
                    // A list that the control opens over the screen lies on a layer of its own and keeps its own colours.
                    if (graphic is UiLabel or UiIcon && graphic.Object.FindAbove<UiCanvas>() == layer)
                        graphic.Color = style.InkIn(control.State);
                }
            };
            return widget.Background(Color.Clear, corner).With(control);
        }
    }
}
