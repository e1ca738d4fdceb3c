using static Korvela.Content.Sizes;

namespace Korvela.Content;

/// <summary>Points of a parent to pin a widget to.</summary>
public static class Pins
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
}

/// <summary>Each of these adjusts a widget and returns it. Lengths are logical pixels.</summary>
public static partial class Modifiers
{
    extension(SceneObject widget)
    {
        /// <summary>Hands out the widget itself, or the first component of the field's type on it or below it.</summary>
        public SceneObject Bind<T>(out T field) where T : class?
        {
            field = widget as T ?? FirstBelow(widget) ??
                throw new InvalidOperationException($"{widget.Name} holds no {typeof(T).Name}.");
            return widget;

            // Depth first, as the tree was built; many widgets are bound each time a list cell is made.
            static T? FirstBelow(SceneObject below)
            {
                foreach (var component in below.Components)
                {
                    if (component is T found)
                        return found;
                }
                foreach (var child in below.Children)
                {
                    if (FirstBelow(child) is { } found)
                        return found;
                }
                return null;
            }
        }

        public SceneObject Named(string name)
        {
            widget.Name = name;
            return widget;
        }

        public SceneObject Hidden() => widget.SetActive(false);

        public SceneObject Width(float width)
        {
            widget.Rect!.Width = Units(width);
            return widget;
        }

        public SceneObject Height(float height)
        {
            widget.Rect!.Height = Units(height);
            return widget;
        }

        public SceneObject Size(float width, float height) => widget.Width(width).Height(height);

        public SceneObject MinSize(float width, float height)
        {
            widget.Rect!.MinSize = Units(width, height);
            return widget;
        }

        public SceneObject MaxWidth(float width)
        {
            widget.Rect!.MaxSize = widget.Rect.MaxSize with { X = Units(width) };
            return widget;
        }

        public SceneObject MaxHeight(float height)
        {
            widget.Rect!.MaxSize = widget.Rect.MaxSize with { Y = Units(height) };
            return widget;
        }

        /// <summary>Width over height.</summary>
        public SceneObject Aspect(float ratio)
        {
            widget.Rect!.AspectRatio = ratio;
            return widget;
        }

        /// <summary>Takes a share of what is left in its row or column.</summary>
        public SceneObject Grow(float share = 1)
        {
            widget.Rect!.Grow = share;
            return widget;
        }

        public SceneObject AlignSelf(Align align)
        {
            widget.Rect!.AlignSelf = align;
            return widget;
        }

        /// <summary>How a row or a column places its children across itself.</summary>
        public SceneObject Align(Align align)
        {
            widget.Get<LineLayout>()!.Align = align;
            return widget;
        }

        /// <summary>How a row, a column or a flow places its children along itself.</summary>
        public SceneObject Justify(Align align)
        {
            widget.Get<LineLayout>()?.Justify = align;
            widget.Get<FlowLayout>()?.Justify = align;
            return widget;
        }

        public SceneObject Pad(float all) => widget.Pad(all, all);

        public SceneObject Pad(float sides, float ends) => widget.Pad(sides, ends, sides, ends);

        /// <summary>For a layout or a field.</summary>
        public SceneObject Pad(float left, float top, float right, float bottom)
        {
            var padding = new Insets(Units(left), Units(top), Units(right), Units(bottom));
            _ = widget.Get<TextField>() is { } field ? field.Padding = padding : widget.Get<UiLayout>()!.Padding = padding;
            return widget;
        }

        /// <summary>
        /// Stands at its natural size at one of the <see cref="Pins"/>, outside any layout, a margin from the edges.
        /// </summary>
        public SceneObject Pin(Vector2 pin, float margin = 0)
        {
            widget.Fill(margin, pin).FitHeight().Rect!.FitsWidth = true;
            return widget;
        }

        /// <summary>Fills its parent but for a margin, outside any layout. Where it is limited, it keeps to the pin.</summary>
        public SceneObject Fill(float margin = 0, Vector2? pin = null)
        {
            var (rect, inset) = (widget.Rect!, Units(margin, margin));
            (rect.IgnoresLayout, rect.FitsWidth, rect.FitsHeight) = (true, false, false);
            rect.Anchoring = (Anchoring.Fill with { Pivot = pin ?? Pins.Center }).WithOffsets(inset, -inset);
            return widget;
        }

        /// <summary>After <c>Fill</c>: only as high as its content.</summary>
        public SceneObject FitHeight()
        {
            widget.Rect!.FitsHeight = true;
            return widget;
        }

        /// <summary>Runs when the widget is first shown and whenever the window turns; the flag is true in landscape.</summary>
        public SceneObject ByOrientation(Action<SceneObject, bool> adjust) =>
            widget.With(new OrientationSwitch(landscape => adjust(widget, landscape)));
    }
}
