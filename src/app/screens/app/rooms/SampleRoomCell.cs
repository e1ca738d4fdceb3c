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

    public void ShowMaterial(LoadedSampleRoomData room)
    {
        Data = room;
        SetCost(room.OtherData.estimate);
    }

    /// <summary>A preview changes the room's materials, so its price would mislead.</summary>
    public void SetCost(float roubles)
    {
        m_Cost.RichText = $"Цена: <b><color=#929BF1><size=143%>{Numbers.Roubles(Money.Of(roubles))} </size></color></b>";
        m_Cost.Object.SetActive(!GlobalSettings.isDeepLink);
    }

    protected override void OnDestroy() => Data?.OnDiffuseGot -= ShowPicture;

    void ShowPicture(Texture picture) => m_Preview.Texture = picture;
}
