namespace Korvela.Menu;

/// <summary>Replaces a window by one of another model, at the same place of the same wall.</summary>
public sealed class WindowChangeUIController : MenuUIController<WindowChangeUIController, WindowChangeUI>
{
    public const string DefaultModel = nameof(RoomItemType.Window);

    /// <summary>One unattached window of each model, to measure and to draw.</summary>
    public IReadOnlyDictionary<string, RoomItem> PrototypeByName = new Dictionary<string, RoomItem>();

    RoomItem? m_Target;

    public void SetTarget(RoomItem target) => m_Target = target;

    public void Show()
    {
        RedactorUIController.I.SetEnabled(false);
        Enabled = true;
        UI.ShowModels(m_Target?.ItemName);
        SetActive(true, true);
    }

    public void Hide()
    {
        SetActive(false, true);
        Enabled = false;
        RedactorUIController.I.SetEnabled(true);
    }

    /// <summary>Whether the window's wall, without that window, has a stretch as wide as the model.</summary>
    public bool Fits(RoomItem window, string type) =>
        RoomFiller.HasSpaceFor(window.LinkedSurface!, PrototypeByName[type], window);

    public RoomItem? RequestChangeToType(RoomItem target, string type)
    {
        SetTarget(target);
        return RequestChangeToType(type, shouldLogIntoUndo: false);
    }

    /// <summary>Closes the panel, and returns the new window; none when nothing was replaced.</summary>
    public RoomItem? RequestChangeToType(string type, bool shouldLogIntoUndo)
    {
        var old = m_Target.OrNull();
        if (!PrototypeByName.ContainsKey(type) || old?.LinkedSurface?.Items.Contains(old) != true || !Fits(old, type))
        {
            MessageBoxUIController.I.ShowMessage(2, "Недостаточно места для размещения объекта");
            Hide();
            return null;
        }
        bool wasChosen = (SelectionManager.I.Selected ?? SelectionManager.I.LastSelected)?.GO == old.GO;
        var (before, after) = (old.linkedInfo.Copy(), old.linkedInfo.Copy());
        (after.subtype, after.sizeMultiplier) = (type, Vector3.One);
        var window = Replace(old, after, checkIntersections: true);
        after.position = window.WallPosition;
        if (shouldLogIntoUndo)
            UndoController.I.AddActionToHistory(target => Step(target, after), target => Step(target, before), window.GO);
        // Selecting it makes it the last selection, to which the tutorial comes back.
        if (wasChosen)
            window.Get<SelectableObject>()!.Select();
        SelectionManager.TryDeselect();
        TutorialEvent.Post("hideItems");
        Hide();
        EventManager.SendEvent(
            new EventChangeObject(StatisticID.ChooseWindow, window.Type, window.ReadableName, type == DefaultModel ? -1 : 1));
        return window;

        static void Step(SceneObject target, RoomItemInfo state)
        {
            Replace(target.Get<RoomItem>()!, state, checkIntersections: false);
            EventUndoRedo.Post();
        }
    }

    protected override void OnEnable() => BackKeyController.SetBackAction(Hide);

    protected override void OnStart() => Hide();

    /// <summary>
    /// The new window shares the old one's record, and takes its model, size and place from <paramref name="state"/>.
    /// </summary>
    static RoomItem Replace(RoomItem old, RoomItemInfo state, bool checkIntersections)
    {
        var (wall, record) = (old.LinkedSurface!, old.linkedInfo);
        (record.subtype, record.sizeMultiplier) = (state.subtype, state.sizeMultiplier);
        var window = RoomFiller.I.GetRoomItem(record)!;
        wall.Items[wall.Items.IndexOf(old)] = window;
        window.SetLinkedSurface(wall);
        UndoController.I.ChangeTarget(old.GO, window.GO);
        old.Get<SelectableObject>()!.Deselect();
        old.GO.SetActive(false).Destroy();
        ObjectPlaceController.I.PlaceItem(wall, window, state.position, checkIntersections);
        ObjectPlaceController.I.RefreshWallMesh(wall);
        return window;
    }
}
