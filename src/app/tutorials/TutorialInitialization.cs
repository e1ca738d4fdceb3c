namespace Korvela.Menu;

/// <summary>
/// The greeting at the start menu, and after it a hint that blocks nothing: first at the cities, then at a new
/// room.
/// </summary>
public sealed class TutorialInitialization : ImprovedBehaviour
{
    public SceneObject cityTutObj = null!;

    /// <summary>Shows the tutorial when none has ever been recorded, and hides it otherwise.</summary>
    public void CheckStart() => Show(!KeyValueStore.Has(TutorialController.PPrefsKey));

    public void IntroContinue()
    {
        GO.SetActive(false);
        if (KeyValueStore.Has(CityChooseScreenUIController.ChosenCityKey))
            TutorialController.I.AddCompletedTutorial(TutorialController.Initialization);
    }

    public void CityHelpClicked()
    {
        TutorialController.I.AddCompletedTutorial(TutorialController.Initialization);
        Show(false);
    }

    public void SkipTutorial() => TutorialScreen.I.OnSkipTutorialClick();

    protected override void OnStart() => CheckStart();

    void Show(bool state) => new[] { cityTutObj, GO }.SetActive(state);
}
