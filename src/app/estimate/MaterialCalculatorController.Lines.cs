/*
 * Turns the materials of one room into priced estimate lines, as lazy sequences that
 * GetMaterialCheckSumList joins into the finished list. CoveringLines asks the area calculator how
 * much to buy and chooses the form of the line by material or amount, while BaseboardLines and
 * DoorLines work from counted pieces. Line rounds the unit price and writes the texts, then Billed
 * sets the total in its three forms. Tinting sets its own totals, and accessories go straight to
 * Billed. Nothing is kept between calls.
 */
namespace Korvela;

public static partial class MaterialCalculatorController
{
    /// <summary>
    /// Gives no line when the material has no calculator or its sizes are unusable. A zero amount
    /// is not null, so it still gives a line, with a count of zero.
    /// </summary>
    static IEnumerable<MaterialCheckSum> CoveringLines(Covering covering)
    {
        var (mat, surf) = covering;
        if (AreaCalcFactory.GetAreaCalc(mat)?.GetAmount(surf) is not { } amount)
            yield break;
        string place = GetSurfName(surf.type);
        int count = amount.packCount;
        // Linoleum is recognised by its amount, because the roll width and the area exist only
        // there; the other arms go by the material. What reaches the last arm is counted in
        // litres.
        yield return (mat, amount) switch
        {
            (BoardMaterialInfo boards, _) => BoardsLine(boards, place, amount),
            (_, LinoleumRequiredAmount cut) => LinoleumLine(mat, place, cut),
            (WallpaperMaterialInfo { PackDimensions: var roll }, _) =>
                Line(mat, place, Numbers.Amount($"{roll.X:0.###}x{roll.Y:0.###} м рулон"), Numbers.Amount($"{count} рул."),
                    count),
            _ => Line(mat, place, "", Numbers.Amount($"{count} л."), count),
        };
        // Tinting takes the paint's own litres and must come straight after it, since its line
        // carries neither a surface nor a type to tell what it belongs to.
        if (mat is PaintMaterialInfo paint)
            yield return TintingLine(paint, count);
    }

    // The area is billed as it is shown.
    static MaterialCheckSum LinoleumLine(MaterialInfo mat, string place, LinoleumRequiredAmount cut)
    {
        // Rounded once, then both shown and multiplied. A half goes to the even digit: 2.5 m by
        // 4.125 m is 10.3125, so 10.312 m² is shown and billed.
        decimal area = Math.Round(Need.Of(cut.areaSum), 3);
        return Line(mat, place, Numbers.Amount($"рулон {cut.width:0.###} м"), Numbers.Amount($"{area:0.###} м²"), area);
    }

    static MaterialCheckSum BoardsLine(BoardMaterialInfo boards, string place, MaterialRequiredAmount amount)
    {
        // The pack's area is rounded before use, so the price worked out below agrees with the
        // area printed on the line.
        decimal packArea = Math.Round(Need.Of(boards.PackArea), 3);
        var line = Line(boards, place, Numbers.Amount($"{packArea:0.###} м<sup>2</sup>/упак."),
            Numbers.Amount($"{amount.packCount} упак."), amount.packCount);
        // In any other unit the price is taken as the price of a pack, and the line already stands
        // as it should.
        if (boards.Units != Consts.costRubM2Formated)
            return line;
        // A price by the square metre is shown for the pack, and the packs are billed at the price shown.
        decimal pack = Math.Round(Money.Of(boards.Cost) * packArea, 3, MidpointRounding.AwayFromZero);
        // Line has multiplied the square metre price by the packs, so its total must be replaced
        // here along with the price text. At 899.99 and 2.131 m² a pack costs 1917.879, and five
        // packs come to 9589.395, billed as 9589.40.
        return Billed(line with { costItemStr = Numbers.Amount($"{pack:0.00#} {Consts.costRubPackFormatted}") },
            Money.Times(pack, amount.packCount));
    }

    // Its total is a plain number, not money text.
    static MaterialCheckSum TintingLine(PaintMaterialInfo paint, int litres)
    {
        decimal price = Money.Of(paint.tinting_cost), total = Money.Times(price, litres);
        // Built without Line or Billed, so total, costFloat and costTotalStr have to be kept in
        // step by hand here.
        return new()
        {
            name = Consts.nameMaterialShowableCol,
            count = Numbers.Amount($"{litres} л."),
            costItemStr = Numbers.Amount($"{price:F2} {paint.Units}"),
            costFloat = (float)total,
            total = total,
            costTotalStr = Numbers.Amount($"{total:0.##} {Consts.costRubFormatted}"),
        };
    }

