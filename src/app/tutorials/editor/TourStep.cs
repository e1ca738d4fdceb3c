namespace Korvela.Menu;

/// <summary>One row of the editor tour's table: what a state shows and needs, and where it leads.</summary>
/// <param name="Back">The state that the back arrow leads to.</param>
sealed record TourStep(string Name, string Text, string? Back)
{
    /// <summary>The messages that it waits for, and the state that each leads to. None hides it until the next message.</summary>
    public (string Message, string? To)[] On { get; init; } = [];

    /// <summary>The state cannot be shown without the first of them, which also gets the arrow.</summary>
    public Func<IEnumerable<SceneObject>> Lifts { get; init; } = () => [];

    public Func<IEnumerable<SceneObject>> Hides { get; init; } = () => [];

    /// <summary>A list that may start lower to make room for the message.</summary>
    public Func<IGivesWay?>? Yields { get; init; }

    /// <summary>Replaces the arrow at the first lifted widget.</summary>
    public Action<List<Rect?>>? Aims { get; init; }

    /// <summary>What its message leaves readable besides what the screens mark.</summary>
    public Action<List<UiRect?>> Keeps { get; init; } = _ => { };

    /// <summary>The objects of the room that it is about. One of them is kept selected, unless the user is to tap one.</summary>
    public Func<List<SelectableObject>>? Subjects { get; init; }

    public TourScreen Screen { get; init; }

    /// <summary>Runs when the selection is in place, before the state is shown.</summary>
    public Action? Prepare { get; init; }

    /// <summary>
    /// Brings back the previous state's screen. Closing panels and mending the selection is left to that state.
    /// </summary>
    public Action? Undo { get; init; }

    public (string Caption, Action Press)? Button { get; init; }
}

enum TourScreen
{
    /// <summary>A panel that an earlier state has opened, darkened.</summary>
    Panel,

    /// <summary>The editor's buttons, darkened.</summary>
    Buttons,

    /// <summary>The room, in which one of the subjects is to be tapped.</summary>
    Tapping,

    /// <summary>The room, in which the selected item can be dragged.</summary>
    Dragging,
}
