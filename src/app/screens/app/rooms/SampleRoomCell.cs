namespace CustomAssets.Scripts.SampleRoom;

using CustomAssets.Scripts.GlobalSettings;

public sealed class SampleRoomCell : LoadedDataCellUI
{
    public readonly RoomFacts m_Facts = new();
    public UiImage m_Preview = null!;
    public UiLabel m_Title = null!, m_Cost = null!;

    public LoadedSampleRoomData? Data { get; private set; }

    public override void InitCell(LoadedData data)
    {
        if (data is not LoadedSampleRoomData room)
            return;
        var record = room.OtherData;
        ListenToIconLoad(room);
        ShowMaterial(room);
        m_Title.Text = record.name;
        m_Facts.Show(record.length, record.width, record.height, record.door_count, record.window_count);
        OnClick += () => Show(room);
    }

    public void Show(LoadedSampleRoomData room)
    {
        if (GlobalSettings.isDeepLink)
            RoomOpening.OpenWhenReady(within => LinkPreview.Dress(room, within), isWanted: () => !IsDestroyed).Forget();
        else
            DetailUIController.I.Show(room);
    }

    public void ListenToIconLoad(LoadedSampleRoomData room)
    {
        m_Preview.Texture = room.Diffuse;
        room.OnDiffuseGot -= ShowPicture;
        room.OnDiffuseGot += ShowPicture;
    }

    /// <summary>
    /// The price is what the room's card and its estimate will show, not the backend's own figure: that one still counts
    /// the goods that were refused.
    /// </summary>
    public void ShowMaterial(LoadedSampleRoomData room)
    {
        Data = room;
        // A preview changes the room's materials, so its price would mislead.
        SetCost(GlobalSettings.isDeepLink ? null : RoomOpening.CostOf(room));
    }

    /// <param name="roubles">Null where there is no price to show.</param>
    public void SetCost(decimal? roubles)
    {
        m_Cost.RichText = roubles is { } price ? $"Цена: <b><color=#929BF1><size=143%>{Numbers.Roubles(price)} </size></color></b>" : "";
        m_Cost.Object.SetActive(roubles is not null);
    }

    protected override void OnDestroy() => Data?.OnDiffuseGot -= ShowPicture;

    void ShowPicture(Texture picture) => m_Preview.Texture = picture;
}
