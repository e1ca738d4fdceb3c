using System.Text.RegularExpressions;

namespace Korvela.Tests;

public sealed partial class Journey
{
    /// <summary>The smallest control that a finger or a pointer is sure to hit, in logical pixels.</summary>
    public const float SmallestTarget = 40;

    /// <summary>
    /// What a person would call untidy on the screen as it stands: a control that can be pressed but is smaller than a
    /// fingertip, a word broken across lines because its label is too narrow, text cut off at a side of the window or of
    /// what clips it, and lines of text lying over each other or under a control.
    /// </summary>
    public List<string> Untidiness()
    {
        Ui.UpdateLayout();
        var screen = new Rect(Vector2.Zero, Engine.Host.ScreenSize);
        List<string> found = [];
        List<(SceneObject Widget, Rect Line, int Order)> lines = [];
        List<(SceneObject Widget, Rect Area, int Order)> controls = [];
        // Within one screen, a widget is drawn over those that come before it.
        foreach (var (order, widget) in Widgets.Index())
        {
            var shown = Shown(widget, screen);
            if (shown.IsEmpty)
                continue;
            if (widget.Get<UiControl>() is { } anyControl)
                controls.Add((anyControl.Object, shown, order));
            if (widget.Get<UiControl>() is { Interactable: true } control && control.Object.Get<TextField>() is null &&
                Ui.WidgetAt(shown.Center)?.FindAbove<IPressHandler>() == control &&
                Math.Min(widget.Rect!.ScreenRect.Width, widget.Rect.ScreenRect.Height) < SmallestTarget - 0.5f)
                found.Add($"{widget.GetPath()} is {widget.Rect.ScreenRect.Size} pixels");
            if (widget.Get<UiLabel>() is not { Text: not "" } label)
                continue;
            if (label.Text.Split([' ', '\n', '\u00a0'])
                    .FirstOrDefault(word => !word.StartsWith('/') && Width(label, word) > widget.Rect!.Size.X + 1) is { } broken)
                found.Add($"«{broken}» is broken in «{label.Text}» ({widget.GetPath()})");
            if (BrokenPath(label) is { } cut)
                found.Add($"a path breaks inside a name, after «{cut}», in «{label.Text}» ({widget.GetPath()})");
            if (BrokenAmount(label) is { } amount)
                found.Add($"«{amount}» is on two lines in «{label.Text}» ({widget.GetPath()})");
            var room = widget.Parent is { } parent ? Shown(parent, screen) : screen;
            if (label.LineAreas().FirstOrDefault(line => line.X < room.X - 1 || line.Max.X > room.Max.X + 1) is { Width: > 0 })
                found.Add($"«{label.Text}» is cut off at a side ({widget.GetPath()})");
            lines.AddRange(label.LineAreas().Select(line => (widget, line.Intersect(shown), order)).Where(line => !line.Item2.IsEmpty));
        }
        for (int i = 0; i < lines.Count; i++)
        {
            for (int j = i + 1; j < lines.Count; j++)
            {
                var (a, b) = (lines[i], lines[j]);
                if (a.Widget != b.Widget && Top(a.Widget) == Top(b.Widget) && a.Line.Intersect(b.Line) is { Width: > 1, Height: > 1 })
                    found.Add($"«{a.Widget.Get<UiLabel>()!.Text}» lies over «{b.Widget.Get<UiLabel>()!.Text}»");
            }
        }
        foreach (var (control, area, above) in controls)
        {
            foreach (var (label, line, below) in lines)
            {
                if (below < above && Top(label) == Top(control) && !IsWithin(label, control) && !IsWithin(control, label) &&
                    line.Intersect(area) is { Width: > 1, Height: > 1 })
                    found.Add($"«{label.Get<UiLabel>()!.Text}» lies under {control.GetPath()}");
            }
        }
        return found;
    }

    /// <summary>
    /// What lies over what it must leave free: a tutorial's message over what is kept readable or over what it points at,
    /// an arrow of it over any words, over what is kept or over the message, a notice over a control that takes a tap, and
    /// a measure of a dragged item under a widget (see <see cref="CoveredMeasures"/>).
    /// </summary>
    public List<string> Coverings()
    {
        Ui.UpdateLayout();
        List<string> found = [];
        var screen = new Rect(Vector2.Zero, Engine.Host.ScreenSize);
        if (Hint is { } hint)
        {
            var card = hint.Card.ScreenRect;
            var kept = hint.KeptPlaces.ToList();
            List<Rect> words = [];
            foreach (var (widget, seen) in ScreenAreas.Words(skip: hint.Card.Parent!.Object, under: (int)Depth.Tutorial + 1))
                ScreenAreas.AddLines(widget, seen, words);
            foreach (var place in new[] { card }.Concat(hint.ArrowPlaces).Where(place => place.Intersect(screen) != place))
                found.Add($"the tutorial's {place} is not wholly on screen");
            foreach (var area in kept.Concat(hint.Targets).Where(area => Overlap(card, area)))
                found.Add($"the tutorial's message {card} covers {area}");
            foreach (var arrow in hint.ArrowPlaces)
            {
                foreach (var area in kept.Concat(words).Concat(hint.Targets).Append(card).Where(area => Overlap(arrow, area)).Distinct())
                    found.Add($"a tutorial's arrow {arrow} covers {area}");
            }
        }
        if (MessageBoxUI.I.GO.IsActive && MessageBoxUI.I.m_Toast.Get<UiGroup>()!.Alpha > 0)
        {
            var notice = MessageBoxUI.I.m_Toast.Rect!.ScreenRect;
            foreach (var tap in ScreenAreas.Taps(under: (int)Depth.Toast).Where(tap => Overlap(notice, tap)))
                found.Add($"the notice «{MessageBoxUI.I.m_Text.Text}» covers a control at {tap}");
            if (notice.X < Spacing.Small || notice.Max.X > screen.Width - Spacing.Small)
                found.Add($"the notice «{MessageBoxUI.I.m_Text.Text}» at {notice} reaches a side of the window");
        }
        if (DraggableUIController.I.OrNull() is { IsShown: true } overlay)
            found.AddRange(CoveredMeasures(overlay.GO.Get<MeasureSheet>()!, Hint));
        return found;

        static bool Overlap(Rect a, Rect b) => a.Intersect(b) is { Width: > 1, Height: > 1 };
    }

