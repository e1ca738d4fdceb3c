/*
 * Builds the interactive widgets: each method lays out a small tree of rows, stacks, icons and
 * labels, then attaches one control to its root through Tappable, Styled or With. What depends on
 * state is set in Restyle handlers, closures that hold the method's own parts and recolour, move
 * or hide them by the control's present state. The switch and the checkbox both go through Toggle
 * and differ in the parts and the handler that they pass to it.
 */
using static Korvela.Content.Sizes;

namespace Korvela.Content;

public static partial class Widgets
{
    public static SceneObject Button(string text, ButtonStyle style, Action? onClick, VectorIcon? icon = null)
    {
        var label = Label(text, TextStyle.Strong).Lines(2).Centered();
        // Tinting replaces the colours that the label and the icon were made with by the style's
        // ink, or by the faint ink while the button is disabled.
        return Row(Spacing.Small, icon is null ? [label] : [Icon(icon), label])
            .Justify(Align.Center).Pad(Spacing.Normal, Spacing.Tight).MinSize(Control, Control).Named(text)
            .Tappable(style, onClick, tintsContent: true);
    }

    /// <param name="name">What the button does. It is not shown; journeys find the button by it.</param>
    public static SceneObject IconButton(VectorIcon icon, string name, Action? onClick, ButtonStyle? style = null) =>
        Stack(Icon(icon)).Size(Control, Control).Named(name).Tappable(style ?? ButtonStyle.Quiet, onClick, tintsContent: true);

    /// <summary>An editor's button: an icon over its caption.</summary>
    public static SceneObject ToolButton(VectorIcon icon, string caption, Action? onClick, ButtonStyle? style = null) =>
        Column(Spacing.Tight, Icon(icon), Label(caption, TextStyle.Tiny).Lines(1).Centered())
            .Justify(Align.Center).Pad(Spacing.Small).MinSize(64, 60).Named(caption)
            .Tappable(style ?? ButtonStyle.Quiet, onClick, tintsContent: true);

    /// <summary>A line of a menu: an icon, a text, and whatever should stand at its end.</summary>
    public static SceneObject MenuRow(VectorIcon icon, string text, Action? onClick, params IEnumerable<SceneObject> trailing) =>
        Row(Spacing.Medium, [Icon(icon, Theme.AccentStrong), Label(text, TextStyle.Strong).Grow(), .. trailing])
            .Pad(Spacing.Medium, Spacing.Small).MinSize(0, Control).Named(text).Tappable(ButtonStyle.Quiet, onClick);

    /// <summary>A text with a switch at its end. Bind it as a <see cref="UiToggle"/>.</summary>
    public static SceneObject Switch(string text, Action<bool>? onChange = null)
    {
        // The track is 44 by 20 + 2 * 3 = 26, so the knob travels 44 - 20 - 2 * 3 = 18 pixels
        // between its two pins.
        const float knobSize = 20, inset = 3;
        var knob = Area().Background(Theme.Card, Round).Size(knobSize, knobSize);
        var track = Area(knob).Background(Theme.Line, Round).Size(Control, knobSize + 2 * inset);
        return Toggle(Row(Spacing.Medium, Label(text).Grow(), track).Named(text), onChange, toggle =>
        {
            knob.Pin(toggle.IsOn ? Pins.Right : Pins.Left, inset);
            // Disabled, both fills turn into Theme.Well, so the knob's place alone still tells on
            // from off.
            track.Get<UiImage>()!.Color = (toggle.IsOn ? ButtonStyle.Primary : new(Theme.Line, Theme.Text)).FillIn(toggle.State);
        });
    }

    /// <summary>A box to tick with a text after it. Bind it as a <see cref="UiToggle"/>.</summary>
    public static SceneObject Checkbox(string text, Action<bool>? onChange = null)
    {
        var mark = Icon(Icons.Check, Theme.TextOnAccent, SmallIcon);
        var box = Stack(mark).Background(Theme.Card, 6).Size(Sizes.Icon, Sizes.Icon);
        return Toggle(Row(Spacing.Medium, box, Label(text).Grow()).Named(text), onChange, toggle =>
        {
            mark.SetActive(toggle.IsOn);
            // Sets the image's colour directly, which leaves the corner of 6 as it is. A disabled
            // box turns grey when ticked but stays white when empty, because FillIn spares a fill
            // equal to Theme.Card.
            box.Border(toggle.IsOn ? Color.Clear : Theme.TextFaint).Get<UiImage>()!.Color =
                (toggle.IsOn ? ButtonStyle.Primary : ButtonStyle.Outline).FillIn(toggle.State);
        });
    }

