using SkiaSharp;

namespace Korvela;

/// <summary>
/// Draws dimension lines over the picture of the room. The lines lie in the room's perspective, while the labels always face
/// the viewer at one size, and stay inside the window, off each other and off the widgets laid over the room: a label
/// whose line runs off the window stands on the part of it that is seen, and one that finds no room by its line takes
/// the free place nearest to it. While the item is held, from the press on, a widget that would still cover a line or a
/// label gives way (<see cref="GivesWay"/>).
/// </summary>
sealed class MeasureSheet(MeasureArrow[] arrows, int order) : UiGraphic
{
    const float LineWidth = 2, Casing = 1.5f, HeadLength = 9, LabelHeight = 26, IconRadius = 17;

    // How far from its middle a line draws: its casing, and the barbs of its heads.
    const float LineReach = HeadLength * 0.55f + Casing;

    readonly List<GivesWay> away = [];

    public Vector3 IconAt { get; set; }

    /// <summary>Where the labels of the shown arrows stand, in logical pixels from the bottom left.</summary>
    public List<(MeasureArrow Arrow, Rect Frame)> PlaceLabels() => PlaceLabels(Covers());

    /// <summary>
    /// Sends out of sight, until <see cref="CallBack"/>, every widget that gives way and covers a line or a label.
    /// </summary>
    public void MakeWay()
    {
        var covers = Widgets();
        var (lines, labels) = (PlaceLines(), PlaceLabels(covers.ConvertAll(cover => cover.Seen)));
        foreach (var (widget, seen) in covers)
        {
            var reach = seen.Inflate(LineReach);
            if (widget.Object.FindAbove<GivesWay>() is { IsAway: false } part &&
                (lines.Exists(line => reach.Crosses(line.From, line.To)) || labels.Exists(label => label.Frame.Overlaps(seen))))
            {
                part.StepAside();
                away.Add(part);
            }
        }
    }

    /// <summary>Brings back what <see cref="MakeWay"/> sent away.</summary>
    /// <remarks>Called on every frame, so it makes nothing new.</remarks>
    public void CallBack()
    {
        foreach (var part in away)
        {
            if (!part.IsDestroyed)
                part.ComeBack();
        }
        away.Clear();
    }

    // The editor's own widgets, and what else is read over the room meanwhile; what opens over the editor covers the
    // labels too.
    List<(UiRect Widget, Rect Seen)> Widgets() =>
        [.. ScreenAreas.Drawn(over: order, under: (int)Depth.Page), .. CoversMeasures.Seen()];

    List<Rect> Covers() => Widgets().ConvertAll(cover => cover.Seen);

    List<(MeasureArrow Arrow, Rect Frame)> PlaceLabels(List<Rect> covers)
    {
        List<(MeasureArrow, Rect)> labels = [];
        List<Rect> taken = Project(IconAt) is { } icon ? [new Rect(icon, default).Inflate(IconRadius)] : [];
        foreach (var arrow in arrows.Where(arrow => arrow.IsShown))
        {
            if (Project(arrow.LabelAt) is not { } point)
                continue;
            var size = new Vector2(Font.MeasureText(arrow.Text) + 2 * Spacing.Small, LabelHeight);
            var outwards = ((Project(arrow.LabelAt + arrow.Direction * 0.01f) ?? point) - point).Normalized();
            var across = new Vector2(-outwards.Y, outwards.X);
            // On its line first, out by the reach and in by it, then on along the rest of what the window shows of the
            // line, then aside from it: a line that runs off the window is tried only where it is seen, from where it
            // leaves.
            var (start, along) = Seen(arrow, point, outwards, size) is var (near, far)
                ? (point + outwards * Math.Clamp(0, near, far), Along(Math.Clamp(0, near, far), near, far))
                : (point, []);
            var aside = Enumerable.Range(1, (int)(SearchReach / 2)).Select(step => across * step * 2);
            var tries = along.Select(step => start + outwards * step)
                .Concat(aside.SelectMany(off => new[] { start + off, start - off }))
                .Select(centre => Within(centre, size));
            var blocked = covers.Concat(taken.Select(frame => frame.Inflate(2))).ToList();
            // Where nothing beside the line is free, the free place nearest to where it is seen; only a window with no
            // room left at all leaves the label on its line.
            var frame = tries.Where(tried => !blocked.Exists(tried.Overlaps)).Cast<Rect?>().FirstOrDefault() ??
                NearestFree(start, size, blocked) ?? Within(start, size);
            taken.Add(frame);
            labels.Add((arrow, frame));
        }
        return labels;

        static IEnumerable<float> Along(float from, float near, float far) =>
            Steps(from, Math.Min(far, from + SearchReach)).Concat(Steps(from - 2, Math.Max(near, from - SearchReach)))
                .Concat(Steps(from + SearchReach + 2, far)).Concat(Steps(from - SearchReach - 2, near));

        static IEnumerable<float> Steps(float from, float to)
        {
            for (float step = from; to >= from ? step <= to : step >= to; step += to >= from ? 2 : -2)
                yield return step;
        }
    }

