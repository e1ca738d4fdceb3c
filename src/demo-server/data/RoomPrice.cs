namespace Korvela.DemoServer.Data;

/// <summary>
/// What a sample room's materials cost. Its rooms keep clear of needs on the edge of a whole unit, so that any
/// client that rounds up whole needs to themselves comes to the same sum.
/// </summary>
static class RoomPrice
{
    const float Waste = 0.05f, LitresPerSquareMetre = 0.25f;

    public static float Of(SampleRoom room) =>
        Floor(room.Floor, (float)room.Length, (float)room.Width)
        + room.Walls.Index()
            .GroupBy(wall => wall.Item.Covering, wall => room.WallLength(wall.Index))
            .Sum(runs => Walls(runs.Key, runs.Sum(), (float)room.Height))
        + Baseboard(room)
        + room.Walls.Sum(wall => wall.Door?.Cost ?? 0);

    static float Floor(Product floor, float length, float width)
    {
        if (floor.Record["width_list"] is not object[] list)
        {
            var (area, pack) = (length * width, floor.Record.Number("pack_area"));
            return floor.Cost * (pack * MathF.Ceiling((area + area * Waste) / pack));
        }
        // The narrowest roll that spans the room's length, or else the one that leaves the least over.
        var widths = list.Select(value => (float)(double)value).Order().ToArray();
        var roll = widths[^1] >= length
            ? widths.First(w => w >= length)
            : widths.MinBy(w => MathF.Ceiling(length / w) - length / w);
        return roll * (width * MathF.Ceiling(length / roll)) * floor.Cost;
    }

    static float Walls(Product covering, float run, float height)
    {
        var record = covering.Record;
        if (covering.Series.Kind == Kind.Paint)
            return (covering.Cost + record.Number("custom_properties.tinting_price"))
                * MathF.Ceiling(run * height * LitresPerSquareMetre);
        var strips = MathF.Ceiling(run / record.Number("pack_dimensions.x"));
        return covering.Cost * MathF.Ceiling(strips / MathF.Floor(record.Number("pack_dimensions.y") / height));
    }

    static float Baseboard(SampleRoom room)
    {
        var properties = (Document)room.Baseboard.Record["custom_properties"]!;
        var piece = properties.Number("length") / 100;
        var runs = room.Walls.SelectMany((wall, index) => wall.Gap > 0
            ? Enumerable.Repeat((room.WallLength(index) - wall.Gap) / 2, 2)
            : [room.WallLength(index)]).ToArray();
        var boards = room.Baseboard.Cost * MathF.Ceiling(runs.Sum() / piece);
        if (properties.Text("material") != "pvc")
            return boards;
        return boards
            + properties.Number("corner_in_price") * room.Walls.Length
            + properties.Number("connector_price") * runs.Sum(run => MathF.Ceiling(run / piece) - 1)
            + (properties.Number("plug_left_price") + properties.Number("plug_right_price"))
                * room.Walls.Count(wall => wall.Gap > 0);
    }
}
