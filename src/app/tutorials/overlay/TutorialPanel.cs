namespace Korvela.Menu;

/// <summary>
/// A state's message. It stands as near to what it points at as it can without lying over that, over what is lifted,
/// or over what must stay readable, and sets its arrows where they cover none of these either.
/// </summary>
public sealed class TutorialPanel : ImprovedBehaviour
{
    public const float ArrowRoom = TutorialLayout.ArrowSize + Spacing.Normal;

    const float Margin = Spacing.Medium;

    // Where the widest message finds no room, a narrower and taller one may.
    const float NarrowWidth = 300;

    public UiRect Card = null!;
    public UiLabel Text = null!;
    public SceneObject BackSlot = null!;

    /// <summary>Adds the places on screen that get an arrow; null for one that is not in sight.</summary>
    public Action<List<Rect?>> Aims = _ => { };

    /// <summary>Adds what this state's message leaves readable besides what the screens mark themselves.</summary>
    public Action<List<UiRect?>> Keeps = _ => { };

    /// <summary>The edge, one of the <see cref="Pins"/>, that it keeps to while that covers nothing.</summary>
    public Vector2? Dock;

    /// <summary>A list or a plan that may start lower for as long as the message is shown, where there is no other room for it.</summary>
    public Func<IGivesWay?>? Yields;

    // What has given up its top, and on a screen of which size.
    IGivesWay? yielded;
    Vector2 yieldedOn;

    readonly List<SceneObject> arrows = [];

    // Filled anew on every frame, so that a frame on which nothing has moved makes nothing new.
    readonly List<Rect?> aimsNow = [];
    readonly List<UiRect?> keepsNow = [];

    // What the last arrangement was made for, and the words near its aims; while these stay, so does the arrangement.
    int arrangedFor;
    List<UiRect> nearbyWords = [];

    public IReadOnlyList<Rect> Targets { get; private set; } = [];

    /// <summary>Where the arrows stand, one to a target.</summary>
    public IReadOnlyList<Rect> ArrowPlaces { get; private set; } = [];

    /// <summary>What it must not lie over: the marked widgets that are on and those of <see cref="Keeps"/>.</summary>
    public IEnumerable<Rect> KeptPlaces => KeptWidgets.Distinct().SelectMany(KeptClear.PlacesOf);

    /// <summary>The marked widgets that are on, and those that this state keeps.</summary>
    public IEnumerable<UiRect> KeptWidgets
    {
        get
        {
            keepsNow.Clear();
            Keeps(keepsNow);
            return KeptClear.Shown.Concat(keepsNow.OfType<UiRect>()).ToList();
        }
    }

    public void PointAt(UiRect? widget) => Aims = aims => aims.Add(TutorialScreen.I.PlaceOf(widget));

    protected override void OnDisable() => Yield(null, 0);

    void Yield(IGivesWay? widget, float room)
    {
        if (yielded is not null && yielded != widget)
        {
            yielded.LeaveTop(0);
            yielded = null;
        }
        (yielded, yieldedOn) = (widget, Engine.Host.ScreenSize);
        widget?.LeaveTop(room);
    }

    protected override void OnLateUpdate() => KeepArranged();

    /// <summary>Arranges the message and its arrows again when anything that they depend on has changed since.</summary>
    /// <returns>Whether it did.</returns>
    public bool KeepArranged()
    {
        if (Inputs() == arrangedFor)
            return false;
        Arrange();
        return true;
    }

