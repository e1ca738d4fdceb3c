/*
 * Most commands here go through Open, which ends dragging and hides the drop-down menu before it
 * runs the panel's own show method, then reports to the tutorial. The model command is a routine
 * of its own, because it deselects the object first and has to remember the item it was asked
 * about.
 */
namespace Korvela.Menu;

// The commands that open a panel or the drop-down menu.
public sealed partial class RedactorUIController
{
    public void OnClickMaterial() => Open("clickMaterialBtn", () =>
    {
        MaterialsUIController.I.m_SelectedObject = Selected;
        MaterialsUIController.I.SetModeSetMaterial(true);
        MaterialsUIController.I.ShowBasicsForSelected();
    });

    public void OnClickChangePaint() => Open(null, () =>
    {
        MaterialsUIController.I.SetModePaintMaterial();
        MaterialsUIController.I.ShowColor();
    });

    public void OnClickFurn() => Open("clickAddFurn", FurnitureUIController.I.Show);

    public void OnClickCalc() => Open("clickCalcBtn", CalculatorUIController.I.ShowCalculation);

    public void OnClickFeedback() => Open(null, FeedbackUIController.I.ShowFeedBack);

    public void OnClickShareMenu() => Open(null, ShareScreenUIController.I.Show);

    public void OnClickAddObj()
    {
        UI.SetActiveDownMenu(!UI.GetDownMenuState());
        TutorialEvent.Post("clickOpenDownMenu");
    }

    /// <summary>For a wall it paints the wallpaper; for an item it opens or closes the menu of its drag actions.</summary>
    public void OnClickMoreOptionsButton()
    {
        if (Selected is null)
            return;
        if (TypeOf(Selected) == ObjectType.Wall)
            OnClickChangePaint();
        else
            UI.SetActiveDownMenu(!UI.GetDownMenuState());
        TutorialEvent.Post("clickMoreOptions");
    }

    public void OnClickModel() => StartRoutine(OnClickModelRoutine());

    public IEnumerator OnClickModelRoutine()
    {
        // Nothing selected, or a selected surface without a RoomItem, ends the routine before any
        // message is posted. The item is kept in a local, since Deselect below clears the
        // selection.
        if (Selected is not { } target || target.Get<RoomItem>() is not { } item)
            yield break;
        TutorialEvent.Post("hideBackArrow");
        DataController.I.ForceRetryWaitEnd();
        target.Deselect();
        if (item.Type == RoomItemType.Window)
        {
            WindowChangeUIController.I.SetTarget(item);
            WindowChangeUIController.I.Show();
        }
        else if (item.Type is RoomItemType.Door or RoomItemType.Baseboard)
        {
            MaterialsUIController.I.SetModeSetMaterial(true);
            MaterialsUIController.I.ShowMaterials(item.Type == RoomItemType.Door ? MaterialType.Door : MaterialType.Baseboard);
        }
        // The routine gives up control once, so the last message goes out on its next step and not
        // in the call that opened the panel. An item of another type opens nothing, but the
        // message is still posted.
        yield return null;
        TutorialEvent.Post("clickModelBtn");
    }

    /// <summary>
    /// The given message comes after the panel's own code has run, so a listener finds the panel
    /// already opened. With null only hideBackArrow is posted.
    /// </summary>
    void Open(string? tutorialMessage, Action open)
    {
        TutorialEvent.Post("hideBackArrow");
        ObjectDragController.I.DisableDragging();
        UI.HideDownMenu();
        open();
        if (tutorialMessage is not null)
            TutorialEvent.Post(tutorialMessage);
    }
}