    /// <summary>
    /// The labels of a drag session's measures that lie under anything that the editor or a panel draws, or under a
    /// tutorial's message, and, while the item is held, from the press on, their lines too; at rest a line may pass under
    /// the commands that the user then needs.
    /// </summary>
    static List<string> CoveredMeasures(MeasureSheet sheet, TutorialPanel? hint)
    {
        var widgets = ScreenAreas.Drawn(over: (int)Depth.Room - 1, under: (int)Depth.Page);
        if (hint is not null && HierarchyChangeData.VisibleArea(hint.Card) is { } message)
            widgets.Add((hint.Card, message));
        List<string> found = [];
        foreach (var (arrow, frame) in sheet.PlaceLabels())
        {
            if (widgets.Find(widget => widget.Seen.Intersect(frame) is { Width: > 1, Height: > 1 }) is ({ } widget, var seen))
                found.Add($"the measure «{arrow.Text}» at {frame} lies under {widget.Object.GetPath()} at {seen}");
        }
        if (!ObjectDragController.I.IsHeld)
            return found;
        foreach (var (arrow, from, to) in sheet.PlaceLines())
        {
            if (widgets.Find(widget => widget.Seen.Inflate(-1).Crosses(from, to)) is ({ } widget, var seen))
                found.Add($"the line of «{arrow.Text}» from {from} to {to} runs under {widget.Object.GetPath()} at {seen}");
        }
        return found;
    }

    /// <summary>
    /// An amount of money, a count or a size with its unit that the label's lines as laid out split, whatever spaces it is
    /// written with: «5 594 400,00 ₽», «1120 упак.», «0,53x10,05 м», «1 234,50 ₽/м2».
    /// </summary>
    public static string? BrokenAmount(UiLabel label)
    {
        var lines = label.ShownLines().ToList();
        return Amount().Matches(label.Text).Select(match => match.Value.TrimEnd())
            .FirstOrDefault(amount => !lines.Exists(line => line.Contains(amount)));
    }

    /// <summary>The line that a path, too long for one, leaves with a name cut in two rather than after a slash.</summary>
    static string? BrokenPath(UiLabel label)
    {
        var (text, at) = (label.Text, 0);
        foreach (string line in label.ShownLines().SkipLast(1))
        {
            if (line == "" || text.IndexOf(line, at, StringComparison.Ordinal) is not (>= 0 and var start))
                return null;
            at = start + line.Length;
            int word = text.LastIndexOf(' ', at - 1) + 1;
            if (at < text.Length && text[at] != ' ' && text[word] == '/' && text[at - 1] != '/')
                return line;
        }
        return null;
    }

    [GeneratedRegex(@"(\d{1,3}([ \u00A0\u202F]\d{3})+|\d+)(,\d+)?([x×]\d+(,\d+)?)*" +
        @"([ \u00A0\u202F]?(₽(/\S+)?|упак\.|рул\.|шт\.?|л\.|м²|м(?![а-яё])|см))?")]
    private static partial Regex Amount();

    static bool IsWithin(SceneObject widget, SceneObject outer) =>
        widget == outer || (widget.Parent is { } parent && IsWithin(parent, outer));

    static SceneObject Top(SceneObject widget) => widget.Parent is { } parent ? Top(parent) : widget;

    static float Width(UiLabel label, string word) =>
        new UiLabel { Text = word, FontSize = label.FontSize, Weight = label.Weight }.NaturalWidth;

    /// <summary>What of a widget is left to see after the clipping of those above it.</summary>
    static Rect Shown(SceneObject widget, Rect screen)
    {
        var shown = widget.Rect!.ScreenRect.Intersect(screen);
        for (var above = widget.Parent; above?.Rect is { } rect && !shown.IsEmpty; above = above.Parent)
        {
            if (rect.ClipsChildren)
                shown = shown.Intersect(rect.ScreenRect);
        }
        return shown;
    }
}
