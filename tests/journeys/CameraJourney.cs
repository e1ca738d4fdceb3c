/*
 * Walks the editor's tutorial in a 40 by 40 room with a 2.7 ceiling and asserts at each hint, in
 * portrait and then in landscape, that the camera's near plane is inside the room. The loop awaits
 * a hint, checks the view and then acts on the hint, until the tutorial is listed as completed.
 * Six drags follow from the view it left, each with the same check.
 */
namespace Korvela.Tests;

public sealed class CameraJourney
{
    [Fact]
    public void TheEditorTourInTheLargestRoomNeverShowsWhatLiesAboveTheCeiling()
    {
        using var app = new Journey(inWindow: true, prepare: _ => KeyValueStore.SetString(TutorialController.PPrefsKey,
            Json.Write(new ListOfStrings { values = ["initialization", "constructor"] })));
        var room = app.CreateRoom("Зал", 40, 40, 2.7f, doors: [0], windows: [1]).data.GetDimensions();
        var camera = MainCamera.I.Camera;
        for (string last = ""; !TutorialController.I.CompletedTutorials.Contains("redactor");)
        {
            string state = app.AwaitHint();
            foreach (var shape in new[] { Journey.Portrait, Journey.Landscape })
            {
                app.Reshape(shape);
                NearPlane.AssertInside(camera, room, state);
                // One hint may come up in several passes running: the pictures are taken in the
                // first, the check above in each.
                if (state == "clickFloorForBaseboard" && state != last)
                    app.Screenshot($"camera-after-the-window-{shape.X}x{shape.Y}");
            }
            last = state;
            // The item stays where it is: only the view is looked at here.
            if (state is "moveDoorStart" or "moveWindowStart")
                app.Tap("Дальше");
            else
                app.FollowHint();
        }

        // The view the tour left is turned all the way round, and tilted up and down.
        var middle = Engine.Host.ScreenSize / 2;
        foreach (var turn in new[] { new Vector2(300, 0), new(300, 0), new(300, 0), new(300, 0), new(0, 120), new(0, -240) })
        {
            var before = CameraController.I.m_Rot;
            // Centred on the screen, so a turn of 300 runs from 150 left of the middle to 150
            // right of it.
            app.Drag(middle - turn / 2, middle + turn / 2);
            app.Pause(1);
            Assert.NotEqual(before, CameraController.I.m_Rot);
            NearPlane.AssertInside(camera, room, $"After a turn by {turn}");
        }
    }
}
