/*
 * Spoils product data on its way into the catalogue and checks what is kept. The constructor hooks
 * Spoil into each backend answer before loading, and Spoil notes the ids it changed, which the
 * first test compares with the catalogue and the log. The second test spoils a line of the cache
 * file instead, then restarts with the backend cut off.
 */
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json.Nodes;
using Korvela.DemoServer;

namespace Korvela.Tests;

/// <summary>
/// A run of products in the middle of the catalogue, longer than a page, comes with negative prices: the pages
/// after it still arrive, and neither the backend nor the file cache brings them in.
/// </summary>
public class ImpossibleGoodsTests : CatalogueTest
{
    /// <summary>
    /// Serves as a set of ids, so a product that is sent in several answers counts once. The values
    /// are not used.
    /// </summary>
    readonly ConcurrentDictionary<string, string> refused = [];

    public ImpossibleGoodsTests()
    {
        // Only bodies that begin like JSON are parsed; pictures and empty bodies pass through as
        // they are.
        Backend.Tamper = (_, body) => body is [(byte)'{' or (byte)'[', ..] ? Spoil(body) : body;
        Load();
    }

    [Fact]
    public void ThePagesAfterARefusedOneStillArriveAndNoneOfItsProductsIsKept()
    {
        Assert.True(refused.Count > 100, $"Only {refused.Count} refused: the fixture no longer spans a page.");
        Assert.Equal(681 - refused.Count, Catalogue.AllMaterialData.Count);
        Assert.DoesNotContain(Catalogue.AllMaterialData, entry => entry.OtherData.cost < 0);

        var list = ListOf(Wallpapers);
        for (int pages = 0; !list.isLoadingComplete; Run(list.LoadSome(100)))
            Assert.True(++pages < 6);
        // The two lists may differ in order, so both are sorted by id before they are compared.
        Assert.Equal(Catalogue.WallMaterialsData.OrderBy(entry => entry.Id), list.reqMaterials.OrderBy(entry => entry.Id));
        var told = Logged.Lines.Where(line => line.Contains(" is left out: its cost is -")).ToList();
        Assert.Equal(refused.Count, told.Count);
        // Each refusal is logged once, even if the same product is served again for the list.
        Assert.Equal(told.Count, told.Distinct().Count());
    }

    [Fact]
    public void AnImpossibleProductInTheCacheIsLeftOut()
    {
        string file = Folder.File("CacheProd/door");
        // Each line of the file is one product. Spoiling the second shows that the lines before
        // and after it are still read.
        string[] lines = File.ReadAllLines(file);
        var spoiled = JsonNode.Parse(lines[1])!;
        // This number is finite and fits a float, so reading succeeds and only a check of the
        // range can refuse it.
        spoiled["texture_dimensions"]!["x"] = 1e30;
        File.WriteAllLines(file, [lines[0], spoiled.ToJsonString(), .. lines[2..]]);
        Restart();
        // With every answer dropped, the doors can come only from the file.
        Open(_ => DemoFault.Drop);

        var doors = ListOf("\"type\":\"door\"").reqMaterials.ConvertAll(entry => entry.Id);
        Assert.Equal(lines.Length - 1, doors.Count);
        Assert.DoesNotContain($"{spoiled["_id"]}", doors);
        Assert.Contains(Logged.Lines, line => line.Contains($"{spoiled["_id"]}") && line.Contains("texture_dimensions.x is 1E+30"));
    }

    byte[] Spoil(byte[] body)
    {
        var root = JsonNode.Parse(body);
        // The cost can be replaced during the walk because Products yields a record without
        // enumerating its members.
        foreach (var product in Products(root).Where(product => $"{product["_id"]}"[0] is >= '2' and <= '4'))
        {
            product["cost"] = -(double)product["cost"]!;
            refused[$"{product["_id"]}"] = "";
        }
        return Encoding.UTF8.GetBytes(root!.ToJsonString());
    }

    /// <summary>
    /// The order of the arms matters: an object with units is a product and is not searched
    /// further, while other objects are searched member by member. Null and plain values give
    /// nothing.
    /// </summary>
    static IEnumerable<JsonObject> Products(JsonNode? node) => node switch
    {
        JsonObject record when record.ContainsKey("units") => [record],
        JsonObject record => record.SelectMany(member => Products(member.Value)),
        JsonArray array => array.SelectMany(Products),
        _ => [],
    };
}
