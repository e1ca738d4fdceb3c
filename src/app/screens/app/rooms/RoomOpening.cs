namespace CustomAssets.Scripts.SampleRoom;

using CustomAssets.Scripts.GlobalSettings;

/// <summary>A room cannot be opened for a reason that the user should read.</summary>
sealed class RoomUnavailableException(string reason) : Exception(reason);

/// <summary>The ways out of the room lists.</summary>
static class RoomOpening
{
    const float ToastSeconds = 4;
    const string WaitText = "Загрузка изображений материалов";

    public static void LeaveLists()
    {
        if (GlobalSettings.isDeepLink)
        {
            // No room is saved while the link's mode lasts.
            ProcessDeepLink.Reset();
            CorouWaiter.Start(SceneLoadingManager.I.PseudoRestart());
            return;
        }
        UnloadLists();
        AppManager.GoToStartMenu();
    }

    public static void UnloadLists()
    {
        // The lists go at once, so the wait screen has no time to fade in.
        WaitScreenUIController.I.SetWaitScreen(true, forced: true);
        SceneLoadingManager.I.UnloadSampleRoom();
    }

    /// <summary>Throws for a record that describes no room that could be built.</summary>
    public static RoomData Convert(LoadedSampleRoomData sample) =>
        sample.OtherData is { walls.Count: RoomData.WallCount } room &&
        RoomData.IsPossibleSize(room.length, room.width, room.height)
            ? RoomDataConverter.GenerateMatInfosForSampleRoom(sample).Outcome()
            : throw new InvalidDataException("The sample room lacks a size or a wall.");

    /// <summary>
    /// What the room costs as it opens, by its estimate's own lines: the goods that were refused are left out. Null for
    /// a record that describes no room that could be built.
    /// </summary>
    public static decimal? CostOf(LoadedSampleRoomData sample)
    {
        try
        {
            return MaterialCalculatorController.Total(MaterialCalculatorController.GetMaterialCheckSumList(Convert(sample)));
        }
        catch (InvalidDataException failure)
        {
            Log.Warning($"The sample room \"{sample.OtherData.name}\" has no price: {failure.Message}");
            return null;
        }
    }

    public static void Open(RoomData room)
    {
        GlobalSettings.SetData(room);
        AppManager.GoToRedactor();
        CorouWaiter.WaitFor(() => RoomGenerator.Exists, () => RoomGenerator.I.Generate(room));
    }

    /// <summary>
    /// Gets a room and its maps ready behind the wait screen, then opens it. A toast tells of failure. Until the switch
    /// begins, the back key gives the opening up and leaves the screen that asked as it was. Whatever the opening asked
    /// of the backend ends with it: when it is given up, when the screen is left, and at the batch's deadline.
    /// </summary>
    /// <param name="prepare">Makes the room, asking the backend within the batch that it is given.</param>
    /// <param name="isWanted">False once the user, or a link, has left the screen that asked.</param>
    /// <returns>Whether the room is opening.</returns>
    public static async Task<bool> OpenWhenReady(Func<DownloadBatch, Task<RoomData>> prepare, Func<bool> isWanted)
    {
        var givenUp = new TaskCompletionSource();
        Action giveUp = () => givenUp.TrySetResult();
        BackKeyController.AddOverlay(giveUp);
        _ = WaitScreenUIController.I.SetWaitScreen(true, forced: false);
        var downloads = new DownloadBatch(WaitText);
        var ready = Ready(prepare, downloads);
        bool over = false;
        var left = Left(() => over || !isWanted());
        try
        {
            if (await Task.WhenAny(ready, givenUp.Task, left) != ready)
            {
                // What is still on its way stops with the batch; its failure is nobody's concern now.
                _ = ready.ContinueWith(static task => task.Exception, TaskContinuationOptions.OnlyOnFaulted);
                if (isWanted())
                    _ = WaitScreenUIController.I.SetWaitScreen(false, forced: false);
                return false;
            }
            var room = await ready;
            if (!isWanted())
                return false;
            Open(room);
            return true;
        }
        catch (Exception failure)
        {
            if (isWanted())
                Report(failure);
            return false;
        }
        finally
        {
            over = true;
            downloads.Dispose();
            BackKeyController.RemoveOverlay(giveUp);
        }
    }

    static async Task Left(Func<bool> left) => await Wait.Until(left);

    static async Task<RoomData> Ready(Func<DownloadBatch, Task<RoomData>> prepare, DownloadBatch downloads)
    {
        var room = await prepare(downloads);
        await room.CheckAndLoadTexture(downloads);
        var onItems = room.ListRoomItemInfo.Select(item => item.MaterialInfo);
        if (room.Walls.Concat([room.Floor, room.BaseBoard, .. onItems]).Any(LacksPicture))
            throw new RoomUnavailableException(MapsFailed(downloads.Failure));
        return room;

        static bool LacksPicture(MaterialInfo? mat) =>
            mat is { Diffuse: null, MapsParams: { } maps } && maps.GetDiffuseUrl(out _);
    }

    /// <summary>Names the cause as the lists do.</summary>
    static string MapsFailed(string? error) => error is null
        ? "Не удалось загрузить изображения материалов"
        : $"Не удалось загрузить изображения материалов. {ServerFailure.Of(error).Cause()}. Попробуй позже.";

    public static void Report(Exception failure)
    {
        Log.Warning($"A room was not opened: {failure.Message}");
        WaitScreenUIController.I.SetWaitScreen(false, forced: false);
        Tell(failure switch
        {
            RoomUnavailableException => failure.Message,
            RequestException { Failure.Answered: true } request => $"Не удалось загрузить материалы. {request.Failure.Cause()}",
            RequestException => "Не удалось загрузить материалы. Проверь соединение",
            _ => "Эту комнату не удалось открыть",
        });
    }

    public static void Tell(string text) => MessageBoxUIController.I.ShowMessage(ToastSeconds, text);
}
