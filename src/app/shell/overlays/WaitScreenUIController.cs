namespace Korvela.Menu;

/// <summary>The overlay that covers the application while something loads. Its timing keeps it from flickering.</summary>
public sealed class WaitScreenUIController : MenuUIController<WaitScreenUIController, WaitScreenUI>
{
    public float m_WaitDuration = 0.5f;
    public float m_activationDelay = 0.2f;

    bool isNeeded;
    int waitLayers;
    Operation? onlookedThing;

    /// <summary>Up, or about to come up.</summary>
    public bool IsBusy => isNeeded || IsActive;

    /// <summary>On the screen, coming or going.</summary>
    public bool IsShowing => UI.m_Cover.Object.IsActive;

    /// <summary>Wholly up: what lies beneath can change unseen.</summary>
    public bool IsCovering => UI.isActive && Array.TrueForAll(UI.m_Tweens, tween => !tween.Enabled);

    /// <summary>A show returns the wait that keeps the screen up for its least time, unless it changed nothing.</summary>
    public Routine? SetWaitScreen(bool state, bool forced)
    {
        isNeeded = state;
        if (!state)
        {
            waitLayers = 0;
            SetProgressVisible(false);
        }
        if (!forced && IsActive == state)
            return null;
        if (UI.isActive != state)
            SetActive(state, forced);
        return state ? CorouWaiter.WaitFor(m_WaitDuration, realTime: true) : null;
    }

    /// <summary>Shows the screen after a moment, unless it has been asked to hide by then.</summary>
    public void DelayedActivation()
    {
        isNeeded = true;
        CorouWaiter.WaitFor(m_activationDelay, () =>
        {
            if (isNeeded && !IsActive)
                SetActive(true, false);
        }, realTime: true);
    }

    /// <summary>Lets the bar follow an operation.</summary>
    public void SetWaitingTarget(Operation operation)
    {
        SetProgressVisible(true);
        SetProgressBar(0);
        onlookedThing = operation;
    }

    public void SetWaitingReason(Operation operation, string text)
    {
        SetWaitingTarget(operation);
        SetWaitingText(text);
    }

    public void SetWaitingText(string text) => UI.SetWaitingText(text);

    public void SetProgressBar(float progress) => UI.SetProgressBar(progress);

    public void SetProgressVisible(bool state) => UI.SetProgressVisibility(state);

    /// <summary>Keeps the screen up while a condition holds, which is tested once a second.</summary>
    /// <param name="doThing">A routine or a wait, yielded on every pass; a routine does its work on the first.</param>
    public IEnumerator WaitForSomething<T>(T checkTarget, Func<T, bool> whileCondition, object? doThing)
    {
        AddLayer();
        try
        {
            while (whileCondition(checkTarget))
            {
                yield return Wait.RealSeconds(1);
                yield return doThing;
            }
        }
        finally
        {
            if (--waitLayers <= 0)
                SetWaitScreen(false, false);
        }
    }

    public IEnumerator WaitForEnumerator(IEnumerator routine)
    {
        AddLayer();
        yield return CorouWaiter.Start(routine);
        if (--waitLayers > 0)
            yield break;
        yield return Wait.Seconds(1);
        SetWaitScreen(false, false);
    }

    protected override void OnUpdate()
    {
        if (onlookedThing is null)
            return;
        SetProgressBar(onlookedThing.Progress);
        if (onlookedThing.IsDone)
        {
            onlookedThing = null;
            SetWaitingText("");
        }
    }

    void AddLayer()
    {
        SetWaitScreen(true, false);
        waitLayers++;
    }
}