    /// <summary>
    /// Stands for all that the arrangement depends on: the screen, the message, where its aims are, what is lifted,
    /// what is kept and the words near the aims. Worked out as the layout stands, without laying anything out.
    /// </summary>
    int Inputs()
    {
        var overlay = TutorialScreen.I;
        var hash = new HashCode();
        hash.Add(Engine.Host.ScreenSize);
        hash.Add(Card.Parent!.Size);
        hash.Add(Text.Text);
        hash.Add(Dock);
        hash.Add(overlay.ListTop);
        aimsNow.Clear();
        Aims(aimsNow);
        foreach (var aim in aimsNow)
            hash.Add(aim);
        for (int i = 0; i < overlay.LiftedCount; i++)
            hash.Add(overlay.PlaceOfLifted(i));
        keepsNow.Clear();
        Keeps(keepsNow);
        for (int i = 0; i < KeptClear.Shown.Count; i++)
            AddKept(ref hash, KeptClear.Shown[i]);
        foreach (var kept in keepsNow)
            AddKept(ref hash, kept);
        foreach (var words in nearbyWords)
            AddKept(ref hash, words);
        return hash.ToHashCode();

        static void AddKept(ref HashCode hash, UiRect? widget)
        {
            // Where its words break into lines follows from its place and their length; reading the words could make a string.
            hash.Add(HierarchyChangeData.VisibleArea(widget));
            hash.Add(widget.OrNull()?.NaturalWidth);
            hash.Add(widget.OrNull()?.Get<IDrawnText>()?.DrawnStamp);
        }
    }

    static Rect Around(IEnumerable<Rect> areas) =>
        areas.Aggregate((a, b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));

    static Rect Pinned(Rect room, Vector2 size, Vector2 pin) => new(room.Min + (room.Size - size) * pin, size);

    static Rect Within(Rect room, Vector2 corner, Vector2 size) => new(Vector2.Clamp(corner, room.Min, room.Max - size), size);

    /// <summary>Above, below, left and right of an area, level with a point, and moved into the room that there is.</summary>
    static IEnumerable<Rect> Beside(Rect area, Vector2 level, Vector2 size, Rect room)
    {
        var (far, middle) = (area.Inflate(ArrowRoom), level - size / 2);
        Vector2[] corners =
            [new(middle.X, far.Max.Y), new(middle.X, far.Y - size.Y), new(far.X - size.X, middle.Y), new(far.Max.X, middle.Y)];
        return corners.Select(corner => Within(room, corner, size));
    }

    /// <summary>Every place whose edges meet the room's or those of what is taken, nearest to a point first.</summary>
    static IEnumerable<Rect> AgainstEdges(Rect room, Vector2 size, List<Rect> taken, Rect near)
    {
        float[] xs = [room.X, room.Max.X - size.X, near.Center.X - size.X / 2,
            .. taken.SelectMany(area => new[] { area.Max.X, area.X - size.X })];
        float[] ys = [room.Y, room.Max.Y - size.Y, near.Center.Y - size.Y / 2,
            .. taken.SelectMany(area => new[] { area.Max.Y, area.Y - size.Y })];
        return xs.SelectMany(x => ys.Select(y => Within(room, new(x, y), size))).Distinct().OrderBy(place => Gap(place, near));
    }

    static float Gap(Rect a, Rect b)
    {
        var apart = Vector2.Max(Vector2.Zero, Vector2.Max(b.Min - a.Max, a.Min - b.Max));
        return apart.Length();
    }

    static float Covered(Rect card, IEnumerable<Rect> areas) =>
        areas.Select(card.Intersect).Sum(common => common.IsEmpty ? 0 : common.Width * common.Height);