    // How far from where it belongs a label is first looked for, along its line and across it.
    const float SearchReach = 120;

    /// <summary>
    /// The stretch of a label's line, in pixels outwards from <paramref name="point"/>, on which the label stands wholly
    /// inside the window: the line as far as it is in front of the camera, and the search's reach on either side of the
    /// point. Null when that is nowhere in the window.
    /// </summary>
    static (float Near, float Far)? Seen(MeasureArrow arrow, Vector2 point, Vector2 outwards, Vector2 size)
    {
        if (outwards == Vector2.Zero)
            return null;
        var (near, far) = (-SearchReach, SearchReach);
        foreach (var end in new[] { InFront(arrow.From, arrow.To), InFront(arrow.To, arrow.From) })
        {
            if (Project(end) is { } seen && Vector2.Dot(seen - point, outwards) is var at)
                (near, far) = (Math.Min(near, at), Math.Max(far, at));
        }
        var (least, most) = Centres(size);
        for (int axis = 0; axis < 2; axis++)
        {
            var (way, at, low, high) = (outwards[axis], point[axis], least[axis], most[axis]);
            if (Math.Abs(way) < 1e-6f)
            {
                if (at < low || at > high)
                    return null;
                continue;
            }
            var (a, b) = ((low - at) / way, (high - at) / way);
            (near, far) = (Math.Max(near, Math.Min(a, b)), Math.Min(far, Math.Max(a, b)));
        }
        return near <= far ? (near, far) : null;
    }

    /// <summary>
    /// The frame of the given size, anywhere in the window, that meets none of <paramref name="blocked"/> and whose
    /// centre is nearest to <paramref name="target"/>; null when there is none.
    /// </summary>
    /// <remarks>
    /// The centres that a blocked place forbids make an open box, so the nearest free centre lies at the target or on
    /// the side or the corner of such a box or of the window's bounds: those are all that is tried.
    /// </remarks>
    internal static Rect? NearestFree(Vector2 target, Vector2 size, List<Rect> blocked)
    {
        // Just outside a side, so that rounding does not make the frame touch what it lies next to. A gap no wider than
        // the label itself is tried at the sides too, where a place counts as that much further.
        const float Clear = 0.5f;
        var (least, most) = Centres(size);
        if (least.X > most.X || least.Y > most.Y)
            return null;
        var forbidden = blocked.ConvertAll(place => new Rect(place.Min - size / 2, place.Size + size));
        Rect? best = null;
        float bestDistance = float.MaxValue;
        foreach (var (clear, penalty) in new[] { (Clear, 0f), (0f, 2 * Clear) })
        {
            var xs = Sides(target.X, least.X, most.X, forbidden.SelectMany(box => new[] { box.X - clear, box.Max.X + clear }));
            var ys = Sides(target.Y, least.Y, most.Y, forbidden.SelectMany(box => new[] { box.Y - clear, box.Max.Y + clear }));
            foreach (var centre in from x in xs from y in ys select new Vector2(x, y))
            {
                var distance = Vector2.Distance(centre, target) + penalty;
                var frame = new Rect(centre - size / 2, size);
                if (distance < bestDistance && !blocked.Exists(frame.Overlaps))
                    (best, bestDistance) = (frame, distance);
            }
        }
        return best;

        static List<float> Sides(float target, float least, float most, IEnumerable<float> sides) =>
            sides.Prepend(target).Append(least).Append(most).Select(side => Math.Clamp(side, least, most)).Distinct()
                .ToList();
    }

    /// <summary>The lowest and the highest centre of a label of that size that stands wholly inside the window.</summary>
    static (Vector2 Least, Vector2 Most) Centres(Vector2 size) =>
        (new Vector2(Spacing.Small) + size / 2, Engine.Host.ScreenSize - new Vector2(Spacing.Small) - size / 2);

    static Rect Within(Vector2 centre, Vector2 size)
    {
        var margin = new Vector2(Spacing.Small);
        return new(Vector2.Max(margin, Vector2.Min(centre - size / 2, Engine.Host.ScreenSize - size - margin)), size);
    }

