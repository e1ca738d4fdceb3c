namespace Korvela;

/// <summary>
/// The catalogue in memory: all that the backend offers, and the materials and lists made from it. It lives for the whole
/// run. Its collections only grow, and are handed out live, not as copies.
/// </summary>
public sealed partial class DataController : MonoSingleton<DataController>
{
    const int materialDataLimit = Consts.loadMaterialsPackSize;
    const float ProductRetryPause = 3;

    /// <summary>The root categories have arrived. Until then the application runs in its limited mode.</summary>
    public bool basicsLoaded;

    /// <summary>The error text of the last try for the root categories that failed; null while none has.</summary>
    public string? basicsFailure;

    bool isWaitingToRetry;
    Routine? offlineWait;
    int materialDataTotal;
    int materialDataSkip;

    /// <summary>The paged lists, by their query texts.</summary>
    public Dictionary<string, EndlessMaterialRequester> CachedRequests { get; } = [];

    /// <summary>The last page of products has been filed.</summary>
    public bool ProductsLoaded { get; private set; }

    /// <summary>The products are loaded, and the file cache has been read and written.</summary>
    public bool IsSettled { get; private set; }

    /// <summary>Ends when the lists of the file cache are in <see cref="CachedRequests"/>.</summary>
    public Task CacheReading { get; private set; } = Task.CompletedTask;

    /// <summary>Why the application runs in its limited mode, as a sentence without its full stop.</summary>
    public string OfflineCause => ServerFailure.Of(basicsFailure).Cause("Соединение с сервером не установлено");

    /// <summary>The catalogue's object in the first scene.</summary>
    public static SceneObject Build() => new SceneObject(nameof(DataController)).Add(new DataController()).GO;

    /// <summary>Starts the downloads, which run side by side, and reads what is kept on the device.</summary>
    public void Init()
    {
        if (basicsLoaded)
            return;
        CorouWaiter.Start(LoadSampleRooms());
        (CacheReading = SaveController.LoadMaterialLists()).Forget();
        CorouWaiter.Start(LoadRootCategoiesId());
        CorouWaiter.Start(LoadColors());
        CorouWaiter.Start(LoadPaints());
        CorouWaiter.Start(LoadCeilingCoroutine());
        CorouWaiter.Start(LoadRecentlySelectedMaterialData());
        CorouWaiter.Start(LoadSearchHistoryData());
        CorouWaiter.Start(LoadStartingMaterialData());
    }

    public IEnumerator LoadRecentlySelectedMaterialData()
    {
        SaveController.LoadRecentlySelectedData();
        yield return null;
    }

    public IEnumerator LoadSearchHistoryData()
    {
        SaveController.LoadSearchHistoryData();
        yield return null;
    }

    public IEnumerator LoadStartingMaterialData()
    {
        yield return LoadFirstMaterialBasicDataCoroutine();
        yield return LoadRemainingMaterialBasicDataCoroutine();
    }

    public IEnumerator LoadFirstMaterialBasicDataCoroutine()
    {
        m_freshMaterialData.Clear();
        var page = ProductPage(0);
        yield return page.Once();
        if (page.Answer is null)
        {
            page = new((ok, _) => ServerDataController.GetFirstMaterials(ok));
            yield return WaitUntilReconnectRetry();
            yield return page.UntilAnswered(WaitUntilReconnectRetry);
        }
        // The backend may have sent fewer than were asked for.
        (materialDataTotal, materialDataSkip) = (page.Answer!.total, page.Answer.Received);
        FileProducts(page.Answer.data);
    }

    public IEnumerator LoadRemainingMaterialBasicDataCoroutine()
    {
        bool hasMorePages = materialDataSkip < materialDataTotal;
        bool isWhole = true;
        while (materialDataSkip < materialDataTotal)
        {
            var page = ProductPage(materialDataSkip);
            yield return page.UntilAnswered(() => Wait.RealSeconds(ProductRetryPause));
            if (page.Answer!.Received == 0)
            {
                // Either the catalogue has shrunk to what is already here, or the backend withholds the rest.
                isWhole = page.Answer.total > 0 && page.Answer.total <= materialDataSkip;
                break;
            }
            materialDataSkip += page.Answer.Received;
            FileProducts(page.Answer.data);
        }
        ProductsLoaded = true;
        yield return CacheReading;
        // A single page is not worth a cache, but an older cache must not go on standing in for it.
        if (isWhole && (hasMorePages || SaveController.HasMaterialLists))
        {
            var writing = SaveController.SaveMaterialLists();
            writing.Forget();
            yield return writing;
        }
        IsSettled = true;
    }

    /// <summary>The pause before an unreachable backend is asked again. All who wait share it, and so retry together.</summary>
    public IEnumerator WaitUntilReconnectRetry()
    {
        if (!isWaitingToRetry)
        {
            offlineWait?.Stop();
            offlineWait = CorouWaiter.StartStoppable(ARealWait());
        }
        yield return offlineWait;
    }

    // A timed wait, so that the window rests while the backend cannot be reached.
    IEnumerator ARealWait()
    {
        isWaitingToRetry = true;
        try
        {
            yield return Wait.RealSeconds(Consts.retryConnectDelay);
        }
        finally
        {
            isWaitingToRetry = false;
        }
    }

    /// <summary>Makes everything that waits for the backend try again in the next frame.</summary>
    public void ForceRetryWaitEnd() => offlineWait?.Stop();

    public void StartTheWait() => WaitScreenUIController.I.SetWaitScreen(true, false);

    public void EndTheWait() => WaitScreenUIController.I.SetWaitScreen(false, false);

    protected override void OnStart()
    {
        Prepare();
        Init();
    }

    static Inquiry<RawMaterialDataPack> ProductPage(int skip) =>
        new((ok, failed) => ServerDataController.GetSomeMaterials(skip, materialDataLimit, ok, failed));
}
