/*
 * Checks which products, rooms, shops, pages and filter ranges are let in when their numbers are
 * impossible or cannot be read. Each test takes a sound JSON record, spoils one field with With or
 * WithText, reads it through Json.Read and asks Plausible for a verdict. Reading does not throw on
 * a bad number: it is noted in the record and turned into a flaw later. A spoiled product is
 * dropped from a list, but inside a sample room it is replaced, so that the room survives.
 */
using System.Text.Json.Nodes;

namespace Korvela.Tests;

public class PlausibleTests
{
    // One product of each kind as the demo catalogue describes it.
    static readonly Dictionary<string, string> valid = new()
    {
        ["wallpaper"] = """{"_id":"w","type":"wallpaper","cost":1390,"units":"rub_roll","texture_dimensions":{"x":0.53,"y":0.53,"z":0},"pack_area":1,"pack_dimensions":{"x":0.53,"y":10.05}}""",
        ["wallpaper_for_painting"] = """{"_id":"f","type":"wallpaper_for_painting","cost":4560,"units":"rub_roll","pack_dimensions":{"x":1.06,"y":25}}""",
        ["paint"] = """{"_id":"p","type":"paint","cost":1090,"units":"rub_liter","custom_properties":{"tinting_price":120}}""",
        ["laminate"] = """{"_id":"l","type":"laminate","cost":950,"units":"rub_m2","texture_dimensions":{"x":2.4,"y":2,"z":0},"pack_area":2.16}""",
        ["pvc"] = """{"_id":"v","type":"pvc","cost":2850,"units":"rub_m2","pack_area":2.16}""",
        ["linoleum"] = """{"_id":"n","type":"linoleum","cost":1350,"units":"rub_m2","width_list":[2,2.5,3,3.5,4]}""",
        ["baseboard"] = """{"_id":"b","type":"baseboard","cost":1210,"units":"rub_apiece","custom_properties":{"length":200,"height":10,"connector_price":80}}""",
        ["door"] = """{"_id":"d","type":"door","cost":10190,"units":"rub_apiece","texture_dimensions":{"x":80,"y":4,"z":200}}""",
    };

    /// <summary>
    /// Bounds depend on the kind as well as the field. Lengths of wallpaper and laminate end at
    /// 100, so 101 is refused, while a door may reach 10,000. Zero is refused only where the kind
    /// needs the value, such as the pack area of laminate or the length of a baseboard.
    /// </summary>
    [Theory]
    [InlineData("wallpaper", "cost", -1)]
    [InlineData("wallpaper", "cost", 1e30)]
    [InlineData("door", "cost", 1_000_001)]
    [InlineData("wallpaper", "texture_dimensions.x", 0)]
    [InlineData("wallpaper", "texture_dimensions.y", -1e30)]
    [InlineData("wallpaper", "texture_dimensions.z", -0.1)]
    [InlineData("laminate", "texture_dimensions.x", 101)]
    [InlineData("door", "texture_dimensions.z", 0)]
    [InlineData("door", "texture_dimensions.x", 1e30)]
    [InlineData("laminate", "pack_area", 0)]
    [InlineData("pvc", "pack_area", -2)]
    [InlineData("laminate", "pack_area", 1e30)]
    [InlineData("wallpaper", "pack_dimensions.x", 0)]
    [InlineData("wallpaper", "pack_dimensions.y", 1e30)]
    [InlineData("wallpaper_for_painting", "pack_dimensions.x", -1)]
    [InlineData("paint", "pack_dimensions.y", 101)]
    [InlineData("paint", "texture_dimensions.y", -1)]
    [InlineData("linoleum", "width_list", 0)]
    [InlineData("linoleum", "width_list", 1e30)]
    [InlineData("baseboard", "custom_properties.length", 0)]
    [InlineData("baseboard", "custom_properties.height", -10)]
    [InlineData("baseboard", "custom_properties.connector_price", -80)]
    [InlineData("baseboard", "custom_properties.plug_left_price", 1e30)]
    [InlineData("paint", "custom_properties.tinting_price", -120)]
    public void AnImpossibleProductIsLeftOutAndTheOthersKept(string kind, string field, double value)
    {
        // Read afresh for each case, because Admit removes entries from the list it is given.
        List<RawMaterialDataObject> products = [.. valid.Values.Select(json => Json.Read<RawMaterialDataObject>(json)!)];
        var spoiled = Json.Read<RawMaterialDataObject>(With(valid[kind], field, value))!;
        // A separate id tells the spoiled product from the sound one of the same kind.
        spoiled._id = "spoiled";
        // Placed in the middle, so the removal has to keep the order on both sides.
        products.Insert(3, spoiled);

        Assert.Contains(field, Plausible.Flaw(spoiled));
        // Admit returns how many products it left out, not how many remain.
        Assert.Equal(1, Plausible.Admit(products));
        Assert.Equal(valid.Values.Select(json => Json.Read<RawMaterialDataObject>(json)!._id), products.Select(p => p._id));
    }

