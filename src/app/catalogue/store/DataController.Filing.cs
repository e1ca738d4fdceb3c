namespace Korvela;

public sealed partial class DataController
{
    /// <summary>Downloaded and not filed yet.</summary>
    readonly List<LoadedMaterialData> m_freshMaterialData = [];

    /// <summary>Entries of the file cache whose products the backend has not sent yet in this run.</summary>
    readonly Dictionary<string, LoadedMaterialData> unconfirmed = [];

    readonly Shelf floors = new(), walls = new(), roofs = new(), doors = new(),
        baseboards = new(), paints = new(), paintable = new();

    /// <summary>The colours under which paints are listed; they must differ from each other.</summary>
    public IReadOnlyList<ColorInfo> BasicColors { get; init; } = PaintPalette.BasicColors;

    /// <summary>For each basic colour, the list of the paints that are nearest to it.</summary>
    public Dictionary<Color, EndlessMaterialRequester> PaintsByColor { get; } = [];

    /// <summary>Every product, once, in the order of filing.</summary>
    public List<LoadedMaterialData> AllMaterialData { get; } = [];

    public Dictionary<string, LoadedMaterialData> MatDataById { get; } = [];

    public Dictionary<string, List<LoadedMaterialData>> MaterialDataByCategory { get; } = [];

    /// <summary>The one material of each product that has been used so far.</summary>
    public Dictionary<string, MaterialInfo> MatInfosById { get; } = [];

    public List<LoadedMaterialData> FloorMaterialsData => floors.Entries;

    public List<LoadedMaterialData> WallMaterialsData => walls.Entries;

    public List<LoadedMaterialData> RoofMaterialData => roofs.Entries;

    public List<LoadedMaterialData> DoorMaterialData => doors.Entries;

    public List<LoadedMaterialData> SkirtingMaterialData => baseboards.Entries;

    public List<LoadedMaterialData> PaintMaterialData => paints.Entries;

    public List<LoadedMaterialData> WFPMaterialData => paintable.Entries;

    public List<MaterialInfo> FloorMaterialsInfo => floors.Materials;

    public List<MaterialInfo> WallMaterialsInfo => walls.Materials;

    /// <summary>The ceiling finishes; each is a <see cref="RoofMaterialInfo"/>.</summary>
    public List<MaterialInfo> RoofMaterialsInfo => roofs.Materials;

    public void Prepare()
    {
        foreach (var basic in BasicColors)
            PaintsByColor.Add(basic.color, EndlessMaterialRequester.Whole(basic.color.ToString(), []));
    }

    /// <summary>Files the fresh entries. The first record of a product wins; one without id or category is dropped.</summary>
    public void SortNewData()
    {
        foreach (var entry in m_freshMaterialData)
        {
            if (entry.Id == "" || entry.OtherData.category == "" || !MatDataById.TryAdd(entry.Id, entry))
                continue;
            AllMaterialData.Add(entry);
            AssignMaterialToCategory(entry);
            if (unconfirmed.Remove(entry.Id, out var cached))
                cached.OtherData = entry.OtherData;
            if (ShelfOf(entry.OtherData.type) is { } shelf)
                shelf.Entries.Add(entry);
            else
                MyLogger.Log($"Unknown material type \"{entry.OtherData.type}\" on the material \"{entry.OtherData.Name}\"");
            if (entry.IsPaint)
                FilePaint(entry);
        }
        m_freshMaterialData.Clear();
    }

    public void AssignMaterialToCategory(LoadedMaterialData matToAssign) =>
        ProductsOf(matToAssign.OtherData.category).Add(matToAssign);

    /// <summary>Makes the product's material, unless it has one. A paint, having no maps, needs nothing more.</summary>
    public void GenerateMatInfoAndRegister(LoadedMaterialData dataToGenerateFrom)
    {
        var record = dataToGenerateFrom.OtherData;
        if (MatInfosById.ContainsKey(record._id))
            return;
        if (ShelfOf(record.type) is not { } shelf)
        {
            MyLogger.Log($"Trying to register unknown materialInfo: {record.type}");
            return;
        }
        var material = MaterialInfo.CreateMaterialInstance(Consts.MatNameToMatType(record.type));
        material.Init(dataToGenerateFrom);
        shelf.Materials.Add(material);
        MatInfosById.Add(record._id, material);
    }

    /// <summary>
    /// Ties an entry of the file cache to the backend's record of the same product, now or when that arrives,
    /// so that an old price is not shown and the record is held in memory only once.
    /// </summary>
    internal void KeepCurrent(LoadedMaterialData cached)
    {
        if (MatDataById.TryGetValue(cached.Id, out var filed))
            cached.OtherData = filed.OtherData;
        else
            unconfirmed[cached.Id] = cached;
    }

    /// <summary>How far apart two colours look; the darker a pair, the closer it is.</summary>
    internal static float GetColorDist(Color left, Color right)
    {
        var (a, b) = (Hsl.Of(left), Hsl.Of(right));
        float hue = Math.Abs(a.Hue - b.Hue);
        hue = Math.Min(hue, 360 - hue);
        return (Math.Abs(a.Saturation - b.Saturation) + hue / 180 + Math.Abs(a.Lightness - b.Lightness)) *
            (a.Lightness + b.Lightness) / 2;
    }

    void FileProducts(IEnumerable<RawMaterialDataObject> records)
    {
        m_freshMaterialData.AddRange(records.Select(record => new LoadedMaterialData(record)));
        SortNewData();
    }

    void FilePaint(LoadedMaterialData paint)
    {
        GenerateMatInfoAndRegister(paint);
        if (BasicColors.MinBy(basic => GetColorDist(basic.color, paint.color)) is { } nearest)
            PaintsByColor[nearest.color].Include(paint);
    }

    /// <summary>The filed entry of a product, or a new one that is not filed.</summary>
    internal LoadedMaterialData EntryOf(RawMaterialDataObject record) => MatDataById.GetValueOrDefault(record._id) ?? new(record);

    List<LoadedMaterialData> ProductsOf(string categoryId) =>
        MaterialDataByCategory.TryGetValue(categoryId, out var products) ? products : MaterialDataByCategory[categoryId] = [];

    Shelf? ShelfOf(string typeKey) => typeKey switch
    {
        Consts.nameMaterialLaminate or Consts.nameMaterialLinoleum or Consts.nameMaterialPvc => floors,
        Consts.nameMaterialWallpaper => walls,
        Consts.nameMaterialWFP => paintable,
        Consts.nameMaterialRoof => roofs,
        Consts.nameMaterialDoor => doors,
        Consts.nameMaterialBaseboard => baseboards,
        Consts.nameMaterialPaint => paints,
        _ => null,
    };

    /// <summary>The products of one use, and the materials made from them, both oldest first.</summary>
    sealed class Shelf
    {
        public readonly List<LoadedMaterialData> Entries = [];
        public readonly List<MaterialInfo> Materials = [];

        /// <summary>Where the incremental icon loader goes on.</summary>
        public int NextIcon;
        public bool IsLoadingIcons;
    }
}
