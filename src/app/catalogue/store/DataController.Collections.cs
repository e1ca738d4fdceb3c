namespace Korvela;

// The smaller collections: colours, paints, ceilings and sample rooms.
public sealed partial class DataController
{
    readonly List<LoadedSampleRoomData> m_LoadSampleRooms = [];
    List<RawSampleRoomData> m_RawSampleRooms = [];

    /// <summary>Raised for each ceiling finish, once it is in <see cref="RoofMaterialsInfo"/>.</summary>
    public event Action<RoofMaterialInfo>? OnCeilingLoad;

    /// <summary>The colours of the colour filter; null until they arrive.</summary>
    public List<RawColorData>? Colors { get; private set; }

    public List<LoadedCeilingData> AllCeilings { get; } = [];

    /// <summary>The error text of the last request for the sample rooms, when it failed.</summary>
    public string? SampleRoomsFailure { get; private set; }

    public IEnumerator LoadColors()
    {
        var colors = Inquiry.List<RawColorData>("colors?paginate=false");
        yield return colors.Once();
        Colors = colors.Answer ?? Colors;
    }

    public RawColorData? GetColorById(string? id) => Colors?.Find(color => color.id == id);

    public RawColorData? GetColorByName(string? cName) => Colors?.Find(color => color.name == cName);

    /// <summary>Fills the lists of the basic colours early. Should it fail, the product pages bring the same paints.</summary>
    public IEnumerator LoadPaints()
    {
        var all = Inquiry.List<RawMaterialDataObject>("""products?query={"type":"paint"}&paginate=false""");
        yield return all.Once();
        var budget = new FrameBudget(4);
        foreach (var records in (all.Answer ?? []).Chunk(materialDataLimit))
        {
            if (budget.IsSpent)
                yield return null;
            FileProducts(records);
        }
    }

    public IEnumerator LoadCeilingCoroutine()
    {
        var ceilings = new Inquiry<RawCeilingDataPack>((ok, failed) => ServerDataController.TryGetCeilings(ok, failed));
        yield return ceilings.UntilAnswered(WaitUntilReconnectRetry);
        foreach (var record in ceilings.Answer!.data)
        {
            var (ceiling, material) = (new LoadedCeilingData(record), new RoofMaterialInfo());
            material.InitByCeilingData(ceiling);
            AllCeilings.Add(ceiling);
            RoofMaterialsInfo.Add(material);
            OnCeilingLoad?.Invoke(material);
        }
    }

    /// <summary>Adds the rooms that are new. It ends before their pictures have arrived.</summary>
    public IEnumerator LoadSampleRooms()
    {
        (m_RawSampleRooms, SampleRoomsFailure) = ([], null);
        var rooms = Inquiry.List<RawSampleRoomData>("rooms?paginate=false");
        yield return rooms.Once(error => SampleRoomsFailure = error);
        m_RawSampleRooms = rooms.Answer ?? m_RawSampleRooms;
        foreach (var record in m_RawSampleRooms)
        {
            // A room has one picture, which also serves as its icon.
            record.preview_icon = record.image_normal;
            if (m_LoadSampleRooms.Exists(known => known.OtherData._id == record._id))
                continue;
            var room = new LoadedSampleRoomData { OtherData = record };
            CorouWaiter.Start(LoadTexturesForSampleRoom(room));
            m_LoadSampleRooms.Add(room);
        }
        CorouWaiter.Start(LoadIconsForLoadedDataList(m_LoadSampleRooms));
    }

    /// <summary>A new list of the rooms of one group or, for 0, the live list of all.</summary>
    public List<LoadedSampleRoomData> GetListSampleRooms(int type) =>
        type > 0 ? m_LoadSampleRooms.FindAll(room => room.OtherData.type == type) : m_LoadSampleRooms;

    public RawSampleRoomData? GetSampleRoomByID(string id) => m_RawSampleRooms.Find(room => room._id == id);
}
