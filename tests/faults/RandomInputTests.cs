using Xunit.Abstractions;

namespace Korvela.Tests;

public class RandomInputTests(ITestOutputHelper output)
{
    const int Stretches = 2, ActionsInStretch = 200;

    [Fact]
    public void NoInputBreaksTheApplicationOrStrandsTheUser() => Soak.Run(output, 100_000, "actions", seed =>
    {
        var random = new Random(seed);
        using var app = new Journey();
        var user = new RestlessUser(app, random);
        app.Devices.CameraView = Goods.Wallpaper().Diffuse;
        app.Devices.PickedFile = Path.Combine(app.DataFolder, "picked.jpg");
        File.WriteAllBytes(app.Devices.PickedFile, Goods.Laminate().Diffuse!.Jpeg);
        try
        {
            for (int stretch = 0; stretch < Stretches; stretch++)
            {
                for (int i = 0; i < ActionsInStretch; i++)
                {
                    if (!Journey.IsIn(SceneKind.Redactor) && !app.IsWaiting)
                        app.OpenEditor(random.OneIn(2) ? Goods.Dressed($"Комната {stretch}") : null);
                    user.Act();
                    Assert.Empty(app.Logged.UnexpectedErrors);
                }
                GoBackToStartMenu(app);
            }
        }
        catch (Exception failure)
        {
            output.WriteLine($"Seed {seed}: {failure.Message}\nAfter: {user.Trail}");
            throw;
        }
        return Stretches * ActionsInStretch;
    });

    static void GoBackToStartMenu(Journey app)
    {
        for (int presses = 0; Journey.IsIn(SceneKind.Redactor); presses++)
        {
            Assert.True(presses < 20, $"The back key leads nowhere. On screen: {string.Join(" | ", app.Texts.Take(40))}");
            app.WaitUntil("the wait screen to go", () => !app.IsWaiting, seconds: 60);
            app.Back();
            app.Pause(0.5f);
        }
    }
}
