/*
 * Defines the steps of the editor's tour as data and holds the factories that build them. Steps
 * gives each step its text, its widgets and pairs of message and next step; Start stores the
 * result by name, and Move follows the pairs of the current step. Steps refer to one another by
 * name only, so a target or a back name has to match a step in the list. Arguments are read once,
 * when Steps runs, while the lambdas run later, when a step is prepared or shown.
 */
namespace Korvela.Menu;

// The tour, in its order.
public sealed partial class TutorialRedactor
{
    /// <summary>
    /// PickProduct closes the text of a step, so the lead-in before it must end with a full stop
    /// and a space.
    /// </summary>
    const string Next = "Дальше", PickProduct = "Нажми на товар, чтобы рассмотреть его.";

    static RedactorUI Editor => RedactorUI.I;

    static MaterialsUIController Materials => MaterialsUIController.I;

    /// <summary>
    /// The controller is asked first, so a flag left on in a closed list does not count. While this
    /// holds at pickWallType, Change clears the screen and IsBusy keeps the lost clock at zero;
    /// materialsListShown then leads on to pickWallMat.
    /// </summary>
    static bool IsShowingColors => Materials.IsActive && MaterialsUI.I.IsShowingColors;

    /// <summary>
    /// Waits for one selection in the room. With no Aims of its own, ShowState points it at the
    /// spotter's spot, under a sheer darkening. A null back marks the first step, where GoBack only
    /// switches the arrow off.
    /// </summary>
    static TourStep Tap(string name, string text, string? back, Func<List<SelectableObject>> subjects, string message,
        string to) =>
        new(name, text, back)
        {
            Screen = TourScreen.Tapping,
            Subjects = subjects,
            Hides = () => [Editor.m_Head, Editor.IndicatorFill, Editor.m_ButtonsDL],
            On = [(message, to)],
        };

    /// <summary>
    /// The single lifted button is also what the step points at. A pair with a null target hides
    /// the step and stays on it until a later message: clickMaterialBtn hides clickFloorMatBtn,
    /// then floorSubcatShown or materialsListShown moves on. Subjects are null where nothing in the
    /// room is concerned, as at clickCalcBtn.
    /// </summary>
    static TourStep Press(
        string name, string text, string back, Func<List<SelectableObject>>? subjects, SceneObject button,
        params (string, string?)[] on) =>
        new(name, text, back) { Screen = TourScreen.Buttons, Subjects = subjects, Lifts = () => [button], On = on };

    /// <summary>
    /// Sets no subjects and no aims, so the list is both what is lifted and what is pointed at.
    /// </summary>
    static TourStep Pick(string name, string text, string back, SceneObject list, params (string, string?)[] on) =>
        new(name, text, back) { Lifts = () => [list], On = on };

    /// <summary>
    /// Floor, wall, door and baseboard share this list and this message. They do not clash, because
    /// Move looks only at the pairs of the current step.
    /// </summary>
    static TourStep Product(string name, string text, string back, string to) =>
        Pick(name, text, back, MaterialsUI.I.List.GO, ("matDetailsShown", to));

    /// <summary>
    /// The button comes first in Lifts because ShowState points at the first highlight and
    /// HasItsWidget checks only that one. Undo closes the details before the tour returns to the
    /// list behind them.
    /// </summary>
    static TourStep Confirm(string name, string text, string back, string to) => new(name, text, back)
    {
        Lifts = () => [DetailMaterialUI.I.m_AcceptButton, DetailMaterialUI.I.m_Scroll.Object],
        On = [("matConfirmed", to)],
        Undo = DetailMaterialUIController.I.Hide,
    };

    /// <summary>
    /// Serves as Prepare, which Change runs before the step is shown, so the menu is open even when
    /// the step is reached by going back or is taken up again.
    /// </summary>
    static void OpenMenu() => Editor.SetActiveDownMenu(true);

    /// <summary>What every shop in sight says of itself; those scrolled away are left out by the overlay.</summary>
    static void ShopsText(List<UiRect?> kept)
    {
        foreach (var cell in ShopsUI.I.m_cellList)
        {
            kept.Add(cell.m_ShopName.Rect);
            kept.Add(cell.m_Address.Rect);
            kept.Add(cell.m_Description.Rect);
            kept.Add(cell.m_Has.Rect);
            kept.Add(cell.m_Site.Rect);
            // A shop with three phones adds three places, and one with none adds nothing.
            kept.AddRange(cell.m_Phone.Select(phone => phone.Rect));
        }
    }

