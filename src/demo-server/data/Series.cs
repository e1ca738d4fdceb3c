using Korvela.DemoServer.Pictures;

namespace Korvela.DemoServer.Data;

/// <summary>A maker's collection: one design in several colourways.</summary>
sealed record Series(Kind Kind, string Category, Maker Maker, string Name, int Price)
{
    static readonly Document Maps = new()
    {
        { "tex_diffuse", Uploads.Diffuse }, { "tex_normal", Uploads.Normal }, { "tex_roughness", Uploads.Roughness },
    };

    public string CategoryId { get; } = Ids.Of($"category {Kind.Key} {Category}");

    /// <summary>Four digits that the vendor codes of the collection begin with.</summary>
    public int Code => 1000 + (int)(Ids.Hash(Name) % 9000);

    /// <param name="name">What clients compose as the product's title, so that both sides sort alike.</param>
    /// <param name="fields">The kind's own top-level fields.</param>
    /// <param name="properties">The kind's own custom properties.</param>
    public Product Make(string name, string vendorCode, Colourway colours, Look? look, Document fields, Document properties)
    {
        var id = Ids.Of($"{Kind.Key} {Name} {vendorCode}");
        var common = new Document
        {
            { "vendor_code", vendorCode },
            { "manufacturer_company", Maker.Name },
            { "manufacturer_country", Maker.Country },
            { "collection", Name },
            { "color", colours.Hue.Id },
        };
        var record = Ids.Stored(id, new Document
        {
            { "preview_icon", look is null ? "" : Uploads.Icon },
            { "name", name },
            { "type", Kind.Key },
            { "cost", Price + Price / 250 * 10 * (int)(Ids.Hash(id) % 5) },
            { "units", Kind.Units },
            { "tex", look is null ? new Document() : Maps },
            { "shininess_scale", 0.5 },
            { "normal_scale", 1 },
            { "roughness_scale", Kind.Gloss },
            { "metadata", new Document() },
            { "texture_dimensions", new Document { { "x", look?.Width ?? 1 }, { "y", look?.Height ?? 1 }, { "z", 0 } } },
            { "category", CategoryId },
            { "custom_properties", common.With(properties) },
        }.With(fields));
        record.Keywords = $"{Kind.Name} {Category} {colours.Name} {colours.Hue.Name}";
        return new Product(record, this, colours, look);
    }
}
