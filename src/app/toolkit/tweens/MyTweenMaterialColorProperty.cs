/*
 * Paints the gradient's colour at the tween's factor onto a list of materials gathered beforehand
 * from the renderers, so a change to m_Renderers shows only after Init or SetRenderers.
 */
namespace MyTools.Tween;

/// <summary>Drives one colour property of some renderers' own materials.</summary>
public sealed class MyTweenMaterialColorProperty : MyTween
{
    public string m_PropertyName = RenderMaterial.MainColor;
    public Gradient m_Gradient = new(Color.White, Color.White);
    public List<MeshView> m_Renderers = [];

    List<RenderMaterial> m_Materials = [];

    /// <summary>Collects the materials again; due whenever a renderer has been given another.</summary>
    public void Init() =>
        m_Materials = [.. m_Renderers.Select(renderer => renderer.OrNull()?.OwnMaterial).OfType<RenderMaterial>()];

    public void SetRenderers(IEnumerable<MeshView> renderers)
    {
        m_Renderers = [.. renderers];
        Init();
    }

    public void ClearMatsToWhite()
    {
        // Has to come first: SetRenderers([]) empties the material list, and nothing would be left
        // to paint.
        Paint(Color.White);
        SetRenderers([]);
    }

    protected override void OnCreate() => Init();

    /// <summary>
    /// Refreshes the renderers alone; the materials follow at the next Init.
    /// </summary>
    protected override void OnValidate() => m_Renderers = GO.FindAllBelow<MeshView>();

    protected override void UpdateTween(float factor) => Paint(m_Gradient.Evaluate(factor));

    void Paint(Color color) => m_Materials.ForEach(material => material.OrNull()?.SetColor(m_PropertyName, color));
}