    /// <summary>
    /// Called anew when chooseShop is prepared and shown, so it follows the shops listed at that
    /// time. With no shops it is empty: the step then reveals the root cell, and HasItsWidget
    /// accepts the empty highlights.
    /// </summary>
    static IEnumerable<SceneObject> PriceButtons() => ShopsUI.I.m_cellList.Select(cell => cell.m_PriceButton.Object);

    /// <summary>
    /// Needs the instance for its spotter. The aim is worked out on each call: the button that
    /// starts a movement, then the item itself once it is being dragged. The steps that keep the
    /// default button also list darkClicked, which leads on without a drag; clickFurnitureMovements
    /// has no pairs and replaces the button instead.
    /// </summary>
    TourStep Drag(string name, string text, string back, Func<List<SelectableObject>> subjects, params (string, string?)[] on) =>
        new(name, text, back)
        {
            Screen = TourScreen.Dragging,
            Subjects = subjects,
            Hides = () => [Editor.m_Head, Editor.IndicatorFill, Editor.m_BtnModel],
            Aims = aims => aims.Add(ObjectDragController.I.Dragging ? spotter.Spot() : Overlay.PlaceOf(WayToMove().Rect)),
            On = on,
            Button = (Next, TutorialController.I.DarkClicked),
        };

    /// <summary>
    /// Gives whichever of the two move buttons is in sight. With the menu closed neither is, so the
    /// arrow goes to m_BtnOptions, and it passes to the move button once the menu is open.
    /// </summary>
    static SceneObject WayToMove() =>
        new[] { Editor.m_BtnMove, Editor.m_BtnFurnMove }
            .FirstOrDefault(button => button.IsActiveInHierarchy) ?? Editor.m_BtnOptions;

