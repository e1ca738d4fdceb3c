using SkiaSharp;

namespace Korvela.Platform;

/// <summary>Lays out, draws and hit-tests all canvases.</summary>
public static class Ui
{
    // Shadows and badges reach this far beyond the frame of a widget in a layout.
    internal const float Overhang = 48;

    // A resize hook may change the layout again, but not for ever.
    const int MostPasses = 4;

    static readonly Queue<SceneObject> resized = [];
    static Vector2 laidOutFor;

    // The canvases from the bottom up, sorted again for each drawing and each hit test, so that neither makes garbage. A
    // hook that hit-tests while the widgets are drawn has a list of its own.
    static readonly List<UiCanvas> drawn = [], hitTested = [];
    static readonly SKPaint fade = new();

    static Ui() => Engine.OnRestart(resized.Clear);

    /// <summary>From the bottom up.</summary>
    public static IEnumerable<UiRect> Roots => Stack([]).ConvertAll(canvas => canvas.Object.Rect!);

    static Rect Window => new(Vector2.Zero, Engine.Host.ScreenSize * UiRect.UnitsPerPixel);

    /// <summary>Lays out whatever has changed. Each frame does this before drawing.</summary>
    public static void UpdateLayout()
    {
        if (Changes.Set(ref laidOutFor, Window.Size))
            Redraw.World();
        for (int pass = 0; pass < MostPasses; pass++)
        {
            for (int i = 0; i < UiCanvas.Running.Count; i++)
                UiCanvas.Running[i].Object.Rect!.Place(Window);
            if (resized.Count == 0)
                return;
            while (resized.TryDequeue(out var widget))
            {
                for (int i = 0; i < widget.Components.Count; i++)
                    widget.Components[i].NotifyResized();
            }
        }
    }

    /// <param name="pixelRatio">The canvas's pixels to a logical pixel.</param>
    public static void Draw(SKCanvas canvas, float pixelRatio)
    {
        canvas.Save();
        canvas.Scale(pixelRatio / UiRect.UnitsPerPixel);
        foreach (var root in Stack(drawn))
            Draw(canvas, root.Object.Rect!, Window.Height, Window);
        canvas.Restore();
    }

    /// <summary>The topmost widget that takes the pointer at a screen point.</summary>
    public static SceneObject? WidgetAt(Vector2 screenPoint)
    {
        var canvases = Stack(hitTested);
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (Hit(canvases[i].Object.Rect!, screenPoint * UiRect.UnitsPerPixel) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>The canvases that stay, by their order; among equals, the one shown last is on top.</summary>
    static List<UiCanvas> Stack(List<UiCanvas> stacked)
    {
        stacked.Clear();
        var running = UiCanvas.Running;
        for (int i = 0; i < running.Count; i++)
        {
            if (running[i].Object.IsDoomed)
                continue;
            // Few canvases stand at once, and insertion keeps equals in the order in which they were shown.
            int at = stacked.Count;
            while (at > 0 && stacked[at - 1].Order > running[i].Order)
                at--;
            stacked.Insert(at, running[i]);
        }
        return stacked;
    }

    internal static void ReportResized(SceneObject widget) => resized.Enqueue(widget);

    /// <param name="visible">The part of the parent that is not clipped away, in the parent's units.</param>
    static void Draw(SKCanvas canvas, UiRect rect, float parentHeight, Rect visible)
    {
        float alpha = rect.Get<UiGroup>()?.Alpha ?? 1;
        var m = rect.LocalToParent;
        if (alpha <= 0 || !Matrix3x2.Invert(m, out var toLocal))
            return;
        // Skia's y runs down, so each level's matrix is mirrored at the widget's top and at its parent's.
        var (size, saved) = (rect.Size, canvas.Save());
        canvas.Concat(
            new SKMatrix(m.M11, -m.M21, m.M21 * size.Y + m.M31, -m.M12, m.M22, parentHeight - m.M22 * size.Y - m.M32, 0, 0, 1));
        if (alpha < 1)
        {
            fade.Color = Color.White.WithAlpha(alpha).ToSkia();
            canvas.SaveLayer(SKRect.Inflate(SKRect.Create(size.X, size.Y), Overhang * 2, Overhang * 2), fade);
        }
        DrawGraphics(canvas, rect, over: false);
        visible = m.M12 == 0
            ? Rect.Between(Vector2.Transform(visible.Min, toLocal), Vector2.Transform(visible.Max, toLocal))
            : Window;
        if (rect.ClipsChildren)
        {
            canvas.ClipRect(SKRect.Create(size.X, size.Y));
            visible = visible.Intersect(new Rect(Vector2.Zero, size));
        }
        bool all = DrawsAllChildren(rect);
        var near = visible.Inflate(Overhang);
        for (int i = 0; i < rect.Object.Children.Count; i++)
        {
            if (Shown(rect.Object.Children[i]) is { } child && (all || IsNear(child, near)))
                Draw(canvas, child, size.Y, visible);
        }
        DrawGraphics(canvas, rect, over: true);
        canvas.RestoreToCount(saved);
    }

    static void DrawGraphics(SKCanvas canvas, UiRect rect, bool over)
    {
        for (int i = 0; i < rect.Object.Components.Count; i++)
        {
            if (rect.Object.Components[i] is not UiGraphic { IsRunning: true } graphic || graphic.DrawsOverChildren != over)
                continue;
            int saved = canvas.Save();
            try
            {
                graphic.Draw(canvas, rect.Size);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
            canvas.RestoreToCount(saved);
        }
    }

    static SceneObject? Hit(UiRect rect, Vector2 pointInParent)
    {
        if (rect.Get<UiGroup>() is { Alpha: <= 0 } or { BlocksPointer: false } ||
            !Matrix3x2.Invert(rect.LocalToParent, out var toLocal))
            return null;
        var point = Vector2.Transform(pointInParent, toLocal);
        bool inside = new Rect(Vector2.Zero, rect.Size).Contains(point);
        if (rect.ClipsChildren && !inside)
            return null;
        bool all = DrawsAllChildren(rect);
        var near = new Rect(point, Vector2.One).Inflate(Overhang);
        for (int i = rect.Object.Children.Count - 1; i >= 0; i--)
        {
            if (Shown(rect.Object.Children[i]) is { } child && (all || IsNear(child, near)) && Hit(child, point) is { } hit)
                return hit;
        }
        if (!inside)
            return null;
        for (int i = 0; i < rect.Object.Components.Count; i++)
        {
            if (TakesPointer(rect.Object.Components[i]))
                return rect.Object;
        }
        return null;
    }

    static bool TakesPointer(Component component) =>
        component.IsRunning && component is UiGraphic { BlocksPointer: true } or IPressHandler or IDragHandler or IWheelHandler;

    /// <summary>The widget of a child that is drawn, or null.</summary>
    static UiRect? Shown(SceneObject child) => UiRect.IsShownChild(child) ? child.Rect : null;

    /// <summary>The children of a layout that lie far from an area are left out. An anchored child may draw anywhere.</summary>
    static bool DrawsAllChildren(UiRect rect) => rect.Get<UiLayout>() is null or ScrollView;

    static bool IsNear(UiRect child, Rect near) =>
        child.IgnoresLayout || child.Shift != Vector2.Zero || child.Frame.Inflate(1).Overlaps(near);
}
