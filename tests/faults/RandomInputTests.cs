/*
 * Lets a RestlessUser act at random on the application and checks that no unexpected error is
 * logged and that the start menu can still be reached. Soak.Run gives each round a seed, from
 * which the kind of user and the random choices follow. A round is made of stretches: the editor
 * may be opened directly, the user acts, and GoBackToStartMenu must then find the way out. On a
 * failure the seed and the last actions are written out before the exception goes on to Soak.
 */
using Xunit.Abstractions;

namespace Korvela.Tests;

[Trait("Category", "faults")]
public class RandomInputTests(ITestOutputHelper output)
{
    /// <summary>
    /// A round counts 3 * 150 = 450 actions, so the full 100,000 take 223 rounds if none fails.
    /// </summary>
    const int Stretches = 3, ActionsInStretch = 150;

    [Fact]
    public void NoInputBreaksTheApplicationOrStrandsTheUser() => Soak.Run(output, 100_000, "actions", seed =>
    {
        var random = new Random(seed);
        // Seeds 4, 8 and so on start as a new user, for whom the test does not open the editor
        // itself.
        bool isNewUser = seed % 4 == 0;
        using var app = new Journey(firstLaunch: isNewUser, prepare: _ => PostProcessingUIController.FX = true);
        var user = new RestlessUser(app, random);
        app.Devices.CameraView = Goods.Wallpaper().Diffuse;
        app.Devices.PickedFile = Path.Combine(app.DataFolder, "picked.jpg");
        File.WriteAllBytes(app.Devices.PickedFile, Goods.Laminate().Diffuse!.Jpeg);
        try
        {
            for (int stretch = 0; stretch < Stretches; stretch++)
            {
                // Left alone, chance would seldom get through the wizard, and most of the application lies beyond it.
                if (!isNewUser && (stretch == 0 || random.OneIn(2)))
                    app.OpenEditor(random.OneIn(3) ? null : Goods.Dressed($"Комната {stretch}"));
                for (int i = 0; i < ActionsInStretch; i++)
                {
                    user.Act();
                    // Checked after each action, so that the trail ends with the one after which
                    // the error showed.
                    Assert.True(!app.Logged.UnexpectedErrors.Any(), app.Logged.UnexpectedErrors.FirstOrDefault());
                }
                GoBackToStartMenu(app);
            }
        }
        catch (Exception failure)
        {
            output.WriteLine($"Seed {seed}, after {user.Trail}:\n{failure.Message}\n");
            throw;
        }
        return Stretches * ActionsInStretch;
    });

    static void GoBackToStartMenu(Journey app)
    {
        for (int presses = 0; presses < 20; presses++)
        {
            app.Pause(0.5f);
            app.WaitUntil("the wait screen to go", () => !app.IsWaiting, seconds: 60);
            if (app.CanTap("Новая комната") && Journey.IsIn(SceneKind.StartMenu))
            {
                // Seeing the menu is not enough: a further scene still loaded behind it fails the
                // test too.
                var loaded = Enum.GetValues<SceneKind>().Where(Journey.IsIn);
                Assert.Equal([SceneKind.Initialization, SceneKind.StartMenu], loaded);
                return;
            }
            // The slides, the linked rooms and the tutorials are left by their own buttons.
            string[] buttons = BackKeyController.I.Enabled
                ? ["Пропустить", "Пропустить обучение", "Начать", "Перейти в приложение"]
                : ["Пропустить", "Пропустить обучение", "OK", "Готово"];
            // The first name in the list that can be tapped wins, and the back key is pressed only
            // when none can.
            if (Array.Find(buttons, app.CanTap) is { } button)
                app.Tap(button);
            else
                app.Back();
        }
        Assert.Fail($"The back key leads nowhere. On screen: {string.Join(" | ", app.Texts.Take(40))}");
    }
}
