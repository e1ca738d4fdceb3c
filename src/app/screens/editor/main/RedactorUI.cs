/*
 * Holds the parts of the editor's screen and changes how they look on the controller's orders. The
 * layout fills the fields before the view is used, which is why they are declared as never null.
 * Panels, preview mode, the drop-down menu, captions and the hint are handled here, and the plain
 * button setters in the other half of the class serve as building blocks.
 */
using static Korvela.ObjectDragController;

namespace Korvela.Menu.Visual;

public sealed partial class RedactorUI : MenuUI<RedactorUI, RedactorUIController>
{
    public SceneObject m_Head = null!, m_ButtonsDL = null!, IndicatorFill = null!, m_DownMenu = null!, m_Hint = null!;
    public SceneObject m_BtnBack = null!, m_BtnShareMenu = null!, m_BtnUndo = null!, m_BtnRedo = null!,
    m_BtnCalc = null!, m_BtnApp = null!;

    // The commands of the selection.
    public SceneObject m_BtnMaterial = null!, m_BtnModel = null!, m_BtnTurn = null!, m_BtnStretch = null!, m_BtnMove = null!;
    public SceneObject m_BtnOptions = null!, m_BtnAddObj = null!, m_BtnPurify = null!;

    // The drop-down menu.
    public SceneObject m_BtnAddFurn = null!, m_BtnAddDoor = null!, m_BtnAddWindow = null!;
    public SceneObject m_BtnAddBaseBoard = null!, m_BtnPurifyBaseBoard = null!;
    public SceneObject m_BtnFurnMove = null!, m_BtnFurnRotate = null!, m_BtnFurnResize = null!;

    /// <summary>
    /// The room is tested first, so the baseboard's controller is not touched while no room is
    /// shown. It is worked out on each call, so captions that depend on it must be refreshed after
    /// the baseboard changes.
    /// </summary>
    static bool HasBaseboard => RoomGenerator.Shown is not null && BaseBoardController.I.Parent.IsActive;

    public void ShowNYI()
    {
        Log.Error("NYI called, check the trace");
        MessageBoxUIController.I.ShowMessage(3, "Ещё не реализовано");
    }

    /// <summary>Beside an open panel the buttons would only hide the room.</summary>
    public void SetCovered(bool state) => Get<UiGroup>()!.Alpha = state ? 0 : 1;

    public void SetPreviewMode(bool state)
    {
        // Indicator, commands and head go together, and the app button takes the opposite state,
        // so one of the two sets is always switched on.
        new[] { IndicatorFill, m_ButtonsDL, m_Head }.SetActive(!state);
        SetActiveAppButton(state);
    }

    public void RefreshUndoRedoInteractivity(bool undoState, bool redoState) =>
        (ButtonOf(m_BtnUndo).Interactable, ButtonOf(m_BtnRedo).Interactable) = (undoState, redoState);

    public bool GetDownMenuState() => m_DownMenu.IsActive;

    public void HideDownMenu() => SetActiveDownMenu(false);

    /// <summary>
    /// The options button and the add button both stand for this menu, so both look pressed while
    /// it is open.
    /// </summary>
    public void SetActiveDownMenu(bool state)
    {
        m_DownMenu.SetActive(state);
        SetOptionsPressed(state);
        SetFurnBtnPressed(state);
    }

    public void ChangeButtonBaseBoardName() =>
        Caption(m_BtnAddBaseBoard, HasBaseboard ? "Изменить плинтус" : "Добавить плинтус", Icons.Baseboard);

    public void SetActiveBaseboardButtons(bool state)
    {
        ChangeButtonBaseBoardName();
        m_BtnAddBaseBoard.SetActive(state);
        // Removing is offered just when there is a baseboard, even if the buttons as such are
        // asked for.
        m_BtnPurifyBaseBoard.SetActive(state && HasBaseboard);
    }

    /// <summary>Three buttons do different things for different objects, and say which.</summary>
    public void SetCaptions(bool deletes, bool paints, bool isStretched)
    {
        Caption(m_BtnPurify, deletes ? "Удалить" : "Очистить", deletes ? Icons.Trash : Icons.Erase);
        Caption(m_BtnOptions, paints ? "Покрасить" : "Изменить", paints ? Icons.Roller : Icons.Move);
        Caption(m_BtnStretch, isStretched ? "Замостить" : "Растянуть", isStretched ? Icons.Shrink : Icons.Expand);
    }

    /// <summary>Presses the button of the drag session's action; none without a session.</summary>
    public void ShowDragAction(DragActionType? action)
    {
        // Comparing with null gives false, so without a session all three are released.
        SetMoveBtnPressed(action == DragActionType.Place);
        SetRotateBtnPressed(action == DragActionType.Rotate);
        SetResizeBtnPressed(action == DragActionType.Resize);
    }

    /// <summary>
    /// An empty text hides the hint; the label is written in either case, so no old text is left
    /// behind.
    /// </summary>
    public void SetHint(string text) => m_Hint.SetActive(text != "").FindBelow<UiLabel>()!.Text = text;

    static UiButton ButtonOf(SceneObject button) => button.Get<UiButton>()!;

    /// <summary>
    /// The name changes along with the visible text. The button needs both a label and an icon
    /// below it.
    /// </summary>
    static void Caption(SceneObject button, string text, VectorIcon icon) =>
        (button.Name, button.FindBelow<UiLabel>()!.Text, button.FindBelow<UiIcon>()!.Icon) = (text, text, icon);
}