    void Arrange()
    {
        // A reshaped window may have room for the message elsewhere.
        if (yielded is not null && yieldedOn != Engine.Host.ScreenSize)
            Yield(null, 0);
        Ui.UpdateLayout();
        var (overlay, screen) = (TutorialScreen.I, Card.Parent!.ScreenRect);
        var room = screen.Inflate(-Margin);
        aimsNow.Clear();
        Aims(aimsNow);
        List<Rect> aims = [.. aimsNow.OfType<Rect>()];
        List<Rect> lifted = [.. overlay.LiftedItems.Select(overlay.PlaceOf).OfType<Rect>()];
        List<Rect> kept = [.. KeptPlaces];
        var words = WordsNear(aims);
        // Of what it is made for: should the arrangement itself move any of it, it is made again.
        arrangedFor = Inputs();
        // An arrow at something inside a lifted widget needs no room outside it.
        // What a kept widget draws is left in sight by the message, though an arrow may stand on it.
        var pictures = KeptWidgets.Select(widget => widget.Get<IDrawnPicture>()?.PictureArea).OfType<Rect>();
        List<Rect> taken = [.. lifted.Select(area => area.Inflate(Spacing.Small)), .. kept.Select(area => area.Inflate(Spacing.Tight)),
            .. pictures.Select(area => area.Inflate(Spacing.Tight)),
            .. aims.Where(aim => !lifted.Exists(area => area != aim && area.Contains(aim.Center)))
                .Select(aim => aim.Inflate(ArrowRoom - 1))];
        var arrowing = new Arrowing(screen, aims, [.. kept, .. words], lifted);

        var (card, cost) = (default(Rect), float.MaxValue);
        foreach (float width in new[] { Sizes.Dialog, NarrowWidth }.Select(width => Math.Min(width, room.Width)).Distinct())
        {
            var size = new Vector2(width, Card.NaturalHeight(Sizes.Units(width)) / UiRect.UnitsPerPixel);
            foreach (var place in Places(room, size, aims, taken))
            {
                float covered = Covered(place, taken);
                if (covered < cost && (covered += arrowing.Cost(place)) < cost)
                    (card, cost) = (place, covered);
                if (cost == 0)
                    break;
            }
            if (cost == 0)
                break;
        }
        float listTop = float.MaxValue;
        if ((cost > 0 || yielded is not null) && Yields?.Invoke() is { } list && list.Area is { } area)
        {
            // A list or a plan under the darkening starts lower, to leave the message its top, within its sides.
            float width = Math.Min(Math.Min(Sizes.Dialog, room.Width), Math.Max(NarrowWidth, area.Width - 2 * Margin));
            var size = new Vector2(width, Card.NaturalHeight(Sizes.Units(width)) / UiRect.UnitsPerPixel);
            float top = Math.Min(area.Max.Y - Margin, room.Max.Y);
            card = Within(room, new Vector2(area.Center.X - size.X / 2, top - size.Y), size);
            Yield(list, area.Max.Y - card.Y);
        }
        else if (cost > 0 && overlay.TallItemPlace is { } tall)
        {
            // A list or a plan gives up its top.
            float width = Math.Min(Sizes.Dialog, room.Width);
            var size = new Vector2(width, Card.NaturalHeight(Sizes.Units(width)) / UiRect.UnitsPerPixel);
            card = Within(room, new Vector2(tall.Center.X - size.X / 2, Math.Min(tall.Max.Y, room.Max.Y) - size.Y), size);
            listTop = card.Y - ArrowRoom;
        }
        overlay.KeepListsBelow(listTop);
        TutorialLayout.Put(Card, card);
        Targets = aims.ConvertAll(aim => aim with { Height = Math.Min(aim.Height, listTop - aim.Y) });
        SetArrows(new Arrowing(screen, [.. Targets], [.. kept, .. words], lifted), card);
    }

    /// <summary>
    /// The lines of text, anywhere on screen but in this message, that an arrow at one of the aims could stand on; the
    /// labels that hold them are remembered, so that the arrangement is made again when they move.
    /// </summary>
    List<Rect> WordsNear(List<Rect> aims)
    {
        List<Rect> lines = [];
        nearbyWords = [];
        if (aims is [])
            return lines;
        var reach = Around(aims).Inflate(ArrowRoom + TutorialLayout.ArrowSize);
        List<Rect> ofOne = [];
        // What is drawn over the tutorial is not covered by its arrows.
        foreach (var (widget, seen) in ScreenAreas.Words(skip: Card.Parent!.Object, under: (int)Depth.Tutorial + 1))
        {
            ofOne.Clear();
            ScreenAreas.AddLines(widget, seen, ofOne);
            ofOne.RemoveAll(line => !line.Overlaps(reach));
            if (ofOne is [])
                continue;
            lines.AddRange(ofOne);
            nearbyWords.Add(widget);
        }
        return lines;
    }

    /// <summary>The best first.</summary>
    IEnumerable<Rect> Places(Rect room, Vector2 size, List<Rect> aims, List<Rect> taken)
    {
        var near = aims is [var first, ..] ? first : Pinned(room, Vector2.Zero, Dock ?? Pins.Center);
        IEnumerable<Rect> preferred = Dock is { } dock
            ? [Pinned(room, size, dock)]
            : aims is [var aim, ..]
                ? Beside(aim, aim.Center, size, room).Concat(Beside(Around(taken).Inflate(Margin - ArrowRoom), aim.Center, size, room))
                : [Pinned(room, size, Pins.Center)];
        if (Dock is not null)
            near = preferred.First();
        Vector2[] edges = [Pins.Top, Pins.Bottom, Pins.Left, Pins.Right];
        return preferred.Concat(AgainstEdges(room, size, taken, near)).Concat(edges.Select(pin => Pinned(room, size, pin)));
    }

