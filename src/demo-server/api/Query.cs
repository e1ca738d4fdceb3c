/*
 * Turns the JSON of a query into conditions, a sort order and a page. Parse hands each member to
 * Read, and Equal builds such JSON from plain pairs to go the same way. Apply filters and sorts
 * but does not cut the page: Limit and Skip are left to the caller, and they stay out of ListKey
 * so that pages of one list share a key.
 */
using System.Globalization;
using System.Text.Json;
using Korvela.DemoServer.Data;

namespace Korvela.DemoServer.Api;

/// <summary>The JSON object after "?query=": conditions on fields, an order and a page.</summary>
sealed class Query
{
    readonly List<Func<Document, bool>> conditions = [];
    readonly List<(string Path, int Direction)> order = [];

    public int? Limit { get; private set; }

    public int Skip { get; private set; }

    /// <summary>The same for all pages of one list, and empty for the list of everything.</summary>
    public string ListKey { get; private set; } = "";

    public static Query Parse(string? text)
    {
        var query = new Query();
        if (string.IsNullOrEmpty(text))
            return query;
        // The document is disposed on return, so Read must take what it needs from the elements
        // now; a condition that read them later would fail.
        using var json = JsonDocument.Parse(text);
        try
        {
            foreach (var member in json.RootElement.EnumerateObject())
                query.Read(member);
        }
        catch (InvalidOperationException e)
        {
            throw new MalformedRequestException($"A value in the query is of the wrong kind. {e.Message}");
        }
        return query;
    }

    /// <summary>
    /// The names are read as in any query, so a pair "$limit", "5" sets the limit and is no
    /// condition.
    /// </summary>
    public static Query Equal(IEnumerable<(string Path, string Value)> fields)
    {
        var members = new Document();
        foreach (var (path, value) in fields)
            members.Add(path, value);
        return Parse(System.Text.Encoding.UTF8.GetString(Answer.Json(members).Body.Span));
    }

    /// <summary>Records that tie keep their order, so pages of one list never overlap.</summary>
    public Document[] Apply(Document[] records)
    {
        var found = records.Where(record => conditions.TrueForAll(holds => holds(record)));
        // OrderBy is stable, so sorting by the last key first leaves the first key in charge: for
        // price, then name, equal prices keep the order by name.
        foreach (var (path, direction) in Enumerable.Reverse(order))
            found = found.OrderBy(record => record[path], Comparer<object?>.Create((a, b) => direction * Compare(a, b)));
        return [.. found];
    }

    void Read(JsonProperty member)
    {
        var (name, value) = (member.Name, member.Value);
        switch (name)
        {
            case "$limit":
                Limit = Count(value);
                // Returning, where the other cases break, skips the ListKey line.
                return;
            case "$skip":
                Skip = Count(value);
                return;
            case "$sort":
                order.AddRange(value.EnumerateObject().Select(field => (field.Name, Direction(field.Value))));
                break;
            case "$search":
                // Each word may stand anywhere in the text, even inside another word. A blank
                // search has no words and matches every record.
                var words = Document.Fold(value.GetString() ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
                conditions.Add(record => words.All(record.SearchText.Contains));
                break;
            case ['$', ..]:
                throw new MalformedRequestException($"Unknown operator {name}.");
            default:
                var test = Condition.Parse(value);
                conditions.Add(record => test(record[name]));
                break;
        }
        ListKey += member + ",";
    }

    /// <summary>
    /// Digits alone pass, quoted or not: 5 and "5" are counts, while -1, 1.5 and a number too big
    /// for an int are refused.
    /// </summary>
    static int Count(JsonElement value) =>
        int.TryParse(value.ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var count)
            ? count
            : throw new MalformedRequestException($"{value.GetRawText()} is not a count.");

    static int Direction(JsonElement value) => value.ToString() switch
    {
        "1" => 1,
        "-1" => -1,
        _ => throw new MalformedRequestException("An order is 1 or -1."),
    };

    /// <summary>
    /// Unless both are numbers, a value that is not a text counts as null: flags tie, and nulls
    /// precede texts in ascending order.
    /// </summary>
    static int Compare(object? a, object? b) =>
        a is double x && b is double y ? x.CompareTo(y) : StringComparer.InvariantCulture.Compare(a as string, b as string);
}
