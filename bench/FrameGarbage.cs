namespace Korvela.Bench;

/// <summary>
/// What the managed heap takes, a frame, of a turning dressed room and of a scroll down the wallpapers of a catalogue of
/// 50,000 products, once both are warm. Only the main thread's allocations count: the demo server shares the process.
/// </summary>
static class FrameGarbage
{
    const int Products = 50_000, WarmFrames = 60, Frames = 300;
    const float UnitsPerFrame = 40;

    public static IEnumerable<(string, double)> Measure()
    {
        using var stage = new Stage(products: Products);
        stage.OpenDressedRoom();
        double turning = BytesPerFrame(stage, static () => CameraController.I.Drag(new Vector2(360f / 48, 0)));

        var wallpapers = DataController.I.WallMaterialsData.FindAll(
            static product => product.OtherData.type == Consts.nameMaterialWallpaper);
        var list = MaterialsUI.I.List;
        MaterialsUIController.I.ShowEndless(EndlessMaterialRequester.Whole("", wallpapers), "Обои");
        // The scroll starts on a page whose icons have come, and goes on into pages that are made as it nears their end.
        stage.RunUntil(() => MaterialsUIController.I.IsActive && list.Cells.Count > 0 &&
            list.currentRequest!.reqMaterials.Take(list.Cells.Count)
                .All(product => product.HasIcon || product.OtherData.preview_icon == ""));
        double scroll = BytesPerFrame(stage, () => list.m_ScrollRect.Offset += UnitsPerFrame);
        return [("turning_frame_alloc_bytes", turning), ("scroll_frame_alloc_bytes", scroll)];
    }

    static double BytesPerFrame(Stage stage, Action step)
    {
        for (int frame = 0; frame < WarmFrames; frame++)
        {
            step();
            stage.Frame();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < Frames; frame++)
        {
            step();
            stage.Frame();
        }
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
    }
}
