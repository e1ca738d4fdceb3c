/*
 * Runs the app against a test backend whose JSON answers are rewritten through Tamper, and checks
 * that no absurd figure reaches a screen, an estimate or the PDF request. One test spoils answers
 * through Spoil, the other through Overflow, and both rely on Rewritten, which visits the records
 * of a JSON body. The rewriting fills the spoiled dictionary as answers are served, so assertions
 * that read it have to come after the app has fetched its goods. Sane scans texts for impossible
 * numbers, and AssertAddsUp compares a total with the sum of its lines.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Korvela.Tests;

/// <summary>A backend whose goods come with negative and astronomical prices and sizes of ±1e30.</summary>
public sealed partial class ImpossibleGoodsJourney
{
    // A minus before a number, an exponent, or more digits than any room's cost has.
    [GeneratedRegex(@"(?<![\p{L}\d])[-−]\s*\d|\d[eE][+-]?\d|NaN|∞|\d{10}")]
    private static partial Regex Impossible();

    /// <summary>
    /// Matches a space, plain or no-break, between two digits. The digits are looked at but not
    /// consumed, so both gaps of 1 000 000 match and removing them leaves 1000000.
    /// </summary>
    [GeneratedRegex(@"(?<=\d)[\u00A0 ](?=\d)")]
    private static partial Regex DigitGroups();

    /// <summary>
    /// Digits with an optional comma part. Grouping spaces must be gone already, or 12 700,80 would
    /// be read as 12.
    /// </summary>
    [GeneratedRegex(@"\d+(,\d+)?")]
    private static partial Regex Number();

    /// <summary>The spoiled products by their ids: those whose ids add up to 2 to 5, of six, are spoiled in four ways.</summary>
    readonly ConcurrentDictionary<string, string> spoiled = [];

    [Fact]
    public void NoScreenNorTheExportsShowAnImpossibleNumberAndTotalsAddUp()
    {
        // The request is ignored: records are picked by their content, so a product is spoiled the
        // same way in whichever answer carries it.
        using var app = new Journey(prepare: app => app.Backend.Tamper = (_, body) => Spoil(body));
        app.OpenSampleList();
        var samples = app.Samples();
        // A room as high as 1e30 metres is no room.
        Assert.DoesNotContain(samples, sample => sample.OtherData.name == "Лофт");
        Assert.Equal(7, samples.Count);
        Sane(app, "the sample rooms");

        var first = samples[0].OtherData;
        foreach (var sample in samples)
        {
            app.Tap(sample.OtherData.name);
            app.Settle();
            var card = DetailUI.I.DetailSampleRoom;
            Sane(app, $"the card of {sample.OtherData.name}");
            AssertAddsUp(card.m_CheckCels.Select(cell => cell.m_TotalCost.Text), card.m_Cost.Text);
            Assert.Equal($"Двери: {sample.OtherData.door_count} ", card.m_DoorCount.Text);
            // A spoiled product must be missing from the list behind the card, not just have its
            // figure hidden.
            Assert.DoesNotContain(MaterialCalculatorController.GetMaterialCheckSumList(card.RoomMatInfo), line => spoiled.ContainsKey(line.id));
            app.Back();
        }
        // The first room must wear both spoiled and good products, or the checks of its estimate
        // below could pass with nothing refused or nothing priced.
        var used = Products(first).ToList();
        Assert.Contains(used, spoiled.ContainsKey);
        Assert.Contains(used, id => !spoiled.ContainsKey(id));

        var room = app.OpenSample(first.name);
        // Doors are counted as items of the room, not as lines of the estimate, so the number has
        // to hold whether or not a door's product was refused.
        Assert.Equal(first.door_count, room.ListRoomItemInfo.Count(item => item?.Type == RoomItemType.Door));
        app.Tap("Смета");
        Sane(app, "the estimate");
        var screen = CalculatorUI.I;
        Assert.Equal($"Двери: {first.door_count} шт", screen.m_Doors.Text);
        AssertAddsUp(screen.m_CellsList.Select(cell => cell.m_TotalCost.Text), screen.m_Result.Text);
        Assert.NotEmpty(screen.m_CellsList);

        app.Tap("Смета в PDF");
        app.Settle();
        // Single also demands that the tap sent exactly one request. The JSON follows the query=
        // prefix, which is cut off by its length.
        var pdf = JsonNode.Parse(app.Backend.Requests.Single(request => request.Path == "/api/pdfs").Query["query=".Length..])!;
        // Each estimate line becomes a list of its cells as text; the last cell is the amount that
        // is summed below.
        var lines = pdf["materials"]!["lines"]!.AsArray().Select(line => line!["line"]!.AsArray().Select(cell => $"{cell}").ToList()).ToList();
        Sane("the PDF request", Leaves(pdf));
        AssertAddsUp(lines.Select(line => line[^1]), $"{pdf["materials"]!["sum"]}");
        var ordered = app.Backend.Outbox.Where(post => $"{post["path"]}".EndsWith("orders")).Select(post => post.ToJsonString());
        Assert.DoesNotContain(ordered, order => spoiled.Keys.Any(order.Contains));
        app.Back();

        foreach (string kind in new[] { "Обои", "Обои под покраску" })
            Browse(app, app.Room.surfaces.walls[1], app.Room.data.Walls[1], kind);
        foreach (string kind in new[] { "Ламинат", "Линолеум" })
            Browse(app, app.Room.surfaces.floor, app.Room.data.Floor, kind);

        app.OpenSavedList();
        Sane(app, "the saved rooms");
        app.Tap(first.name);
        app.Settle();
        Sane(app, "the saved room's card");
        var saved = DetailUI.I.DetailSampleRoom;
        AssertAddsUp(saved.m_CheckCels.Select(cell => cell.m_TotalCost.Text), saved.m_Cost.Text);
        // Browse opened cards and left them without choosing, so the saved room still has to cost
        // what the estimate showed.
        Assert.Equal(screen.m_Result.Text, saved.m_Cost.Text);
        // Each refused product is named once, however often it came.
        var told = app.Logged.Lines.Where(line => line.Contains(" is left out: ")).ToList();
        Assert.Equal(told.Count, told.Distinct().Count());
        // The id is both spoiled and used by the first room; the check on used above ensures that
        // First finds one.
        Assert.Contains(told, line => line.Contains(spoiled.Keys.First(used.Contains)));
    }

    /// <summary>
    /// Prices that no float (1e39) or no double (1e309) holds, and a price range from -500 to 1e309: none of those goods is
    /// offered, or priced at nothing, and every figure of a sample room is what its estimate comes to.
    /// </summary>
    [Fact]
    public void PricesBeyondAnyNumberAreRefusedAndNeverTakenForNothing()
    {
        // The range is given as raw bytes because 1e309 has no finite double to serialise; other
        // answers go through Overflow.
        using var app = new Journey(inWindow: true, prepare: app => app.Backend.Tamper = (request, body) =>
            request.Path.EndsWith("/filters/range") ? "{\"min\":-500,\"max\":1e309}"u8.ToArray() : Overflow(body));
        app.OpenSampleList();
        app.WaitUntil("the pictures", () => SampleRoomUI.I.m_Cells.TrueForAll(cell => cell.m_Preview.Texture is not null));
        app.Screenshot("overflow-samples");
        Sane(app, "the sample rooms");
        var first = app.Samples()[0].OtherData;
        Assert.Contains(Products(first), spoiled.ContainsKey);
        string firstPrice = "";
        foreach (var cell in SampleRoomUI.I.m_Cells)
        {
            string name = cell.Data!.OtherData.name;
            app.Tap(cell.GO);
            app.Settle();
            var card = DetailUI.I.DetailSampleRoom;
            if (name == first.name)
            {
                firstPrice = card.m_Cost.Text;
                app.Screenshot("overflow-sample-card");
            }
            // A line of zero roubles would mean that an unreadable price was taken for nothing
            // instead of the product being left out.
            Assert.DoesNotContain(card.m_CheckCels, line => Roubles(line.m_TotalCost.Text) == 0);
            Assert.DoesNotContain(MaterialCalculatorController.GetMaterialCheckSumList(card.RoomMatInfo), line => spoiled.ContainsKey(line.id));
            AssertAddsUp(card.m_CheckCels.Select(line => line.m_TotalCost.Text), card.m_Cost.Text);
            Assert.Equal($"Цена: {card.m_Cost.Text}", cell.m_Cost.Text.Trim());
            app.Back();
        }

        app.OpenSample(first.name);
        app.Tap("Смета");
        app.Settle();
        Assert.Equal(firstPrice, CalculatorUI.I.m_Result.Text);
        Assert.DoesNotContain(CalculatorUI.I.m_CellsList, line => Roubles(line.m_TotalCost.Text) == 0);
        app.Back();

        // Once the catalogue has met every product, the first page's title counts what the whole list will offer.
        app.WaitUntil("the whole catalogue", () => SaveController.HasMaterialLists);
        bool bare = app.Room.data.Walls[1]?.MatName == Consts.nameDefaultMaterial;
        app.Command(app.Room.surfaces.walls[1], bare ? ["Материал", "Обои"] : ["Материал", "Назад", "Обои"]);
        app.WaitUntil("the products", () => app.Products.Count > 0 && !app.IsWaiting);
        // Read before any scrolling, to be compared with the count of the fully loaded list below.
        string title = MaterialsUI.I.m_Head.Text;
        var list = MaterialsUI.I.List;
        // The condition itself turns the wheel at each poll, so the waiting is what drives the
        // list on to its next products. It ends when the waiting indicator is gone and products
        // are there.
        app.WaitUntil("the whole list", () =>
        {
            app.Wheel(list.m_ScrollRect.Object.Rect!.ScreenRect.Center, -20);
            return !list.waitingIndicator.IsActive && app.Products.Count > 0 && !app.IsWaiting;
        });
        app.Screenshot("overflow-wallpapers");
        Assert.DoesNotContain(app.Products, cell => spoiled.ContainsKey(cell.Data.Id));
        Assert.DoesNotContain(app.Products, cell => Roubles(cell.m_Cost.Text) == 0);
        // Both halves are compared with the present heading: the number of listed products must
        // match it, and so must the title read before scrolling. With 40 products both would be
        // Обои (40).
        Assert.Equal(($"Обои ({app.Products.Count})", title), (MaterialsUI.I.m_Head.Text, MaterialsUI.I.m_Head.Text));
        Assert.Contains(spoiled.Keys, id => DataController.I.MatDataById.ContainsKey(id) is false);

        app.Tap("Фильтры");
        app.Tap("Цена");
        app.WaitForText("До");
        app.Screenshot("overflow-price-filter");
        Sane(app, "the price filter");
        // Neither bound of the tampered range is shown: -500 comes out as 0, and 1e309 as 1000000.
        Assert.Equal(("0 ₽", "1000000 ₽"), (FiltersUI.I.m_LabelLimitFrom.Text, FiltersUI.I.m_LabelLimitTo.Text));

        var told = app.Logged.Lines.Where(line => line.Contains(", which cannot be read.")).ToList();
        Assert.Equal(told.Count, told.Distinct().Count());
        Assert.All(Products(first).Where(spoiled.ContainsKey), id => Assert.Contains(told, line => line.Contains(id)));
    }

    /// <summary>A dressed surface opens on the list of what it wears, a bare one on the kinds.</summary>
    void Browse(Journey app, RoomSurfaceObject surface, MaterialInfo? wearing, string kind)
    {
        // Goes back until the editor itself is enabled, since the step before may have left
        // another screen open.
        while (!RedactorUIController.I.Enabled)
        {
            app.Back();
            app.Settle();
        }
        app.Command(surface, wearing?.MatName == Consts.nameDefaultMaterial ? ["Материал", kind] : ["Материал", "Назад", kind]);
        app.WaitUntil("the products", () => app.Products.Count > 0 && !app.IsWaiting);
        Sane(app, $"the list of {kind}");
        Assert.DoesNotContain(app.Products, cell => spoiled.ContainsKey(cell.Data.Id));
        app.Tap(app.Products[0].GO);
        Sane(app, $"the first card of {kind}");
        app.Back();
    }

    /// <summary>
    /// Flattens a JSON tree to the texts of its values, leaving member names out. A null becomes an
    /// empty text, and a parsed number keeps its JSON form, so 1e30 stays visible to the Impossible
    /// pattern.
    /// </summary>
    static IEnumerable<string> Leaves(JsonNode? node) => node switch
    {
        JsonObject record => record.SelectMany(member => Leaves(member.Value)),
        JsonArray array => array.SelectMany(Leaves),
        _ => [$"{node}"],
    };

    /// <summary>
    /// Gives the ids a sample room wears: wall materials and doors, then floor and plinth, with
    /// empty ids dropped. Repeats stay, so a wallpaper on four walls comes four times.
    /// </summary>
    static IEnumerable<string> Products(RawSampleRoomData room) =>
        room.walls.SelectMany(wall => new[] { wall.material._id, wall.door._id })
            .Append(room.floor.material._id).Append(room.plinth._id).Where(id => id != "");

    static void Sane(Journey app, string where)
    {
        app.Settle();
        Sane(where, app.Texts);
    }

    static void Sane(string where, IEnumerable<string> texts)
    {
        // Grouping spaces are removed so that a long amount becomes one run of digits: 12 345 678
        // 901 turns into 12345678901 and is caught by the ten-digit rule, while 26 010,00 becomes
        // 26010,00 and passes. The message quotes the texts as shown.
        var wrong = texts.Where(text => Impossible().IsMatch(DigitGroups().Replace(text, ""))).ToList();
        Assert.True(wrong is [], $"On {where}: {string.Join(" | ", wrong)}");
    }

    /// <summary>
    /// Decimals are compared exactly, without a tolerance, so the displayed lines must add up to
    /// the displayed total. No lines count as zero.
    /// </summary>
    static void AssertAddsUp(IEnumerable<string> lines, string total) =>
        Assert.Equal(lines.Sum(Roubles), Roubles(total));

    /// <summary>
    /// Reads 12 700,80 ₽ as 12700.80: the spaces go, the first number is taken, and the comma
    /// becomes the point that the invariant culture expects. A minus is not read, so signs are left
    /// to Sane. Text without a digit throws a FormatException.
    /// </summary>
    static decimal Roubles(string text) => decimal.Parse(
        Number().Match(DigitGroups().Replace(text, "")).Value.Replace(',', '.'), CultureInfo.InvariantCulture);

    byte[] Spoil(byte[] body) => Rewritten(body, record =>
    {
        // A record is taken for a product when it has units and a non-empty _id.
        if (record.ContainsKey("units") && $"{record["_id"]}" is { Length: > 0 } id)
            SpoilProduct(record, id);
        if (record.ContainsKey("walls") && $"{record["name"]}" == "Лофт")
            record["height"] = 1e30;
    });

    /// <summary>Gives a third of the products a price beyond a float or beyond a double, which JSON may carry but not hold.</summary>
    byte[] Overflow(byte[] body)
    {
        // Markers hold the place of the prices while the body is a JSON tree, because no finite
        // double is 1e309. Both end in .25, which a double holds exactly, so they are written out
        // as precisely the text that is replaced at the end.
        const double Single = 987654321.25, Double = 987654322.25;
        byte[] marked = Rewritten(body, record =>
        {
            string id = $"{record["_id"]}";
            // The character codes are summed: ab gives 97 + 98 = 195, and 195 % 6 is 3, a price of
            // 1e309. Records that are no products get -1, which matches neither case.
            int way = record.ContainsKey("units") && id != "" ? id.Sum(letter => letter) % 6 : -1;
            if (way is 2 or 3)
                (record["cost"], spoiled[id]) = way == 2 ? (Single, "price of 1e39") : (Double, "price of 1e309");
        });
        // Arrays are compared by reference: Rewritten returns the same array for a body it does
        // not parse. Such a body, a picture for instance, must skip the round trip through UTF-8
        // text, which could damage its bytes.
        return marked == body
            ? body
            : Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(marked).Replace("987654321.25", "1e39").Replace("987654322.25", "1e309"));
    }

    /// <summary>The answer with each of its records, however deep, changed by <paramref name="change"/>; other bodies as they are.</summary>
    static byte[] Rewritten(byte[] body, Action<JsonObject> change)
    {
        // Judged by the first byte alone, so an empty body, or one that starts with white space,
        // comes back as the same array.
        if (body is not [(byte)'{' or (byte)'[', ..])
            return body;
        var root = JsonNode.Parse(body);
        Walk(root);
        return Encoding.UTF8.GetBytes(root!.ToJsonString());

        void Walk(JsonNode? node)
        {
            if (node is JsonArray array)
            {
                foreach (var item in array)
                    Walk(item);
            }
            if (node is not JsonObject record)
                return;
            // The record is changed before its members are visited, so the walk goes on into the
            // values that the change left there.
            change(record);
            foreach (var (_, value) in record.ToList())
                Walk(value);
        }
    }

    /// <summary>
    /// Picks the damage from the remainder of the summed character codes and notes it in spoiled.
    /// The same id gives the same way, so a product met in several answers just overwrites its
    /// entry with an equal one. Remainders 0 and 1 leave it good.
    /// </summary>
    void SpoilProduct(JsonObject product, string id)
    {
        string? way = (id.Sum(letter => letter) % 6) switch
        {
            2 => "negative price",
            3 => "price of 1e30",
            4 => "sizes of 1e30",
            5 => "sizes of -1e30",
            _ => null,
        };
        if (way is null)
            return;
        spoiled[id] = way;
        // The description also chooses the branch, so rewording it can change what is spoiled.
        if (way.Contains("price"))
        {
            // A negative price keeps its amount, so 980 becomes -980. The cast needs a numeric
            // cost to be there.
            product["cost"] = way == "negative price" ? -(double)product["cost"]! : 1e30;
            return;
        }
        double size = way == "sizes of 1e30" ? 1e30 : -1e30;
        foreach (string key in new[] { "texture_dimensions", "pack_dimensions" })
        {
            if (product[key] is JsonObject vector)
            {
                // ToList copies the members first, since the loop assigns to the object it goes
                // through.
                foreach (var (axis, _) in vector.ToList())
                    vector[axis] = size;
            }
        }
        // These two are set even where the product had none, while the dimensions and custom
        // properties are changed just where they exist.
        product["pack_area"] = size;
        product["width_list"] = new JsonArray(size);
        if (product["custom_properties"] is JsonObject properties)
            (properties["length"], properties["height"]) = (size, size);
    }
}
