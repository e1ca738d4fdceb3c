namespace Korvela;

/// <summary>
/// The markers of one wall, spread evenly along it from its first corner. Its widget is the whole floor of the plan.
/// </summary>
public sealed class WallItemsGroupUI(int wall) : ImprovedBehaviour
{
    readonly List<ConstructorItem> m_Items = [];

    public IReadOnlyList<ConstructorItem> Items => m_Items;

    public void AddItem(ConstructorItem marker)
    {
        m_Items.Add(marker);
        GO.AddChild(marker.GO);
        Spread();
    }

    public void RemoveItem(ConstructorItem marker)
    {
        if (!m_Items.Remove(marker))
            return;
        marker.GO.SetActive(false).Destroy();
        Spread();
    }

    public void ClearItems() => m_Items.ToList().ForEach(RemoveItem);

    void Spread()
    {
        var (from, to) = (RoomGraph.Corner(wall, 1, 1), RoomGraph.Corner((wall + 1) % RoomData.WallCount, 1, 1));
        foreach (var (i, marker) in m_Items.Index())
        {
            var place = Pins.Center + Vector2.Lerp(from, to, (i + 0.5f) / m_Items.Count);
            marker.RTR.Anchoring = marker.RTR.Anchoring with { Min = place, Max = place, Pivot = Pins.Center };
        }
    }
}