    /// <summary>
    /// The other side of the limits: the bounds themselves are allowed, and zero passes where the
    /// kind does without the value. A pack area of 0 is fine for wallpaper although laminate is
    /// refused for it.
    /// </summary>
    [Theory]
    [InlineData("wallpaper", "cost", 0)]
    [InlineData("door", "cost", 1_000_000)]
    [InlineData("wallpaper", "texture_dimensions.z", 0)]
    [InlineData("wallpaper", "pack_area", 0)]
    [InlineData("paint", "pack_dimensions.x", 0)]
    [InlineData("paint", "texture_dimensions.x", 0)]
    [InlineData("door", "texture_dimensions.z", 10_000)]
    [InlineData("door", "custom_properties.length", 0)]
    [InlineData("laminate", "pack_area", 10_000)]
    [InlineData("wallpaper", "pack_dimensions.y", 100)]
    public void NothingAndTheUtmostAreKeptWhereTheyCanBe(string kind, string field, double value) =>
        Assert.Null(Plausible.Flaw(Json.Read<RawMaterialDataObject>(With(valid[kind], field, value))!));

    /// <summary>A number that its field cannot hold is not taken for one that was left out.</summary>
    [Theory]
    [InlineData("wallpaper", "cost", "1e39")]
    [InlineData("wallpaper", "cost", "1e309")]
    [InlineData("door", "cost", "-1e309")]
    [InlineData("laminate", "cost", "\"дорого\"")]
    [InlineData("laminate", "cost", "{\"$numberDecimal\":\"950\"}")]
    [InlineData("pvc", "cost", "true")]
    [InlineData("laminate", "pack_area", "1e39")]
    [InlineData("wallpaper", "texture_dimensions.x", "1e309")]
    [InlineData("wallpaper", "pack_dimensions.y", "\"10,05\"")]
    [InlineData("linoleum", "width_list", "1e39")]
    [InlineData("paint", "custom_properties.tinting_price", "1e39")]
    [InlineData("baseboard", "custom_properties.length", "1e309")]
    [InlineData("laminate", "custom_properties.board_thickness", "1e39")]
    [InlineData("door", "__v", "1e10")]
    [InlineData("door", "__v", "1.5")]
    public void AnUnreadableNumberMakesTheProductImpossible(string kind, string field, string sent)
    {
        // 1e39 is beyond a float and 1e309 beyond a double, while __v takes only whole numbers
        // within int. Such a value must not turn into 0, since a cost of 0 is allowed and the
        // product would then pass.
        var product = Json.Read<RawMaterialDataObject>(WithText(valid[kind], field, sent))!;
        // The flaw quotes the value as it was sent, quotation marks included; an object is only
        // called a record.
        Assert.Equal($"{field} is {(sent.StartsWith('{') ? "a record" : sent)}, which cannot be read", Plausible.Flaw(product));
        Assert.False(Plausible.Admits(product));
        // So does it in a page, and in a sample room, without spoiling what is around it.
        var page = Json.Read<RawMaterialDataPack>($$"""{"total":2,"data":[{{valid["pvc"]}},{{WithText(valid[kind], field, sent)}}]}""")!;
        // The flaw belongs to the product, so the page stays readable and just that entry is
        // dropped.
        Assert.Null(page.Unreadable);
        Assert.Equal(1, Plausible.Admit(page.data));
        string floor = WithText(valid[kind], field, sent);
        var room = Json.Read<RawSampleRoomData>(
            $$$"""{"_id":"r","name":"Зал","length":5,"width":4,"height":2.7,"floor":{"material_type":"x","material":{{{floor}}}}}""")!;
        // The room is admitted because its own fields are sound; Admits itself changes it, setting
        // the spoiled floor to "none", so the order of these two checks matters.
        Assert.True(Plausible.Admits(room));
        Assert.Equal("none", room.floor.material_type);
    }

