namespace Korvela;

/// <summary>Whole litres for one coat.</summary>
public sealed class PaintAreaCalc(MaterialInfo? mat) : MaterialAreaCalc(mat)
{
    public override MaterialRequiredAmount? GetAmount(SurfInfo surf)
    {
        int litres = Mat is PaintMaterialInfo ? Need.Whole(surf.Area * Need.Of(Consts.coefMeterToLiter)) : 0;
        return new() { surf = surf, packCount = litres, areaSum = litres };
    }
}

/// <summary>Wallpaper hangs in whole strips, so what is left of a roll after its last one is lost.</summary>
public sealed class WallpaperAreaCalc(MaterialInfo? mat) : MaterialAreaCalc(mat)
{
    public override MaterialRequiredAmount? GetAmount(SurfInfo surf)
    {
        if (Mat is not WallpaperMaterialInfo { PackDimensions: var roll })
            return new() { surf = surf };
        if (roll.X < LeastSize || roll.Y < LeastSize)
            return null;
        var (run, height) = (Need.Of(surf.dimensions.X), Need.Of(surf.dimensions.Y));
        var (width, length) = (Need.Of(roll.X), Need.Of(roll.Y));
        int strips = Need.Pieces(run, width);
        decimal stripsPerRoll = height > 0 ? Math.Floor(length / height) : 0;
        // A roll shorter than the wall takes several rolls per strip.
        int rolls = stripsPerRoll > 0 ? Need.Whole(strips / stripsPerRoll) : strips * Need.Pieces(height, length);
        return new() { surf = surf, packCount = rolls, areaSum = roll.X * rolls * roll.Y };
    }
}
