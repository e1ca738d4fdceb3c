namespace Korvela.Mat;

/// <summary>Shows a finish on the first mesh at or below its object.</summary>
public sealed class SurfaceInfo : Component
{
    /// <summary>What is shown; a paint over it does not count.</summary>
    public MaterialInfo? Mat { get; private set; }

    MeshView? Renderer => Object.FindBelow<MeshView>();

    /// <param name="tile">The surface's size in metres.</param>
    public void SetMaterial(MaterialInfo? matInfo, Vector2 tile)
    {
        if (matInfo is null || Renderer is not { } renderer)
            return;
        var old = renderer.Material;
        // A surface that is selected goes on looking so.
        renderer.Material = matInfo.GetMaterial(tile, true)
            .SetColor(Shaders.Highlight, old?.GetColor(Shaders.Highlight) ?? default);
        old?.Destroy();
        Mat = matInfo;
        Object.GetAll<MyTweenMaterialColorProperty>().ForEach(tween => tween.Init());
        Assets.ReleaseUnused();
    }

    public IEnumerator SetMaterialCoroutine(MaterialInfo? matInfo, Vector2 tile)
    {
        SetMaterial(matInfo, tile);
        yield break;
    }

    public void SetPaint(MaterialInfo? matInfo)
    {
        if (matInfo is not null)
            Renderer?.OwnMaterial?.Color = matInfo.BaseColor;
    }

    public IEnumerator SetPaintCoroutine(MaterialInfo? matInfo)
    {
        SetPaint(matInfo);
        yield break;
    }
}
