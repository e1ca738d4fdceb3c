namespace Korvela.Menu;

/// <summary>A state's message. It finds a place clear of what is lifted and of what it points at, and sets its arrows.</summary>
public sealed class TutorialPanel : ImprovedBehaviour
{
    const float Margin = Spacing.Medium, ArrowRoom = TutorialLayout.ArrowSize + Spacing.Normal;

    public UiRect Card = null!;
    public UiLabel Text = null!;
    public SceneObject BackSlot = null!;

    /// <summary>The places on screen that get an arrow.</summary>
    public Func<IEnumerable<Rect?>> Aims = () => [];

    /// <summary>The edge, one of the <see cref="Pins"/>, that it keeps to while that covers nothing.</summary>
    public Vector2? Dock;

    readonly List<SceneObject> arrows = [];

    public IReadOnlyList<Rect> Targets { get; private set; } = [];

    public void PointAt(UiRect? widget) => Aims = () => [TutorialScreen.I.PlaceOf(widget)];

    protected override void OnLateUpdate() => Arrange();

    static Rect Around(IEnumerable<Rect> areas) =>
        areas.Aggregate((a, b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));

    static Rect Pinned(Rect room, Vector2 size, Vector2 pin) => new(room.Min + (room.Size - size) * pin, size);

    /// <summary>Above, below, left and right of an area, level with a point, and moved into the room that there is.</summary>
    static IEnumerable<Rect> Beside(Rect area, Vector2 level, Vector2 size, Rect room)
    {
        var (far, middle) = (area.Inflate(ArrowRoom), level - size / 2);
        Vector2[] corners =
            [new(middle.X, far.Max.Y), new(middle.X, far.Y - size.Y), new(far.X - size.X, middle.Y), new(far.Max.X, middle.Y)];
        return corners.Select(corner => new Rect(Vector2.Clamp(corner, room.Min, room.Max - size), size));
    }

    static float Covered(Rect card, IEnumerable<Rect> areas) =>
        areas.Select(card.Intersect).Sum(common => common.Width * common.Height);

    void Arrange()
    {
        Ui.UpdateLayout();
        var (overlay, room) = (TutorialScreen.I, Card.Parent!.ScreenRect.Inflate(-Margin));
        float width = Math.Min(Sizes.Dialog, room.Width);
        var size = new Vector2(width, Card.NaturalHeight(Sizes.Units(width)) / UiRect.UnitsPerPixel);
        List<Rect> aims = [.. Aims().OfType<Rect>()];
        List<Rect> lifted = [.. overlay.LiftedItems.Select(overlay.PlaceOf).OfType<Rect>()];
        // An arrow at something inside a lifted widget needs no room outside it.
        List<Rect> taken = [.. lifted.Select(area => area.Inflate(Spacing.Small)),
            .. aims.Where(aim => !lifted.Exists(area => area != aim && area.Contains(aim.Center)))
                .Select(aim => aim.Inflate(ArrowRoom - 1))];

        var card = Places(room, size, aims, taken).MinBy(place => Covered(place, taken));
        float listTop = float.MaxValue;
        if (Covered(card, taken) > 0 && overlay.HoldsTallItem)
        {
            card = Pinned(room, size, Pins.Top);
            listTop = card.Y - ArrowRoom;
        }
        overlay.KeepListsBelow(listTop);
        TutorialLayout.Put(Card, card);
        Targets = aims.ConvertAll(aim => aim with { Height = Math.Min(aim.Height, listTop - aim.Y) });
        SetArrows(card, lifted);
    }

    /// <summary>The best first.</summary>
    IEnumerable<Rect> Places(Rect room, Vector2 size, List<Rect> aims, List<Rect> taken)
    {
        var beside = aims is [var aim, ..]
            ? Beside(aim, aim.Center, size, room)
                .Concat(Beside(Around(taken).Inflate(Margin - ArrowRoom), aim.Center, size, room))
            : [Pinned(room, size, Pins.Center)];
        Vector2[] edges = [Pins.Top, Pins.Bottom, Pins.Left, Pins.Right];
        return (Dock is { } dock ? [Pinned(room, size, dock)] : beside).Concat(edges.Select(pin => Pinned(room, size, pin)));
    }

    void SetArrows(Rect card, List<Rect> lifted)
    {
        while (arrows.Count < Targets.Count)
            arrows.Add(Card.Object.Parent!.AddChild(TutorialLayout.Arrow()));
        foreach (var (i, arrow) in arrows.Index())
        {
            if (!arrow.SetActive(i < Targets.Count).IsActive)
                continue;
            var aim = Targets[i];
            bool isLevel = card.Y < aim.Max.Y && aim.Y < card.Max.Y;
            var way = isLevel
                ? new Vector2(Math.Sign(aim.Center.X - card.Center.X), 0)
                : new Vector2(0, Math.Sign(aim.Center.Y - card.Center.Y));
            // From the side rather than across another lifted widget.
            var (others, fromLeft) = (lifted.Where(area => !area.Contains(aim.Center)), ArrowPlace(aim, Vector2.UnitX));
            if (Covered(ArrowPlace(aim, way), others) > 0 && Covered(fromLeft, others) == 0 && fromLeft.X > 0)
                way = Vector2.UnitX;
            TutorialLayout.Put(arrow.Rect!, ArrowPlace(aim, way));
            arrow.Transform.LocalRotation = Rotations.Euler(0, 0, float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)));
        }

        static Rect ArrowPlace(Rect aim, Vector2 way) =>
            new Rect(aim.Center - way * (aim.Size + new Vector2(ArrowRoom)) / 2, Vector2.Zero)
                .Inflate(TutorialLayout.ArrowSize / 2);
    }
}
