namespace Korvela.Tests;

/// <summary>
/// What a warm frame leaves on the managed heap, drawn in a real window: nothing, so that the collector never has a reason
/// to stop a turn or a scroll. Only the main thread is counted, since the demo server and the downloads share the process.
/// </summary>
public sealed class GarbageTests : IDisposable
{
    const int WarmFrames = 30, Frames = 60;

    readonly Journey app = new(inWindow: true);

    public void Dispose() => app.Dispose();

    [Fact]
    public void AFrameOfATurningDressedRoomAllocatesNothing()
    {
        OpenDressedRoom();
        Assert.Equal(0, BytesPerFrame(static () => CameraController.I.Drag(new Vector2(7.5f, 0.5f))));
    }

    [Fact]
    public void AFrameOfAScrollingProductListAllocatesNothing()
    {
        OpenDressedRoom();
        var wallpapers = DataController.I.WallMaterialsData.FindAll(
            static product => product.OtherData.type == Consts.nameMaterialWallpaper);
        var list = MaterialsUI.I.List;
        MaterialsUIController.I.ShowEndless(EndlessMaterialRequester.Whole("", wallpapers), "Обои");
        app.WaitUntil("the wallpapers with their icons", () => MaterialsUIController.I.IsActive && list.Cells.Count > 0 &&
            list.currentRequest!.reqMaterials.Take(list.Cells.Count).All(static product => product.HasIcon));
        var scroll = list.m_ScrollRect;
        // Once down a part of the page and up again, so that every cell on the way has been drawn; then the same again,
        // counted.
        float reach = Math.Min(scroll.MaxOffset, 1500);
        Assert.True(reach >= 1500, $"The list scrolls only {scroll.MaxOffset} units.");
        float step = 2 * reach / Frames;
        Assert.Equal(0, BytesPerFrame(() => scroll.Offset = Bounce(scroll.Offset + step), warmFrames: Frames));

        // Down to the reach and back: a negative step is the way up, and the top turns it down again.
        float Bounce(float offset)
        {
            if (offset > reach + 1 || offset < -1)
                step = -step;
            return Math.Clamp(offset, 0, reach);
        }
    }

    [Fact]
    public void FramesThatBringNewCellsAndANewPageIntoViewMakeLittleGarbage()
    {
        OpenDressedRoom();
        var wallpapers = DataController.I.WallMaterialsData.FindAll(
            static product => product.OtherData.type == Consts.nameMaterialWallpaper);
        Assert.True(wallpapers.Count > 2 * EndlessMaterialRequester.itemsPerLoad, $"Only {wallpapers.Count} wallpapers.");
        var list = MaterialsUI.I.List;
        MaterialsUIController.I.ShowEndless(EndlessMaterialRequester.Whole("", wallpapers), "Обои");
        app.WaitUntil("the first page with its icons", () => MaterialsUIController.I.IsActive && list.Cells.Count > 0 &&
            list.currentRequest!.reqMaterials.Take(list.Cells.Count).All(static product => product.HasIcon));
        var scroll = list.m_ScrollRect;
        // Each frame goes on into rows that have not been drawn, and the list makes its second page on the way.
        double bytes = BytesPerFrame(() => scroll.Offset += 40, warmFrames: 10, frames: 300);
        Assert.True(list.Cells.Count > EndlessMaterialRequester.itemsPerLoad, $"{list.Cells.Count} cells after the scroll.");
        Assert.InRange(bytes, 0, 4096);
    }

    void OpenDressedRoom()
    {
        var room = app.Samples().Select(static sample => RoomDataConverter.GenerateMatInfosForSampleRoom(sample).Outcome())
            .First(static sample => sample is { Floor: BoardMaterialInfo, Walls: [WallpaperMaterialInfo, ..] });
        var maps = room.CheckAndLoadTexture();
        app.WaitUntil("the room's maps", () => maps.IsCompleted);
        app.OpenEditor(room);
        foreach (var piece in FurnitureUIController.I.FurniturePrototypes.Where(static piece => !piece.Sample.IsWalled))
            FurnitureUIController.I.GenerateFurnitureByName(piece.m_Name);
        MessageBoxUI.I.HideMessage();
        app.Settle();
        app.Window.IsDrawing = true;
    }

    /// <summary>Steps the warm frames, then counts the bytes of the rest, each frame drawn.</summary>
    double BytesPerFrame(Action step, int warmFrames = WarmFrames, int frames = Frames)
    {
        for (int frame = 0; frame < warmFrames; frame++)
        {
            step();
            app.Step();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < frames; frame++)
        {
            step();
            app.Step();
        }
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }
}
