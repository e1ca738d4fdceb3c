using Korvela.DemoServer.Pictures;

namespace Korvela.DemoServer.Data;

/// <param name="Type">1 for the rooms that a link offers for trying its materials, else 0.</param>
/// <param name="Walls">Clockwise from above: walls 0 and 2 are as long as the room is wide.</param>
sealed record SampleRoom(
    string Name, int Type, double Length, double Width, double Height, Product Floor, Product Baseboard, Document Ceiling,
    SampleWall[] Walls)
{
    public string Id { get; } = Ids.Of("room " + Name);

    public float WallLength(int index) => (float)(index % 2 == 0 ? Width : Length);

    public Document Record() => Ids.Stored(Id, new()
    {
        { "enabled", true },
        { "name", Name },
        { "type", Type },
        { "length", Length },
        { "width", Width },
        { "height", Height },
        { "floor", new Document { { "material_type", Floor.Series.Kind.Key }, { "material", Floor.Record } } },
        { "walls", Walls.Select((wall, index) => wall.Record(Ids.Of($"{Id} wall {index}"))).ToArray() },
        { "plinth", Baseboard.Record },
        { "ceiling", Ceiling },
        { "estimate", Math.Round(RoomPrice.Of(this), 2) },
        { "door_count", Walls.Count(wall => wall.Door is not null) },
        { "window_count", Walls.Count(wall => wall.Window is not null) },
        { "image_normal", Uploads.Room },
    });
}
