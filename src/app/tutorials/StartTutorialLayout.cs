/*
 * Builds the start menu's tutorial: a greeting page, and a hint panel that follows it. Build ties
 * both to one TutorialInitialization, whose object being active means the greeting is still due.
 * Per-frame updates then show or hide the page and the panel to suit the current screen, and
 * leaving the start menu finishes the tutorial.
 */
using CustomAssets.Scripts.UserInterface.StartMenu;
using static Korvela.Content.Widgets;

namespace Korvela.Menu.Visual;

static class StartTutorialLayout
{
    const string CityText = "Выбери свой город, и мы покажем, где рядом купить материалы.";
    const string RoomText = "Нажми «Новая комната» и придумай ей название.";

    // The tutorial is due from the launch on, but must not lie over the slides or any other screen.
    static bool IsAtStartMenu => StartMenuUI.Exists && !OptionPickerController.I.IsActive;

    public static SceneObject Build()
    {
        var tutorial = new TutorialInitialization();
        var words = Column(Spacing.Medium,
            Label("Давай сделаем первую комнату!", TextStyle.Title),
            Label("Подсказки проведут тебя от размеров до готовой сметы. Это займёт несколько минут.", TextStyle.Muted),
            Area().Height(Spacing.Tight),
            Button("Начать обучение", ButtonStyle.Primary, tutorial.IntroContinue, Icons.Sparkles),
            Button("Пропустить обучение", ButtonStyle.Outline, tutorial.SkipTutorial));
        var picture = Still((canvas, size) => Illustrations.FurnishedRoom(canvas, size, 1));
        // Hidden apart from the object that holds the tutorial, so the update keeps running and
        // can show the page again.
        var greeting = Page(Depth.Tutorial, Spread(picture, words).Grow()).Hidden();
        return new SceneObject("Start",
            new SceneObject("Intro", greeting).With(tutorial, new EveryFrame(() => greeting.SetActive(IsAtStartMenu))),
            Help(tutorial).Bind(out tutorial.cityTutObj));
    }

    static SceneObject Help(TutorialInitialization tutorial)
    {
        // «Понятно» at the cities only puts that hint away: the one at a new room still comes once the city is chosen.
        bool isCityHintSeen = false;
        // The panel sits below the object that runs the update, which therefore outlives the
        // panel's hiding.
        var panel = TutorialLayout.Panel(CityText, ("Понятно", Understood));
        panel.Aims = aims =>
            aims.Add(TutorialScreen.I.PlaceOf(IsChoosingCity() ? CityChooseScreenUI.I.dialog : StartMenuUI.I?.BtnNewRoom));
        return new SceneObject("Help", panel.GO).With(new EveryFrame(() =>
        {
            bool isGreeted = !tutorial.GO.IsActive;
            // Forgets the dismissal whenever the greeting is back, so a restarted tutorial gives
            // the city hint again.
            isCityHintSeen &= isGreeted;
            panel.Text.Text = IsChoosingCity() ? CityText : RoomText;
            // After «Понятно» at the cities the last term is false and the panel hides; once the
            // city screen closes it is true again, now with RoomText.
            panel.GO.SetActive(isGreeted && IsAtStartMenu && !(IsChoosingCity() && isCityHintSeen));
            // Leaving the start menu counts as following the hint: this records the tutorial and
            // hides both objects.
            if (isGreeted && !StartMenuUI.Exists)
                tutorial.CityHelpClicked();
        }));

        void Understood()
        {
            if (IsChoosingCity())
                isCityHintSeen = true;
            else
                tutorial.CityHelpClicked();
        }

        static bool IsChoosingCity() => CityChooseScreenUIController.I.IsActive;
    }

    sealed class EveryFrame(Action update) : Component
    {
        protected override void OnUpdate() => update();
    }
}
