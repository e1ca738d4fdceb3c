/*
 * Loads a product's picture and properties, opens the card, and on acceptance runs the material
 * through the panel's ConfirmMaterial. Show starts ShowRoutine, which may leave the remaining
 * textures loading in the background; AcceptMatRoutine waits for them before it closes the card
 * and the panel. The wait screen covers both routines, and the back key passes between card and
 * panel by way of Enabled.
 */
namespace Korvela.Menu;

/// <summary>One product's picture and properties, and the button that puts it on the selected object.</summary>
public sealed class DetailMaterialUIController : MenuUIController<DetailMaterialUIController, DetailMaterialUI>
{
    const float Pause = 0.2f;

    /// <summary>By the kind's key.</summary>
    public IReadOnlyDictionary<string, MatProperty> properties = new Dictionary<string, MatProperty>();

    Routine? showing, accepting, backgroundLoadingNonDiffuse;

    /// <summary>
    /// Set when the card is about to open, and kept after Hide.
    /// </summary>
    public LoadedMaterialData? m_CurrentData { get; private set; }

    static WaitScreenUIController WaitScreen => WaitScreenUIController.I;

    public void Show(LoadedMaterialData mat)
    {
        // Stops the former request, so that a slow picture cannot open the card for a product
        // chosen earlier.
        showing?.Stop();
        showing = StartRoutine(ShowRoutine(mat));
    }

    public void AcceptMaterial()
    {
        // A second tap during acceptance does nothing, nor does one before any product has been
        // shown.
        if (accepting is { IsDone: false } || m_CurrentData is not { } product)
            return;
        // A colour for a wallpaper that can be painted sends no material event, but is still put
        // on.
        bool isPainting = SelectionManager.I.Selected?.Get<RoomSurfaceObject>()?.GetMaterialInfo() is WFPMaterialInfo;
        if (!isPainting && properties.TryGetValue(product.OtherData.type, out var kind))
        {
            // The toggle counts for wall kinds alone, so a floor accepted while it is on is
            // reported with 1 and without the suffix.
            bool allWalls = MaterialsUIController.I.isApplyToAllWalls && kind.Statistic == StatisticID.ChooseWallMat;
            string name = MaterialProperty.FullName(product.OtherData) + (allWalls ? " - ко всем стенам" : "");
            EventManager.SendEvent(
                new EventChangeMaterial(kind.Statistic, Consts.MatNameToMatType(product.OtherData.type), name, allWalls ? 4 : 1));
        }
        accepting = StartRoutine(AcceptMatRoutine(product));
        // Until the material is on, the back key would leave a half-dressed room for the wizard.
        var accepted = accepting;
        // The hold watches this run's own local, and ends too if the card is destroyed.
        BackKeyController.HoldWhile(() => !accepted.IsDone && !IsDestroyed);
    }

    public void Hide()
    {
        backgroundLoadingNonDiffuse?.Stop();
        SetActive(false, true);
        Enabled = false;
        MaterialsUIController.I.ResumeControl();
    }

    protected override void OnEnable() => BackKeyController.SetBackAction(Hide);

    protected override void OnStart()
    {
        SetActive(false, true);
        Enabled = false;
    }

    IEnumerator ShowRoutine(LoadedMaterialData mat)
    {
        WaitScreen.DelayedActivation();
        // Noted before the load, which fills Diffuse; tested afterwards, the other maps would
        // never be requested.
        bool lacksMaps = !mat.IsPaint && mat.Diffuse is null;
        if (lacksMaps)
            yield return DataController.I.LoadMaterialDiffuse(mat);
        yield return ShowProperties(mat.OtherData);
        WaitScreen.SetWaitScreen(false, false);
        // The back key may have left the list while the picture was on its way.
        if (!MaterialsUIController.I.IsActive ||
            (MaterialsUI.I.List.currentRequest is null && !SearchMaterialUIController.I.IsActive))
            yield break;
        UI.ShowProduct(m_CurrentData = mat);
        (MaterialsUIController.I.Enabled, Enabled) = (false, true);
        SetActive(true, true);
        if (lacksMaps)
            backgroundLoadingNonDiffuse = StartRoutine(DataController.I.LoadMaterialNonDiffuse(mat));
        TutorialEvent.Post("matDetailsShown");
    }

    IEnumerator ShowProperties(RawMaterialDataObject product)
    {
        UI.ClearLines();
        foreach (var property in properties.GetValueOrDefault(product.type)?.MaterialProperties ?? [])
        {
            string value = "";
            // The product holds just the category's id, so the name is looked up. If that fails,
            // the value stays empty and the line is left out.
            if (property.Property != "category")
                value = property.GetPropertyValueReadable(product);
            else if (product.category != "")
                yield return DataController.I.GetCategoryById(
                    product.category, found => value = Markup.Escape(found?.name), _ => { });
            if (value != "")
                UI.AddLine(property.GetPropertyNameReadable(), value);
        }
    }

    IEnumerator AcceptMatRoutine(LoadedMaterialData product)
    {
        yield return WaitScreen.SetWaitScreen(true, false);
        // Hide stops this load, so it must have ended before the next step.
        yield return backgroundLoadingNonDiffuse;
        Hide();
        MaterialsUI.I.Close();
        // Started here and awaited below, so the search closes while the material is being put on.
        var applying = StartRoutine(MaterialsUI.I.ConfirmMaterial.Routine(product));
        SearchMaterialUIController.I.Cancel();
        // The room stays covered, and its selection in place, until the material is on.
        yield return applying;
        yield return Wait.RealSeconds(Pause);
        SelectionManager.TryDeselect();
        WaitScreen.SetWaitScreen(false, false);
        TutorialEvent.Post("matConfirmed");
    }
}
