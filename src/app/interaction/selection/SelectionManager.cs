namespace Korvela;

/// <summary>
/// Turns taps and long presses on the room into one current selection. While disabled, it lets nothing change it.
/// </summary>
public sealed class SelectionManager : MonoSingleton<SelectionManager>
{
    /// <summary>The length of path, in pixels, from which a press is neither a tap nor a long press.</summary>
    public float m_MaxDragForSelect = 10;

    public float m_LongSelectDuration = 1;

    readonly List<SelectableObject> m_Objs = [];

    // The pointers that are down and may still become a tap or a long press.
    readonly List<Press> presses = [];

    SelectableObject? m_Selected;
    SelectableObject? m_LastSelected;
    Predicate<SelectableObject>? ruleLimit;

    public event Action<SelectionArgs>? OnSelect, OnLongSelect, OnDeselect;

    public SelectableObject? Selected => m_Selected.OrNull();

    /// <summary>What was selected just before the last deselection.</summary>
    public SelectableObject? LastSelected => m_LastSelected.OrNull();

    /// <summary>Clears the selection, and the editor's buttons even when nothing was selected.</summary>
    public static void TryDeselect()
    {
        I.OrNull()?.Selected?.Deselect();
        RedactorUIController.I.OrNull()?.Deselect();
    }

    public void Register(SelectableObject? obj)
    {
        if (!obj.IsPresent())
            return;
        Remove(obj);
        obj.OnTouch += Touch;
        obj.OnUntouch += Untouch;
        obj.OnDrag += Drag;
        obj.OnSelect += Select;
        obj.OnDeselect += Deselect;
        m_Objs.Add(obj);
    }

    public void Remove(SelectableObject? obj)
    {
        if (obj is null)
            return;
        obj.OnTouch -= Touch;
        obj.OnUntouch -= Untouch;
        obj.OnDrag -= Drag;
        obj.OnSelect -= Select;
        obj.OnDeselect -= Deselect;
        m_Objs.Remove(obj);
        presses.RemoveAll(press => press.Target == obj);
    }

    public void Touch(SelectionPointerEventArgs args)
    {
        if (!Enabled)
            return;
        presses.RemoveAll(press => press.Pointer.Id == args.pointer.Id);
        presses.Add(new Press(Drawn(args.pointer) ?? args.obj, args.pointer));
    }

    public void Drag(SelectionPointerEventArgs args) => PressOf(args.pointer)?.Travelled += args.pointer.Delta.Length();

    public void Untouch(SelectionPointerEventArgs args)
    {
        if (PressOf(args.pointer) is not { } press)
            return;
        presses.Remove(press);
        if (!Enabled || args.pointer.IsCancelled || press.Travelled >= m_MaxDragForSelect)
            return;
        if (press.Target == Selected)
            press.Target.Deselect(press.Point);
        else if (IsSelectionChangeLegal(press.Target))
            press.Target.Select(press.Point);
    }

    public void Select(SelectionArgs args)
    {
        if (!IsSelectionChangeLegal(args.obj))
            return;
        foreach (var other in Enumerable.Reverse(m_Objs).Where(obj => obj != args.obj).ToList())
            other.Deselect();
        m_Selected = args.obj;
        OnSelect?.Invoke(args);
    }

    public void Deselect(SelectionArgs args)
    {
        if (!Enabled)
            return;
        (m_LastSelected, m_Selected) = (m_Selected, null);
        OnDeselect?.Invoke(args);
    }

    public bool IsSelectionChangeLegal(SelectableObject obj) => Enabled && (ruleLimit?.Invoke(obj) ?? true);

    /// <summary>
    /// Limits what may be selected from now on. What is selected already stays so, and a tap still deselects it.
    /// </summary>
    public void SetSelectionRule(Predicate<SelectableObject>? rule) => ruleLimit = rule;

    public void LimitSelectionToSurfType(SurfaceType type) => SetSelectionRule(obj => obj.Get<RoomSurfaceObject>()?.Type == type);

    public void LimitSelectionToRoomItemType(RoomItemType type) => SetSelectionRule(obj => obj.Get<RoomItem>()?.Type == type);

    public void RemoveSeletionRule() => SetSelectionRule(null);

    protected override void OnUpdate()
    {
        foreach (var press in presses)
            press.Held += TimeManager.UnscaledDeltaTime;
        while (LastLongPress() is { } held)
        {
            presses.Remove(held);
            if (held.Travelled >= m_MaxDragForSelect || !IsSelectionChangeLegal(held.Target))
                continue;
            held.Target.Select(held.Point);
            OnLongSelect?.Invoke(new SelectionArgs(held.Target, held.Point));
        }
    }

    /// <summary>
    /// What is drawn where a press began. A piece of furniture takes the press by its box, which also leads its drags,
    /// but a tap or a long press goes to what the pointer shows: the floor seen between a table's legs is the floor.
    /// </summary>
    static SelectableObject? Drawn(Pointer pointer) => SceneCamera.Main is { } camera
        ? Colliders.Pick(camera.RayThrough(pointer.PressPosition), camera.Far, camera.PointerLayers)?.Collider.Object
            .FindAbove<SelectableObject>()
        : null;

    Press? LastLongPress()
    {
        for (int i = presses.Count - 1; i >= 0; i--)
        {
            if (presses[i].Held > m_LongSelectDuration)
                return presses[i];
        }
        return null;
    }

    Press? PressOf(Pointer pointer) => presses.Find(press => press.Pointer == pointer);

    sealed class Press(SelectableObject target, Pointer pointer)
    {
        public float Travelled;
        public float Held;

        public SelectableObject Target => target;

        public Pointer Pointer => pointer;

        public Vector3 Point => new(pointer.Position, 0);
    }
}
