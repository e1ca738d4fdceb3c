/*
 * Drives the selection manager and the undo history in a small scene, by posted input and direct
 * calls. The constructor spawns the camera, both controllers and two boxes, then subscribes
 * handlers that write what happens into one list: "+left" for a selection, "-left" for a
 * deselection, "!left" for a long press. Tests compare that list, so the order of events counts as
 * well as their presence.
 */
namespace Korvela.Tests;

public sealed class SelectionTests : EngineTest
{
    readonly List<string> raised = [];
    readonly SelectableObject left, right;

    /// <summary>
    /// The controllers are spawned before the handlers are attached, because Manager reads the live
    /// instance.
    /// </summary>
    public SelectionTests()
    {
        MainCamera.Build().Spawn();
        new SceneObject().With(new SelectionManager(), new UndoController()).Spawn();
        (left, right) = (Box("left", -1), Box("right", 1));
        Manager.OnSelect += args => raised.Add("+" + args.obj.GO.Name);
        Manager.OnDeselect += args => raised.Add("-" + args.obj.GO.Name);
        Manager.OnLongSelect += args => raised.Add("!" + args.obj.GO.Name);
        Step();
    }

    static SelectionManager Manager => SelectionManager.I;

    static UndoController History => UndoController.I;

    /// <summary>
    /// The path holds horizontal offsets in pixels from the press point. Travel adds up: 7 and back
    /// to 0 ends where it began but covers 14 and is refused, while 9 in one go still selects.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "+left", 9)]
    [InlineData(0.4f, "", 10)]
    [InlineData(0.4f, "", 7, 0)]
    [InlineData(1.1f, "+left !left", 9)]
    [InlineData(1.1f, "", 12)]
    public void APressIsJudgedByItsTimeAndItsPath(float seconds, string expected, params int[] path)
    {
        Send(new InputEvent.Down(At(left)));
        foreach (int x in path)
            Send(new InputEvent.Move(At(left) + new Vector2(x, 0)));
        // Counted at 60 steps a second: 0.4 gives 24 steps and 1.1 gives 66.
        Step((int)(seconds * 60));
        Send(new InputEvent.Up(Input.MousePosition));
        Assert.Equal(expected, string.Join(' ', raised));
    }

    [Fact]
    public void TapsMoveTheSelectionAndClearIt()
    {
        Tap(left);
        Tap(right);
        Assert.Equal((right, left), (Manager.Selected, Manager.LastSelected));
        // While the selected box may not be deselected, a tap on it changes nothing, so the list
        // below holds a single "-right".
        right.isDeselectable = false;
        Tap(right);
        right.isDeselectable = true;
        Tap(right);
        Assert.Equal(["+left", "-left", "+right", "-right"], raised);
        Assert.Equal((null, right), (Manager.Selected, Manager.LastSelected));
    }

    [Fact]
    public void RefusedPressesSelectNothing()
    {
        Send(new InputEvent.Down(At(left), Button: PointerButton.Right));
        Send(new InputEvent.Up(At(left), Button: PointerButton.Right));
        Send(new InputEvent.Down(At(left)), new InputEvent.Focus(false));
        Send(new InputEvent.Down(At(left)));
        Manager.Enabled = false;
        Send(new InputEvent.Up(At(left)));
        Manager.Enabled = true;
        // Ninety steps outlast a long press, so a press that had survived the manager's being
        // disabled would show up in the list.
        Step(90);
        right.GO.Layer = Layer.Shield;
        Tap(right);
        Manager.SetSelectionRule(obj => obj == right);
        Tap(left);
        Assert.Empty(raised);

        // With the rule gone the same tap selects, which proves that the rule was what refused it.
        Manager.RemoveSeletionRule();
        Tap(left);
        Assert.Equal(left, Manager.Selected);
    }

    [Fact]
    public void TwoFingersDecideForTheirOwnObjects()
    {
        Send(new InputEvent.Down(At(left), 1), new InputEvent.Down(At(right), 2));
        // The second finger strays 30 pixels on both axes, which spoils its own press but not the
        // first finger's.
        Send(new InputEvent.Move(At(right) + new Vector2(30), 2));
        Send(new InputEvent.Up(At(left), 1), new InputEvent.Up(At(right), 2));
        Assert.Equal(["+left"], raised);
    }

    [Fact]
    public void TheHighlightComesToRestAndLeavesNoTrace()
    {
        Tap(left);
        Step(60);
        long version = Redraw.WorldVersion;
        Step(10);
        Assert.Equal(version, Redraw.WorldVersion);
        Assert.InRange(Tint(left), 0.1f, 0.3f);
        Tap(right);
        Assert.Equal(0, Tint(left));

        static float Tint(SelectableObject obj) => obj.Get<MeshView>()!.Material!.GetColor(Shaders.Highlight).A;
    }

    [Fact]
    public void TheHistoryKeepsElevenEditsAndANewOneDropsWhatWasUndone()
    {
        int value = 0;
        for (int i = 1; i <= 12; i++)
            Set(i);
        while (!History.IsNoUndo)
            History.CallUndo();
        // Of twelve edits the first, from 0 to 1, has been dropped, so undoing everything ends at
        // 1.
        Assert.Equal(1, value);

        History.CallRedo();
        Set(50);
        Assert.True(History.IsNoRedo);
        History.SetHistoryRecordingState(false);
        Set(60);
        History.CallUndo();
        // The redo gave 2, then 50 was recorded and 60 was not, so the undo takes back the 50.
        // Recording stays off afterwards.
        Assert.Equal((2, false), (value, History.isAddAllowed));

        // Its actions record in turn, which the history must ignore during a step.
        void Set(int next)
        {
            int old = value;
            value = next;
            History.AddActionToHistory(_ => Set(next), _ => Set(old), left.GO);
        }
    }

    [Fact]
    public void AStepFollowsItsTargetAndReselectsOnlyWhatIsLeft()
    {
        History.AddActionToHistory(target => raised.Add("redo " + target.Name), target => target.Destroy(), left.GO);
        left.Select();
        History.CallUndo();
        Assert.Null(Manager.Selected);

        History.ChangeTarget(left.GO, right.GO);
        right.Select();
        History.CallRedo();
        // The undo destroyed the left box, so nothing was reselected. The redo runs on the new
        // target between a deselection and a reselection.
        Assert.Equal(["+left", "-left", "+right", "-right", "redo right", "+right"], raised);
    }

    static SelectableObject Box(string name, float x)
    {
        var box = new SceneObject(name).With(new BoxCollider(), new MeshView { Material = Shaders.LitColor(Color.White) });
        box.Transform.Position = new Vector3(x, 0, 4);
        SelectionHighlightOutline.AddTo(box);
        return box.Spawn().Get<SelectableObject>()!;
    }

    /// <summary>
    /// Rounded to whole pixels, so that offsets added to the press point stay exact.
    /// </summary>
    static Vector2 At(SelectableObject obj) => Vector2.Round(MainCamera.I.Camera.WorldToScreen(obj.TR.Position).AsVector2());

    void Tap(SelectableObject obj) => Send(new InputEvent.Down(At(obj)), new InputEvent.Up(At(obj)));

    void Send(params InputEvent[] events)
    {
        foreach (var input in events)
        {
            Input.Post(input);
            Step();
        }
    }
}
