/*
 * Leads the user from the categories to a product list or colour grid, and keeps what those levels
 * share: the object, the kind, the purpose of the request and the back action. The entry methods
 * choose the first level from what the object wears, then open the panel through EndActivation.
 * Each level stops the running list before it draws, and sets OnBackButton to the level above it.
 * Hide undoes all this and gives control back to the room editor.
 */
namespace Korvela.Menu;

/// <summary>
/// The catalogue browser for the selected wall, floor or item. Its component is enabled, and owns the back key,
/// while the panel is open and neither the filters, the search nor the detail card lies over it.
/// </summary>
public sealed partial class MaterialsUIController : MenuUIController<MaterialsUIController, MaterialsUI>
{
    /// <summary>What the chosen material goes on.</summary>
    public SelectableObject? m_SelectedObject;
    /// <summary>
    /// Besides choosing the products, the kind decides the back action of a list and whether the
    /// toggle for all walls is shown.
    /// </summary>
    public MaterialType curMatType = MaterialType.Wallpaper;
    /// <summary>
    /// Info means that colours are picked for a wallpaper already on the wall, which changes the
    /// grid's title and its way back.
    /// </summary>
    public TypeRequestMaterial typeRequest = TypeRequestMaterial.Material;
    /// <summary>
    /// The detail card reads this when it reports a choice. Change it through SetApplyToAllWalls,
    /// or the toggle will show the old state.
    /// </summary>
    public bool isApplyToAllWalls;

    public SelectableObject? SelectedObject => m_SelectedObject;

    /// <summary>What the back key and the back button do at the present level.</summary>
    public Action OnBackButton { get; private set; } = () => { };

    /// <summary>What the selected object wears; its product is shown ticked.</summary>
    public MaterialInfo? surfaceMaterial => Selection?.Get<IMaterialChangeable>()?.GetMaterialInfo();

    /// <summary>
    /// The last selected object stands in when nothing is selected now. It can still be null, so
    /// callers use null-conditional access.
    /// </summary>
    static SelectableObject? Selection => SelectionManager.I.Selected ?? SelectionManager.I.LastSelected;

    static DataController Catalogue => DataController.I;

    public void ShowBasicsForSelected()
    {
        // Surfaces are told apart by type, and a roof goes to a controller of its own. A selected
        // RoomItem that is no such surface gets the list of doors; its panel opens when Present
        // has the list ready. With neither, nothing happens.
        var surface = Selection?.Get<RoomSurfaceObject>();
        if (surface?.Type == SurfaceType.Wall)
            ShowWallMaterials();
        else if (surface?.Type == SurfaceType.Floor)
            ShowFloorMaterials();
        else if (surface?.Type == SurfaceType.Roof)
            RoofColorsUIController.I.ShowRoofMaterials(surfaceMaterial);
        else if (Selection?.Get<RoomItem>() is not null)
            Browse(MaterialType.Door).ShowRequestByEndless(FiltersUIController.MatTypeQuery(MaterialType.Door));
    }

    public void ShowWallMaterials()
    {
        // Enter has already stored the selection and request type when it returns false, but the
        // panel is not opened.
        if (!Enter("Приложение работает в ограниченом режиме"))
            return;
        // No material, or one with an empty id, gives no list to start from, so the categories
        // come first. A worn paint leads to the colours, and a worn wallpaper straight to the
        // wallpapers.
        if (surfaceMaterial is { ID: "" } or null)
            ShowWallCategories();
        else if (surfaceMaterial.Type == MaterialType.Paint)
            ShowPaints();
        else
            ShowMaterials(surfaceMaterial.Type);
        // Opens the panel without waiting for the list. When the list is ready, EndPreparation
        // calls this again and finds the panel active.
        EndActivation();
    }

    public void ShowFloorMaterials()
    {
        if (!Enter("Работает в ограниченом режиме"))
            return;
        // The pattern fails for null as well as for an empty id, so both lead to the categories.
        if (surfaceMaterial is { ID: not "" } worn)
            ShowMaterials(worn.Type);
        else
            ShowFloorCategories();
        EndActivation();
    }

    public void ShowWallCategories()
    {
        // Has to come before the rows are added, because it clears the cells.
        ShowRoots("Стена");
        AddRoot(Catalogue.wallpaperCategoryRoot, Icons.Wallpaper, () => ShowMaterials(MaterialType.Wallpaper),
            "wallSubcatClicked");
        AddRoot(Catalogue.paintCategoryRoot, Icons.Palette, ShowPaints, "wallColorSubcatClicked");
        AddRoot(Catalogue.WFPCategoryRoot, Icons.Roller, () => ShowMaterials(MaterialType.WFP), "wallSubcatClicked");
        // The two picture rows do not depend on a category root, so they are there even when the
        // catalogue offers no wall category.
        AddPicture("Картинка из галереи", Icons.Picture, Consts.nameImageMaterial, GetImageFromLibraryTestControler.I.SetImage);
        AddPicture("Картинка с камеры", Icons.Camera, Consts.namePhotoMaterial, PhotoController.I.TakePhoto);
        TutorialEvent.Post("wallSubcatShown");
    }