    /// <summary>Bind it as a <see cref="TextField"/>. Journeys find it by its placeholder or its name.</summary>
    public static SceneObject Field(string placeholder, int lines = 1, TextStyle? style = null)
    {
        var (size, weight, color) = style ?? TextStyle.Body;
        var field = new TextField
        {
            Placeholder = placeholder,
            Lines = lines,
            FontSize = Units(size),
            Weight = weight,
            PlaceholderColor = Theme.TextFaint,
            SelectionColor = Theme.Accent.WithAlpha(0.4f),
        };
        // The field has to be attached before Pad, which looks for a TextField on the widget and
        // otherwise pads its layout.
        var box = Widget(nameof(Field), []).Background(Theme.Card).With(field).Pad(Spacing.Medium);
        field.Restyle += () =>
        {
            var resting = field.State == ControlState.Hovered ? Theme.TextFaint : Theme.Line;
            // An error outranks focus, and focus outranks hover. The width follows focus alone, so
            // an invalid field that is being edited has a red line of 2 and an unfocused one a red
            // hairline.
            var line = field.IsInvalid ? Theme.Danger : field.IsFocused ? Theme.AccentStrong : resting;
            box.Border(line, field.IsFocused ? 2 : Hairline);
            field.TextColor = field.Interactable ? color : Theme.TextFaint;
        };
        return box;
    }

    /// <summary>Bind it as a <see cref="UiDropdown"/>.</summary>
    public static SceneObject Dropdown(IReadOnlyList<string> options, Action<int>? onChange = null, VectorIcon? icon = null)
    {
        var dropdown = new UiDropdown(OptionList) { Options = options };
        // Starts empty; the Restyle handler below fills in the text from the dropdown's caption.
        var caption = Label("", TextStyle.Strong).Lines(1).Grow().Bind(out UiLabel label);
        var chevron = Icon(Icons.ChevronDown, size: SmallIcon);
        dropdown.Changed += onChange;
        dropdown.Restyle += () => label.Text = dropdown.Caption;
        return Row(Spacing.Small, icon is null ? [caption, chevron] : [Icon(icon), caption, chevron])
            .Pad(Spacing.Medium, 0).MinSize(0, Control).Styled(dropdown, () => ButtonStyle.Outline, Corner, tintsContent: true);

        // Rows that are not chosen hold a transparent tick instead of none, which leaves their
        // texts the same width as the chosen one's. They must not be tinted: the style's ink would
        // make every tick visible.
        static SceneObject OptionList(UiDropdown open) => Scroll(Column(Spacing.None, open.Options.Select((option, i) =>
                Row(Spacing.Small, Label(option).Grow(), Icon(Icons.Check, i == open.Index ? Theme.AccentStrong : Color.Clear))
                    .Pad(Spacing.Medium, Spacing.Small).MinSize(0, Control)
                    .Tappable(ButtonStyle.Quiet, () => open.Choose(i), SmallCorner)))
            .Pad(Spacing.Tight)).Floating();
    }

    /// <summary>
    /// A slider's handle, which travels along the width of the area that it is put into. Bind it as a <see cref="UiSlider"/>.
    /// </summary>
    public static SceneObject SliderHandle()
    {
        var slider = new UiSlider();
        var knob = Area().Background(Theme.Card, Round).Shadow(Theme.Resting).Size(Spacing.Large, Spacing.Large);
        // The state shows in the ring alone, 3 wide and 6 while pressed; the knob's fill stays
        // white.
        slider.Restyle += () =>
            knob.Border(ButtonStyle.Primary.FillIn(slider.State), slider.State == ControlState.Pressed ? 6 : 3);
        // The control sits on the 44-pixel square, not on the 24-pixel knob centred in it. With
        // adds it without the background that Styled would bring.
        return Stack(knob).Size(Control, Control).Pin(Pins.Left).With(slider);
    }

    /// <summary>
    /// Makes a whole row the control. The handler passed in restyles the parts, while Styled shades
    /// the row behind them. Tinting is off because it would overwrite the colours that the parts
    /// choose, such as the white tick on the accent.
    /// </summary>
    static SceneObject Toggle(SceneObject row, Action<bool>? onChange, Action<UiToggle> restyle)
    {
        var toggle = new UiToggle();
        toggle.Changed += onChange;
        toggle.Restyle += () => restyle(toggle);
        return row.Pad(Spacing.Medium, Spacing.Tight).MinSize(0, Control).Styled(toggle, () => ButtonStyle.Quiet, Corner, false);
    }
}
