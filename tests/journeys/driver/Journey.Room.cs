namespace Korvela.Tests;

public sealed partial class Journey
{
    /// <summary>The room that the editor shows.</summary>
    public RoomObject Room => RoomGenerator.I.RoomObj;

    /// <summary>Opens a fresh editor on a room, or on a bare one of the default size, without a tap.</summary>
    public RoomObject OpenEditor(RoomData? room = null)
    {
        if (IsIn(SceneKind.Redactor))
            OpenStartMenu();
        room ??= new RoomData(Consts.lengthDefault, Consts.widthDefault, Consts.heightDefault);
        GlobalSettings.SetData(room);
        SceneLoadingManager.I.UnloadStartMenu();
        AppManager.GoToRedactor();
        WaitUntil("the editor to load", () => RoomGenerator.Exists);
        RoomGenerator.I.Generate(room);
        WaitForScene(SceneKind.Redactor);
        return Room;
    }

    /// <summary>Opens the editor on the working copy, as it would be after a restart.</summary>
    public RoomObject OpenWorkingCopy()
    {
        OpenStartMenu();
        return OpenEditor(SaveController.GenerateRoomData(SaveController.LoadSaveFromPlayerPrefs()) ??
            throw new InvalidOperationException("There is no working copy."));
    }

    public List<string> SavedNames() => SaveController.GetAllSaves().ConvertAll(save => save.saveName);

    /// <summary>Opens the editor on a saved room, without a tap.</summary>
    public RoomObject OpenSlot(string name)
    {
        OpenStartMenu();
        return OpenEditor(SaveController.GenerateRoomData(SaveController.GetAllSaves().First(save => save.saveName == name)));
    }

    public List<LoadedSampleRoomData> Samples()
    {
        WaitUntil("the catalogue", () => DataController.I.basicsLoaded);
        return DataController.I.GetListSampleRooms(0);
    }

    /// <summary>One of the demo server's sample rooms as a new record, with its maps downloaded.</summary>
    public RoomData SampleRoom(int index)
    {
        var room = RoomDataConverter.GenerateMatInfosForSampleRoom(Samples()[index]).Outcome();
        var maps = room.CheckAndLoadTexture();
        WaitUntil("the sample room's maps", () => maps.IsCompleted);
        return room;
    }

    /// <summary>Turns the camera to a point of the room and returns that point's place on the screen.</summary>
    public Vector2 LookAt(Vector3 point)
    {
        CameraController.I.TurnToPoint(point, 0);
        Step(2);
        return MainCamera.I.Camera!.WorldToScreen(point).ToV2_xy();
    }

    public void TapItem(RoomItem item) => TapAt(LookAt(item.DimensionCollider.WorldBox.Center));

    /// <summary>Taps a wall above its doors and windows, or the floor or the ceiling near the room's middle.</summary>
    public void TapSurface(RoomSurfaceObject surface)
    {
        var (shape, height) = (surface.RoomObject, Room.data.Height);
        TapAt(LookAt(surface.Type == SurfaceType.Wall
            ? ObjectPlaceController.GetWorldPoint(shape, new(shape.Size.X / 2, height - 0.04f))
            : new Vector3(0, surface.Type == SurfaceType.Roof ? height : 0, Room.data.Width / 3)));
    }

    public void TapSurface(int wall) => TapSurface(Room.surfaces.walls[wall]);
}
