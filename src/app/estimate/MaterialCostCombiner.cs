namespace Korvela;

/// <param name="size">The run along the wall and the height, in metres.</param>
public readonly record struct WallMatSize(MaterialInfo mat, Vector2 size)
{
    public WallMatSize Combine(WallMatSize other) => this with { size = new(size.X + other.size.X, (size.Y + other.size.Y) / 2) };
}

public static class MaterialCostCombiner
{
    /// <summary>Leaves one entry for each product, in the order in which they are first met.</summary>
    public static void CombineWalls(List<WallMatSize> walls)
    {
        var combined = walls.GroupBy(wall => Product(wall.mat)).Select(same => same.Aggregate((a, b) => a.Combine(b))).ToList();
        walls.Clear();
        walls.AddRange(combined);
    }

    /// <summary>What is bought together. A product restored from a save and chosen anew is two material objects.</summary>
    internal static object Product(MaterialInfo mat) => mat.ID == "" ? mat : (mat.Type, mat.ID);
}
