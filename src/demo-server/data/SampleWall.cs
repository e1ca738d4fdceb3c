namespace Korvela.DemoServer.Data;

/// <summary>A wall has at most one opening, which stands in its middle.</summary>
sealed record SampleWall(Product Covering, Product? Door = null, string? Window = null)
{
    public const string TwoSashes = "double_leaf_window", ThreeSashes = "tricuspid_window",
        BalconyLeft = "balcony_left_door", BalconyRight = "balcony_right_door";

    /// <summary>The metres of baseboard that the opening takes away.</summary>
    public float Gap => Door?.Record.Number("texture_dimensions.x") / 100 ?? (Window is BalconyLeft or BalconyRight ? 1 : 0);

    public Document Record(string id) => new()
    {
        { "_id", id },
        { "material_type", Covering.Series.Kind.Key },
        { "window_type", Window ?? "none" },
        { "material", Covering.Record },
        { "door", Door?.Record ?? new Document { { "name", "none" } } },
    };
}
