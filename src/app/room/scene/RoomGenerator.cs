namespace Korvela;

/// <summary>Builds a room in a freshly loaded editor scene, and stores it when that scene closes.</summary>
public sealed class RoomGenerator : MonoSingleton<RoomGenerator>
{
    public Action<RoomData>? OnGenerate;

    /// <summary>The record of the room on screen; null outside the editor and before <see cref="Generate"/>.</summary>
    public static RoomData? Shown => I?.RoomObj?.data;

    /// <summary>Null until <see cref="Generate"/> runs.</summary>
    public RoomObject RoomObj { get; private set; } = null!;

    public void SetRoomObj(RoomObject room) => RoomObj = room;

    public void Generate(RoomData data)
    {
        // A half-built room is never written.
        SaveController.saveAllowed = false;
        RoomFiller.I.Generate(RoomPreparer.I.Generate(data));
        FurnitureUIController.I?.LoadAllFurniture(RoomObj);
        SaveController.saveAllowed = data.SaveSlot >= 0;
        SaveController.SaveRoomData(data);
        EventManager.SendEvent(new RoomGenerated());
    }

    protected override void OnDestroy()
    {
        if (RoomObj is not null)
            SaveController.CloseRoom();
        base.OnDestroy();
    }
}
