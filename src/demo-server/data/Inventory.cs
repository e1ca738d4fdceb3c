using System.Collections.Concurrent;
using Korvela.DemoServer.Api;

namespace Korvela.DemoServer.Data;

/// <summary>All the records of a catalogue of one size. It never changes, so the servers of a process share it.</summary>
sealed class Inventory
{
    static readonly ConcurrentDictionary<int, Lazy<Inventory>> BySize = [];

    readonly Dictionary<string, Resource> resources;
    readonly Dictionary<string, Product> byId;

    Inventory(int size)
    {
        var products = new Product[size];
        for (var i = 0; i < size; i++)
            products[i] = i < Range.Length ? Range[i] : Range[i % Range.Length].Reissue(i / Range.Length);
        // Sample rooms need their pictures even when a small catalogue does not list their materials.
        byId = Range.Concat(products.Skip(Range.Length)).ToDictionary(product => product.Id);
        Products = new(products.Select(product => product.Record));
        resources = new()
        {
            ["products"] = Products,
            ["categories"] = new(Categories()),
            ["colors"] = new(Hue.All.Select(hue => hue.Record())),
            ["ceilings"] = new(Paints.Ceilings()),
            ["rooms"] = new(SampleRooms.All.Select(room => room.Record())),
            ["stores"] = new(Shops.Stocking(products)),
        };
    }

    /// <summary>The authored products, mixed so that any page of a list shows a variety.</summary>
    public static Product[] Range { get; } =
        [.. Wallpapers.All().Concat(Floors.All()).Concat(Joinery.All()).Concat(Paints.All())
            .OrderBy(p => p.Id, StringComparer.Ordinal)];

    public Resource Products { get; }

    public static Inventory OfSize(int? size) => BySize.GetOrAdd(size ?? Range.Length, n => new(() => new Inventory(n))).Value;

    public Resource? Find(string name) => resources.GetValueOrDefault(name);

    public Product? Product(string id) => byId.GetValueOrDefault(id);

    static IEnumerable<Document> Categories()
    {
        foreach (var kind in Kind.All)
            yield return Ids.Stored(kind.CategoryId, new() { { "name", kind.Name }, { "parent", null }, { "type", kind.Key } });
        foreach (var series in Range.Select(product => product.Series).DistinctBy(series => series.CategoryId))
            yield return Ids.Stored(
                series.CategoryId, new() { { "name", series.Category }, { "parent", series.Kind.CategoryId } });
    }
}
