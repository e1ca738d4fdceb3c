using Korvela.DemoServer.Pictures;

namespace Korvela.DemoServer.Data;

/// <param name="Look">None for a paint, which has no pictures.</param>
sealed record Product(Document Record, Series Series, Colourway Colours, Look? Look)
{
    public string Id => Record.Text("_id");

    public float Cost => Record.Number("cost");

    /// <summary>The same design under another vendor code and price: how a catalogue grows past the authored range.</summary>
    public Product Reissue(int edition)
    {
        var id = Ids.Of($"{Id}/{edition}");
        var properties = (Document)Record["custom_properties"]!;
        return this with
        {
            Record = Record.With(new()
            {
                { "_id", id },
                { "id", id },
                { "name", $"{Record.Text("name")}/{edition}" },
                { "cost", Cost + 10.0 * (edition % 17) },
                { "custom_properties", properties.With(new() { { "vendor_code", $"{properties["vendor_code"]}/{edition}" } }) },
            }),
        };
    }
}
