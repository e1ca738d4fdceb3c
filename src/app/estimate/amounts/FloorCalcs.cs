namespace Korvela;

/// <summary>Boards are bought by the pack, with a share for offcuts.</summary>
public abstract class BoardAreaCalc<TBoards>(MaterialInfo? mat) : MaterialAreaCalc(mat) where TBoards : BoardMaterialInfo
{
    const decimal StraightWaste = 0.05m;
    const decimal DiagonalWaste = 0.12m;

    public override MaterialRequiredAmount? GetAmount(SurfInfo surf)
    {
        if (Mat is not TBoards boards)
            return new() { surf = surf };
        if (boards.PackArea < LeastSize)
            return null;
        // The turn is the surface's: one material object may lie on the floors of several rooms.
        decimal waste = surf.IsDiagonal ? DiagonalWaste : StraightWaste, area = surf.Area;
        int packs = Need.Pieces(area + area * waste, Need.Of(boards.PackArea));
        return new() { surf = surf, packCount = packs, areaSum = boards.PackArea * packs };
    }
}

public sealed class LaminateAreaCalc(MaterialInfo? mat) : BoardAreaCalc<LaminateMaterialInfo>(mat)
{
    // A laminate without a pattern size stands for no material.
    public override MaterialRequiredAmount? GetAmount(SurfInfo surf) =>
        Mat is LaminateMaterialInfo && Mat.TexDimensions.LengthSquared() < LeastSize ? null : base.GetAmount(surf);
}

public sealed class PvcAreaCalc(MaterialInfo? mat) : BoardAreaCalc<PvcMaterialInfo>(mat);

/// <summary>Takes the narrowest roll that spans the floor, or else strips of the one that leaves the least over.</summary>
public sealed class LinoleumAreaCalc(MaterialInfo? mat) : MaterialAreaCalc(mat)
{
    public override MaterialRequiredAmount? GetAmount(SurfInfo surf)
    {
        if (Mat is not LinoleumMaterialInfo linoleum)
            return new LinoleumRequiredAmount { surf = surf };
        var widths = linoleum.WidthList.Where(width => width >= LeastSize).Order().ToList();
        if (widths.Count == 0)
            return null;
        var (x, y) = (Need.Of(surf.dimensions.X), Need.Of(surf.dimensions.Y));
        var (span, run) = surf.IsCrosswise ? (y, x) : (x, y);
        float roll = Need.Of(widths[^1]) >= span
            ? widths.First(width => Need.Of(width) >= span)
            : widths.MinBy(width => Need.Pieces(span, Need.Of(width)) - span / Need.Of(width));
        decimal length = run * Need.Pieces(span, Need.Of(roll));
        return new LinoleumRequiredAmount
        {
            surf = surf,
            width = roll,
            length = (float)length,
            areaSum = (float)(Need.Of(roll) * length),
        };
    }
}
