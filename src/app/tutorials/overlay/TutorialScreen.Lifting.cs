namespace Korvela.Menu;

public sealed partial class TutorialScreen
{
    readonly List<HierarchyChangeData> m_ItemsShown = [];
    readonly List<SceneObject> m_ItemsHidden = [];

    // What a temporary hide has changed.
    readonly List<UiRect> Unshown = [];
    readonly List<SceneObject> Unhidden = [];

    float listTop = float.MaxValue;

    /// <summary>The height on screen at which tall lifted widgets end.</summary>
    public float ListTop => listTop;

    /// <summary>In the order of lifting.</summary>
    public IEnumerable<UiRect> LiftedItems => m_ItemsShown.Select(record => record.item);

    public int LiftedCount => m_ItemsShown.Count;

    /// <summary>Where the lifted widget of that index in the order of lifting belongs; null while it would not be seen.</summary>
    public Rect? PlaceOfLifted(int index) => m_ItemsShown[index].Place;

    /// <summary>Where the first lifted list or plan belongs, which can give up some of its height; null for none.</summary>
    public Rect? TallItemPlace => m_ItemsShown.Find(record => record.IsTall)?.Place;

    /// <summary>Where a widget, lifted or not, belongs on screen; null while it would not be seen there.</summary>
    public Rect? PlaceOf(UiRect? widget) =>
        RecordOf(widget) is { } record ? record.Place : HierarchyChangeData.VisibleArea(widget);

    public void ShowRTThroughDarkening(UiRect? itemToShow)
    {
        if (!itemToShow.IsPresent() || RecordOf(itemToShow) is not null)
            return;
        m_ItemsShown.Add(new HierarchyChangeData(itemToShow, m_Container));
        m_ItemsShown[^1].Follow(listTop);
    }

    public void ReturnRT(UiRect? itemToShow)
    {
        if (RecordOf(itemToShow) is not { } record)
            return;
        if (Unshown.Remove(record.item))
            record.item.Object.SetActive(true);
        record.Restore();
        m_ItemsShown.Remove(record);
    }

    public void ReturnItems()
    {
        LiftedItems.ToList().ForEach(ReturnRT);
        m_ItemsHidden.ToList().ForEach(Unhide);
        m_Container.DestroyChildren();
        listTop = float.MaxValue;
    }

    public void ReturnItems(TutorialState state)
    {
        state.highlights.ForEach(ReturnRT);
        state.unseen.ForEach(Unhide);
    }

    /// <summary>What is off already is left alone, or returning it would switch it on.</summary>
    public void HideObject(SceneObject? objToHide)
    {
        if (objToHide.IsPresent() && objToHide.IsActive)
            m_ItemsHidden.Add(objToHide.SetActive(false));
    }

    /// <summary>Gives the screen its own look for as long as a panel lies over it.</summary>
    public void TempHide()
    {
        Unshown.AddRange(LiftedItems.Where(item => item.Object.IsActive));
        Unhidden.AddRange(m_ItemsHidden.Where(hidden => hidden.IsPresent() && !hidden.IsActive));
        SetTemporaryLook(true);
    }

    public void TempUnhide()
    {
        SetTemporaryLook(false);
        Unshown.Clear();
        Unhidden.Clear();
    }

    /// <summary>Makes room for a message: tall lifted widgets end at this height on screen.</summary>
    public void KeepListsBelow(float height)
    {
        listTop = height;
        FollowPlaces();
    }

    // Runs on every frame, so it makes nothing new.
    void FollowPlaces()
    {
        foreach (var record in m_ItemsShown)
            record.Follow(listTop);
    }

    void SetTemporaryLook(bool state)
    {
        Unshown.ForEach(item => item.Object.SetActive(!state));
        Unhidden.ForEach(hidden => hidden.SetActive(state));
    }

    void Unhide(SceneObject hidden)
    {
        Unhidden.Remove(hidden);
        if (m_ItemsHidden.Remove(hidden))
            hidden.OrNull()?.SetActive(true);
    }

    // Asked on every frame, so it makes nothing new.
    HierarchyChangeData? RecordOf(UiRect? widget)
    {
        foreach (var record in m_ItemsShown)
        {
            if (record.item == widget)
                return record;
        }
        return null;
    }
}
