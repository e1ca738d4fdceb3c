namespace Korvela;

/// <summary>A surface to be covered, whole: doors and windows are not subtracted.</summary>
/// <param name="dimensions">Metres: a floor's length and width, or the summed run of walls and their height.</param>
/// <param name="turn">The angle at which a floor covering lies, in radians.</param>
public readonly record struct SurfInfo(SurfaceType type, Vector2 dimensions, float turn = 0)
{
    const float AngleTolerance = 0.01f;

    /// <summary>In decimals, so that a whole need comes out whole.</summary>
    public decimal Area => Need.Of(dimensions.X) * Need.Of(dimensions.Y);

    public bool IsDiagonal => MathF.Abs(MathF.Abs(turn) % (MathF.PI / 2) - MathF.PI / 4) < AngleTolerance;

    public bool IsCrosswise => MathF.Abs(turn % MathF.PI - MathF.PI / 2) < AngleTolerance;
}
