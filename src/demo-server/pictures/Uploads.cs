using Korvela.DemoServer.Data;

namespace Korvela.DemoServer.Pictures;

/// <summary>The file storage: a record's identifier, an underscore and a file name. Files are drawn when they are asked for.</summary>
static class Uploads
{
    public const string Diffuse = "diffuse.jpg", Normal = "normal.jpg", Roughness = "roughness.jpg", Icon = "icon.jpg",
        Room = "room.jpg", Banner = "banner.jpg";

    public static byte[]? Find(Inventory inventory, string file) => file.Split('_') switch
    {
        [Banner] => Flat(0xff929bf1, 960, 200),
        [var id, Room] when SampleRooms.All.FirstOrDefault(room => room.Id == id) is { } room =>
            Flat(room.Walls[1].Covering.Colours.Ground, 960, 640),
        [var id, var name] when inventory.Product(id)?.Look is { } look => name switch
        {
            Diffuse or Icon => Flat(look.Colours.Ground, 256, 256),
            Normal => Flat(0x8080ff, 64, 64),
            Roughness => Flat(0xc0c0c0, 64, 64),
            _ => null,
        },
        _ => null,
    };

    static byte[] Flat(uint colour, int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(new SKColor(colour | 0xff000000));
        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90);
        return data.ToArray();
    }
}