    static IEnumerable<MaterialCheckSum> BaseboardLines(RoomData room)
    {
        // A missing board, one without length, a default one or one with implausible prices gives
        // no lines at all, accessories included.
        if (room.BaseBoard is not BaseboardMaterialInfo { length: > 0 } board ||
            board.MatName is Consts.nameDefaultMaterial or Consts.nameDefaultBaseboard || !Plausible.Prices(board))
            yield break;
        var pieces = room.BaseBoardInfo;
        int count = pieces.BaseboardCount;
        string size = Numbers.Text($"{board.length}см");
        yield return Line(board, Consts.nameMaterialShowableBaseboard, size, Numbers.Amount($"{count} шт."), count) with
        {
            material = board.material,
            vendor_code = board.vendor_code,
        };
        // Accessories are listed for PVC boards only; for other materials the board's line is the
        // last.
        if (board.material != Consts.nameMaterialPvc)
            yield break;
        (string Name, float Price, int Count)[] accessories =
        [
            ("Внутренний угол", board.corner_in_price, pieces.CornerInCount),
            ("Соеденитель", board.connector_price, pieces.ConnectorCount),
            ("Заглушка правая", board.plug_right_price, pieces.PlugCount / 2),
            ("Заглушка левая", board.plug_left_price, pieces.PlugCount / 2),
        ];
        // Kinds that the room does not need are left out. A PlugCount of 4 gives two lines of 2,
        // right and left.
        foreach (var accessory in accessories.Where(accessory => accessory.Count > 0))
        {
            decimal price = Money.Of(accessory.Price);
            yield return Billed(new()
            {
                name = accessory.Name,
                count = Numbers.Amount($"{accessory.Count} шт."),
                costItemStr = Numbers.Text($"{price:F2}{board.Units}"),
            }, Money.Times(price, accessory.Count));
        }
    }

    /// <summary>
    /// Doors of one type and ID share a line: three of them in a room give one line with a count of
    /// 3, and the first met supplies its price, name and size. Doors with implausible prices are
    /// dropped before grouping, so they are not counted either.
    /// </summary>
    static IEnumerable<MaterialCheckSum> DoorLines(RoomData room) =>
        from item in room.ListRoomItemInfo
        where item is { Type: RoomItemType.Door, MaterialInfo: DoorMaterialInfo door } && Plausible.Prices(door)
        group item.MaterialInfo! by MaterialCostCombiner.Product(item.MaterialInfo!) into doors
        let door = doors.First()
        let size = Numbers.Text($"{door.TexDimensions.X}×{door.TexDimensions.Y}×{door.TexDimensions.Z}см")
        select Line(door, Consts.nameMaterialShowableDoor, size, $"{doors.Count()}", doors.Count());

    /// <param name="quantity">In the unit that the material's price is for, as the line shows it.</param>
    static MaterialCheckSum Line(MaterialInfo mat, string place, string size, string count, decimal quantity)
    {
        // The price is rounded before it is multiplied, so the line adds up as shown: 10.004
        // becomes 10.00, and a hundred cost 1000.00, not 1000.40.
        decimal price = Money.Of(mat.Cost);
        return Billed(new()
        {
            surf = place,
            name = mat.MatName,
            size = size,
            count = count,
            costItemStr = Numbers.Amount($"{price:F2} {mat.Units}"),
            collection = mat.collection,
            manufacturer_company = mat.manufacturer_company,
            type = Consts.MatTypeToShowable(mat.Type),
            id = mat.ID,
        }, Money.Times(price, quantity));
    }

    /// <summary>
    /// Returns a copy in which the three forms of the total agree. It does not round, so the total
    /// must arrive in whole kopecks. The float is only near: 1234567.89 becomes 1234567.875.
    /// </summary>
    static MaterialCheckSum Billed(MaterialCheckSum line, decimal total) =>
        line with { total = total, costFloat = (float)total, costTotalStr = Numbers.Roubles(total) };
}
