namespace Korvela.Menu;

/// <param name="ScreenObject">The state's message panel.</param>
public sealed record StateNameObject(string stateName, SceneObject ScreenObject);

/// <summary>One step on screen: its message, the widgets lifted above the darkening, and those that would distract.</summary>
public sealed class TutorialState(string name, TutorialPanel panel)
{
    public readonly StateNameObject core = new(name, panel.GO);
    public List<UiRect> highlights = [];
    public List<SceneObject> unseen = [];

    public string StateName => core.stateName;

    public SceneObject ScreenObject => core.ScreenObject;

    public TutorialPanel Panel => panel;
}

/// <summary>A tutorial that lives in the scene it guides through. While it runs, the back key does nothing.</summary>
public abstract class TutorialScenario(string m_ScriptName)
    : ImprovedBehaviour, IEventHandler<TutorialEvent>, IEventHandler<ITutorialEvent>
{
    public readonly List<TutorialState> states = [];

    public string ScriptName => m_ScriptName;

    /// <summary>Whether it is running.</summary>
    public bool isSubbed { get; private set; }

    /// <summary>The way back, which stands in the panel of the state that is shown.</summary>
    public SceneObject btnBack { get; private set; } = null!;

    protected static TutorialScreen Overlay => TutorialScreen.I;

    protected bool IsCompleted => TutorialController.I.CompletedTutorials.Contains(ScriptName);

    public TutorialState? GetState(string name) => states.Find(state => state.StateName == name);

    public abstract void Handle(TutorialEvent message);

    public virtual void Handle(ITutorialEvent message)
    {
        if (message is not EventSkipTutorial)
            throw new ArgumentOutOfRangeException(nameof(message));
        End();
    }

    public abstract void GoBack();

    /// <summary>Finishes the tutorial for good.</summary>
    public virtual void End()
    {
        if (!isSubbed)
            return;
        Leave();
        TutorialController.I.AddCompletedTutorial(ScriptName);
        Enabled = false;
    }

    protected static void SetShowItem(UiRect? target, bool isToShow)
    {
        if (isToShow)
            Overlay.ShowRTThroughDarkening(target);
        else
            Overlay.ReturnRT(target);
    }

    protected override void OnCreate() => btnBack = GO.AddChild(TutorialLayout.BackButton(GoBack));

    protected override void OnDestroy()
    {
        if (!isSubbed)
            return;
        // The scene is taken apart without the widgets that the overlay holds.
        var lifted = TutorialScreen.I.OrNull()?.LiftedItems.ToList();
        Leave();
        lifted?.ForEach(item => item.Object.Destroy());
    }

    protected TutorialState AddState(string name, TutorialPanel panel)
    {
        GO.AddChild(panel.GO);
        states.Add(new TutorialState(name, panel));
        return states[^1];
    }

    protected void Begin()
    {
        isSubbed = true;
        BackKeyController.I.Enabled = false;
        EventManager.Subscribe<TutorialEvent>(this);
        EventManager.Subscribe<ITutorialEvent>(this);
    }

    protected void Present(TutorialState state)
    {
        btnBack.SetParent(state.Panel.BackSlot);
        TutorialController.I.ShowTutorialState(state);
    }

    void Leave()
    {
        isSubbed = false;
        btnBack.SetActive(false);
        TutorialController.I.OrNull()?.HideTutorialState();
        TutorialController.I.OrNull()?.Hide();
        EventManager.UnSubscribe<TutorialEvent>(this);
        EventManager.UnSubscribe<ITutorialEvent>(this);
        BackKeyController.I.OrNull()?.Enabled = true;
    }
}
