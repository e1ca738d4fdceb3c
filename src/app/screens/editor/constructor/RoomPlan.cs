using SkiaSharp;
using static Korvela.Platform.UiGraphic;

namespace Korvela;

/// <summary>
/// A wizard page's drawing of the room. It glides after the room's sizes and stresses the one that the page sets.
/// </summary>
public sealed class RoomPlan(ConstructorWindowKind page, RoomItemsUI? slots = null)
    : Component, IEventHandler<ConstructorPreparedEvent>, IDrawnText, IDrawnPicture, IGivesWay
{
    const float GlideRate = 14, WallWidth = 8, Margin = 44;

    // Two markers need this much of a wall, however narrow the room.
    public const float ShortestSlotWall = 112;

    // Between the middles of two markers, and from a marker's middle to the corner at most.
    const float MarkersApart = ConstructorLayout.MarkerSize + 8, CornerRoom = ConstructorLayout.MarkerSize;

    // The least that a door and a window are drawn, so that their markers stand on them.
    const float LeastDoor = 56, LeastWindow = 72;

    public UiDrawing drawing = null!;

    /// <summary>Is kept over the drawn floor, for the markers to stand on its edges.</summary>
    public UiRect floor = null!;

    RoomData? room;
    Vector3 shown;

    // Logical pixels at its top that it leaves to what lies over them.
    float left;
    (int Stamp, List<SKRect> Tags) measured = (0, []);

    public int DrawnStamp => HashCode.Combine(shown, room?.GetDimensions(), drawing.Object.Rect!.ScreenRect);

    /// <summary>Where its measures and its caption stand on screen.</summary>
    public IEnumerable<Rect> TextAreas()
    {
        var area = drawing.Object.Rect!.ScreenRect;
        if (measured.Stamp != DrawnStamp)
        {
            // Drawn into nothing, to learn where the tags fall.
            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(SKRect.Create(area.Width, area.Height));
            Measures.Tags = [];
            try
            {
                Draw(canvas, area.Size);
                measured = (DrawnStamp, Measures.Tags);
            }
            finally
            {
                Measures.Tags = null;
            }
            recorder.EndRecording().Dispose();
        }
        return measured.Tags.Select(tag => new Rect(area.X + tag.Left, area.Max.Y - tag.Bottom, tag.Width, tag.Height));
    }

    /// <summary>Where the room is drawn on screen, with its measures; null before there is a room.</summary>
    public Rect? PictureArea
    {
        get
        {
            if (room is null)
                return null;
            var area = drawing.Object.Rect!.ScreenRect;
            var size = area.Size;
            var drawn = page == ConstructorWindowKind.Visota ? Illustrations.RoomHeightArea(size) : FloorIn(size);
            var picture = new Rect(area.X + drawn.Left, area.Max.Y - drawn.Bottom, drawn.Width, drawn.Height);
            return TextAreas().Aggregate(picture, (all, tag) => Rect.Between(Vector2.Min(all.Min, tag.Min), Vector2.Max(all.Max, tag.Max)));
        }
    }

    public Rect? Area => HierarchyChangeData.VisibleArea(Object.Rect);

    /// <summary>Draws the room below what lies over its top, so that the room is seen whole.</summary>
    public void LeaveTop(float pixels)
    {
        if (pixels == left)
            return;
        left = pixels;
        drawing.Object.Rect!.Anchoring = Anchoring.Fill.WithOffsets(Vector2.Zero, Sizes.Units(0, -pixels));
        Show(shown);
    }

    public void Handle(ConstructorPreparedEvent message)
    {
        room = message.Data;
        Show(room.GetDimensions());
    }

    public void Draw(SKCanvas canvas, Vector2 size)
    {
        if (room is null)
            return;
        if (page == ConstructorWindowKind.Visota)
        {
            Illustrations.RoomHeight(canvas, size, shown, room.Height);
            return;
        }
        var box = FloorIn(size);
        float scale = Math.Min(box.Width / shown.X, box.Height / shown.Z);
        DrawFloor(canvas, box, scale);
        canvas.DrawRoundRect(box, 1, 1, Stroke(Palette.Outline, WallWidth));
        if (slots is null)
        {
            var (above, beside) = (box.Top - Margin * 0.6f, box.Right + Margin * 0.7f);
            Measures.Line(canvas, new(box.Left, above), new(box.Right, above), room.Length, page == ConstructorWindowKind.Dlina);
            Measures.Line(canvas, new(beside, box.Top), new(beside, box.Bottom), room.Width,
                page == ConstructorWindowKind.Shirina);
        }
        for (int wall = 0; wall < RoomData.WallCount && slots is not null; wall++)
            DrawOpenings(canvas, box, scale, wall, RoomItemsUI.OpeningsOn(room, wall));
        if (box is { Width: > 100, Height: > 40 })
            Measures.Tag(canvas, new(box.MidX, box.MidY), Caption(room, withOpenings: slots is not null), isStressed: false);
    }

    /// <summary>The area of a bare plan, or the sides of one that shows the doors and windows.</summary>
    public static string Caption(RoomData room, bool withOpenings) => withOpenings
        ? Numbers.Text($"{room.Length:0.0#} × {room.Width:0.0#} м")
        : Numbers.Text($"{room.Length * room.Width:0.##} м²");

    protected override void OnCreate()
    {
        EventManager.Subscribe<ConstructorPreparedEvent>(this);
        slots?.Refreshed += () => Show(shown);
    }

    protected override void OnUpdate()
    {
        if (room?.GetDimensions() is not { } target || target == shown)
            return;
        var next = Vector3.Lerp(target, shown, MathF.Exp(-GlideRate * Clock.RealDelta));
        Show(Vector3.Distance(next, target) < 0.005f ? target : next);
    }

    protected override void OnRectResized() => Show(shown);

    void Show(Vector3 dimensions)
    {
        shown = dimensions;
        drawing.Repaint();
        if (room is null || slots is null)
            return;
        var box = FloorIn(Object.Rect!.Size / UiRect.UnitsPerPixel - new Vector2(0, left));
        floor.Anchoring = Anchoring.At(Pins.Center, Sizes.Units(0, -left / 2), Sizes.Units(box.Width, box.Height));
        foreach (var (wall, group) in slots.Walls.Index())
            PlaceMarkers(room, wall, group, wall % 2 == 0 ? box.Height : box.Width);
    }

    /// <summary>
    /// Each door's and window's marker stands on it, and a free slot in the longest stretch left; markers that would
    /// touch are moved apart, the slot first.
    /// </summary>
    static void PlaceMarkers(RoomData room, int wall, WallItemsGroupUI group, float pixels)
    {
        var (openings, length) = (RoomItemsUI.OpeningsOn(room, wall), room.GetWallLength(wall));
        float slot = RoomItemsUI.SlotOn(room, wall);
        var isSlot = group.Items.Select(marker => !openings.Exists(opening => opening.Entry == marker.Entry)).ToArray();
        float end = Math.Clamp((pixels - MarkersApart) / 2, 0, CornerRoom);
        var at = group.Items.Select((marker, i) => isSlot[i] ? slot : openings.Find(opening => opening.Entry == marker.Entry).At)
            .Select(metres => Math.Clamp(metres / length * pixels, end, pixels - end)).ToArray();
        if (at is [var first, var second] && Math.Abs(first - second) < MarkersApart)
            Separate(at, isSlot, end, pixels - end);
        group.Place([.. at.Select(place => place / pixels)]);
    }

    /// <summary>Two markers: the slot moves to whichever side of the other has room, nearer side first, or both give way.</summary>
    static void Separate(float[] at, bool[] isSlot, float from, float to)
    {
        if (Array.IndexOf(isSlot, true) is var moving and >= 0)
        {
            float other = at[1 - moving];
            var sides = new[] { other - MarkersApart, other + MarkersApart }.OrderBy(side => Math.Abs(side - at[moving]));
            if (sides.Where(side => from <= side && side <= to).Select(side => (float?)side).FirstOrDefault() is { } free)
            {
                at[moving] = free;
                return;
            }
        }
        var (left, right) = at[0] <= at[1] ? (0, 1) : (1, 0);
        float middle = Math.Clamp((at[0] + at[1]) / 2, from + MarkersApart / 2, Math.Max(from + MarkersApart / 2, to - MarkersApart / 2));
        (at[left], at[right]) = (middle - MarkersApart / 2, middle + MarkersApart / 2);
    }

    SKRect FloorIn(Vector2 size)
    {
        // The measures stand above and to the right of the walls.
        var offset = slots is null ? new Vector2(-Margin / 2, Margin / 4) : Vector2.Zero;
        float border = Margin + Math.Min(size.X, size.Y) * 0.12f;
        var space = Vector2.Max(Vector2.One, size - new Vector2(border) - 2 * Vector2.Abs(offset));
        var extent = new Vector2(shown.X, shown.Z) * Math.Min(space.X / shown.X, space.Y / shown.Z);
        if (slots is not null)
            extent = Vector2.Max(extent, new Vector2(ShortestSlotWall));
        var corner = (size - extent) / 2 + offset;
        return SKRect.Create(corner.X, corner.Y, extent.X, extent.Y);
    }

    /// <summary>Ruled in square metres.</summary>
    static void DrawFloor(SKCanvas canvas, SKRect box, float scale)
    {
        canvas.DrawRect(box, Fill(Palette.PlanFloor));
        for (float x = box.Left + scale; x < box.Right && scale > 4; x += scale)
            canvas.DrawLine(x, box.Top, x, box.Bottom, Stroke(Palette.PlanGrid, 1));
        for (float y = box.Top + scale; y < box.Bottom && scale > 4; y += scale)
            canvas.DrawLine(box.Left, y, box.Right, y, Stroke(Palette.PlanGrid, 1));
    }

    /// <param name="openings">In metres, where the editor will stand them.</param>
    void DrawOpenings(SKCanvas canvas, SKRect box, float scale, int wall, List<(RoomItemInfo Entry, float At, float Width)> openings)
    {
        var (length, depth) = wall % 2 == 0 ? (box.Height, box.Width) : (box.Width, box.Height);
        float metres = room!.GetWallLength(wall);
        foreach (var (entry, at, width) in openings)
        {
            float along = at / metres * length;
            // The wall runs along x through the opening, with the room below it.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(box.MidX, box.MidY);
            canvas.RotateDegrees(90 * (wall - 1));
            canvas.Translate(along - length / 2, -depth / 2);
            float span = 2 * Math.Min(along, length - along);
            if (entry.Type == RoomItemType.Door)
                DrawDoor(canvas, Math.Min(Math.Max(width * scale, LeastDoor), span));
            else if (entry.Type == RoomItemType.Window)
                DrawWindow(canvas, Math.Min(Math.Max(width * scale, LeastWindow), span));
        }
    }

    static void DrawDoor(SKCanvas canvas, float width)
    {
        float hinge = -width / 2;
        var swing = SKRect.Create(hinge - width, -width, 2 * width, 2 * width);
        canvas.DrawRect(hinge, -WallWidth / 2 - 1, width, WallWidth + 2, Fill(Palette.PlanFloor));
        canvas.DrawArc(swing, 0, 90, true, Fill(Theme.Accent.WithAlpha(0.25f)));
        canvas.DrawArc(swing, 0, 90, false, Stroke(Theme.Accent, 1.5f));
        canvas.DrawLine(hinge, 0, hinge, width, Stroke(Palette.Outline, 3));
    }

    static void DrawWindow(SKCanvas canvas, float width)
    {
        var pane = SKRect.Create(-width / 2, -WallWidth * 0.75f, width, WallWidth * 1.5f);
        canvas.DrawRect(pane, Fill(Palette.Sky));
        canvas.DrawRect(pane, Stroke(Palette.Outline, 1.5f));
        canvas.DrawLine(pane.Left, 0, pane.Right, 0, Stroke(Color.White, 2));
    }
}
