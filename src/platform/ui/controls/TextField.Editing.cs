/*
 * Turns key presses, typed text and presses elsewhere into edits of the field's text and moves of
 * its caret. Typing, deleting, cutting and pasting end in Replace, which swaps the selection for
 * new text, sets the caret behind it and then raises Changed. Other moves go through Destination
 * or Step, which only work out an index, and Select, which stores it. The anchor and the caret are
 * the shared state: equal, they mean that nothing is selected.
 */
using System.Globalization;

namespace Korvela.Platform;

public sealed partial class TextField
{
    // Guards the layout against a whole file pasted into a field that has no limit of its own.
    const int LongestText = 10_000;

    // The selection runs from the anchor to the caret.
    int anchor;
    int caret;

    int SelectionStart => Math.Min(anchor, caret);

    int SelectionEnd => Math.Max(anchor, caret);

    void IKeyHandler.OnText(string typed) => Replace(typed);

    void IKeyHandler.OnPressAnywhere(SceneObject? pressed)
    {
        if (pressed?.IsWithin(Object) != true)
            Blur();
    }

    bool IKeyHandler.OnKey(InputEvent.KeyPress press)
    {
        bool shift = press.Modifiers.HasFlag(KeyModifiers.Shift), control = press.Modifiers.HasFlag(KeyModifiers.Control);
        switch (press.Key)
        {
            case Key.Back:
                Blur();
                return false;
            case Key.Enter when Lines > 1:
                Replace("\n");
                break;
            case Key.Enter:
                Blur();
                Submitted?.Invoke(text);
                break;
            case Key.Z when control:
                UndoAsked?.Invoke();
                break;
            case Key.Tab:
                FocusNeighbour(shift ? -1 : 1);
                break;
            case Key.Backspace or Key.Delete:
                // With nothing selected, moving the caret alone selects the character or word that
                // Replace then removes.
                if (anchor == caret)
                    caret = Step(press.Key == Key.Delete, control);
                Replace("");
                break;
            case Key.A or Key.C or Key.V or Key.X:
                if (control)
                    RunShortcut(press.Key);
                break;
            default:
                // Without shift, an arrow key leaves a selection by its near edge: with 2 to 5
                // selected, Left goes to 2 and Right to 5.
                int target = Destination(press.Key, collapses: anchor != caret && !shift, control);
                Select(shift ? anchor : target, target);
                break;
        }
        return true;
    }

    void RunShortcut(Key key)
    {
        if (key == Key.A)
            Select(0, text.Length);
        if (key is Key.C or Key.X && anchor != caret)
            Engine.Host.Clipboard = text[SelectionStart..SelectionEnd];
        if (key is Key.V or Key.X)
            Replace(key == Key.V ? Engine.Host.Clipboard : "");
    }

    int Destination(Key key, bool collapses, bool byWord) => key switch
    {
        Key.Left => collapses ? SelectionStart : Step(false, byWord),
        Key.Right => collapses ? SelectionEnd : Step(true, byWord),
        Key.Up => Block.IndexAt(Block.CaretAt(caret) - new Vector2(0, LineHeight)),
        Key.Down => Block.IndexAt(Block.CaretAt(caret) + new Vector2(0, LineHeight)),
        _ => Block.IndexAt(Block.CaretAt(caret) with { X = key == Key.Home ? 0 : float.MaxValue }),
    };

    /// <summary>The index one character, or one word, from the caret. It never parts a letter from its marks.</summary>
    int Step(bool forward, bool byWord)
    {
        // By word, a stop is an index just behind a space or a line break: "ab cd" has only 3, and
        // the text's ends serve as fallbacks.
        var stops = StringInfo.ParseCombiningCharacters(text).Where(i => !byWord || (i > 0 && text[i - 1] is ' ' or '\n'));
        return forward ? stops.FirstOrDefault(i => i > caret, text.Length) : stops.LastOrDefault(i => i < caret, 0);
    }

    void Replace(string typed)
    {
        typed = string.Concat(typed.ReplaceLineEndings(Lines > 1 ? "\n" : " ").Where(c => c == '\n' || !char.IsControl(c)));
        // The selection's length counts as free, since it is about to go: a limit of 10, 8
        // characters and 3 selected leave room for 5.
        int room = Math.Max(0, (Limit > 0 ? Limit : LongestText) - text.Length + SelectionEnd - SelectionStart);
        // A cut that would part a surrogate pair moves one back, dropping the whole pair.
        if (typed.Length > room)
            typed = typed[..(char.IsLowSurrogate(typed[room]) ? Math.Max(0, room - 1) : room)];
        var (before, end) = (text, SelectionStart + typed.Length);
        SetSilently(text[..SelectionStart] + typed + text[SelectionEnd..]);
        Select(end, end);
        if (text != before)
            Changed?.Invoke(text);
    }

    void Select(int from, int to)
    {
        (anchor, caret, blinkFrom) = (from, to, Clock.RealTime);
        Repaint();
    }

    void FocusNeighbour(int step)
    {
        var fields = Object.FindAbove<UiCanvas>()!.Object.FindAllBelow<TextField>().FindAll(other => other.Interactable);
        int index = fields.IndexOf(this) + step;
        // Adding the count keeps the remainder from going negative: of 3 fields, stepping back
        // from the first gives (-1 + 3) % 3 = 2.
        var next = fields[TabWraps ? (index + fields.Count) % fields.Count : Math.Clamp(index, 0, fields.Count - 1)];
        next.Object.FindAbove<ScrollView>()?.Reveal(next.Rect);
        next.Focus();
    }
}
