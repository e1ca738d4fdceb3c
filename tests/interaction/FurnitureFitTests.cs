namespace Korvela.Tests;

/// <summary>Where a piece goes that its surface, made smaller, no longer holds where it stood.</summary>
public sealed class FurnitureFitTests : RoomTest
{
    /// <param name="others">
    /// Pieces on the same surface at angle 0, each as «name x y», or doors on wall 0 as «Door x», separated by «;».
    /// </param>
    [Theory]
    // Within the walls, as near as they let it, at its turn.
    [InlineData(2, 2, "wardrobe", 0, 5.2f, 0.32f, "", 1.24f, 0.32f)]
    [InlineData(2, 2, "wardrobe", 90, 0.32f, 4, "", 0.32f, 1.24f)]
    [InlineData(2, 2, "wardrobe", 0, -3, -3, "", 0.76f, 0.31f)]
    [InlineData(2, 2, "tv", 0, 4, 1.2f, "", 1.37f, 1.2f)]
    // Beside what stands there: above the chair, which is nearer than left of it; a television below another.
    [InlineData(2, 2, "wardrobe", 0, 5.2f, 0.32f, "chair 1.6 0.3", 1.24f, 0.85f)]
    [InlineData(2, 2, "tv", 0, 4, 1.2f, "tv 1.37 1.2", 1.37f, 0.48f)]
    // Clear of a door, which reaches a little into the room.
    [InlineData(2, 2, "wardrobe", 90, -1, 1, "Door 1", 0.36f, 1f)]
    // Too long for the room at its turn, though turned it would fit; or with no gap wide enough.
    [InlineData(2, 2, "couch", 0, 3, 1, "", null, null)]
    [InlineData(2.5f, 2, "couch", 90, 1, 3, "", null, null)]
    [InlineData(2, 1.3f, "chair", 0, 3, 0.65f, "wardrobe 1 0.31; wardrobe 1 0.99", null, null)]
    public void APieceGoesToTheNearestSpotWhereItFitsAtItsTurn(
        float length, float width, string name, float angle, float x, float y, string others, float? fitX, float? fitY)
    {
        var placed = others.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(other => other.Split(' ')).ToLookup(words => words[0] == "Door");
        Open(Goods.Room(length, width), [.. placed[true].Select(words => Record("Door", along: Metres(words[1])))]);
        foreach (var words in placed[false])
            Put(words[0], new(Metres(words[1]), Metres(words[2])), 0);
        var piece = Put(name, new(x, y), angle);
        var surf = piece.m_roomItem.LinkedSurface!;

        var fit = ObjectPlaceController.NearestFit(piece, surf.RoomObject, new(x, y));

        if (fitX is null)
        {
            Assert.Null(fit);
            return;
        }
        Assert.True(fit is { } spot && Vector2.Distance(spot, new(fitX.Value, fitY!.Value)) < 0.01f,
            $"Expected ({fitX}, {fitY}), but it is {fit}.");
        ObjectPlaceController.I.PlaceItem(surf, piece.m_roomItem, fit!.Value, false);
        Assert.Equal(fit.Value, piece.m_roomItem.WallPosition);
        Assert.True(piece.CheckPlacement(piece.Center), $"{piece.GO} overlaps.");
        Assert.Equal(angle, ObjectPlaceController.AngleOnSurface(surf.RoomObject, piece.m_roomItem), 0.01f);

        static float Metres(string text) => float.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A piece on the floor, or a wall piece on wall 1, placed without regard to what it meets.</summary>
    static FurnitureObject Put(string name, Vector2 at, float angle)
    {
        var item = FurnitureTemplates.All().Single(prototype => prototype.m_Name == name).m_Item();
        var piece = item.Get<FurnitureObject>()!;
        var surf = piece.IsWalled ? Walls[1] : Room.surfaces.floor;
        RoomGenerator.I.GO.AddChild(item.GO);
        surf.Items.Add(item);
        item.SetLinkedSurface(surf);
        ObjectPlaceController.I.RotateItemToAngle(surf, item, angle, false);
        ObjectPlaceController.I.PlaceItem(surf, item, at, false);
        return piece;
    }
}
