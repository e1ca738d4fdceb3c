namespace Korvela;

/// <summary>One edit: how to make it again and how to take it back. Both are called with the target as it is by then.</summary>
public sealed class HistoryActionsData
{
    public required Action<SceneObject> redo, undo;
    public required SceneObject target;
}

/// <summary>
/// The edits of one visit to the editor. It does not know what they do: each action saves and posts for itself.
/// </summary>
public sealed class UndoController : MonoSingleton<UndoController>
{
    // Not counting the newest edit.
    const int m_HistoryLimit = 10;

    public bool isAddAllowed = true;

    readonly List<HistoryActionsData> m_History = [];

    // The number of entries that can be undone; the rest can be redone.
    int m_Position;

    public bool IsNoUndo => m_Position <= 0;

    public bool IsNoRedo => m_Position >= m_History.Count;

    /// <summary>Records an edit that the caller makes itself.</summary>
    public void AddActionToHistory(Action<SceneObject> action, Action<SceneObject> counteraction, SceneObject target)
    {
        if (!isAddAllowed)
            return;
        m_History.RemoveRange(m_Position, m_History.Count - m_Position);
        m_History.RemoveRange(0, Math.Max(0, m_History.Count - m_HistoryLimit));
        m_History.Add(new HistoryActionsData { redo = action, undo = counteraction, target = target });
        m_Position = m_History.Count;
        RefreshButtons();
    }

    /// <summary>Due whenever an action brings a destroyed object back as a new one.</summary>
    public void ChangeTarget(SceneObject from, SceneObject to)
    {
        foreach (var entry in m_History.Where(entry => entry.target == from))
            entry.target = to;
    }

    public void CallUndo() => Step(!IsNoUndo, () =>
    {
        var entry = m_History[--m_Position];
        entry.undo(entry.target);
    });

    public void CallRedo() => Step(!IsNoRedo, () =>
    {
        var entry = m_History[m_Position];
        entry.redo(entry.target);
        m_Position++;
    });

    public void SetHistoryRecordingState(bool state) => isAddAllowed = state;

    protected override void OnStart() => RefreshButtons();

    static void RefreshButtons() => RedactorUIController.I?.RefreshUndoRedo();

    /// <summary>The selection is dropped for the step and made anew, so that its buttons show the state after it.</summary>
    void Step(bool possible, Action step)
    {
        if (possible)
        {
            bool wasAllowed = isAddAllowed;
            isAddAllowed = false;
            var selected = SelectionManager.I.Selected;
            selected?.Deselect();
            Log.Guard(step);
            if (selected is { Object: { IsDoomed: false, IsActiveInHierarchy: true } })
                selected.Select();
            isAddAllowed = wasAllowed;
        }
        RefreshButtons();
        Assets.ReleaseUnused();
    }
}
