using System.Diagnostics.CodeAnalysis;

namespace Korvela;

/// <summary>Prices a room. It reads nothing but the room's record, so it needs no scene and works while one is closing.</summary>
public static partial class MaterialCalculatorController
{
    /// <summary>
    /// A new list: coverings, each paint followed by its tinting, then the baseboard with its accessories, then
    /// doors.
    /// </summary>
    public static List<MaterialCheckSum> GetMaterialCheckSumList(RoomData roomData) =>
    [
        .. Coverings(roomData).GroupBy(covering => covering.Mat).SelectMany(same => same).SelectMany(CoveringLines),
        .. BaseboardLines(roomData),
        .. DoorLines(roomData),
    ];

    /// <summary>The sum of the lines' totals, each as it is shown.</summary>
    public static decimal Total(IEnumerable<MaterialCheckSum> lines) => Money.Sum(lines.Select(line => line.total));

    public static string GetSurfName(SurfaceType type) => type switch
    {
        SurfaceType.Wall => "Стена",
        SurfaceType.Floor => "Пол",
        SurfaceType.Roof => "Потолок",
        _ => "Неизвестно",
    };

    static IEnumerable<Covering> Coverings(RoomData room)
    {
        var plan = new Vector2(room.Length, room.Width);
        if (IsPriceable(room.Roof))
            yield return new(room.Roof, new SurfInfo(SurfaceType.Roof, plan));
        if (IsPriceable(room.Floor))
            yield return new(room.Floor, new SurfInfo(SurfaceType.Floor, plan, room.FloorAngle));
        List<WallMatSize> walls = [];
        foreach (var (i, mat) in room.Walls.Index())
        {
            if (!IsPriceable(mat))
                continue;
            var size = new Vector2(room.GetWallLength(i), room.Height);
            walls.Add(new(mat, size));
            // The default paint, which stands for an unpainted wall, is no product.
            if (mat is WFPMaterialInfo && room.WallPaints[i] is PaintMaterialInfo { ID: not "" } paint && IsPriceable(paint))
                walls.Add(new(paint, size));
        }
        MaterialCostCombiner.CombineWalls(walls);
        foreach (var wall in walls)
            yield return new(wall.mat, new SurfInfo(SurfaceType.Wall, wall.size));
    }

    // What a saved room brings back was never judged at the catalogue's door.
    static bool IsPriceable([NotNullWhen(true)] MaterialInfo? mat) =>
        mat is { MatName: not (Consts.nameDefaultMaterial or Consts.namePhotoMaterial or Consts.nameImageMaterial) } &&
        Plausible.Prices(mat);

    readonly record struct Covering(MaterialInfo Mat, SurfInfo Surf);
}
