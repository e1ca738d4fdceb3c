/*
 * Checks that the demo catalogue is consistent in itself and that the prices of its sample rooms
 * can be recomputed from their parts. The catalogue tests fetch whole resources and follow the ids
 * from one to another; the scaled one starts a second server of its own. The price test adds up
 * floor, baseboard, wall coverings and doors with the cost helpers below, which round up to whole
 * packs, rolls and pieces through Up, and compares the sum with the server's estimate.
 */
using System.Text.Json.Nodes;
using Korvela.DemoServer;

namespace Korvela.Tests.DemoServerTests;

public sealed class RangeTests(ServerUnderTest server) : IClassFixture<ServerUnderTest>
{
    [Fact]
    public async Task Every_product_can_be_filed_filtered_and_bought()
    {
        var products = await server.All("products");
        var colours = (await server.All("colors")).Select(colour => colour.Text("id")).ToHashSet();
        var categories = (await server.All("categories")).ToDictionary(category => category.Text("id")!);
        var goods = (await server.All("stores")).SelectMany(shop => shop.List("goods")).Select(id => (string?)id).ToHashSet();

        Assert.True(products.Length >= 600 && products.Count(product => product.Text("type") == "wallpaper") > 250);
        Assert.Equal(8, products.DistinctBy(product => product.Text("type")).Count());
        // A collection and vendor code together identify a product; either may repeat alone.
        Assert.Distinct(products.Select(p => (p.Text("custom_properties.collection"), p.Text("custom_properties.vendor_code"))));
        Assert.All(products, product =>
        {
            Assert.Contains(product.Text("custom_properties.color"), colours);
            Assert.Contains(product.Text("_id"), goods);
            // A product's category must have a parent, and it is the parent that carries the
            // product's type. An unknown id at either step throws and fails the test.
            Assert.Equal(product.Text("type"), categories[categories[product.Text("category")!].Text("parent")!].Text("type"));
            // Goods sold by the running metre of roll must have a pack_area of 1; a missing one
            // reads as NaN and fails as well.
            Assert.True(product.Text("units") != "rub_roll" || product.Number("pack_area") == 1);
        });
    }

    [Theory]
    [InlineData(30)]
    [InlineData(2500)]
    public async Task A_scaled_catalogue_has_that_many_products_and_their_pictures(int size)
    {
        // Options keeps the fixture's token, so ClientOf can also sign requests to this second
        // server.
        await using var backend = await DemoBackend.StartAsync(server.Options with { Products = size });
        using var http = server.ClientOf(backend.Address);

        var products = JsonNode.Parse(await http.GetStringAsync("/api/products?paginate=false"))!.AsArray();

        Assert.Equal(size, products.DistinctBy(product => product!.Text("_id")).Count());
        // A door from the far end of the list, so that pictures are checked for late products too
        // and not just for the first ones.
        var last = products.Last(product => product!.Text("type") == "door")!;
        Assert.NotEmpty(await http.GetByteArrayAsync($"/__uploads/{last.Text("_id")}_{last.Text("preview_icon")}"));
    }

    // The server counts baseboard pieces run by run; a room's card counts them from the perimeter, as here.
    [Fact]
    public async Task A_sample_rooms_price_is_the_total_of_its_card()
    {
        var rooms = await server.All("rooms");
        Assert.Equal([0, 1], rooms.Select(room => (int)room["type"]!).Distinct().Order());
        Assert.All(rooms, room =>
        {
            var (length, width, height, walls) =
                (room.Number("length"), room.Number("width"), room.Number("height"), room.List("walls"));
            var total = FloorCost(room.At("floor.material")!, length, width)
                + BaseboardCost(room["plinth"]!, 2 * (length + width), walls);
            // Walls that share a covering are pooled before rounding, since rounding each wall
            // would buy more rolls. Even walls are as long as the room's width, odd ones as its
            // length: four walls of a 6 by 4 room in one covering make a run of 20.
            foreach (var run in walls.Index().GroupBy(wall => wall.Item.Text("material._id")))
                total += WallCost(run.First().Item["material"]!, run.Sum(wall => wall.Index % 2 == 0 ? width : length), height);
            total += walls.Sum(wall => (float?)wall.At("door.cost") ?? 0);
            Assert.Equal(total, room.Number("estimate"), 0.02);
        });
    }

    static double FloorCost(JsonNode floor, double length, double width)
    {
        // Linoleum is cut from the first listed roll width that covers the room's length, and the
        // whole width is paid for: a length of 4 with rolls of 2, 3.5 and 5 takes the 5. If none
        // is wide enough, First throws.
        if (floor.Text("type") == "linoleum")
            return floor.Number("cost") * width * floor.List("width_list").Select(roll => (double)roll)
                .First(roll => roll >= length);
        // Five percent is added for waste, then whole packs are bought: 24 of area becomes 25.2,
        // which in packs of 2.16 is 11.67, so 12.
        return floor.Number("cost") * floor.Number("pack_area") * Up(length * width * 1.05 / floor.Number("pack_area"));
    }

    /// <summary>
    /// Paint is counted in units that cover 4 of area each. Other coverings are counted in strips:
    /// a run of 20 at a roll width of 0.53 needs 38 strips, a roll of 10.05 gives 3 at a height of
    /// 2.7, and so 13 rolls. The last step uses plain Ceiling because strips may divide evenly into
    /// rolls, which Up would reject.
    /// </summary>
    static double WallCost(JsonNode covering, double run, double height) => covering.Text("type") == "paint"
        ? (covering.Number("cost") + covering.Number("custom_properties.tinting_price")) * Up(run * height / 4)
        : covering.Number("cost") * Math.Ceiling(
            Up(run / covering.Number("pack_dimensions.x")) / Math.Floor(covering.Number("pack_dimensions.y") / height));

    static double BaseboardCost(JsonNode board, double perimeter, JsonNode[] walls)
    {
        var doors = walls.Count(wall => wall.Text("door.name") != "none");
        var balconies = walls.Count(wall => wall.Text("window_type")!.StartsWith("balcony"));
        var own = board["custom_properties"]!;
        // Each door takes 0.8 off the perimeter and each balcony 1. A perimeter of 20 with one of
        // each leaves 18.2, which at a length of 250 makes 7.28, so 8 pieces.
        var pieces = Up((perimeter - 0.8 * doors - balconies) / (own.Number("length") / 100));
        // Only pvc boards pay for fittings: four inner corners, a connector for each piece beyond
        // four, and a left and a right plug at every door and balcony.
        return board.Number("cost") * pieces + (own.Text("material") != "pvc" ? 0
            : 4 * own.Number("corner_in_price") + (pieces - 4) * own.Number("connector_price")
              + (doors + balconies) * (own.Number("plug_left_price") + own.Number("plug_right_price")));
    }

    // An amount on the edge could be rounded either way by a client that orders its arithmetic differently.
    static double Up(double amount)
    {
        // Fails the test within 0.005 of a whole number instead of picking a side: 9.72 becomes
        // 10, while 10.003 is refused.
        Assert.True(Math.Abs(amount - Math.Round(amount)) > 0.005, $"{amount} is on the edge");
        return Math.Ceiling(amount);
    }
}