    public void ShowFloorCategories()
    {
        ShowRoots($"Пол ({Catalogue.Offered(Consts.nameMaterialLaminate, Catalogue.countLaminateAmmounts) +
            Catalogue.Offered(Consts.nameMaterialLinoleum, Catalogue.countLinoleumsAmmount) +
            Catalogue.Offered(Consts.nameMaterialPvc, Catalogue.countPvcAmmount)})");
        AddRoot(Catalogue.laminateCategoryRoot, Icons.Floor, () => ShowMaterials(MaterialType.Laminate), "floorSubcatClicked");
        AddRoot(Catalogue.linoleumCategoryRoot, Icons.Wallpaper, () => ShowMaterials(MaterialType.Linoleum),
            "floorSubcatClicked");
        AddRoot(Catalogue.pvcCategoryRoot, Icons.Tiles, () => ShowMaterials(MaterialType.Pvc), "floorSubcatClicked");
        TutorialEvent.Post("floorSubcatShown");
    }

    /// <summary>Opens the colours with which a wallpaper for painting can be painted.</summary>
    public void ShowColor()
    {
        (typeRequest, m_SelectedObject) = (TypeRequestMaterial.Info, Selection);
        // Depends on the Info value set just above: the title becomes the one for painting
        // wallpaper, and back closes the panel.
        ShowPaints();
        EndActivation();
    }

    public void ShowColorGrid(string title)
    {
        // Without this, a list still loading could put its products and title over the colours.
        StopListing();
        (curMatType, isRecently) = (MaterialType.Paint, false);
        UI.SetTitle(title);
        UI.SwitchToColors();
        // For Info the user came here without passing the wall categories, so back closes the
        // panel.
        OnBackButton = typeRequest == TypeRequestMaterial.Material ? ShowWallCategories : Hide;
        TutorialEvent.Post("colorGridShown");
    }

    public void ShowMaterials(MaterialType type)
    {
        // Kind and flags are set before the filters start a list, because StartListing reads them
        // for the sorting controls and the back action.
        Browse(type);
        FiltersUIController.I.ShowFilteredMaterials(type);
    }

    public void ShowFilters() => FiltersUIController.I.ShowFilters(curMatType);

    public void ShowSearch() => SearchMaterialUIController.I.ShowSearch(curMatType);

    public void SetApplyToAllWalls(bool state)
    {
        isApplyToAllWalls = state;
        UI.m_ToggleAllWalls.SetSilently(state);
    }

    /// <summary>
    /// The delegate is read at each press, so the back key follows the level without being
    /// registered again.
    /// </summary>
    public void GoBack() => OnBackButton();

    public void Confirm() => Hide();

    public void Cancel() => Hide();

    public void Hide()
    {
        // Goes first: a list left running would reach EndPreparation and open the panel again.
        StopListing();
        SetActive(false, true);
        Enabled = false;
        RedactorUIController.I.SetEnabled(true);
        // Runs after the cells are cleared, when the list's rows no longer need their pictures.
        Assets.ReleaseUnused();
    }

    /// <summary>A screen that lay over the panel has closed: the back key goes to the one that is now on top.</summary>
    public void ResumeControl()
    {
        // The search lies above the panel, so it gets the key first. Otherwise the panel takes it
        // back through OnEnable, but stays disabled if it has been closed meanwhile.
        if (SearchMaterialUIController.I.IsActive)
            BackKeyController.SetBackAction(SearchMaterialUIController.I.GoBack);
        else
            Enabled = IsActive;
    }

    protected override void OnEnable() => BackKeyController.SetBackAction(GoBack);

    protected override void OnStart()
    {
        SetActive(false, true);
        Enabled = false;
    }

    /// <param name="limited">What the message says of the limited mode, after its cause.</param>
    bool Enter(string limited)
    {
        (m_SelectedObject, typeRequest) = (Selection, TypeRequestMaterial.Material);
        if (!Catalogue.basicsLoaded)
            OfferToChooseUIController.I.ShowMessage("Ошибка", $"{Catalogue.OfflineCause}.\n{limited}");
        return Catalogue.basicsLoaded;
    }

    /// <summary>
    /// Returns the controller so that a call which starts a list can be chained to it.
    /// </summary>
    MaterialsUIController Browse(MaterialType type)
    {
        (isRecently, curMatType, typeRequest, m_SelectedObject) = (false, type, TypeRequestMaterial.Material, Selection);
        return this;
    }

    void ShowPaints() => ShowColorGrid(typeRequest == TypeRequestMaterial.Info ? "Покрасить обои" : "Краски");

    void ShowRoots(string title)
    {
        // Clears the old rows and stops their loading, so that the category rows start from an
        // empty list.
        StopListing();
        UI.SetTitle(title);
        UI.SwitchToMaterials();
        OnBackButton = Hide;
    }

    void AddRoot(RawCategoryDataObject? root, VectorIcon icon, Action open, string message)
    {
        // A missing root, or one with an empty id, gives no row. The tutorial message is posted
        // after the category has opened, as the delegates run in the order they are joined.
        if (root is { id: not "" })
            UI.List.Add(UI.m_SubcatCellPrototype(root.name, icon), open + (() => TutorialEvent.Post(message)));
    }

    void AddPicture(string title, VectorIcon icon, string materialName, Action choose)
    {
        var cell = UI.m_SubcatCellPrototype(title, icon);
        // These materials are recognised by name; the worn one shows its preview, or its full
        // picture when there is no preview.
        if (surfaceMaterial?.MatName == materialName)
            cell.ShowWorn(surfaceMaterial.Preview ?? surfaceMaterial.Diffuse);
        // Hide runs before the picture source opens, so the panel is closed and the room editor
        // enabled by then.
        UI.List.Add(cell, Hide + choose);
    }

    void EndActivation()
    {
        // Both the entry methods and a finished list come here. Leaving early also keeps a late
        // list from enabling the panel, and so taking the back key, under a card that covers it.
        if (IsActive)
            return;
        SetActive(true, true);
        RedactorUIController.I.SetEnabled(false);
        Enabled = true;
    }
}
