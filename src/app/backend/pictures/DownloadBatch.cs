namespace Korvela;

/// <summary>
/// What one wait asks of the backend: the pictures of a room, and the records that they belong to. A picture is asked
/// for once, however many surfaces wear it, and all of them at once. The batch ends at its deadline or when it is
/// disposed of, and then stops every request still on its way; what has not come by then has failed as an answer that
/// did not come. Its progress is the share of the pictures asked for that have ended.
/// </summary>
public sealed class DownloadBatch : Operation, IDisposable
{
    /// <summary>About as long as a list waits for a silent backend before it gives up.</summary>
    public const float DeadlineSeconds = 30;

    // It reads as a server that did not answer; see ServerFailure.
    const string Ended = "The downloads were given up";

    readonly Dictionary<string, Task<(Texture? Picture, string? Error)>> pictures = [];
    readonly HashSet<HttpCall> onTheWay = [];
    readonly Routine? deadline;
    readonly string waitText;
    int asked, ended;

    /// <param name="waitText">Shown on the wait screen, whose bar follows the batch, from the first picture on.</param>
    public DownloadBatch(string waitText = "", float seconds = DeadlineSeconds)
    {
        this.waitText = waitText;
        deadline = CorouWaiter.WaitFor(seconds, Dispose, realTime: true);
    }

    public bool IsOver => IsDone;

    /// <summary>The error text of the first request that failed; null while none has.</summary>
    public string? Failure { get; private set; }

    /// <summary>A picture, with the error text when it did not come. Compressed, as every map is.</summary>
    public Task<(Texture? Picture, string? Error)> Picture(string url)
    {
        if (!pictures.TryGetValue(url, out var picture))
            pictures[url] = picture = Fetch(url);
        return picture;
    }

    /// <summary>Has a request of the caller's stopped with the batch.</summary>
    public void Track(HttpCall call)
    {
        onTheWay.RemoveWhere(static sent => sent.IsDone);
        if (IsOver)
            call.Dispose();
        else
            onTheWay.Add(call);
    }

    /// <summary>Ends the batch, and with it every request still on its way.</summary>
    public void Dispose()
    {
        if (IsOver)
            return;
        CorouWaiter.Stop(deadline);
        Complete();
        foreach (var call in onTheWay.ToList())
            call.Dispose();
        onTheWay.Clear();
    }

    async Task<(Texture?, string?)> Fetch(string url)
    {
        if (IsOver)
            return Failed(Ended);
        if (asked++ == 0 && waitText != "")
            WaitScreenUIController.I?.SetWaitingReason(this, waitText);
        using var call = ServerDataController.Get(url);
        Track(call);
        var (picture, error) = await TextureLoader.Fetch(call, url, shouldCompress: true);
        if (!IsOver)
            Progress = ++ended / (float)asked;
        return picture is null ? Failed(error) : (picture, null);
    }

    (Texture?, string?) Failed(string? error)
    {
        Failure ??= error;
        return (null, error);
    }
}
