/*
 * Keeps the names of finished tutorials as JSON in the key-value store, and tracks the one state
 * on screen. Scenarios show and hide their states through it, while the overlay does the lifting,
 * hiding and returning of widgets. Whether the stored key exists at all decides if the greeting
 * appears, so saving and deleting it matter beyond the list itself.
 */
namespace Korvela.Menu;

/// <summary>Remembers which tutorials are complete, and shows the present state of the one that runs.</summary>
public sealed class TutorialController : MonoSingleton<TutorialController>
{
    public const string PPrefsKey = "completedTutorials";
    public const string Initialization = "initialization", Constructor = "constructor", Redactor = "redactor";

    public Action OnDarkClick = () => { };
    public TutorialInitialization initializationTutorial = null!;

    ListOfStrings completedTutorials = new();

    public TutorialState? currentTutorialState { get; private set; }

    public string currentTutorialStateName => currentTutorialState?.StateName ?? "";

    public IReadOnlyList<string> CompletedTutorials => completedTutorials.values;

    /// <summary>
    /// Null once the screen is gone, so hiding still works while a scene is taken apart.
    /// </summary>
    static TutorialScreen? Overlay => TutorialScreen.I.OrNull();

    public void AddCompletedTutorial(string tutName)
    {
        completedTutorials.values.Add(tutName);
        Save();
    }

    public void MakeCompletedSave()
    {
        completedTutorials.values = [Initialization, Constructor, Redactor];
        Save();
        // Comes after the save, because it looks for the stored key and hides the greeting on
        // finding it.
        initializationTutorial.CheckStart();
    }

    public void ClearCompletedSave()
    {
        // Deleted rather than saved empty: an empty list would still leave the key, and the
        // greeting would stay hidden.
        KeyValueStore.Delete(PPrefsKey);
        completedTutorials = new();
    }

    public void RestartTutorial()
    {
        ClearCompletedSave();
        initializationTutorial.CheckStart();
        StartRoutine(SceneLoadingManager.I.PseudoRestart());
    }

    /// <summary>
    /// Does not hide an earlier state, so the caller does that first, as
    /// TutorialConstructor.CheckAndShow does.
    /// </summary>
    public void ShowTutorialState(TutorialState state)
    {
        currentTutorialState = state;
        state.unseen.ForEach(TutorialScreen.I.HideObject);
        state.highlights.ForEach(TutorialScreen.I.ShowRTThroughDarkening);
        state.ScreenObject.SetActive(true);
    }

    /// <summary>Hides the present state, and returns all that is lifted or hidden.</summary>
    public void HideTutorialState()
    {
        HideTutorialState(currentTutorialState);
        // Runs even with no current state, and so also returns widgets lifted outside a state's
        // own list, such as a forward button.
        Overlay?.ReturnItems();
    }

    public void HideTutorialState(TutorialState? state)
    {
        if (state is null)
            return;
        state.ScreenObject.SetActive(false);
        Overlay?.ReturnItems(state);
        // Hiding some other state leaves the current one in place.
        if (currentTutorialState == state)
            currentTutorialState = null;
    }

    public void Hide() => Overlay?.HideTutorial();

    public void DarkClicked()
    {
        OnDarkClick();
        TutorialEvent.Post("darkClicked");
    }

    protected override void OnStart()
    {
        if (!KeyValueStore.Has(PPrefsKey))
            return;
        string json = KeyValueStore.GetString(PPrefsKey, "{}");
        Log.Info("loaded completed tutorials json: " + json);
        // Text that cannot be read leaves the list empty.
        if (Json.TryRead<ListOfStrings>(json, out var stored))
            completedTutorials = stored;
    }

    void Save()
    {
        string json = Json.Write(completedTutorials);
        Log.Info("saving completed tutorials json: " + json);
        KeyValueStore.SetString(PPrefsKey, json);
    }
}