    void SetArrows(Arrowing arrowing, Rect card)
    {
        while (arrows.Count < Targets.Count)
            arrows.Add(Card.Object.Parent!.AddChild(TutorialLayout.Arrow()));
        List<Rect> places = [];
        foreach (var (i, arrow) in arrows.Index())
        {
            var (place, way, cost) = i < Targets.Count ? arrowing.Best(card, Targets[i]) : default;
            // Of several, an arrow with no free place is left out; the first is always there.
            if (!arrow.SetActive(i < Targets.Count && (i == 0 || cost == 0)).IsActive)
                continue;
            places.Add(place);
            TutorialLayout.Put(arrow.Rect!, place);
            arrow.Transform.LocalRotation = Rotations.Euler(0, 0, float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)));
        }
        ArrowPlaces = places;
    }

    /// <summary>
    /// Where the arrow at each aim may stand: on the screen, beside its aim, on nothing that is kept, and on a lifted
    /// widget only where there is no other way.
    /// </summary>
    sealed class Arrowing(Rect screen, List<Rect> aims, List<Rect> kept, List<Rect> lifted)
    {
        const float Half = TutorialLayout.ArrowSize / 2, OffScreen = 16 * Half * Half;

        public float Cost(Rect card) => aims.Sum(aim => Best(card, aim).Cost);

        /// <summary>From the card's side if it can, else from another; at the aim's middle if it can, else along its edge.</summary>
        public (Rect Place, Vector2 Way, float Cost) Best(Rect card, Rect aim)
        {
            bool isLevel = card.Y < aim.Max.Y && aim.Y < card.Max.Y;
            var facing = isLevel
                ? new Vector2(Math.Sign(aim.Center.X - card.Center.X), 0)
                : new Vector2(0, Math.Sign(aim.Center.Y - card.Center.Y));
            // A card that lies over its aim, as a list's may, points down into it.
            if (facing == Vector2.Zero)
                facing = -Vector2.UnitY;
            Vector2[] ways = [facing, new(facing.Y, facing.X), new(-facing.Y, -facing.X), -facing];
            List<Rect> blocking = [.. kept, .. aims.Where(other => other != aim), card];
            var others = lifted.FindAll(area => !area.Contains(aim.Center));
            (Rect, Vector2, float) best = (default, facing, float.MaxValue);
            foreach (var way in ways)
            {
                foreach (var place in Along(aim, way, [.. blocking, .. others]))
                {
                    float cost = Covered(place, blocking) + Covered(place, others) / 4 +
                        (screen.Intersect(place) == place ? 0 : OffScreen);
                    if (cost < best.Item3)
                        best = (place, way, cost);
                    if (cost == 0)
                        return best;
                }
            }
            return best;
        }

        /// <summary>
        /// Just outside the aim on the side that the arrow comes from, the aim's middle first; in a narrow gap, close up to
        /// the aim.
        /// </summary>
        static IEnumerable<Rect> Along(Rect aim, Vector2 way, List<Rect> others)
        {
            var across = new Vector2(Math.Abs(way.Y), Math.Abs(way.X));
            float from = Vector2.Dot(aim.Min, across) + Half, to = Vector2.Dot(aim.Max, across) - Half;
            float middle = Vector2.Dot(aim.Center, across);
            var spots = others
                .SelectMany(area => new[] { Vector2.Dot(area.Max, across) + Half + 1, Vector2.Dot(area.Min, across) - Half - 1 })
                .Where(spot => from <= spot && spot <= to)
                .OrderBy(spot => Math.Abs(spot - middle)).Prepend(middle).ToList();
            return new[] { (ArrowRoom - TutorialLayout.ArrowSize) / 2, 1 }.SelectMany(gap => spots.Select(spot =>
                new Rect(aim.Center - way * (aim.Size / 2 + new Vector2(gap + Half)) + across * (spot - middle), Vector2.Zero)
                    .Inflate(Half)));
        }
    }
}
