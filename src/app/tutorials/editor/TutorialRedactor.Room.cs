namespace Korvela.Menu;

// What the tour does to the room: the selection, the blinking and the camera.
public sealed partial class TutorialRedactor
{
    const float ItemTurnSeconds = 1.5f, SurfaceTurnSeconds = 0.8f, TurnSlackSeconds = 0.3f, ReframeSeconds = 0.4f;

    // Between the thing in view and what lies around it on screen; and how many of the largest free parts of the screen
    // the view may put it in.
    const float FramingMargin = Spacing.Normal;
    const int FramingChoices = 3;

    readonly RoomSpotter spotter = new();

    // What the view was last framed for: the state, the window's size, where the message stood and where the commands do.
    (string State, Vector2 Screen, Rect Card, Rect Controls)? framedFor;

    // The editor's controls as the widgets stood at that version, looked for again only once they change.
    (long UiVersion, List<Rect> Places, Rect Bounds) controls = (-1, [], default);

    readonly MyTweenMaterialColorProperty greenBlink = new()
    {
        m_PropertyName = Shaders.Highlight,
        m_Gradient = new(Theme.Success.WithAlpha(0), Theme.Success.WithAlpha(0.4f)),
        m_Style = TweenStyle.PingPong,
        m_Duration = 1.8f,
        m_StepsPerSecond = Pace.RoomBlink,
        m_UnscaledDeltaTime = true,
        Enabled = false,
    };

    double turnEndsAt;

    static RoomObject Room => RoomGenerator.I.RoomObj;

    static SelectionManager Selection => SelectionManager.I;

    public static List<RoomItem> GetAllWallRIByType(RoomItemType type) =>
        [.. Room.surfaces.walls.SelectMany(wall => wall.Items).Where(item => item.Type == type)];

    public static void RotateToClosestRIT(RoomItemType type)
    {
        if (NearestFirst(type) is [var nearest, ..])
            CameraController.I.TurnToPoint(MiddleOf(nearest), ItemTurnSeconds);
    }

    public static void ClearSelection()
    {
        Selection.Selected?.isDeselectable = true;
        Selection.Selected?.Deselect();
    }

    /// <summary>Only the objects' own meshes blink, not those of the items that stand on them.</summary>
    public void SetBlinking(IEnumerable<SelectableObject> targets)
    {
        greenBlink.SetRenderers(targets.SelectMany(target => target.Object.FindAllBelow<MeshView>()
            .Where(view => view.Object.FindAbove<SelectableObject>() == target && view.Material?.Shader != Shaders.Transparent)));
        greenBlink.PlayTween(SideType.From);
    }

    /// <summary>The highlight colour is laid over by its alpha, so it rests at clear and not at white.</summary>
    public void ClearBlinking()
    {
        greenBlink.StopTween();
        greenBlink.ResetTween(SideType.From);
        greenBlink.SetRenderers([]);
    }

    static List<SelectableObject> Floor() => Selectables([Room.surfaces.floor]);

    static List<SelectableObject> Roof() => Selectables([Room.surfaces.roof]);

    static List<SelectableObject> Walls() => Selectables(Room.surfaces.walls);

    static List<SelectableObject> Doors() => NearestFirst(RoomItemType.Door);

    static List<SelectableObject> Windows() => NearestFirst(RoomItemType.Window);

    static List<SelectableObject> Furniture() => Selectables(Enumerable.Reverse(Room.furnitures));

    static List<SelectableObject> Selectables(IEnumerable<Component> owners) =>
        [.. owners.Select(owner => owner.Get<SelectableObject>()!)];

    /// <summary>By the turn that the camera would need.</summary>
    static List<SelectableObject> NearestFirst(RoomItemType type) => [.. Selectables(GetAllWallRIByType(type))
        .OrderByDescending(item =>
            Math.Abs(Quaternion.Dot(CameraController.I.CamRotation, CameraController.I.CamLookAt(MiddleOf(item)))))];

    static Vector3 MiddleOf(SelectableObject item) => item.Get<RoomItem>()!.DimensionCollider.WorldBox.Center;

    /// <summary>
    /// Tilts the view to the foot, the middle or the top of the wall ahead, so that the surface fills half of it.
    /// </summary>
    static void TurnToSurface(SurfaceType type)
    {
        var (holder, room) = (CameraController.I.m_CamHolder.TR, Room.data);
        var ahead = Vector3.Normalize(holder.Forward with { Y = 0 });
        float reach = Math.Min(room.Length / Math.Abs(ahead.X), room.Width / Math.Abs(ahead.Z)) / 2;
        float rise =
            type switch { SurfaceType.Floor => 0, SurfaceType.Roof => room.Height, _ => holder.Position.Y } - holder.Position.Y;
        CameraController.I.TurnToPoint(holder.Position + ahead * reach + Vector3.UnitY * Math.Min(rise, reach * 1.7f),
            SurfaceTurnSeconds);
    }

