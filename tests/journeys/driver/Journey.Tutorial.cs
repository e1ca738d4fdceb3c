namespace Korvela.Tests;

public sealed partial class Journey
{
    /// <summary>Empty between two states, and when no tutorial runs.</summary>
    public string TutorialState => TutorialController.I.currentTutorialStateName;

    /// <summary>The message that a tutorial shows.</summary>
    public TutorialPanel? Hint =>
        Widgets.Select(widget => widget.Get<TutorialPanel>()).FirstOrDefault(panel => panel is not null);

    /// <summary>
    /// Waits until a tutorial shows a state with an arrow or a button that leads on, with the view at rest, and names that
    /// state.
    /// </summary>
    public string AwaitHint()
    {
        Settle();
        WaitUntil("a hint", () => !IsWaiting && TutorialState != "" && !(CameraController.Exists && CameraController.I.IsTurning) &&
            (Hint!.Targets.Count > 0 ||
            Hint.Card.Object.FindAllBelow<UiLabel>().Exists(label => label.Text is "Дальше" or "Готово")));
        return TutorialState;
    }

    /// <summary>
    /// Does what the editor tour's state asks, by its arrows and its buttons alone, until another state is shown.
    /// </summary>
    public void FollowHint()
    {
        string state = AwaitHint();
        for (int taps = 0; TutorialState == state; taps++)
        {
            Assert.True(taps < 7, $"The tour stays at {state}.");
            var aim = Hint!.Targets is [var first, ..] ? first : default(Rect?);
            if (state == "end")
            {
                Tap("Готово");
                return;
            }
            if (aim is not { } area || state is "clickFurnitureMovements" or "moveDoorContinue" or "moveWindowContinue")
                Tap("Дальше");
            else if (ObjectDragController.I.Dragging)
                Drag(area.Center, area.Center + new Vector2(40, 0));
            else if (state.StartsWith("pick") && area.Height > Sizes.Control)
                Tap(TutorialScreen.I.LiftedItems.First().Object.FindAllBelow<UiButton>()[taps].Object);
            else
                TapAt(area.Center);
            Pause(0.1f);
            // A painted wall opens on the colours, which come with no hint.
            if (MaterialsUIController.I.IsActive && MaterialsUI.I.IsShowingColors)
                Tap(MaterialsUI.I.m_ColorCellsRoot.Children[^1]);
            AwaitHint();
        }
    }

    public void FollowHintsTo(string state)
    {
        while (AwaitHint() != state)
            FollowHint();
    }

    /// <summary>Where a box of the room is seen on screen; null while a corner of it is behind the camera's near plane.</summary>
    public static Rect? SeenOnScreen(OrientedBox box)
    {
        var camera = MainCamera.I.Camera;
        var corners = Enumerable.Range(0, 8)
            .Select(i => new Vector3(i % 2 * 2 - 1, i / 2 % 2 * 2 - 1, i / 4 * 2 - 1))
            .Select(corner => camera.WorldToScreen(box.Center + Vector3.Transform(box.HalfSize * corner, box.Rotation)))
            .ToList();
        if (corners.Exists(corner => corner.Z < camera.Near))
            return null;
        var flat = corners.ConvertAll(corner => new Vector2(corner.X, corner.Y));
        return Rect.Between(flat.Aggregate(Vector2.Min), flat.Aggregate(Vector2.Max));
    }

    /// <summary>Waits until the camera has stood still for a few frames.</summary>
    public void AwaitStillView()
    {
        var camera = MainCamera.I.Camera.Transform;
        (Vector3, Quaternion) before = default;
        int still = 0;
        WaitUntil("the view to come to rest", () =>
        {
            var now = (camera.Position, camera.Rotation);
            still = now == before ? still + 1 : 0;
            before = now;
            return still >= 3;
        });
    }

    public void SkipTutorial()
    {
        Tap("Пропустить обучение");
        Tap("Пропустить");
    }
}
