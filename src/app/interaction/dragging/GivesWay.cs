using MyTools.Tween;

namespace Korvela;

/// <summary>
/// Marks a widget over the room that steps out of sight while a dragged item's measures would pass under it, and comes
/// back when the finger lets go: while it drags, the user looks at the item and cannot reach the widget anyway.
/// </summary>
public sealed class GivesWay : Component
{
    const float ReturnSeconds = 0.15f;

    UiGroup group = null!;
    MyTweenUIAlpha fade = null!;

    public bool IsAway { get; private set; }

    /// <summary>Makes <paramref name="widget"/> one that gives way.</summary>
    public static SceneObject Mark(SceneObject widget)
    {
        var part = new GivesWay { group = widget.Get<UiGroup>() ?? widget.Add(new UiGroup()) };
        part.fade = new MyTweenUIAlpha
        {
            m_CanvGroub = part.group,
            m_To = 1,
            m_Duration = ReturnSeconds,
            m_UnscaledDeltaTime = true,
            Enabled = false,
        };
        return widget.With(part.fade, part);
    }

    public void StepAside()
    {
        IsAway = true;
        fade.ResetTween(SideType.From);
        group.BlocksPointer = false;
    }

    public void ComeBack()
    {
        IsAway = false;
        group.BlocksPointer = true;
        // Hidden meanwhile, it is simply back when next shown.
        if (Object.IsActiveInHierarchy)
            fade.PlayTween(SideType.From);
        else
            fade.ResetTween(SideType.To);
    }
}
