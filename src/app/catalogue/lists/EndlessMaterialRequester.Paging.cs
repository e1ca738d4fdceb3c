namespace Korvela;

// A person waits for these requests, so each is tried three times and then reported as failed. The list stays as it was.
public sealed partial class EndlessMaterialRequester
{
    const float RetryPause = 5;

    /// <summary>Loads the number of products and the first page.</summary>
    public IEnumerator InitByRequest(
        string? reqString, SortMaterialType sort, Action? OnInterruptionFound, Action<string>? OnFailure = null)
    {
        (request, m_sorting) = (reqString ?? "", sort);
        if (isLoadingMore || request == "")
        {
            OnInterruptionFound?.Invoke();
            yield break;
        }
        var count = Inquiry.Products($"{request},\"$limit\":\"0\"");
        yield return count.AFewTimes(RetryPause, ProcessFailure + OnFailure);
        if (count.Answer is null)
            yield break;
        (resultAmmount, reqMaterials, currPos, subcatCount, isLoadingComplete) = (count.Answer.total, [], 0, 0, false);
        refusedAmmount = 0;
        yield return LoadSomeForRequest(itemsPerLoad, OnFailure);
    }

    /// <summary>Loads the next page of a query's list. A category's list has no pages.</summary>
    public IEnumerator LoadSome(int ammount, Action<string>? OnFailure = null)
    {
        if (type == EndlessMaterialRequesterType.Request)
            yield return LoadSomeForRequest(ammount, OnFailure);
    }

    /// <summary>The list is complete once a page comes back empty.</summary>
    public IEnumerator LoadSomeForRequest(int ammount, Action<string>? OnFailure = null)
    {
        while (!isLoadingComplete)
        {
            var (skip, order) = (currPos, m_sorting);
            string sorting = order == SortMaterialType.None ? "" : "," + SortingQuery();
            var page = Inquiry.Products($"{request},\"$limit\":\"{ammount}\",\"$skip\":\"{skip}\"{sorting}");
            yield return page.AFewTimes(RetryPause, ProcessFailure + OnFailure);
            if (page.Answer is null)
                yield break;
            // When the list was re-ordered or extended meanwhile, this page no longer continues it.
            if ((skip, order) != (currPos, m_sorting))
                continue;
            Append(page.Answer);
            yield break;
        }
    }

    /// <summary>Takes over the whole list of the same query, waiting for the backend as long as it takes.</summary>
    public IEnumerator Refresh()
    {
        if (type != EndlessMaterialRequesterType.Request || request == "")
            yield break;
        EndlessMaterialRequester? source = null;
        while (source is not { isLoadingComplete: true })
        {
            bool failed = false;
            yield return source?.LoadSome(itemsPerLoad, _ => failed = true)
                ?? Generate(type, request, SortMaterialType.None, list => source = list, _ => failed = true);
            if (failed)
                yield return Wait.RealSeconds(RetryPause);
        }
        if (source == this)
            yield break;
        (reqMaterials, resultAmmount, title, isLoadingComplete) = (source.reqMaterials, source.resultAmmount, source.title, true);
        refusedAmmount = source.refusedAmmount;
        SortMaterials(m_sorting);
    }

    /// <summary>Makes a list that was kept ready to be shown again.</summary>
    IEnumerator Reopen(SortMaterialType sort, Action<string> OnFailure)
    {
        if (sort != SortMaterialType.None)
            SortMaterials(sort);
        if (reqMaterials.Count == 0)
            yield return LoadSome(itemsPerLoad, OnFailure);
    }

    void Append(RawMaterialDataPack page)
    {
        var records = page.data;
        // Pages overlap when the backend's catalogue changes between two of them.
        var held = reqMaterials.Select(entry => entry.Id).ToHashSet();
        var added = records.Where(record => held.Add(record._id)).Select(Catalogue.EntryOf).ToList();
        reqMaterials.AddRange(added);
        currPos += page.Received;
        refusedAmmount += page.refused;
        isLoadingComplete = page.Received == 0;
        CorouWaiter.Start(Catalogue.LoadIconsForLoadedDataList(added.FindAll(entry => !entry.HasIcon)));
    }
}
