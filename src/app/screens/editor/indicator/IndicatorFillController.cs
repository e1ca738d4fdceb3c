namespace Korvela.Menu;

/// <summary>How many things of one kind the room wants, and how many of them are done.</summary>
public readonly record struct FillProgress(string helpTip, int count, int haveCount)
{
    public bool IsComplete() => count == haveCount;
}

/// <summary>Shows how far the room is dressed. It counts the room itself after each change, so it cannot drift from it.</summary>
public sealed class IndicatorFillController : MenuUIController<IndicatorFillController, IndicatorFillUI>, IEventHandler<IEvent>
{
    const int WantedFurniture = 3;

    public string addFloorMaterials = "Выбери покрытие для пола";
    public string addRoofMaterials = "Выбери цвет потолка";
    public string addWallMaterial = "Подбери обои или краску для всех стен";
    public string addBaseBoard = "Добавь плинтус";
    public string chooseWindow = "Выбери модель для каждого окна";
    public string addDoorMaterial = "Выбери модель для каждой двери";
    public string addFurniture = "Поставь хотя бы три предмета мебели";

    bool isStale;

    /// <summary>In the order in which their tips are given.</summary>
    FillProgress[] Kinds => RoomGenerator.Shown is not { } room ? [] :
    [
        Count(addFloorMaterials, [room.Floor], worn => IsChosen(worn, RoomMaterialsController.DefaultFloorMat)),
        Count(addRoofMaterials, [room.Roof], worn => IsChosen(worn, RoomMaterialsController.DefaultRoofMat)),
        Count(addWallMaterial, room.Walls, worn => IsChosen(worn, RoomMaterialsController.DefaultWallMat)),
        Count(addBaseBoard, [room.BaseBoard], worn => IsChosen(worn, RoomMaterialsController.DefaultBaseboardMat)),
        Count(chooseWindow, Items(room, RoomItemType.Window), item => item.subtype != WindowChangeUIController.DefaultModel),
        Count(addDoorMaterial, Items(room, RoomItemType.Door), item => item.materialInfo is not null),
        new(addFurniture, Math.Max(WantedFurniture, room.FurnitureData.Count), room.FurnitureData.Count),
    ];

    public string GetHelpTipText() => Kinds.FirstOrDefault(kind => !kind.IsComplete()).helpTip ?? "Комната заполнена";

    /// <summary>The count follows at the end of the frame, when the change is whole.</summary>
    public void Recount() => isStale = true;

    public void Handle(IEvent message) => Recount();

    public void Enable()
    {
        EventManager.Subscribe<RoomGenerated>(this);
        EventManager.Subscribe<IFillEvent>(this);
    }

    public void Disable()
    {
        EventManager.UnSubscribe<RoomGenerated>(this);
        EventManager.UnSubscribe<IFillEvent>(this);
    }

    protected override void OnEnable() => Enable();

    protected override void OnDisable() => Disable();

    protected override void OnLateUpdate()
    {
        if (isStale && Kinds is [_, ..] kinds)
            UI.SetProgressFill(100f * kinds.Sum(kind => kind.haveCount) / kinds.Sum(kind => kind.count));
        isStale = false;
    }

    static bool IsChosen(MaterialInfo? worn, MaterialInfo bare) => worn is not null && worn != bare;

    static List<RoomItemInfo> Items(RoomData room, RoomItemType type) => room.ListRoomItemInfo.FindAll(item => item.Type == type);

    static FillProgress Count<T>(string tip, List<T> things, Func<T, bool> isDone) =>
        new(tip, things.Count, things.Count(isDone));
}
