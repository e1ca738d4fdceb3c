/*
 * Gives the controller one setter for each thing it may change about a button, so that it need not
 * know how the buttons are built. Showing works on the scene object itself, while taking taps and
 * looking pressed are properties of the UiButton on it, reached through ButtonOf. The setters keep
 * no state of their own and do not check whether a combination makes sense.
 */
namespace Korvela.Menu.Visual;

// Which buttons are shown, which take taps, and which look pressed.
public sealed partial class RedactorUI
{
    public void SetActiveTurnButton(bool state) => m_BtnTurn.SetActive(state);
    public void SetActiveMaterialButton(bool state) => m_BtnMaterial.SetActive(state);
    public void SetActivePurifyButton(bool state) => m_BtnPurify.SetActive(state);
    public void SetActiveModelButton(bool state) => m_BtnModel.SetActive(state);
    public void SetActiveStretchButton(bool state) => m_BtnStretch.SetActive(state);
    public void SetActiveMoveButton(bool state) => m_BtnMove.SetActive(state);
    public void SetActiveMoreOptionsButton(bool state) => m_BtnOptions.SetActive(state);
    public void SetActiveAddObjectButton(bool state) => m_BtnAddObj.SetActive(state);
    public void SetActiveAddFurnButton(bool state) => m_BtnAddFurn.SetActive(state);
    public void SetActiveAddDoor(bool state) => m_BtnAddDoor.SetActive(state);
    public void SetActiveAddWindow(bool state) => m_BtnAddWindow.SetActive(state);
    public void SetActiveFurnMoveButton(bool state) => m_BtnFurnMove.SetActive(state);
    public void SetActiveFurnRotateButton(bool state) => m_BtnFurnRotate.SetActive(state);
    public void SetActiveFurnResizeButton(bool state) => m_BtnFurnResize.SetActive(state);
    public void SetActiveUndoButton(bool state) => m_BtnUndo.SetActive(state);
    public void SetActiveRedoButton(bool state) => m_BtnRedo.SetActive(state);
    public void SetActiveCalcButton(bool state) => m_BtnCalc.SetActive(state);
    public void SetActiveAppButton(bool state) => m_BtnApp.SetActive(state);

    /// <summary>
    /// The button stays in view and merely stops taking taps, unlike with SetActivePurifyButton,
    /// which hides it.
    /// </summary>
    public void SetPurifyInteractable(bool state) => ButtonOf(m_BtnPurify).Interactable = state;
    public void SetInteractableModelButton(bool state) => ButtonOf(m_BtnModel).Interactable = state;

    /// <summary>
    /// Moving has two buttons, one among the selection's commands and one in the drop-down menu,
    /// and they must look alike.
    /// </summary>
    public void SetMoveBtnPressed(bool state) => ButtonOf(m_BtnMove).IsSelected = ButtonOf(m_BtnFurnMove).IsSelected = state;
    public void SetRotateBtnPressed(bool state) => ButtonOf(m_BtnFurnRotate).IsSelected = state;
    public void SetResizeBtnPressed(bool state) => ButtonOf(m_BtnFurnResize).IsSelected = state;
    /// <summary>
    /// Marks the button that adds objects, not the one that adds furniture in the drop-down menu.
    /// </summary>
    public void SetFurnBtnPressed(bool state) => ButtonOf(m_BtnAddObj).IsSelected = state;
    public void SetOptionsPressed(bool state) => ButtonOf(m_BtnOptions).IsSelected = state;
    /// <summary>
    /// Null equals none of the three actions, so all of their buttons are released.
    /// </summary>
    public void SetDragButtonsUnpressed() => ShowDragAction(null);
}
