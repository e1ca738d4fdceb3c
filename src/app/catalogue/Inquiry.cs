namespace Korvela;

/// <summary>One question to the backend, and the ways in which the catalogue repeats it. Each way is a routine.</summary>
/// <param name="send">Makes the request with a success and a failure callback, and returns what a routine can wait for.</param>
sealed class Inquiry<T>(Func<Action<T>, Action<string>, object> send) where T : class
{
    const int TriesWhileUserWaits = 3;

    public T? Answer { get; private set; }

    /// <summary>Why the last try failed.</summary>
    public string Error { get; private set; } = "";

    public IEnumerator Once(Action<string>? onError = null)
    {
        yield return send(answer => Answer = answer, error => Error = error);
        if (Answer is null)
            onError?.Invoke(Error);
    }

    /// <param name="pause">Gives what to wait for between two tries; without it they follow at once.</param>
    public IEnumerator UntilAnswered(Func<object>? pause, Action<string>? onError = null)
    {
        yield return Once(onError);
        while (Answer is null)
        {
            yield return pause?.Invoke();
            yield return Once(onError);
        }
    }

    /// <summary>For when a person is waiting: gives up after a few tries, and reports only that.</summary>
    public IEnumerator AFewTimes(float pause, Action<string>? onGivenUp)
    {
        for (int tries = 1; tries < TriesWhileUserWaits; tries++)
        {
            yield return Once();
            if (Answer is not null)
                yield break;
            yield return Wait.RealSeconds(pause);
        }
        yield return Once(onGivenUp);
    }
}

static class Inquiry
{
    /// <param name="members">The inside of the query object.</param>
    public static Inquiry<RawMaterialDataPack> Products(string members) =>
        new((ok, failed) => ServerDataController.GetMaterialsByQueryRoutine(members, ok, failed));

    /// <param name="request">Relative to the root of the API.</param>
    public static Inquiry<T> Page<T>(string request) where T : RawDataPage =>
        new((ok, failed) => ServerDataController.TryGetDataFromReqest(request, ok, failed));

    /// <param name="request">Relative to the root of the API; its answer is a bare array.</param>
    public static Inquiry<List<T>> List<T>(string request) => new((ok, failed) =>
        ServerDataController.GetDataListByLink(Consts.serverUri + ServerDataController.api + request, ok, failed));
}