    /// <summary>
    /// A missing value, null and an empty text all count as not given. A number in quotes is read
    /// as a number, and 3.0 passes for a whole number where 1.5 does not.
    /// </summary>
    [Theory]
    [InlineData("cost", null)]
    [InlineData("cost", "null")]
    [InlineData("cost", "\"\"")]
    [InlineData("cost", "\"1390\"")]
    [InlineData("pack_dimensions", "null")]
    [InlineData("__v", "3.0")]
    public void ANumberThatIsLeftOutOrWrittenAsTextIsNoFlaw(string field, string? sent)
    {
        // Leaving the field out relies on the exact text "cost":1390, in the wallpaper record; if
        // that text changes, nothing is removed and the case no longer tests a missing cost.
        var product = Json.Read<RawMaterialDataObject>(sent is null ? valid["wallpaper"].Replace("\"cost\":1390,", "") : WithText(valid["wallpaper"], field, sent))!;
        Assert.Null(product.Unreadable);
        Assert.Null(Plausible.Flaw(product));
    }

    /// <summary>
    /// Here the bad number is one of the room's own, so the whole room is refused rather than
    /// patched. 3000000000 is over the int limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("length", "1e39")]
    [InlineData("estimate", "1e309")]
    [InlineData("door_count", "3000000000")]
    [InlineData("window_count", "1.5")]
    [InlineData("type", "\"гостиная\"")]
    public void ASampleRoomWithAnUnreadableNumberIsLeftOut(string field, string sent)
    {
        string room = """{"_id":"r","name":"Зал","length":5.2,"width":4.1,"height":2.7,"estimate":100395,"door_count":1}""";
        Assert.Equal($"{field} is {sent}, which cannot be read", Plausible.Flaw(Json.Read<RawSampleRoomData>(WithText(room, field, sent))!));
    }

    /// <summary>
    /// Total, limit and skip say where a page stands in the whole list, so a bad one marks the page
    /// itself as unreadable, even with no products in it.
    /// </summary>
    [Theory]
    [InlineData("""{"total":1e10,"data":[]}""", "total is 1e10")]
    [InlineData("""{"total":3,"limit":"сто","data":[]}""", "limit is \"сто\"")]
    [InlineData("""{"total":3,"skip":0.5,"data":[]}""", "skip is 0.5")]
    public void APageWhosePlaceCannotBeReadIsUnreadable(string page, string flaw) =>
        Assert.Equal(flaw, Json.Read<RawMaterialDataPack>(page)!.Unreadable);

    /// <summary>
    /// The flaw names the full path down to the nested field; for the coordinates it quotes only
    /// the element that failed, not the pair.
    /// </summary>
    [Theory]
    [InlineData("""{"name":"Обои+","address":{"postalCode":1e12}}""", "address.postalCode is 1e12")]
    [InlineData("""{"name":"Обои+","address":{"loc":{"coordinates":[1e39,55.7]}}}""", "address.loc.coordinates is 1e39")]
    [InlineData("""{"name":"Обои+","address":{"loc":{"coordinates":[37.6,55.7]}}}""", null)]
    public void AShopWithAnUnreadableNumberIsLeftOut(string shop, string? flaw)
    {
        var read = Json.Read<RawShopDataObject>(shop)!;
        Assert.Equal(flaw, read.Unreadable);
        Assert.Equal(flaw is null, Plausible.Admits(read));
    }

    /// <summary>
    /// A range is held to the bounds of the goods of its unit, and its ends are put in order; one that is no number is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("₽", "-500", "1e30", 0f, 1_000_000f)]
    [InlineData("₽", "100", "1e39", 100f, 1_000_000f)]
    [InlineData("₽", "-1e309", "1e309", 0f, 1_000_000f)]
    [InlineData("₽", "390", "12990", 390f, 12_990f)]
    [InlineData("₽", "12990", "390", 390f, 12_990f)]
    [InlineData("₽", "1e30", "-500", 0f, 1_000_000f)]
    [InlineData("мм", "6", "1e20", 6f, 100_000f)]
    [InlineData("см", "5", "20000", 5f, 10_000f)]
    [InlineData("м", "2", "400", 2f, 100f)]
    [InlineData("₽", "\"дёшево\"", "1000", null, null)]
    [InlineData("₽", "100", "{}", null, null)]
    public void AFiltersRangeIsHeldToTheBoundsOfTheGoods(string unit, string min, string max, float? low, float? high)
    {
        // A number too large to read is held to the bound here instead of being refused: 100 to
        // 1e39 in roubles becomes 100 to 1,000,000. The length units share one bound of 100
        // metres, written as 100,000 mm, 10,000 cm or 100 m.
        var range = Json.Read<RawFilterLimit>($$"""{"min":{{min}},"max":{{max}}}""")!;
        var filter = new FilterDataObject { QueryPart = "cost", Type = FilterType.limit, Unit = unit };
        // A null low stands for a refused range, so the cases give low and high either both or not
        // at all.
        Assert.Equal(low is null ? null : (low.Value, high!.Value), Plausible.Range(filter, range));
    }

