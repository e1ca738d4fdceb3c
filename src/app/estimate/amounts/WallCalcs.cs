namespace Korvela;

/// <summary>Whole litres for one coat.</summary>
public sealed class PaintAreaCalc(MaterialInfo? mat) : MaterialAreaCalc(mat)
{
    public override MaterialRequiredAmount? GetAmount(SurfInfo surf)
    {
        int litres = Mat is PaintMaterialInfo ? RoundUp(surf.Area * Consts.coefMeterToLiter) : 0;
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
        var (run, height) = (surf.dimensions.X, surf.dimensions.Y);
        float strips = MathF.Ceiling(run / roll.X);
        float stripsPerRoll = MathF.Floor(roll.Y / height);
        // A roll shorter than the wall takes several rolls per strip.
        int rolls = RoundUp(stripsPerRoll > 0 ? strips / stripsPerRoll : strips * MathF.Ceiling(height / roll.Y));
        return new() { surf = surf, packCount = rolls, areaSum = roll.X * rolls * roll.Y };
    }
}
