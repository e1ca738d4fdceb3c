namespace Korvela.DemoServer.Data;

/// <summary>
/// Keeps the most recently used values up to a total weight. Callers that ask for one key at once share the work.
/// </summary>
sealed class RecentCache<TKey, TValue>(long capacity, Func<TValue, long> weigh) where TKey : notnull
{
    readonly OrderedDictionary<TKey, Lazy<TValue>> oldestFirst = [];

    public TValue Get(TKey key, Func<TValue> make)
    {
        Lazy<TValue>? entry;
        lock (oldestFirst)
        {
            if (!oldestFirst.Remove(key, out entry))
                entry = new Lazy<TValue>(make);
            oldestFirst.Add(key, entry);
        }
        if (entry.IsValueCreated)
            return entry.Value;

        var value = entry.Value;
        lock (oldestFirst)
        {
            for (var total = oldestFirst.Values.Sum(Weight); total > capacity; oldestFirst.RemoveAt(0))
                total -= Weight(oldestFirst.GetAt(0).Value);
        }
        return value;
    }

    long Weight(Lazy<TValue> entry) => entry.IsValueCreated ? weigh(entry.Value) : 0;
}
