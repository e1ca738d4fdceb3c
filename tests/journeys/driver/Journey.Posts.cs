using System.Text.Json.Nodes;

namespace Korvela.Tests;

public sealed partial class Journey
{
    /// <summary>What the demo server has accepted at a path, once the posts in flight have arrived.</summary>
    public List<JsonNode> Posted(string path)
    {
        Step(2);
        return [.. Backend.Outbox.Where(post => (string?)post["path"] == path)];
    }

    /// <summary>The additions of the statistics records that the backend has for an action.</summary>
    public List<string> Statistics(StatisticID action) =>
    [
        .. Posted("/api/device/stats/add").Select(post => post["body"]!)
            .Where(record => (int)record["event"]! == (int)action).Select(record => (string)record["addition"]!),
    ];
}
