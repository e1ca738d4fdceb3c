/*
 * Performs one randomly chosen editor command on a room, for tests that pile up many edits.
 * RandomEdit draws a wall and an item, clears the selection, then draws and runs one action. On
 * selects the target before its command, and Dress builds on On to apply a material. The choices
 * inside an action are drawn only when it runs, so a seed repeats its edits only while the rooms
 * and the order of draws stay the same. Started routines may still be running on return.
 */
namespace Korvela.Tests;

public static class RandomEdits
{
    /// <summary>One of the editor's commands on a random target, with the materials of another room.</summary>
    public static void RandomEdit(RoomObject room, RoomData goods, Random random)
    {
        var (editor, wall, floor) = (RedactorUIController.I, Any(room.surfaces.walls), room.surfaces.floor);
        // The leading null keeps the list from being empty, and means that with n items there is
        // no target once in n + 1 draws.
        var item = Any([null, .. room.surfaces.walls.Append(floor).SelectMany(surface => surface.Items)]);
        SelectionManager.TryDeselect();
        // The goods need a wall paint with an id and an item with a material, as a room from
        // Goods.Dressed has; otherwise the door and paint actions fail on null.
        Any<Action>(
        [
            () => On(wall, editor.OnClickAddDoor),
            () => On(wall, editor.OnClickAddWindow),
            () => On(wall, editor.OnClickPurify),
            () => On(floor, editor.OnClickTurn),
            () => On(item, editor.OnClickPurify),
            () => Dress(wall, Any(goods.Walls)),
            () => Dress(floor, Any([goods.Floor, Goods.Linoleum(2, 3)])),
            () => On(Any([floor, room.surfaces.roof]), editor.OnClickPurify),
            () => RoofColorsUIController.I.CellClick(Any(RoofColorsUI.I.Cells)),
            () => On(BaseBoardController.I.Parent.IsActive ? floor : null, editor.OnClickPurifyBaseBoard),
            () =>
            {
                BaseBoardController.I.ChangeBaseboardState(true);
                // The baseboard is looked up only after it has been switched on.
                Dress(BaseBoardController.I.BaseBoards[0], Goods.Baseboard(Any(["pvc", "МДФ"])));
            },
            () => On(floor, () => FurnitureUIController.I.AddFurniture(Any(["chair", "bed"]))),
            () => Dress(item?.Type == RoomItemType.Door ? item : null,
                goods.ListRoomItemInfo.Find(i => i.materialInfo is not null)!.materialInfo),
            () => CorouWaiter.Start(RoomMaterialsController.I.SetPaintOn(
                wall.SelectableObject, goods.WallPaints.Find(paint => paint?.ID.Length > 0)!)),
            () => On(wall, () => FurnitureUIController.I.AddFurniture("tv")),
            () => On(item?.Type == RoomItemType.Window ? item : null, () =>
            {
                WindowChangeUIController.I.SetTarget(item!);
                WindowChangeUI.I.RequestChangeToType(Any(WallItemTemplates.Windows).ItemName);
            }),
        ])();

        T Any<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

        // The material goes to whatever On has just selected. One time in three the last argument
        // is true.
        void Dress(Component? target, MaterialInfo? material) =>
            On(target, () => CorouWaiter.Start(
                RoomMaterialsController.I.SetMaterialOn(SelectionManager.I.Selected, material, random.Next(3) == 0)));

        // A null target makes the whole edit a no-op, which is how the actions above rule out
        // items of the wrong type.
        static void On(Component? target, Action command)
        {
            target?.Get<SelectableObject>()!.Select();
            if (target is not null)
                command();
        }
    }
}
