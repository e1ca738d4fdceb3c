namespace Korvela;

public interface IAreaCalc
{
    MaterialInfo? Mat { get; }

    /// <summary>Null when the product's sizes are unusable; a zero amount when it is not of this calculator's kind.</summary>
    MaterialRequiredAmount? GetAmount(SurfInfo surf);
}

public abstract class MaterialAreaCalc(MaterialInfo? mat) : IAreaCalc
{
    /// <summary>A pack, roll or pattern smaller than this is a gap in the catalogue.</summary>
    protected const float LeastSize = 0.01f;

    public virtual MaterialInfo? Mat => mat;

    public abstract MaterialRequiredAmount? GetAmount(SurfInfo surf);
}

public static class AreaCalcFactory
{
    /// <summary>Null for ceilings, which are not priced, and for doors and baseboards, which are counted.</summary>
    public static IAreaCalc? GetAreaCalc(MaterialInfo mat) => mat.Type switch
    {
        MaterialType.Laminate => new LaminateAreaCalc(mat),
        MaterialType.Linoleum => new LinoleumAreaCalc(mat),
        MaterialType.Wallpaper or MaterialType.WFP => new WallpaperAreaCalc(mat),
        MaterialType.Pvc => new PvcAreaCalc(mat),
        MaterialType.Paint => new PaintAreaCalc(mat),
        _ => null,
    };
}
