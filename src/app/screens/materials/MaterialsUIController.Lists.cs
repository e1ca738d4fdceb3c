namespace Korvela.Menu;

public sealed partial class MaterialsUIController
{
    public SortMaterialType currentSort = SortMaterialType.NameAscending;

    /// <summary>The next list scrolls to the product that the target wears.</summary>
    public bool isShouldSnap;

    bool isRecently;
    Routine? listing;

    // Gives the list on screen again, in the present order.
    Action refresh = () => { };

    public EndlessMaterialRequester? currentRequest => UI.List.currentRequest;

    public void ShowRequestByEndless(string query)
    {
        string kind = Consts.MatTypeToShowable(curMatType);
        refresh = () => ShowRequestByEndless(query);
        StartListing(Request());

        IEnumerator Request()
        {
            EndlessMaterialRequester? list = null;
            yield return EndlessMaterialRequester.Generate(
                EndlessMaterialRequesterType.Request, query, currentSort, made => list = made, ProcessLoadingFailure);
            if (list is not null)
                yield return Present(list, isRecently ? $"Недавние материалы ({kind})" : kind);
        }
    }

    /// <summary>Shows a list that has all its products already.</summary>
    public void ShowEndless(EndlessMaterialRequester requester, string title)
    {
        refresh = () => ShowEndless(requester, title);
        requester.SortMaterials(currentSort);
        StartListing(Present(requester, title));
    }

    public void ShowMatsByBaseColor(ColorInfo color)
    {
        curMatType = MaterialType.Paint;
        ShowEndless(Catalogue.PaintsByColor[color.color], color.nameReadable);
    }

    public void ShowRecentlySelected()
    {
        isRecently = true;
        var chosen = new FilterDataObject
        {
            IsActive = true,
            Type = FilterType.enumerable,
            QueryPart = "_id",
            SelectedValues = RecentlySelectedMaterialsController.recentlySelected.Get(curMatType),
        };
        ShowRequestByEndless(FiltersUIController.GetQueryString(curMatType, [chosen]));
    }

    public void ChangeSorting(SortMaterialType newSort)
    {
        currentSort = newSort;
        RefreshEndless();
    }

    public void RefreshEndless() => refresh();

    /// <param name="error">The failed request's error text, which tells whether the server answered.</param>
    public void ProcessLoadingFailure(string error)
    {
        Hide();
        ShowServerFailure(error);
    }

    internal static void ShowServerFailure(string error)
    {
        WaitScreenUIController.I.SetWaitScreen(false, false);
        OfferToChooseUIController.I.ShowMessage("Ошибка", ServerFailure.Of(error).Message());
    }

    void StartListing(IEnumerator routine)
    {
        StopListing();
        UI.SwitchToMaterials();
        UI.SetSortingDropdownActive(!isRecently);
        UI.SetRecentlySelectedActive(!isRecently);
        OnBackButton = curMatType switch
        {
            _ when isRecently => LeaveRecent,
            MaterialType.Laminate or MaterialType.Linoleum or MaterialType.Pvc => ShowFloorCategories,
            MaterialType.Wallpaper or MaterialType.WFP => ShowWallCategories,
            MaterialType.Paint => ShowPaints,
            _ => Hide,
        };
        WaitScreenUIController.I.DelayedActivation();
        listing = StartRoutine(routine);
    }

    void StopListing()
    {
        if (listing is { IsDone: false })
            WaitScreenUIController.I.SetWaitScreen(false, false);
        listing?.Stop();
        UI.ClearCells();
    }

    /// <param name="title">
    /// Followed by how many products the list offers, which the next pages may lessen by the goods that they refuse;
    /// an empty title, and the recent materials', stand alone.
    /// </param>
    IEnumerator Present(EndlessMaterialRequester list, string title)
    {
        bool isCounted = title != "" && !isRecently;
        Action counted = () => UI.SetTitle(isCounted ? $"{title} ({list.OfferedAmmount})" : title);
        counted();
        UI.ShowAllWallsToggle(curMatType is MaterialType.Wallpaper or MaterialType.Paint or MaterialType.WFP);
        string? snapId = isShouldSnap ? surfaceMaterial?.ID : null;
        yield return UI.List.Show(list, snapId, ProcessLoadingFailure, counted);
        yield return null;
        EndPreparation();
        if (snapId is null)
            yield break;
        isShouldSnap = false;
        UI.List.SnapToId(snapId);
    }

    void EndPreparation()
    {
        WaitScreenUIController.I.SetWaitScreen(false, true);
        EndActivation();
        TutorialEvent.Post("materialsListShown");
    }

    // The panel keeps its mode, so that painting never leads on to the list of wallpapers.
    void LeaveRecent()
    {
        isRecently = false;
        FiltersUIController.I.ShowFilteredMaterials(curMatType);
    }
}
