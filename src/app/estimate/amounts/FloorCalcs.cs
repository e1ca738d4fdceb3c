namespace Korvela;

/// <summary>Boards are bought by the pack, with a share for offcuts.</summary>
public abstract class BoardAreaCalc<TBoards>(MaterialInfo? mat) : MaterialAreaCalc(mat) where TBoards : BoardMaterialInfo
{
    const float StraightWaste = 0.05f;
    const float DiagonalWaste = 0.12f;

    public override MaterialRequiredAmount? GetAmount(SurfInfo surf)
    {
        if (Mat is not TBoards boards)
            return new() { surf = surf };
        if (boards.PackArea < LeastSize)
            return null;
        // The turn is the surface's: one material object may lie on the floors of several rooms.
        float waste = surf.IsDiagonal ? DiagonalWaste : StraightWaste;
        int packs = RoundUp((surf.Area + surf.Area * waste) / boards.PackArea);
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
        var size = surf.dimensions;
        var (span, run) = surf.IsCrosswise ? (size.Y, size.X) : (size.X, size.Y);
        float roll = widths[^1] >= span
            ? widths.First(width => width >= span)
            : widths.MinBy(width => MathF.Ceiling(span / width) - span / width);
        float length = run * MathF.Ceiling(span / roll);
        return new LinoleumRequiredAmount { surf = surf, width = roll, length = length, areaSum = roll * length };
    }
}
