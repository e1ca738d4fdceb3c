/*
 * Gives room tests a minimal editor: Open spawns selection, undo and the room's objects and
 * generates a room from a record, and Close destroys them again. The static shortcuts reach into
 * the singletons of the running scene, so they are of use only after Open.
 */
namespace Korvela.Tests;

/// <summary>The room's scene objects with selection and undo, and nothing else of the editor.</summary>
public abstract class RoomTest : EngineTest
{
    /// <summary>
    /// Null until the first Open, so Close can be called before it.
    /// </summary>
    SceneObject? editor;

    protected static RoomObject Room => RoomGenerator.I.RoomObj;

    protected static List<RoomSurfaceObject> Walls => Room.surfaces.walls;

    protected static RoomMaterialsController Materials => RoomMaterialsController.I;

    /// <summary>What a restart would find.</summary>
    protected static RoomData Saved => SaveController.GenerateRoomData(SaveController.LoadSaveFromPlayerPrefs())!;

    protected static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, but it is {actual}.");

    protected static RoomItemInfo Record(string model, int wall = 0, float along = 0) => new()
    {
        type = model == "Door" ? RoomItemType.Door : RoomItemType.Window,
        subtype = model,
        SurfaceIndex = wall,
        position = new(along, 0),
    };

    /// <summary>
    /// Closing first lets one test open several rooms in turn. The items join the record itself,
    /// which is returned, and the objects are spawned before the generator is used.
    /// </summary>
    protected RoomData Open(RoomData data, params RoomItemInfo[] items)
    {
        Close();
        data.ListRoomItemInfo.AddRange(items);
        editor = new SceneObject("Editor",
            new SceneObject().With(new SelectionManager(), new UndoController()), RoomObjects.Build());
        editor.Spawn();
        RoomGenerator.I.Generate(data);
        return data;
    }

    protected void Close()
    {
        // The step lets the engine finish the removal before a test reads what was stored or opens
        // the next room.
        editor?.Destroy();
        Step();
    }
}
