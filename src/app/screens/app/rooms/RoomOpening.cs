namespace CustomAssets.Scripts.SampleRoom;

using CustomAssets.Scripts.GlobalSettings;

/// <summary>A room cannot be opened for a reason that the user should read.</summary>
sealed class RoomUnavailableException(string reason) : Exception(reason);

/// <summary>The ways out of the room lists.</summary>
static class RoomOpening
{
    const float ToastSeconds = 4;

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
    /// begins, the back key gives the opening up and leaves the screen that asked as it was.
    /// </summary>
    /// <param name="isWanted">False once the user, or a link, has left the screen that asked.</param>
    /// <returns>Whether the room is opening.</returns>
    public static async Task<bool> OpenWhenReady(Func<Task<RoomData>> prepare, Func<bool> isWanted)
    {
        var givenUp = new TaskCompletionSource();
        Action giveUp = () => givenUp.TrySetResult();
        BackKeyController.AddOverlay(giveUp);
        _ = WaitScreenUIController.I.SetWaitScreen(true, forced: false);
        var ready = Ready(prepare);
        try
        {
            if (await Task.WhenAny(ready, givenUp.Task) != ready)
            {
                // What is still on its way only fills the catalogue's cache; its failure is nobody's concern now.
                _ = ready.ContinueWith(static task => task.Exception, TaskContinuationOptions.OnlyOnFaulted);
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
            BackKeyController.RemoveOverlay(giveUp);
        }
    }

    static async Task<RoomData> Ready(Func<Task<RoomData>> prepare)
    {
        var room = await prepare();
        await room.CheckAndLoadTexture();
        var onItems = room.ListRoomItemInfo.Select(item => item.MaterialInfo);
        if (room.Walls.Concat([room.Floor, room.BaseBoard, .. onItems]).Any(LacksPicture))
            throw new RoomUnavailableException("Не удалось загрузить изображения материалов");
        return room;

        static bool LacksPicture(MaterialInfo? mat) =>
            mat is { Diffuse: null, MapsParams: { } maps } && maps.GetDiffuseUrl(out _);
    }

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