    /// <summary>
    /// Order in the array does not drive the tour; pairs, buttons and back names do. For the floor,
    /// floorSelected leads to clickFloorMatBtn, floorSubcatShown to pickFloorType,
    /// materialsListShown to pickFloorMat, matDetailsShown to confirmFloorMat and matConfirmed to
    /// clickWall. Back from clickWall returns to clickFloor, the start of the stage before, and not
    /// to its closed details. Names must be unique, since Start puts them in a dictionary that
    /// throws on a duplicate.
    /// </summary>
    TourStep[] Steps() =>
    [
        Tap("clickFloor", "Вот твоя комната! Начнём с пола: нажми на него.", null, Floor, "floorSelected", "clickFloorMatBtn"),
        Press("clickFloorMatBtn", "Пол выбран. Теперь нажми «Материал».", "clickFloor", Floor, Editor.m_BtnMaterial,
            ("clickMaterialBtn", null), ("floorSubcatShown", "pickFloorType"), ("materialsListShown", "pickFloorMat")),
        Pick("pickFloorType", "Выбери, чем покрыть пол.", "clickFloorMatBtn", MaterialsUI.I.List.GO,
            ("floorSubcatClicked", null), ("materialsListShown", "pickFloorMat")),
        Product("pickFloorMat", "Полистай список. " + PickProduct, "pickFloorType", "confirmFloorMat")
            with { Undo = Materials.ShowFloorCategories },
        Confirm("confirmFloorMat", "Нравится? Нажми «Выбрать», и покрытие ляжет на пол.", "pickFloorMat", "clickWall"),

        Tap("clickWall", "Отличный пол! Теперь нажми на любую стену.", "clickFloor", Walls, "wallSelected", "clickWallMatBtn")
            with { Button = ("Позже", SkipWallsAndRoof) },
        // A painted wall opens on the colours, past the kinds of finish.
        Press("clickWallMatBtn", "Нажми «Материал», чтобы подобрать отделку стены.", "clickWall", Walls, Editor.m_BtnMaterial,
            ("clickMaterialBtn", null), ("wallSubcatShown", "pickWallType"), ("colorGridShown", "pickWallType"),
            ("materialsListShown", "pickWallMat")),
        Pick("pickWallType", "Обои или краска? Выбери вид отделки.", "clickWallMatBtn", MaterialsUI.I.List.GO,
                ("wallSubcatClicked", null), ("wallColorSubcatClicked", null), ("colorGridShown", "pickWallType"),
                ("materialsListShown", "pickWallMat"))
            // The last two kinds are the user's own pictures, which lead out of the catalogue.
            with { Hides = () => MaterialsUI.I.Cells.TakeLast(2).Select(cell => cell.GO) },
        Product("pickWallMat", "Найди отделку по душе. " + PickProduct, "pickWallType", "confirmWallMat")
            with { Undo = Materials.ShowWallCategories },
        Confirm("confirmWallMat", "Нажми «Выбрать», чтобы примерить отделку на стену.", "pickWallMat", "clickRoof"),

        Tap("clickRoof", "Посмотрим наверх. Нажми на потолок.", "clickWall", Roof, "roofSelected", "clickRoofMatBtn"),
        Press("clickRoofMatBtn", "Нажми «Материал», чтобы выбрать цвет потолка.", "clickRoof", Roof, Editor.m_BtnMaterial,
            ("clickMaterialBtn", "pickRoofColor")),
        new("pickRoofColor", "Выбери матовый или глянцевый цвет, а потом нажми «Готово».", "clickRoofMatBtn")
        {
            // With no colours to choose from, the way on is open at once.
            Lifts = () => [RoofColorsUI.I.m_Grids.IsActive ? RoofColorsUI.I.m_Grids : RoofColorsUI.I.m_ConfirmButton],
            On = [("roofColorCellConfirmed", "clickDoor")],
        },

        Tap("clickDoor", "Займёмся дверью. Нажми на неё.", "clickRoof", Doors, "doorSelected", "clickDoorMatBtn"),
        Press("clickDoorMatBtn", "Нажми «Модель», чтобы открыть каталог дверей.", "clickDoor", Doors, Editor.m_BtnModel,
            ("clickModelBtn", null), ("materialsListShown", "pickDoorMat")),
        Product("pickDoorMat", "Нажми на дверь, которая тебе нравится.", "clickDoorMatBtn", "confirmDoorMat"),
        Confirm("confirmDoorMat", "Нажми «Выбрать», чтобы поставить эту дверь.", "pickDoorMat", "moveDoorStart"),
        Drag("moveDoorStart", "Дверь можно передвинуть. Нажми «Двигать» и потяни её вдоль стены.", "clickDoorMatBtn", Doors,
            ("dragStart", "moveDoorContinue"), ("darkClicked", "moveDoorContinue")),
        Drag("moveDoorContinue", "Пока дверь движется, видны расстояния до углов. Отпусти её на нужном месте.", "moveDoorStart",
            Doors, ("dragStop", "moveDoorEnd"), ("darkClicked", "clickWindow")),
        new("moveDoorEnd", "Дверь на месте! Нажми «Дальше».", "moveDoorStart")
            { Subjects = Doors, Button = (Next, EndMovementDoor) },

        Tap("clickWindow", "Теперь нажми на окно.", "clickDoor", Windows, "windowSelected", "clickWindowMatBtn"),
        Press("clickWindowMatBtn", "Нажми «Модель», чтобы заменить окно.", "clickWindow", Windows, Editor.m_BtnModel,
            ("clickModelBtn", "pickWindowType")),
        Pick("pickWindowType", "Выбери окно, похожее на твоё.", "clickWindowMatBtn", WindowChangeUI.I.m_List,
            ("windowModelClicked", "moveWindowStart")),
        Drag("moveWindowStart", "Окно тоже двигается. Нажми «Изменить», затем «Двигать» и потяни его.", "clickWindowMatBtn",
            Windows, ("dragStart", "moveWindowContinue"), ("darkClicked", "moveWindowContinue")),
        Drag("moveWindowContinue", "Окно можно вести и вбок, и вверх. Отпусти его на нужном месте.", "moveWindowStart", Windows,
            ("dragStop", "moveWindowEnd"), ("darkClicked", "clickFloorForBaseboard")),
        new("moveWindowEnd", "С окном готово! Нажми «Дальше».", "moveWindowStart")
            { Subjects = Windows, Button = (Next, EndMovementWindow) },

        Tap("clickFloorForBaseboard", "Добавим плинтус. Снова нажми на пол.", "clickWindow", Floor,
            "floorSelected", "clickFloorOptionsBaseboard"),
        Press("clickFloorOptionsBaseboard", "Нажми «Добавить».", "clickFloorForBaseboard", Floor, Editor.m_BtnAddObj,
            ("clickOpenDownMenu", "clickEditBaseboard")),
        Press("clickEditBaseboard", "", "clickFloorOptionsBaseboard", Floor, Editor.m_BtnAddBaseBoard,
                ("clickAddBaseboard", null), ("materialsListShown", "pickBaseboardMat"))
            with { Prepare = (Action)OpenMenu + NameBaseboardButton },
        Product("pickBaseboardMat", "Подбери плинтус к полу. " + PickProduct, "clickFloorForBaseboard", "confirmBaseboardMat"),
        Confirm("confirmBaseboardMat", "Нажми «Выбрать», и плинтус появится вдоль всех стен.", "pickBaseboardMat",
            "clickFloorForFurniture"),

        Tap("clickFloorForFurniture", "Пора расставить мебель. Нажми на пол ещё раз.", "clickFloorForBaseboard", Floor,
            "floorSelected", "clickFloorOptionsFurniture"),
        Press("clickFloorOptionsFurniture", "Нажми «Добавить».", "clickFloorForFurniture", Floor, Editor.m_BtnAddObj,
            ("clickOpenDownMenu", "clickEditFurniture")),
        Press("clickEditFurniture", "Нажми «Мебель».", "clickFloorOptionsFurniture", Floor, Editor.m_BtnAddFurn,
            ("clickAddFurn", "pickFurniture")) with { Prepare = OpenMenu },
        Pick("pickFurniture", "Выбери, что поставить в комнату.", "clickFloorForFurniture", FurnitureAddUI.I.listView,
            ("clickFurnitureAddOption", "clickFurnitureOptions")),
        Press("clickFurnitureOptions", "Мебель в комнате! Нажми «Изменить».", "clickFloorForFurniture", Furniture,
            Editor.m_BtnOptions, ("clickMoreOptions", "clickFurnitureMovements")),
        Drag("clickFurnitureMovements", "Нажми «Двигать» или «Вращать» и потяни предмет. Когда закончишь, нажми «Дальше».",
            "clickFurnitureOptions", Furniture) with { Prepare = OpenMenu, Button = (Next, FurnMovementsNext) },

        Press("clickCalcBtn", "Узнаем, сколько стоит ремонт. Нажми «Смета».", "clickFurnitureOptions", null, Editor.m_BtnCalc,
            ("clickCalcBtn", "clickBuyWhere")),
        new("clickBuyWhere", "Здесь все материалы, их количество и цена. Нажми «Где купить».", "clickCalcBtn")
        {
            Lifts = () => [CalculatorUI.I.m_ShopsButton, CalculatorUI.I.m_Scroll.Object, CalculatorUI.I.m_Result.Object],
            On = [("shopListShown", "chooseShop")],
        },
        new("chooseShop", "В этих магазинах есть твои товары. Нажми «Отправить расчет»: сейчас это только проба.",
            "clickBuyWhere")
        {
            Prepare = () => ShopsUI.I.m_Scroll.Reveal(PriceButtons().FirstOrDefault()?.Rect ?? ShopsUI.I.m_rootCell.Rect!),
            Lifts = PriceButtons,
            Aims = aims =>
            {
                // Replaces the default aim, which would point at the first highlight alone: three
                // shops give three aims.
                foreach (var cell in ShopsUI.I.m_cellList)
                    aims.Add(Overlay.PlaceOf(cell.m_PriceButton.Rect));
            },
            Keeps = ShopsText,
            Yields = () => ListTop.Of(ShopsUI.I.m_Scroll),
            On = [("clickSendPrice", "end"), ("darkClicked", "end")],
            Undo = ShopsUIController.I.Hide,
        },
        new("end", "Вот и всё, комната сохранена! Меняй в ней что угодно, а обучение можно повторить из меню.", "clickBuyWhere")
        {
            Screen = TourScreen.Buttons,
            Button = ("Готово", End),
            Undo = (Action)CalculatorUIController.I.ShowCalculation + CalculatorUIController.I.ShowShops,
        },
    ];

    /// <summary>
    /// The step is built with an empty text because the wording depends on the room: «Изменить
    /// плинтус» when the baseboard parent is active, «Добавить плинтус» otherwise. It relies on
    /// Change having set currState before Prepare, so that the words land on this step's own panel.
    /// </summary>
    void NameBaseboardButton() =>
        currState!.Panel.Text.Text =
            $"Нажми кнопку  “{(BaseBoardController.I.Parent.IsActive ? "Изменить" : "Добавить")} плинтус”.";
}
