namespace Korvela.Platform;

/// <summary>The root of a tree of widgets. It fills the window wherever its object stands in the scene.</summary>
public sealed class UiCanvas(int order) : Listed<UiCanvas>
{
    /// <summary>A higher canvas is drawn over a lower one; among equals, the one shown last is on top.</summary>
    public int Order => order;

    protected override void OnCreate() => Object.Rect!.IsRoot = true;
}

/// <summary>Fades everything on and below its object. What is wholly faded takes no pointer either.</summary>
public sealed class UiGroup : UiPart
{
    public float Alpha
    {
        get;
        set
        {
            if (Changes.Set(ref field, value) && Object is not null)
                Redraw.Painted(Rect, below: true);
        }
    } = 1;

    public bool BlocksPointer { get; set; } = true;
}

/// <summary>A component of a widget whose properties show on screen.</summary>
public abstract class UiPart : Component
{
    public UiRect Rect => Object.Rect!;

    /// <summary>Has this widget's own drawing made again.</summary>
    public void Repaint()
    {
        if (Object?.Rect is { } rect)
            Redraw.Painted(rect, below: false);
    }

    protected bool Repaint<T>(ref T slot, T value)
    {
        bool changed = Changes.Set(ref slot, value);
        if (changed)
            Repaint();
        return changed;
    }

    protected bool Relayout<T>(ref T slot, T value)
    {
        bool changed = Changes.Set(ref slot, value);
        if (changed)
            Object?.Rect?.InvalidateLayout();
        return changed;
    }
}