    [Theory]
    [InlineData("length", 0)]
    [InlineData("width", -4.1)]
    [InlineData("height", 1e30)]
    [InlineData("estimate", -100395)]
    [InlineData("estimate", 1e30)]
    [InlineData("door_count", -1)]
    public void AnImpossibleSampleRoomIsLeftOut(string field, double value)
    {
        string room = """{"_id":"r","name":"Зал","length":5.2,"width":4.1,"height":2.7,"estimate":100395,"door_count":1}""";
        // Shows first that the unspoiled room has no flaw, so the refusal below can come only from
        // the changed field.
        Assert.Null(Plausible.Flaw(Json.Read<RawSampleRoomData>(room)!));
        Assert.False(Plausible.Admits(Json.Read<RawSampleRoomData>(With(room, field, value))!));
    }

    /// <summary>The room keeps its door, as the plain one, so that it still has as many as it says.</summary>
    [Fact]
    public void ASampleRoomKeepsItsPlacesButNotTheImpossibleProductsInThem()
    {
        // Four products are spoiled, each in another place of the room; the first wall's paper is
        // the only sound one left.
        string floor = With(valid["laminate"], "cost", -950), door = With(valid["door"], "cost", 1e30);
        string roll = With(valid["wallpaper"], "pack_dimensions.y", 1e30), plinth = With(valid["baseboard"], "custom_properties.length", -200);
        var room = Json.Read<RawSampleRoomData>($$$"""
            {"_id":"r","name":"Зал","length":5.2,"width":4.1,"height":2.7,"door_count":1,
             "floor":{"material_type":"laminate","material":{{{floor}}}},
             "walls":[{"material_type":"wallpaper","material":{{{valid["wallpaper"]}}},"door":{{{door}}}},
                      {"material_type":"wallpaper","material":{{{roll}}},"door":{"name":"none"}}],
             "plinth":{{{plinth}}}}
            """)!;
        // The name is set by hand because the door record has none; it must outlive the removal of
        // the product, which clears the id.
        room.walls[0].door.name = "Дверь";
        Assert.True(Plausible.Admits(room));
        Assert.Equal(("none", "wallpaper", "none"), (room.floor.material_type, room.walls[0].material_type, room.walls[1].material_type));
        Assert.Equal(("Дверь", ""), (room.walls[0].door.name, room.walls[0].door._id));
        Assert.Equal("none", room.plinth.name);

        var converted = RoomDataConverter.GenerateMatInfosForSampleRoom(new LoadedSampleRoomData { OtherData = room }).Outcome();
        // Only the first wall yields a door, since the second wall's is named "none". It has no
        // material, which is how the plain door is shown.
        Assert.Null(Assert.Single(converted.ListRoomItemInfo, item => item.Type == RoomItemType.Door).MaterialInfo);
        Assert.Equal(Consts.nameDefaultMaterial, converted.Floor!.MatName);
        // The sound paper keeps its own id, while the emptied floor, wall and baseboard fall back
        // to the default materials.
        Assert.Equal("w", converted.Walls[0]!.ID);
        Assert.Equal(Consts.nameDefaultMaterial, converted.Walls[1]!.MatName);
        Assert.Equal(Consts.nameDefaultBaseboard, converted.BaseBoard!.MatName);
    }

    /// <summary>The record with the field written as the text <paramref name="sent"/>, which need not be a number that JSON can carry.</summary>
    static string WithText(string json, string field, string sent)
    {
        // Writes a number first and then swaps its text, as a JSON tree could not hold something
        // like 1e309 as a double. The quarter is exact in binary, so the marker prints with the
        // same digits the replacement looks for.
        const double Marker = 123456789.25;
        string marked = With(json, field, Marker);
        // If the marker were printed differently, the replacement would do nothing and the record
        // would go out unspoiled.
        Assert.Contains("123456789.25", marked);
        return marked.Replace("123456789.25", sent);
    }

    /// <summary>
    /// Returns a changed copy of the record; the shared text stays as it was. The field is a name
    /// or one parent and a name, such as pack_dimensions.y, and deeper paths are not followed.
    /// </summary>
    static string With(string json, string field, double value)
    {
        var record = JsonNode.Parse(json)!.AsObject();
        var path = field.Split('.');
        // Creates the parent when the record has none, as for custom_properties.length on a door.
        var parent = path.Length == 1 ? record : (JsonObject)(record[path[0]] ??= new JsonObject());
        // The width list gets a sound 2 before the value, so a check of the first width alone
        // would miss the bad one.
        parent[path[^1]] = field == "width_list" ? new JsonArray(2, value) : JsonValue.Create(value);
        return record.ToJsonString();
    }
}