    /// <summary>
    /// Where the lines of the shown arrows run on screen, in logical pixels, cut where they pass behind the camera.
    /// </summary>
    public List<(MeasureArrow Arrow, Vector2 From, Vector2 To)> PlaceLines()
    {
        List<(MeasureArrow, Vector2, Vector2)> lines = [];
        foreach (var arrow in arrows.Where(arrow => arrow.IsShown))
        {
            if (Project(InFront(arrow.From, arrow.To)) is { } from && Project(InFront(arrow.To, arrow.From)) is { } to)
                lines.Add((arrow, from, to));
        }
        return lines;
    }

    /// <summary>The end of a line, or where the line comes out from behind the camera when that end lies there.</summary>
    static Vector3 InFront(Vector3 end, Vector3 other)
    {
        var (depth, otherDepth, least) = (Camera.WorldToScreen(end).Z, Camera.WorldToScreen(other).Z, 2 * Camera.Near);
        return depth >= least || otherDepth <= least ? end : Vector3.Lerp(end, other, (least - depth) / (otherDepth - depth));
    }

    static SceneCamera Camera => MainCamera.I.Camera;

    static SKFont Font => Fonts.Get(TextStyle.Price.Size, TextStyle.Price.Weight);

    /// <summary>
    /// How far a label of a distance under a hundred metres reaches each way, on the screen, from the point at which it
    /// stands, its casing with it.
    /// </summary>
    public static Vector2 LabelReach =>
        new Vector2(Font.MeasureText("00,00 м") + 2 * Spacing.Small + 2 * Casing, LabelHeight + 2 * Casing) / 2;

    protected override void Draw(SKCanvas canvas, Vector2 size)
    {
        canvas.Scale(UiRect.UnitsPerPixel);
        foreach (var (arrow, from, to) in PlaceLines())
            DrawLine(canvas, arrow, from, to);
        if (Project(IconAt) is { } icon)
            DrawIcon(canvas, icon);
        foreach (var (arrow, frame) in PlaceLabels())
        {
            var corner = OnCanvas(new Vector2(frame.X, frame.Max.Y));
            var box = SKRect.Create(MathF.Round(corner.X), MathF.Round(corner.Y), frame.Width, frame.Height);
            canvas.DrawRoundRect(box, Sizes.SmallCorner, Sizes.SmallCorner, Stroke(Theme.Card, 2 * Casing));
            canvas.DrawRoundRect(box, Sizes.SmallCorner, Sizes.SmallCorner, Fill(ColorOf(arrow)));
            float baseline = box.MidY + Font.Metrics.CapHeight / 2;
            canvas.DrawText(arrow.Text, box.MidX, baseline, SKTextAlign.Center, Font, Fill(Theme.TextOnAccent));
        }
    }

    static Color ColorOf(MeasureArrow arrow) => arrow.IsSize ? Theme.Text : Theme.AccentStrong;

    /// <summary>Null behind the camera.</summary>
    static Vector2? Project(Vector3 point) =>
        Camera.WorldToScreen(point) is var seen && seen.Z >= Camera.Near ? seen.AsVector2() : null;

    static SKPoint OnCanvas(Vector2 point) => new(point.X, Engine.Host.ScreenSize.Y - point.Y);

    static void DrawLine(SKCanvas canvas, MeasureArrow arrow, Vector2 from, Vector2 to)
    {
        Vector2[] strokes = Vector2.Distance(from, to) < 2.5f * HeadLength
            ? [from, to]
            : [from, to, .. Head(to, from, HeadLength), .. Head(from, to, HeadLength)];
        var points = Array.ConvertAll(strokes, OnCanvas);
        // The white casing keeps the line visible on a dark finish.
        canvas.DrawPoints(SKPointMode.Lines, points, Stroke(Theme.Card, LineWidth + 2 * Casing));
        canvas.DrawPoints(SKPointMode.Lines, points, Stroke(ColorOf(arrow), LineWidth));
    }

    static void DrawIcon(SKCanvas canvas, Vector2 centre)
    {
        const float Reach = 10;
        canvas.DrawCircle(OnCanvas(centre), IconRadius, Fill(Theme.Card));
        canvas.DrawCircle(OnCanvas(centre), IconRadius, Stroke(Theme.Accent, Casing));
        foreach (var way in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
        {
            var tip = centre + way * Reach;
            Vector2[] strokes = [centre, tip, .. Head(tip, centre, 4)];
            canvas.DrawPoints(SKPointMode.Lines, Array.ConvertAll(strokes, OnCanvas), Stroke(Theme.AccentStrong, Casing));
        }
    }

    /// <summary>The ends of the two strokes of an arrowhead.</summary>
    static Vector2[] Head(Vector2 tip, Vector2 tail, float length)
    {
        var back = (tail - tip).Normalized() * length;
        var aside = new Vector2(back.Y, -back.X) * 0.55f;
        return [tip, tip + back + aside, tip, tip + back - aside];
    }
}
