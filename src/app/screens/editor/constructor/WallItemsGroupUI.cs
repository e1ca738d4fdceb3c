namespace Korvela;

/// <summary>
/// The markers of one wall, spread evenly along it from its first corner until the plan places them. Its widget is the
/// whole floor of the plan.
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

    /// <param name="shares">For each marker, in order, the share of the wall's length from its first corner.</param>
    public void Place(IReadOnlyList<float> shares)
    {
        var (from, to) = (RoomGraph.Corner(wall, 1, 1), RoomGraph.Corner((wall + 1) % RoomData.WallCount, 1, 1));
        foreach (var (marker, share) in m_Items.Zip(shares))
        {
            var place = Pins.Center + Vector2.Lerp(from, to, share);
            marker.RTR.Anchoring = marker.RTR.Anchoring with { Min = place, Max = place, Pivot = Pins.Center };
        }
    }

    void Spread() => Place([.. m_Items.Select((_, i) => (i + 0.5f) / m_Items.Count)]);
}
