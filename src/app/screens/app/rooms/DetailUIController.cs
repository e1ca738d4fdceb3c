namespace CustomAssets.Scripts.SampleRoom;

/// <summary>The card of one room, with its estimate, from which the room opens in the editor.</summary>
public sealed class DetailUIController : MenuUIController<DetailUIController, DetailUI>
{
    public enum DetailType { Unknown, SampleRoom, SavedRoom }

    public DetailType currentType { get; private set; }

    DetailSampleRoom Card => UI.DetailSampleRoom;

    public void Show(LoadedSampleRoomData data)
    {
        if (TryFill(DetailType.SampleRoom, () => Card.InitCell(data)))
            Present(data.OtherData.name);
    }

    /// <summary>A room with nothing to price opens at once.</summary>
    public void Show(SaveRoomObject data)
    {
        if (!TryFill(DetailType.SavedRoom, () => Card.InitCell(data)))
            return;
        if (Card.IsMatListEmpty)
            Open();
        else
            Present(data.saveName);
    }

    public void Open()
    {
        UI.OpenButtonSetInteractable(false);
        var room = Card.RoomMatInfo;
        if (currentType == DetailType.SavedRoom)
            RoomOpening.Open(room);
        else if (currentType == DetailType.SampleRoom)
            RoomNames.SettleClash(
                room.SaveName ?? "", room.SaveSlot, (name, slot) => OpenSample(room, name, slot).Forget(), AllowOpening);
    }

    /// <summary>Also gives up on a room whose maps are still on their way.</summary>
    public void Close()
    {
        BackKeyController.RemoveOverlay(Close);
        if (!UI.confirmButton.Interactable)
            WaitScreenUIController.I.SetWaitScreen(false, forced: false);
        SetActive(false, true);
        Enabled = false;
    }

    protected override void OnEnable() => BackKeyController.AddOverlay(Close);

    protected override void OnStart() => Close();

    bool TryFill(DetailType type, Action fill)
    {
        try
        {
            fill();
            currentType = type;
            return true;
        }
        catch (Exception failure)
        {
            RoomOpening.Report(failure);
            return false;
        }
    }

    void Present(string title)
    {
        UI.SetTitle(title);
        AllowOpening();
        SetActive(true, true);
        UI.contentParent.Offset = 0;
        Enabled = true;
    }

    void AllowOpening() => UI.OpenButtonSetInteractable(true);

    async Task OpenSample(RoomData room, string name, int slot)
    {
        var (ownName, ownSlot) = (room.SaveName ?? "", room.SaveSlot);
        room.SetSaveName(name);
        room.SetSaveSlot(slot);
        if (await RoomOpening.OpenWhenReady(_ => Task.FromResult(room), IsWanted) || !IsWanted())
            return;
        // The next attempt asks about the clash anew, and must not inherit the slot that this one was to overwrite.
        room.SetSaveName(ownName);
        room.SetSaveSlot(ownSlot);
        AllowOpening();

        bool IsWanted() => !IsDestroyed && IsActive && Card.RoomMatInfo == room;
    }
}
