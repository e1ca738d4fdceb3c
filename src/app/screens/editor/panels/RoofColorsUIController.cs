/*
 * Runs the ceiling panel from filling its cells to reporting the choice. On start it takes the
 * finishes already loaded, subscribes to later ones and hides itself. A tap starts the change of
 * finish on the room, and Confirm reads the result back from there. The main screen is switched
 * off and on in step with the panel.
 */
namespace Korvela.Menu;

/// <summary>
/// The ceiling's finishes by colour. A tap puts one on at once; confirming only reports it and closes the panel.
/// </summary>
public sealed class RoofColorsUIController : MenuUIController<RoofColorsUIController, RoofColorsUI>
{
    public void ShowRoofMaterials(MaterialInfo? selected)
    {
        SetActive(true, true);
        RedactorUIController.I.SetEnabled(false);
        Enabled = true;
        UI.SetActiveCell(selected);
    }

    public void Hide()
    {
        SetActive(false, true);
        Enabled = false;
        // Comes last, because it gives the back key to the main screen again.
        RedactorUIController.I.SetEnabled(true);
    }

    public void Cancel() => Hide();

    public void Confirm()
    {
        TutorialEvent.Post("hideItems");
        // Reports what the ceiling wears now, not the last cell tapped; the default finish is not
        // reported.
        if (RoomGenerator.Shown!.Roof is RoofMaterialInfo finish && finish != RoomMaterialsController.DefaultRoofMat)
            EventManager.SendEvent(new EventChangeMaterial(
                StatisticID.ChooseColorRoof, MaterialType.Roof, $"{finish.MatName} {finish.RoofType}", 1));
        Hide();
        TutorialEvent.Post("roofColorCellConfirmed");
    }

    public void Regenerate()
    {
        // Cleared first, so that a repeated call does not double the cells.
        UI.ClearCells();
        foreach (var finish in DataController.I.RoofMaterialsInfo.OfType<RoofMaterialInfo>())
            GenerateCell(finish);
    }

    /// <summary>
    /// The view returns null for a finish it does not show, and the ?. then skips the subscription.
    /// </summary>
    public void GenerateCell(RoofMaterialInfo mat) => UI.GenerateCell(mat)?.OnClick += CellClick;

    public void CellClick(RoofColorCell cell)
    {
        CorouWaiter.Start(
            RoomMaterialsController.I.SetMaterialOn(RoomGenerator.I.RoomObj.surfaces.roof.SelectableObject, cell.RoofMaterial));
        UI.SetActiveCell(cell.RoofMaterial);
        TutorialEvent.Post("roofColorCellClicked");
    }

    protected override void OnEnable() => BackKeyController.SetBackAction(Hide);

    protected override void OnStart()
    {
        Regenerate();
        DataController.I.OnCeilingLoad += GenerateCell;
        Hide();
    }

    protected override void OnDestroy()
    {
        DataController.I?.OnCeilingLoad -= GenerateCell;
        base.OnDestroy();
    }
}
