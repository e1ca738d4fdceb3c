namespace Korvela.Tests;

public sealed partial class Journey
{
    /// <summary>Selects a surface or an item by a tap, whatever was selected, and taps the buttons in turn.</summary>
    public void Command(Component target, params string[] buttons)
    {
        SelectionManager.TryDeselect();
        if (target is RoomItem item)
            TapItem(item);
        else
            TapSurface((RoomSurfaceObject)target);
        Array.ForEach(buttons, Tap);
    }

    /// <summary>What the scene shows, with the estimate that follows from it.</summary>
    /// <param name="furniturePlaces">Leave them out where a door or a window may have pushed a piece aside.</param>
    public string DescribeRoom(bool furniturePlaces = true) => Describe(Room, furniturePlaces);

    public static string Describe(RoomObject room, bool furniturePlaces) => string.Join('\n',
    [
        .. room.surfaces.walls.Append(room.surfaces.floor).Append(room.surfaces.roof).SelectMany(surface => surface.Items
            .Select(item => $"  {item.ItemName} {item.MatInfo?.ID} " + (furniturePlaces || item.Type != RoomItemType.Furniture
                ? $"{item.WallPosition:F3} {item.TR.LocalScale:F3}"
                : ""))
            .Order().Prepend(Describe(surface))),
        $"turn {room.data.FloorAngle:F2}, baseboard {BaseBoardController.I.Parent.IsActive}",
        .. MaterialCalculatorController.GetMaterialCheckSumList(room.data)
            .Select(line => $"{line.name} {line.count} {line.costTotalStr}").Order(),
    ]);

    static string Describe(RoomSurfaceObject surface)
    {
        var worn = surface.SurfaceInfo.Mat!;
        return $"{worn.MatName} {worn.ID} {worn.TexDimensions:F2} {worn.isSwitched} {surface.MeshRenderer.Material!.Color}";
    }
}
