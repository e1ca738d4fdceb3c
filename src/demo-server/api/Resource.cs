using Korvela.DemoServer.Data;

namespace Korvela.DemoServer.Api;

/// <summary>A collection of records. It remembers its latest lists, so paging through one filters and sorts it once.</summary>
sealed class Resource(IEnumerable<Document> source)
{
    readonly Lazy<Document[]> records = new(() => [.. source]);
    readonly RecentCache<string, Document[]> lists = new(capacity: 32, weigh: _ => 1);

    public Document[] Select(Query query) =>
        query.ListKey.Length == 0 ? records.Value : lists.Get(query.ListKey, () => query.Apply(records.Value));
}
