namespace Korvela;

public static partial class MaterialCalculatorController
{
    static IEnumerable<MaterialCheckSum> CoveringLines(Covering covering)
    {
        var (mat, surf) = covering;
        if (AreaCalcFactory.GetAreaCalc(mat)?.GetAmount(surf) is not { } amount)
            yield break;
        string place = GetSurfName(surf.type);
        int count = amount.packCount;
        yield return (mat, amount) switch
        {
            (BoardMaterialInfo boards, _) => BoardsLine(boards, place, amount),
            (_, LinoleumRequiredAmount cut) =>
                Line(mat, place, Numbers.Text($"рулон {cut.width:0.###} м"), Numbers.Text($"{cut.areaSum:0.###} м²"),
                    cut.areaSum),
            (WallpaperMaterialInfo { PackDimensions: var roll }, _) =>
                Line(mat, place, Numbers.Text($"{roll.X:0.###}x{roll.Y:0.###} м рулон"), $"{count} рул.", count),
            _ => Line(mat, place, "", $"{count} л.", count),
        };
        if (mat is PaintMaterialInfo paint)
            yield return TintingLine(paint, count);
    }

    static MaterialCheckSum BoardsLine(BoardMaterialInfo boards, string place, MaterialRequiredAmount amount)
    {
        var line = Line(boards, place, Numbers.Text($"{boards.PackArea:0.###} м<sup>2</sup>/упак."),
            $"{amount.packCount} упак.", amount.packCount);
        if (boards.Units != Consts.costRubM2Formated)
            return line;
        // A price by the square metre is shown for the pack, and the packs are billed at the price shown.
        double pack = Math.Round((double)boards.PackArea * boards.Cost, 3);
        float total = (float)(pack * amount.packCount);
        return line with
        {
            costItemStr = Numbers.Text($"{pack:0.00#} {Consts.costRubPackFormatted}"),
            costFloat = total,
            costTotalStr = Money.Format(total),
        };
    }

    static MaterialCheckSum TintingLine(PaintMaterialInfo paint, int litres) => new()
    {
        name = Consts.nameMaterialShowableCol,
        count = $"{litres} л.",
        costItemStr = Numbers.Text($"{paint.tinting_cost:F2} {paint.Units}"),
        costFloat = paint.tinting_cost * litres,
        costTotalStr = Numbers.Text($"{paint.tinting_cost * litres} {Consts.costRubFormatted}"),
    };

    static IEnumerable<MaterialCheckSum> BaseboardLines(RoomData room)
    {
        if (room.BaseBoard is not BaseboardMaterialInfo { length: > 0 } board ||
            board.MatName is Consts.nameDefaultMaterial or Consts.nameDefaultBaseboard)
            yield break;
        var pieces = room.BaseBoardInfo;
        int count = pieces.BaseboardCount;
        string size = Numbers.Text($"{board.length}см");
        yield return Line(board, Consts.nameMaterialShowableBaseboard, size, $"{count} шт.", count) with
        {
            material = board.material,
            vendor_code = board.vendor_code,
        };
        if (board.material != Consts.nameMaterialPvc)
            yield break;
        (string Name, float Price, int Count)[] accessories =
        [
            ("Внутренний угол", board.corner_in_price, pieces.CornerInCount),
            ("Соеденитель", board.connector_price, pieces.ConnectorCount),
            ("Заглушка правая", board.plug_right_price, pieces.PlugCount / 2),
            ("Заглушка левая", board.plug_left_price, pieces.PlugCount / 2),
        ];
        foreach (var accessory in accessories.Where(accessory => accessory.Count > 0))
        {
            yield return new()
            {
                name = accessory.Name,
                count = $"{accessory.Count} шт.",
                costItemStr = Numbers.Text($"{accessory.Price:F2}{board.Units}"),
                costFloat = accessory.Price * accessory.Count,
                costTotalStr = Money.Format(accessory.Price * accessory.Count),
            };
        }
    }

    static IEnumerable<MaterialCheckSum> DoorLines(RoomData room) =>
        from item in room.ListRoomItemInfo
        where item is { Type: RoomItemType.Door, MaterialInfo: DoorMaterialInfo }
        group item.MaterialInfo! by MaterialCostCombiner.Product(item.MaterialInfo!) into doors
        let door = doors.First()
        let size = Numbers.Text($"{door.TexDimensions.X}×{door.TexDimensions.Y}×{door.TexDimensions.Z}см")
        select Line(door, Consts.nameMaterialShowableDoor, size, $"{doors.Count()}", doors.Count());

    /// <param name="quantity">In the unit that the material's price is for.</param>
    static MaterialCheckSum Line(MaterialInfo mat, string place, string size, string count, float quantity) => new()
    {
        surf = place,
        name = mat.MatName,
        size = size,
        count = count,
        costItemStr = Numbers.Text($"{mat.Cost:F2} {mat.Units}"),
        costFloat = mat.Cost * quantity,
        costTotalStr = Money.Format(mat.Cost * quantity),
        collection = mat.collection,
        manufacturer_company = mat.manufacturer_company,
        type = Consts.MatTypeToShowable(mat.Type),
        id = mat.ID,
    };
}
