/*
 * Opens rooms in the editor and checks them against the live scene: a sample's openings and cost
 * agree with its card, surfaces and items answer to their own taps, and the extreme sizes fit the
 * screen. Each test hands a RoomData to app.OpenEditor and then reads the surfaces, the selection
 * or the camera.
 */
namespace Korvela.Tests;

public sealed class RoomJourneys
{
    [Fact]
    public void EverySampleRoomCostsInTheEditorWhatItsCardSays()
    {
        using var app = new Journey();
        // With no samples the loop would pass without checking anything.
        Assert.NotEmpty(app.Samples());
        foreach (var sample in app.Samples())
        {
            app.OpenEditor(RoomDataConverter.GenerateMatInfosForSampleRoom(sample).Outcome());
            Assert.Equal(sample.OtherData.door_count + sample.OtherData.window_count,
                app.Room.surfaces.walls.Sum(wall => wall.Items.Count));
            // The total is read from the save, so opening the room must already have stored it; a
            // difference of up to 1 is accepted.
            Assert.Equal(sample.OtherData.estimate, SaveController.LoadSaveFromPlayerPrefs()!.costTotal, 1f);
        }
    }

    [Fact]
    public void EverythingInARoomTakesItsOwnTaps()
    {
        using var app = new Journey(inWindow: true);
        var data = new RoomData(5, 4, 2.7f);
        data.SetBaseBoard(Goods.Baseboard());
        // The door has index 0 and goes on wall 1; the windows follow on walls 2, 3, 0, 1 and so
        // on.
        foreach (var (i, template) in WallItemTemplates.Windows.Prepend(WallItemTemplates.Door).Index())
            data.AddWallItem(new RoomItemInfo { type = template.Type, subtype = template.ItemName, SurfaceIndex = (i + 1) % 4 });
        var surfaces = app.OpenEditor(data).surfaces;
        app.Tour("room-bare");

        foreach (var surface in surfaces.walls.Append(surfaces.floor).Append(surfaces.roof))
        {
            app.TapSurface(surface);
            Assert.Same(surface.GO, SelectionManager.I.Selected?.GO);
        }
        foreach (var item in surfaces.walls.SelectMany(wall => wall.Items).Append(BaseBoardController.I.BaseBoards[3]).ToList())
        {
            app.TapItem(item);
            Assert.Same(item.GO, SelectionManager.I.Selected?.GO);
        }
    }

    [Theory]
    [InlineData(2, 2, 2.7f)]
    [InlineData(40, 40, 10)]
    public void TheSmallestAndTheLargestRoomOpenOnACornerFromFloorToCeiling(float length, float width, float height)
    {
        using var app = new Journey(inWindow: true);
        app.OpenEditor(Goods.Room(length, width, height).Item(RoomItemType.Door, 1).Item(RoomItemType.Window, 2));
        app.Tour($"room-{length}x{width}");
        // Only the height on the screen is checked: the corner's foot and top must lie between 5%
        // and 95% of it.
        foreach (float y in new[] { 0, height })
            Assert.InRange(MainCamera.I.Camera.WorldToScreen(new(length / 2, y, width / 2)).Y / Journey.Landscape.Y, 0.05, 0.95);
    }
}
