using Korvela.DemoServer.Data;

namespace Korvela.DemoServer.Pictures;

/// <summary>
/// The file storage: a record's identifier, an underscore and a file name. Files are drawn when they are asked for.
/// </summary>
static class Uploads
{
    public const string Diffuse = "diffuse.jpg", Normal = "normal.jpg", Roughness = "roughness.jpg", Icon = "icon.jpg",
        Room = "room.jpg", Banner = "banner.jpg";

    static readonly string[] MapNames = [Diffuse, Normal, Roughness];

    // A look's three maps are painted in one pass, so they are kept together.
    static readonly RecentCache<object, byte[][]> Drawn = new(capacity: 8 << 20, files => files.Sum(file => file.Length));

    public static byte[]? Find(Inventory inventory, string file) => file.Split('_') switch
    {
        [Banner] => One(Banner, BannerPicture.Draw),
        [var id, Room] when SampleRooms.All.FirstOrDefault(room => room.Id == id) is { } room =>
            One(id, () => RoomPicture.Draw(room)),
        [var id, Icon] when inventory.Product(id)?.Look is { } look => One((look, Icon), () => Icons.Draw(look)),
        [var id, var name] when inventory.Product(id)?.Look is { } look && Array.IndexOf(MapNames, name) is >= 0 and var map =>
            Drawn.Get(look, () => Maps(look))[map],
        _ => null,
    };

    static byte[] One(object key, Func<byte[]> draw) => Drawn.Get(key, () => [draw()])[0];

    static byte[][] Maps(Look look)
    {
        var longer = Math.Max(look.Width, look.Height);
        using var surface = new Surface(look, (longer < 0.7 ? 768 : 1024) / longer);
        return [Picture.Jpeg(surface.Diffuse()), Picture.Jpeg(surface.Normal()), Picture.Jpeg(surface.Roughness())];
    }
}
