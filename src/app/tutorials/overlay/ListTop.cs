using System.Runtime.CompilerServices;

namespace Korvela.Menu;

/// <summary>A list that starts lower, to leave its top to a tutorial's message with room for the arrows into the list.</summary>
public sealed class ListTop : IGivesWay
{
    static readonly ConditionalWeakTable<ScrollView, ListTop> tops = [];

    readonly ScrollView list;

    // What its content had before it gave way.
    Insets? padding;

    ListTop(ScrollView list) => this.list = list;

    public Rect? Area => HierarchyChangeData.VisibleArea(list.Rect);

    /// <summary>One for each list, so that the one that gives way is known again.</summary>
    public static ListTop Of(ScrollView list) => tops.GetValue(list, list => new ListTop(list));

    public void LeaveTop(float pixels)
    {
        if (list.Content.Get<UiLayout>() is not { } content)
            return;
        if (padding is null)
        {
            if (pixels == 0)
                return;
            padding = content.Padding;
            list.Offset = 0;
        }
        content.Padding = pixels == 0
            ? padding.Value
            : padding.Value with { Top = padding.Value.Top + Sizes.Units(pixels + TutorialPanel.ArrowRoom) };
        if (pixels == 0)
            padding = null;
    }
}
