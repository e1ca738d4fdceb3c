/*
 * Answers the GET requests. Get matches the segments of the path, and a name that the inventory
 * knows leads to a list or to the options of a filter. List serves ByParams too, while Distinct
 * and Range both work on what FieldValues lifts from the records that match the query. Upload is
 * asynchronous because it waits for a turn on a semaphore that all instances share.
 */
using System.Globalization;
using Korvela.DemoServer.Data;
using Korvela.DemoServer.Pdf;
using Korvela.DemoServer.Pictures;
using Microsoft.AspNetCore.Http;

namespace Korvela.DemoServer.Api;

/// <summary>Every GET route.</summary>
sealed class Reads(int? productCount)
{
    public const string PdfPath = "/api/pdfs";
    const int DefaultPageSize = 10;

    // Drawing takes turns, which leaves processors and pool threads for the window and for the other requests.
    static readonly SemaphoreSlim Easels = new(Math.Clamp(Environment.ProcessorCount / 2, 1, 3));

    Inventory Inventory => Inventory.OfSize(productCount);

    /// <summary>
    /// The by-params arm must stand before the one for resources, which would answer that path with
    /// 404. A trailing slash adds an empty segment and so finds nothing.
    /// </summary>
    public Answer Get(HttpRequest request) => (request.Path.Value ?? "").Split('/') switch
    {
        ["", "api", "banner"] => Answer.Json(Promotion.Banner($"{request.Scheme}://{request.Host}")),
        ["", "api", "social"] => Answer.Json(Promotion.Social()),
        ["", "api", "pdfs"] =>
            new Answer(EstimatePdf.Render(Estimate.Parse(request.Query["query"].ToString())), "application/pdf"),
        ["", "api", "products", "by-params"] => ByParams(request),
        ["", "api", var name, .. var rest] when Inventory.Find(name) is { } resource => rest switch
        {
            [] => List(resource, Query.Parse(request.Query["query"]), request),
            ["filters", "distinct"] => Distinct(FieldValues(resource, request)),
            ["filters", "range"] => Range(FieldValues(resource, request)),
            _ => Answer.NotFound,
        },
        _ => Answer.NotFound,
    };

    public async Task<Answer> Upload(string file)
    {
        // Waits outside the try, so that the finally block gives back a turn only after one was
        // taken.
        await Easels.WaitAsync();
        try
        {
            return Uploads.Find(Inventory, file) is { } jpeg ? new Answer(jpeg, "image/jpeg") : Answer.NotFound;
        }
        finally
        {
            Easels.Release();
        }
    }

    static Answer List(Resource resource, Query query, HttpRequest request)
    {
        var found = resource.Select(query);
        // This form is a bare array without a total, and a missing limit means the whole rest
        // instead of ten records.
        if (request.Query["paginate"] == "false")
            return Answer.Json(Slice(found, query.Skip, query.Limit ?? found.Length));

        var limit = query.Limit ?? DefaultPageSize;
        return Answer.Json(new Document
        {
            { "total", found.Length }, { "limit", limit }, { "skip", query.Skip }, { "data", Slice(found, query.Skip, limit) },
        });
    }

    /// <summary>
    /// A skip at or past the end gives an empty page. Of 25 records, skip 20 and limit 10 give
    /// min(10, 5) = 5.
    /// </summary>
    static Document[] Slice(Document[] all, int skip, int limit) =>
        skip < all.Length ? all.AsSpan(skip, Math.Min(limit, all.Length - skip)).ToArray() : [];

    /// <summary>
    /// Parameters become equality conditions, except getOne and paginate, the latter still being
    /// read by List. A colour that no name matches is passed on as it came.
    /// </summary>
    Answer ByParams(HttpRequest request)
    {
        // A link names a colour by its name, while a product holds the colour's identifier.
        var query = Query.Equal(request.Query
            .Where(pair => pair.Key is not ("getOne" or "paginate"))
            .Select(pair => (pair.Key, Value: pair.Value.ToString()))
            .Select(pair => pair.Key == "custom_properties.color" ? (pair.Key, Hue.Named(pair.Value)?.Id ?? pair.Value) : pair));
        if (request.Query["getOne"] != "1")
            return List(Inventory.Products, query, request);
        return Inventory.Products.Select(query) is [var first, ..]
            ? Answer.Json(first)
            : Answer.Error(404, "No product matches.");
    }

    /// <summary>
    /// Arrays are flattened, so a record with five widths gives five values. OfType drops the nulls
    /// of records that lack the field.
    /// </summary>
    static IEnumerable<object> FieldValues(Resource resource, HttpRequest request)
    {
        var path = request.Query["field"].ToString();
        if (path.Length == 0)
            throw new MalformedRequestException("The parameter 'field' is missing.");
        return resource.Select(Query.Parse(request.Query["query"]))
            .SelectMany(record => Document.Elements(record[path])).OfType<object>();
    }

    /// <summary>
    /// Flags are spelled by hand because Convert would give "True", which the conditions do not
    /// match. The resulting string array is written as a list thanks to array covariance.
    /// </summary>
    static Answer Distinct(IEnumerable<object> values) => Answer.Json(values
        .Where(value => value is not Document)
        .Select(value => value is bool flag ? (flag ? "true" : "false") : Convert.ToString(value, CultureInfo.InvariantCulture))
        .Distinct().ToArray());

    static Answer Range(IEnumerable<object> values)
    {
        // Min and Max throw on an empty sequence, so a field without numbers gets a single 0 and
        // answers 0 to 0.
        var numbers = values.OfType<double>().DefaultIfEmpty().ToArray();
        return Answer.Json(new Document { { "min", numbers.Min() }, { "max", numbers.Max() } });
    }
}
