namespace Korvela.Furinture;

/// <summary>A kind of furniture that can be added to a room.</summary>
public sealed class FurnitureData
{
    /// <summary>The key by which pieces are made and saved.</summary>
    public string m_Name = "";

    public string m_NameReadable = "";

    /// <summary>Builds a piece that is not yet in any scene.</summary>
    public required Func<RoomItem> m_Item;

    /// <summary>Makes «добавлен» agree with the name.</summary>
    public string ending = "";

    /// <summary>A piece to look at, which stays out of the scene.</summary>
    public FurnitureObject Sample => field ??= m_Item().Get<FurnitureObject>()!;

    public Task<Texture> Picture =>
        field ??= ModelPicture.Of(Sample.GO, yaw: Sample.IsWalled ? 160 : -28, Sample.IsWalled ? 6 : 18);
}
