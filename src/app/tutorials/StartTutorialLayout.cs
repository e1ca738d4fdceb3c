using static Korvela.Content.Widgets;

namespace Korvela.Menu.Visual;

static class StartTutorialLayout
{
    static bool IsAtStartMenu => Scenes.Find(SceneKind.StartMenu.GetBuildIndex()) is not null;

    public static SceneObject Build()
    {
        var tutorial = new TutorialInitialization();
        var greeting = Screen(Depth.Tutorial, Dialog(null,
            Badge(Icons.Sparkles, 64).AlignSelf(Align.Center),
            Label("Давай сделаем первую комнату!", TextStyle.Title).Centered(),
            Label("Подсказки проведут тебя от размеров до готовой сметы. Это займёт несколько минут.", TextStyle.Muted).Centered(),
            Column(Spacing.Small,
                Button("Начать обучение", ButtonStyle.Primary, tutorial.IntroContinue),
                Button("Пропустить обучение", ButtonStyle.Quiet, tutorial.SkipTutorial))));
        return new SceneObject("Start",
            new SceneObject("Intro", greeting.Hidden()).With(tutorial, new ShownWhile(greeting, () => IsAtStartMenu)),
            new SceneObject("Help").Bind(out tutorial.cityTutObj));
    }

    /// <summary>The tutorial is due from the launch on, but must not lie over the slides or any other screen.</summary>
    sealed class ShownWhile(SceneObject widget, Func<bool> condition) : Component
    {
        protected override void OnUpdate() => widget.SetActive(condition());
    }
}