    void PrepareRoom()
    {
        var subjects = Step.Subjects?.Invoke() ?? [];
        if (Step.Screen != TourScreen.Dragging)
            ObjectDragController.I.DisableDragging();
        if (Step.Screen == TourScreen.Buttons)
            Editor.HideDownMenu();
        if (Step.Screen == TourScreen.Tapping || subjects is [])
            ClearSelection();
        if (subjects is [])
            return;
        if (Step.Screen == TourScreen.Tapping)
            Offer(subjects);
        else
            Keep(subjects.Find(subject => subject == (Selection.Selected ?? Selection.LastSelected)) ?? subjects[0]);
    }

    /// <summary>
    /// Turns a view that has strayed back. What even the tour's own turn does not show, it selects for the user.
    /// </summary>
    void FindSubjectsAgain()
    {
        if (spotter.RestsSince(turnEndsAt))
            Step.Subjects!()[0].Select();
        else
            Offer(Step.Subjects!());
    }

    void Offer(List<SelectableObject> subjects)
    {
        turnEndsAt = Clock.RealTime + ItemTurnSeconds + TurnSlackSeconds;
        if (subjects[0].Get<RoomSurfaceObject>() is { } surface)
        {
            Selection.LimitSelectionToSurfType(surface.Type);
            TurnToSurface(surface.Type);
        }
        else
        {
            Selection.LimitSelectionToRoomItemType(subjects[0].Get<RoomItem>()!.Type);
            // Turned to, where it must be, once its message stands clear of it.
            (framedFor, turnEndsAt) = (null, Clock.RealTime);
        }
        ClearBlinking();
        SetBlinking(subjects);
        spotter.Seek(subjects, currState!.Panel.Card);
    }

    /// <summary>
    /// Where the room takes taps, nothing else can be selected; under the darkening the commands may change the
    /// selection.
    /// </summary>
    void Keep(SelectableObject subject)
    {
        if (Selection.Selected != subject)
            ClearSelection();
        subject.Select();
        if (Step.Screen != TourScreen.Dragging)
            return;
        subject.isDeselectable = false;
        Selection.SetSelectionRule(other => other == subject);
        spotter.Seek([subject], currState!.Panel.Card);
    }

    /// <summary>
    /// Brings the door, the window or the piece that the state speaks of into view, whole and clear of its message and of
    /// the editor's controls, when the state is shown and again when the window or the message moves; between those the
    /// user may look where they like.
    /// </summary>
    void KeepSubjectInView()
    {
        if (IsBusy || ObjectDragController.I.isDragging || !currState!.ScreenObject.IsActive)
            return;
        var panel = currState.Panel;
        panel.KeepArranged();
        if (controls.UiVersion != Redraw.UiVersion)
        {
            var places = ScreenAreas.Taps(over: (int)Depth.Room - 1, under: (int)Depth.Tutorial);
            controls = (Redraw.UiVersion, places, Bounds(places));
        }
        var framing = (Step.Name, Engine.Host.ScreenSize, panel.Card.ScreenRect, controls.Bounds);
        if (framedFor == framing || Subject() is not { } item)
            return;
        float seconds = framedFor?.State == Step.Name ? ReframeSeconds
            : Step.Screen == TourScreen.Tapping ? ItemTurnSeconds : SurfaceTurnSeconds;
        framedFor = framing;
        // Clear of the editor's controls if it can be, else of the tour's own.
        List<Rect> tour = [panel.Card.ScreenRect, .. panel.ArrowPlaces, .. Overlay.LiftedItems.Select(Overlay.PlaceOf).OfType<Rect>()];
        var (clear, bare) = (FreeAreas([.. tour, .. controls.Places]), FreeAreas(tour));
        // Where it is to be moved, the labels of its distances beside it are to be read too.
        var (box, around) = Step.Screen == TourScreen.Dragging
            ? (DraggableUIController.WithLabels(item), MeasureSheet.LabelReach) : (item.DimensionCollider.WorldBox, default);
        if (clear.Concat(bare).Any() && CameraController.I.Frame(box, [.. clear, .. bare], clear.Count, seconds, around))
            turnEndsAt = Clock.RealTime + seconds + TurnSlackSeconds;
    }

    /// <summary>The smallest rectangle that holds them all; none for none.</summary>
    static Rect Bounds(List<Rect> areas) => areas.Count == 0 ? default : areas.Aggregate((all, area) => all.Union(area));

    static List<Rect> FreeAreas(List<Rect> taken) =>
        ScreenAreas.LargestFree(new Rect(Vector2.Zero, Engine.Host.ScreenSize), taken, FramingChoices)
            .ConvertAll(area => area.Inflate(-FramingMargin)).FindAll(area => area is { Width: > 0, Height: > 0 });

    static bool IsOfItems(TourStep step) =>
        step.Subjects is { } subjects && new Func<List<SelectableObject>>[] { Doors, Windows, Furniture }.Contains(subjects);

    /// <summary>The door, the window or the piece of furniture that the state speaks of; none for a surface.</summary>
    RoomItem? Subject()
    {
        if (Step.Subjects?.Invoke() is not [var first, ..] subjects || first.Get<RoomItem>() is null)
            return null;
        var shown = Selection.Selected ?? Selection.LastSelected;
        return (subjects.Find(subject => subject == shown) ?? first).Get<RoomItem>();
    }

    void ReleaseRoom()
    {
        ClearBlinking();
        Selection.RemoveSeletionRule();
        Selection.Selected?.isDeselectable = true;
    }
}
