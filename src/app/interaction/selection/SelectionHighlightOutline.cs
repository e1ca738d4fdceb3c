namespace Korvela;

/// <summary>
/// A brief glow, then a tint on an item, or a soft border round a surface, whose finish must keep its true colour.
/// All of it comes to rest, so that a selection costs no further drawing.
/// </summary>
public sealed class SelectionHighlightOutline : SelectionHighlight
{
    const float Duration = 0.55f;
    const float BorderWidth = 0.3f, BorderLift = 0.003f;

    static readonly Color tint = Color.Hex(0x7480F0);
    static readonly Gradient glowing = new((0, Color.Black), (0.25f, Color.Hex(0x303448)), (1, Color.Black));

    // Strong along its bottom edge, and clear at its top.
    static readonly Texture fade = Texture.Paint(1, 64, canvas =>
    {
        for (int row = 0; row < 64; row++)
            canvas.DrawRect(0, row, 1, 1, UiGraphic.Fill(tint.WithAlpha(row >= 58 ? 0.95f : 0.7f * MathF.Pow(row / 58f, 2))));
    });

    public required MyTweenMaterialColorProperty m_TweenLight, m_TweenDark;

    SceneObject? border;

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
            m_TweenDark = Tween(Shaders.Highlight, Tinting(lasting: 0.2f)),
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
        if (border is null && Get<RoomSurfaceObject>() is { } surface)
            (border, m_TweenDark.m_Gradient) = (GO.AddChild(Border(surface.RoomObject)), Tinting(lasting: 0.05f));
        border?.SetActive(true);
        foreach (var tween in Tweens)
        {
            tween.Init();
            tween.PlayTween(SideType.From);
        }
    }

    protected override void OnDeselect()
    {
        border?.SetActive(false);
        foreach (var tween in Tweens)
        {
            tween.StopTween();
            tween.ResetTween(SideType.From);
        }
    }

    static Gradient Tinting(float lasting) =>
        new((0, tint.WithAlpha(0)), (0.25f, tint.WithAlpha(0.32f)), (1, tint.WithAlpha(lasting)));

    static SceneObject Border(RoomSurfaceBase surface)
    {
        var (box, mesh) = (surface.GO.Get<BoxCollider>()!.WorldBox, new MeshBuilder());
        var middle = box.Center + surface.Norm * (box.Reach(surface.Norm) + BorderLift);
        foreach (var inwards in surface.Basis.SelectMany(axis => new[] { axis, -axis }))
        {
            var along = Vector3.Cross(surface.Norm, inwards);
            mesh.Quad(middle - inwards * (box.Reach(inwards) - BorderWidth / 2), along * 2 * box.Reach(along),
                inwards * BorderWidth, crop: (new(0, 0.02f), new(1, 0.98f)));
        }
        var material = new RenderMaterial(Shaders.Transparent).SetTexture(RenderMaterial.MainTexture, fade);
        return new SceneObject(nameof(Border)).With(new MeshView { Mesh = mesh.Build(), Material = material });
    }
}
