/*
 * Drives the four opening slides by drag, wheel and button until the start menu replaces them,
 * reading each page's animation position as the measure of how far it is shown.
 */
namespace Korvela.Tests;

public class SlidesJourney
{
    static float[] Times => [.. WalkthroughUI.I.m_Pages.Select(page => MathF.Round(page.anim.Position, 2))];

    [Fact]
    public void TheSlidesFollowTheSwipeAndAMousePagesThroughThemToTheStartMenu()
    {
        using var app = new Journey(inWindow: true);
        app.WaitForScene(SceneKind.Walkthrough);
        app.Pause(2);
        Assert.Equal([1, 0, 0, 0], Times);
        app.Tour("slide-1");

        // The 512 pixels dragged put the second page at 0.4 and the first at 0.6 while the pointer
        // is still down; the release then completes the change.
        app.Drag(new(700, 400), new(188, 400), release: false);
        Assert.Equal([0.6f, 0.4f, 0, 0], Times);
        app.Screenshot("slide-swiped");
        app.Send(new InputEvent.Up(new(188, 400)));
        app.Pause(1);
        Assert.Equal([0, 1, 0, 0], Times);
        app.Tour("slide-2");

        app.Wheel(new(400, 400), -1);
        app.Pause(1);
        app.Tour("slide-3");
        app.Tap("Далее");
        app.Pause(1);
        Assert.Equal([0, 0, 0, 1], Times);
        Assert.False(app.CanTap("Слайд 1"));
        app.Tour("slide-4");

        app.Tap("Назад");
        app.Tap("Слайд 4");
        app.Tap("Начать");
        app.WaitForScene(SceneKind.StartMenu);
        Assert.False(Journey.IsIn(SceneKind.Walkthrough));
    }
}
