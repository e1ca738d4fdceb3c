/*
 * Builds the option dialog once, and gives the view a factory that makes a fresh button for each
 * option whenever the dialog is filled.
 */
using static Korvela.Content.Widgets;

namespace Korvela;

static class OptionPickerLayout
{
    public static SceneObject Build()
    {
        var view = new OptionPickerUI { cellPrefab = Cell };
        var dialog = Dialog(view.Hide,
            Label("", TextStyle.Title).Bind(out view.questionTitleText),
            Label("").Bind(out view.descriptionText),
            Field("").Bind(out view.m_InputField),
            Row(Spacing.Small).Align(Align.Stretch).Bind(out view.cellRoot));
        // The row's parent is the dialog's window, which the view shifts when the on-screen
        // keyboard appears.
        view.m_WindowTR = view.cellRoot.Parent!.Rect!;
        return new OptionPickerController().Pair(view, Screen(Depth.Dialog, dialog));
    }

    /// <summary>
    /// The style is passed as a function because InitCell chooses it after the cell is built.
    /// </summary>
    static OptionPickerCell Cell()
    {
        var (cell, button) = (new OptionPickerCell(), new UiButton());
        button.Clicked += cell.Click;
        return Stack(Label("", TextStyle.Strong).Centered().Bind(out cell.Text))
            .Pad(Spacing.Small).MinSize(0, Sizes.Control).Grow()
            .Styled(button, () => cell.Style, Sizes.Corner, tintsContent: true).Add(cell);
    }
}
