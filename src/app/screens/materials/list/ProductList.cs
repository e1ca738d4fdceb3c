namespace Korvela.Menu.Visual;

/// <summary>The scrolling cells of the materials panel and of the search. Products get their cells a page at a time.</summary>
public sealed class ProductList : ImprovedBehaviour
{
    const int PageSize = EndlessMaterialRequester.itemsPerLoad;

    // The next page is asked for when the view comes within this many cells' heights of the end.
    const int CellsAhead = 10;

    public Func<MaterialsCellUI> m_MaterialCellPrototype = null!;
    public ScrollView m_ScrollRect = null!;
    public SceneObject m_ContentPanel = null!, waitingIndicator = null!, m_NoChoice = null!;

    readonly List<LoadedDataCellUI> m_Cells = [];
    readonly Dictionary<string, MaterialsCellUI> m_CellsDict = [];
    int lastShown;
    Routine? adding;
    Action<string>? onFailure;
    Action? onGrown;

    /// <summary>Null while the list holds other cells than products.</summary>
    public EndlessMaterialRequester? currentRequest { get; private set; }

    public IReadOnlyList<LoadedDataCellUI> Cells => m_Cells;

    bool CanGrow => currentRequest is { isLoadingComplete: false } list && list.reqMaterials.Count < list.OfferedAmmount;

    bool HasMore => CanGrow || lastShown < currentRequest?.reqMaterials.Count;

    /// <summary>Shows the first page, or as many pages as reach the product <paramref name="throughId"/>.</summary>
    /// <param name="grown">Called after each page that came, which may have changed how many products the list offers.</param>
    public IEnumerator Show(EndlessMaterialRequester list, string? throughId, Action<string> failed, Action? grown = null)
    {
        ClearCells();
        (currentRequest, onFailure, onGrown) = (list, failed, grown);
        int pages = Math.Max(0, list.reqMaterials.FindIndex(entry => entry.Id == throughId)) / PageSize + 1;
        yield return adding = StartRoutine(ShowSomeEndless(pages * PageSize));
    }

    public void Add(LoadedDataCellUI cell, Action onTap)
    {
        cell.OnClick += onTap;
        m_Cells.Add(cell);
        m_ContentPanel.AddChild(cell.GO);
    }

    public void ClearCells()
    {
        adding?.Stop();
        m_ContentPanel.DestroyChildren();
        m_Cells.Clear();
        m_CellsDict.Clear();
        (currentRequest, onGrown, lastShown, m_ScrollRect.Offset) = (null, null, 0, 0);
        ShowState();
    }

    /// <summary>Ticks the product's cell and no other.</summary>
    public void Select(LoadedMaterialData product)
    {
        foreach (var (id, cell) in m_CellsDict)
            cell.SetCheckMark(id == product.Id);
    }

    public void SnapToId(string id)
    {
        if (m_CellsDict.TryGetValue(id, out var cell))
            m_ScrollRect.ScrollTo(cell.GO.Rect!);
    }

    protected override void OnUpdate()
    {
        float cellHeight = m_Cells is [var first, ..] ? first.GO.Rect!.Size.Y : 0;
        if (HasMore && adding?.IsDone != false && m_ScrollRect.MaxOffset - m_ScrollRect.Offset <= CellsAhead * cellHeight)
            adding = StartRoutine(ShowSomeEndless(PageSize));
    }

    IEnumerator ShowSomeEndless(int ammount)
    {
        var list = currentRequest!;
        if (CanGrow && list.reqMaterials.Count <= lastShown)
        {
            yield return list.LoadSome(ammount, onFailure);
            onGrown?.Invoke();
        }
        var page = list.reqMaterials.Skip(lastShown).Take(ammount).ToList();
        lastShown += page.Count;
        page.ForEach(CreateMaterialCell);
        CorouWaiter.Start(DataController.I.LoadIconsForLoadedDataList(page.FindAll(product => !product.IsPaint)));
        ShowState();
    }

    void CreateMaterialCell(LoadedMaterialData product)
    {
        if (m_CellsDict.ContainsKey(product.Id))
            return;
        var cell = m_CellsDict[product.Id] = m_MaterialCellPrototype();
        cell.InitCell(product);
        cell.SetCheckMark(MaterialsUIController.I.surfaceMaterial?.ID == product.Id);
        Add(cell, () =>
        {
            Select(product);
            MaterialsUI.I.List.Select(product);
            DetailMaterialUIController.I.Show(product);
            TutorialEvent.Post("matCellClicked");
        });
    }

    void ShowState()
    {
        waitingIndicator.SetActive(HasMore);
        m_NoChoice.SetActive(currentRequest is not null && m_Cells.Count == 0 && !HasMore);
    }
}
