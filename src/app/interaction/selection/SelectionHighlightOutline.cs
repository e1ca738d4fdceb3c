namespace Korvela;

/// <summary>A brief glow, and a tint that stays. Both come to rest, so that a selection costs no further drawing.</summary>
public sealed class SelectionHighlightOutline : SelectionHighlight
{
    const float Duration = 0.55f;

    static readonly Color tint = Color.Hex(0x7480F0);
    static readonly Gradient glowing = new((0, Color.Black), (0.25f, Color.Hex(0x303448)), (1, Color.Black));

    // Faint enough in the end for a wallpaper's own colour to be judged through it.
    static readonly Gradient tinting = new((0, tint.WithAlpha(0)), (0.25f, tint.WithAlpha(0.36f)), (1, tint.WithAlpha(0.18f)));

    public required MyTweenMaterialColorProperty m_TweenLight, m_TweenDark;

    MyTweenMaterialColorProperty[] Tweens => [m_TweenLight, m_TweenDark];

    /// <summary>
    /// Makes an object selectable, with a highlight on the meshes that it has by now, glass and shadows apart.
    /// The highlight owns their emission and highlight colours.
    /// </summary>
    public static SelectableObject AddTo(SceneObject obj)
    {
        var views = obj.FindAllBelow<MeshView>().FindAll(view => view.Material?.Shader != Shaders.Transparent);
        var selectable = obj.Add(new SelectableObject());
        obj.Add(new SelectionHighlightOutline
        {
            m_TweenDark = Tween(Shaders.Highlight, tinting),
            m_TweenLight = Tween(Shaders.Emission, glowing),
        });
        return selectable;

        MyTweenMaterialColorProperty Tween(string property, Gradient gradient) => obj.Add(new MyTweenMaterialColorProperty
        {
            m_PropertyName = property,
            m_Gradient = gradient,
            m_Renderers = [.. views],
            m_Duration = Duration,
            m_UnscaledDeltaTime = true,
            Enabled = false,
        });
    }

    protected override void OnSelect()
    {
        foreach (var tween in Tweens)
        {
            tween.Init();
            tween.PlayTween(SideType.From);
        }
    }

    protected override void OnDeselect()
    {
        foreach (var tween in Tweens)
        {
            tween.StopTween();
            tween.ResetTween(SideType.From);
        }
    }
}
