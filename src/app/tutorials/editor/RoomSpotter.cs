namespace Korvela.Menu;

/// <summary>Finds a place on screen where a tap really reaches one of some objects of the room.</summary>
sealed class RoomSpotter
{
    const int Samples = 17, RestFrames = 3, FramesPerLook = 20;
    const float EdgeMargin = 40, CardMargin = 64, SpotRadius = 2, SearchSeconds = 2;

    List<SelectableObject> targets = [];
    UiRect? card;
    (Vector3, Quaternion, Vector2) view;
    long nextLook;
    double movedAt;
    Rect? spot;

    /// <summary>The view has been at rest for a while, with none of the objects in it.</summary>
    public bool HasLostSight => spot is null && Clock.RealTime - movedAt > SearchSeconds;

    static SceneCamera Camera => MainCamera.I.Camera;

    /// <param name="message">The place is sought clear of it.</param>
    public void Seek(List<SelectableObject> objects, UiRect message) =>
        (targets, card, view, movedAt) = (objects, message, default, Clock.RealTime);

    /// <summary>Whether the view has stayed as it is since that time.</summary>
    public bool RestsSince(double time) => movedAt <= time;

    /// <summary>Null while the view or an item moves, and when none of the objects is in sight.</summary>
    public Rect? Spot()
    {
        var now = (Camera.Transform.Position, Camera.Transform.Rotation, Engine.Host.ScreenSize);
        if (now != view || ObjectDragController.I.isDragging)
            (view, spot, nextLook, movedAt) = (now, null, Clock.Frame + RestFrames, Clock.RealTime);
        else if (Clock.Frame >= nextLook)
            (spot, nextLook) = (Look(), Clock.Frame + FramesPerLook);
        return spot;
    }

    Rect? Look()
    {
        var (screen, covered) =
            (new Rect(Vector2.Zero, Engine.Host.ScreenSize).Inflate(-EdgeMargin), card!.ScreenRect.Inflate(CardMargin));
        var hits = Enumerable.Range(0, Samples * Samples)
            .Select(i => screen.Min + screen.Size * new Vector2(i % Samples, i / Samples) / (Samples - 1))
            .Where(point => !covered.Contains(point))
            .Select(point => (Point: point, Target: TargetAt(point))).Where(hit => hit.Target is not null);
        // The middle of the object that fills most of the view, so that a tap near the arrow reaches it too.
        if (hits.GroupBy(hit => hit.Target, hit => hit.Point).MaxBy(group => group.Count()) is not { } points)
            return null;
        var middle = points.Aggregate(Vector2.Add) / points.Count();
        var best = TargetAt(middle) == points.Key && !covered.Contains(middle)
            ? middle
            : points.MinBy(point => Vector2.Distance(point, middle));
        return new Rect(best, Vector2.Zero).Inflate(SpotRadius);
    }

    SelectableObject? TargetAt(Vector2 point)
    {
        var hit = Colliders.Cast(Camera.RayThrough(point), layers: Camera.PointerLayers)?.Collider.Object;
        return hit?.Layer == Layer.Shield ? null : targets.Find(target => target == hit?.FindAbove<SelectableObject>());
    }
}
