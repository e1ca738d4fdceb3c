/*
 * Puts queries to a live demo server over HTTP and holds the answers to results worked out here.
 * Expected records come from fetching the whole product list and filtering it in memory, or are
 * fixed totals and texts that belong to the demo data and must change with it. The tests share one
 * server through the class fixture and only read from it, so their order does not matter. Requests
 * that should fail go through the bare client, because the fixture's Get throws on an error
 * status.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Korvela.Tests.DemoServerTests;

public sealed class QueryTests(ServerUnderTest server) : IClassFixture<ServerUnderTest>
{
    /// <summary>
    /// Numbers may come as text, as "5" and "890" do. Both bounds on width_list must be met by one
    /// and the same width: a list of only 2 and 5 has 5 above 3.2 and 2 below 3.8, yet is not
    /// expected. The pack_area bounds match only in single precision, where 2.16000009 and 2.16
    /// round to the same float; as doubles they differ.
    /// </summary>
    [Fact]
    public async Task Each_operator_selects_exactly_the_matching_products()
    {
        (string Query, Func<JsonNode, bool> Matches)[] cases =
        [
            ("""{"type":"door","custom_properties.model":"С-2"}""", p => p.Text("custom_properties.model") == "С-2"),
            ("""{"type":{"$in":[ "pvc","paint"]}}""", p => p.Text("type") is "pvc" or "paint"),
            ("""{"custom_properties.chamfer":{"$in":["false"]}}""", p => (bool?)p.At("custom_properties.chamfer") == false),
            ("""{"custom_properties.height":{"$in":["5.5"]}}""", p => p.Number("custom_properties.height") == 5.5f),
            ("""{"width_list":{"$all":[2,"5"]}}""", p => Widths(p).Contains(2) && Widths(p).Contains(5)),
            ("""{"cost":{"$gte":690,"$lte":"890"}}""", p => p.Number("cost") is >= 690 and <= 890),
            ("""{"cost":{"$elemMatch":{"$gte":690,"$lte":890}}}""", p => p.Number("cost") is >= 690 and <= 890),
            ("""{"width_list":{"$elemMatch":{"$gte":3.2,"$lte":3.8}}}""", p => Widths(p).Contains(3.5f)),
            ("""{"width_list":{"$gte":3.2,"$lte":3.8}}""", p => Widths(p).Contains(3.5f)),
            ("""{"pack_area":{"$gte":2.16000009,"$lte":2.16000009}}""", p => p.Number("pack_area") == 2.16f),
            ("""{"$search":" беленый  РОЩА"}""", p =>
                p.Text("custom_properties.collection") == "Роща" && p.Text("name")!.Contains("белёный")),
        ];
        var products = await server.All("products");
        foreach (var (query, matches) in cases)
        {
            var expected = Ids(products.Where(matches));
            var found = Ids(await server.All("products", query));
            // Sequence equality also demands the order of the unfiltered list, and the length
            // check keeps a case from passing because both sides are empty.
            Assert.True(expected.Length > 0 && expected.SequenceEqual(found), query);
        }

        static IEnumerable<float> Widths(JsonNode product) => product.List("width_list").Select(width => (float)width);
    }

    [Theory]
    [InlineData("cost", 1)]
    [InlineData("cost", -1)]
    [InlineData("name", 1)]
    [InlineData("name", -1)]
    public async Task Pages_of_a_sorted_list_hold_each_product_once_and_in_order(string field, int direction)
    {
        var paged = new List<JsonNode>();
        // Five pages of 100 reach 500 wallpapers; with more than that, the comparison of ids below
        // would fail. Pages past the end add nothing.
        for (var skip = 0; skip <= 400; skip += 100)
        {
            var query = $$"""{"$sort":{"{{field}}":"{{direction}}"},"type":"wallpaper","$limit":"100","$skip":{{skip}}}""";
            paged.AddRange((await server.Get("/api/products?query=" + query)).List("data"));
        }

        // Products that tie on the sort field and change places between two requests would show
        // here as one id twice and another missing.
        Assert.Equal(Ids(await server.All("products", """{"type":"wallpaper"}""")).Order(), Ids(paged).Order());
        // With direction -1, costs of 7 then 5 compare as 1, which turns into -1 and passes. Equal
        // neighbours give 0 and pass in both directions.
        Assert.All(paged.Zip(paged.Skip(1)), pair => Assert.True(0 >= direction * (field == "cost"
            ? pair.First.Number(field).CompareTo(pair.Second.Number(field))
            : StringComparer.InvariantCulture.Compare(pair.First.Text(field), pair.Second.Text(field)))));
    }

    /// <summary>
    /// The total counts the matches before paging, so 12 stores with 10 skipped leave 2. Without a
    /// $limit the page reports 10. The largest skip and limit together exceed a 32-bit sum, and
    /// must still give an empty page.
    /// </summary>
    [Theory]
    [InlineData("/api/stores", 12, 10, 10)]
    [InlineData("""/api/stores?query={"$skip":"10"}""", 12, 10, 2)]
    [InlineData("""/api/stores?query={"$limit":"0"}""", 12, 0, 0)]
    [InlineData("""/api/stores?query={"$skip":2147483647,"$limit":2147483647}""", 12, int.MaxValue, 0)]
    [InlineData("""/api/categories?query={"parent":null}""", 9, 10, 9)]
    [InlineData("""/api/products?query={"_id":{"$in":[]}}""", 0, 10, 0)]
    public async Task A_page_reports_its_total_and_limit(string address, int total, int limit, int count)
    {
        var page = await server.Get(address);
        Assert.Equal((total, limit, count), ((int)page["total"]!, (int)page["limit"]!, page.List("data").Length));
    }

    [Theory]
    [InlineData("""{"type":""")]
    [InlineData("[]")]
    [InlineData("""{"$limit":"-1"}""")]
    [InlineData("""{"$sort":{"cost":"up"}}""")]
    [InlineData("""{"$where":"1"}""")]
    [InlineData("""{"$search":5}""")]
    [InlineData("""{"$search":"\ud800"}""")]
    [InlineData("""{"cost":{"$in":"5"}}""")]
    [InlineData("""{"cost":{"$gte":"NaN"}}""")]
    public async Task A_malformed_query_is_refused(string query)
    {
        using var answer = await server.Http.GetAsync("/api/products?query=" + Uri.EscapeDataString(query));
        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
    }

    [Fact]
    public async Task Filter_options_and_ranges_follow_the_query()
    {
        // Answers are compared as raw text, so member order and spacing count. Distinct values are
        // strings even for a number or a boolean.
        Assert.Equal("""{"min":5.5,"max":7}""", await Filter("range", "height", """{"custom_properties.material":"pvc"}"""));
        Assert.Equal("""{"min":0,"max":0}""", await Filter("range", "height", """{"type":"paint"}"""));
        Assert.Equal("""["5.5"]""", await Filter("distinct", "height", """{"custom_properties.length":250}"""));
        Assert.Equal("""["true"]""", await Filter("distinct", "moisture_resistant", """{"type":"pvc"}"""));

        Task<string> Filter(string form, string field, string query) =>
            server.Http.GetStringAsync($"/api/products/filters/{form}?field=custom_properties.{field}&query={query}");
    }

    [Fact]
    public async Task A_link_finds_its_product_by_the_name_of_the_colour()
    {
        // Products hold the id of a colour, while a link carries its name, so the server has to
        // translate one into the other. Only the colour differs between the two requests, so the
        // second answer shows that it takes part in the match.
        const string Link = "/api/products/by-params?type=wallpaper&custom_properties.vendor_code=8002-03&getOne=1";
        Assert.Equal("Ивовый сад 8002-03", (await server.Get(Link + "&custom_properties.color=Зелёный")).Text("name"));
        using var answer = await server.Http.GetAsync(Link + "&custom_properties.color=Синий");
        Assert.Equal(HttpStatusCode.NotFound, answer.StatusCode);
    }

    static string[] Ids(IEnumerable<JsonNode> records) => [.. records.Select(record => record.Text("_id")!)];
}
