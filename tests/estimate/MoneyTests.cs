/*
 * Checks that the money in an estimate adds up to the kopeck as the user reads it, in the lines,
 * in the total and after a room has been saved and restored. The generators at the end build
 * random rooms: Room combines Floor, Coverings and Fittings, which in turn draw on Roll, Paints
 * and the price range. Number turns the shown texts back into decimals, so the comparisons are
 * made on what is displayed and not on the floats behind it.
 */
using System.Globalization;
using CsCheck;
using static Korvela.Tests.Goods;

namespace Korvela.Tests;

public sealed class MoneyTests : ForeignCultureTest
{
    /// <summary>
    /// Whole kopecks from 0.01 to 99 999.99. At the top of the range neighbouring floats are 1/128
    /// apart, so a price still tells its kopeck, but from 131 072 on they are 1/64 apart and a
    /// line's cost no longer does.
    /// </summary>
    static readonly Gen<float> Price = Gen.Int[1, 9_999_999].Select(kopecks => kopecks / 100f);

    static readonly Gen<float> Side = Gen.Float[0.5f, 40f];

    /// <summary>
    /// Large rooms and prices up to a hundred thousand roubles put every kind of line past what a float holds to the
    /// kopeck. What the user reads must add up: each line is its count times its unit price, the total is the lines'.
    /// </summary>
    [Fact]
    public void EveryLineIsItsCountTimesItsShownPriceAndTheTotalIsTheSumOfTheLines()
    {
        // Collects the kinds of line met over all samples. It is a plain HashSet, which is why the
        // sampling is kept to one thread.
        HashSet<string> seen = [];
        Room.Sample(room =>
        {
            var lines = MaterialCalculatorController.GetMaterialCheckSumList(room);
            foreach (var line in lines)
            {
                // Tinting and skirting accessories have no type and are told apart by name.
                seen.Add(line.type == "" ? line.name : line.type);
                decimal count = Number(line.count), price = Number(line.costItemStr);
                // The expected value starts from the shown price, already rounded to kopecks.
                // Halves go away from zero: 2.5 m² at 0.05 is 0.125 and must read 0.13, where
                // rounding to even would give 0.12.
                Assert.Equal(Math.Round(count * price, 2, MidpointRounding.AwayFromZero), Number(line.costTotalStr));
                // Tinting is written without grouped thousands and with no more decimals than it
                // needs. The other lines group by threes and always have two decimals.
                Assert.Matches(line.type == "" && line.name == Consts.nameMaterialShowableCol
                    ? @"^\d+(,\d\d?)?\u00A0₽$"
                    : @"^\d{1,3}(\u00A0\d{3})*,\d\d\u00A0₽$", line.costTotalStr);
            }
            // Both sides come from shown texts, so a total rounded apart from its lines would
            // differ here.
            Assert.Equal(lines.Sum(line => Number(line.costTotalStr)),
                Number(CalculatorUIController.CalculateSum(lines)));
        }, iter: 1000, threads: 1, seed: "0N0XIzNsQ0O2");
        // Without this the property could hold merely because the generators had stopped producing
        // some kind of line.
        Assert.Superset(
            new HashSet<string>
            {
                "Ламинат", "ПВХ", "Линолеум", "Обои", "Обои под покраску", "Краска", Consts.nameMaterialShowableCol,
                "Плинтус", "Внутренний угол", "Соеденитель", "Заглушка правая", "Заглушка левая", "Дверь",
            }, seen);
    }

    [Theory]
    [InlineData(19, 107.53f, "2043,07\u00A0₽")]
    [InlineData(4, 50, "200\u00A0₽")]
    [InlineData(3, 0.1f, "0,3\u00A0₽")]
    public void TintingIsAPlainNumberOfKopecks(int area, float price, string expected)
    {
        var paint = Paint();
        paint.tinting_cost = price;
        var room = Goods.Room(area, area, 4).Walls(paint);
        Assert.Equal(expected, MaterialCalculatorController.GetMaterialCheckSumList(room)[1].costTotalStr);
    }

    [Fact]
    public void TheTotalOfABigRoomIsTheSumOfItsLinesToTheKopeck()
    {
        // Prices with odd kopecks, multiplied by large counts, leave no round sums to hide a lost
        // kopeck.
        var (laminate, paper, paint) = (Laminate(), Wallpaper(), Paint());
        (laminate.m_Cost, paper.m_Cost, paint.m_Cost, paint.tinting_cost) = (3333.33f, 1899.99f, 987.65f, 107.53f);
        var room = Goods.Room(15.5f, 12.4f, 2.7f).Walls(paper, paint, paper, paint);
        room.SetFloor(laminate);
        var lines = MaterialCalculatorController.GetMaterialCheckSumList(room);
        decimal shown = lines.Sum(line => Number(line.costTotalStr));
        // The total is reached in two ways, as the text from CalculateSum and as the decimal from
        // Total, and both must match the lines.
        Assert.Equal(shown, Number(CalculatorUIController.CalculateSum(lines)));
        Assert.Equal(shown, MaterialCalculatorController.Total(lines));
    }

    /// <summary>A saved room's cost is a float, which holds no kopecks at this size; its list shows them all the same.</summary>
    [Fact]
    public void ASavedRoomIsPricedToTheKopeck()
    {
        // The dear floor lifts the cost to where a float can't hold kopecks.
        var room = Dressed("hall");
        room.Floor!.m_Cost = 33333.33f;
        room.Item(RoomItemType.Door, 2, Door("hall door"));
        var lines = MaterialCalculatorController.GetMaterialCheckSumList(room);
        var record = SaveController.GenerateSaveRoomObject(room, forced: true)!;
        Assert.Equal(MaterialCalculatorController.Total(lines), SaveController.CostOf(record));
        // Proves that the case bites: the record's own float really has lost the exact sum, so
        // CostOf can't have got it from there.
        Assert.NotEqual(MaterialCalculatorController.Total(lines), Money.Of(record.costTotal));
        Assert.Equal(lines.Select(line => line.costTotalStr),
            MaterialCalculatorController.GetMaterialCheckSumList(SaveController.GenerateRoomData(record)).Select(line => line.costTotalStr));
    }

    /// <summary>The leading number of a text such as «2 131,50 ₽/упак.», with a decimal comma.</summary>
    static decimal Number(string text) => decimal.Parse(
        new string([.. text.TakeWhile(c => char.IsDigit(c) || c is ',' or ' ' or '\u00A0').Where(c => c is not (' ' or '\u00A0'))])
            .Replace(',', '.'),
        CultureInfo.InvariantCulture);

    /// <summary>
    /// Each wall draws one of seven choices from one shared set of coverings, so a product often
    /// lands on several walls and must be pooled. Choices 2 and 3 are paintable paper under either
    /// paint, and 6 leaves the wall bare.
    /// </summary>
    static Gen<RoomData> Room => Gen.Select(Side, Side, Gen.Float[2.2f, 4f], Floor, Gen.Int[0, 6].Array[4], Coverings, Fittings)
        .Select((length, width, height, floor, walls, coverings, fittings) =>
        {
            var room = Goods.Room(length, width, height);
            // Null stands for a room without a floor covering, which keeps the angle 0.
            if (floor is not null)
                room.SetFloor(floor.Value.Mat);
            room.SetFloorAngle(floor?.Turn ?? 0);
            var (paper, other, paintable, paint, tint) = coverings;
            foreach (var (i, choice) in walls.Index())
            {
                room.SetWall(i, choice switch
                {
                    0 => paper,
                    1 => other,
                    2 or 3 => paintable,
                    4 => paint,
                    5 => tint,
                    _ => null,
                });
                // The paint goes over the paintable paper set just above, so one paint may be both
                // a wall's covering and a coat on another wall.
                if (choice == 2)
                    room.SetWallPaint(i, paint);
                if (choice == 3)
                    room.SetWallPaint(i, tint);
            }
            var (baseboard, pieces, doors) = fittings;
            room.SetBaseBoard(baseboard);
            // The piece counts are drawn freely instead of being derived from the walls, which
            // reaches counts, 0 among them, that the room's size would not give.
            room.SetBaseBoardInfo(pieces);
            foreach (var (i, door) in doors.Index())
                room.Item(RoomItemType.Door, i % 4, door);
            return room;
        });

    /// <summary>
    /// Five equally likely kinds: laminate by the square metre, laminate by the pack, PVC, linoleum
    /// with one to four widths from 1.5 to 5 m, and no floor. The casts give all branches the same
    /// nullable type.
    /// </summary>
    static Gen<(MaterialInfo Mat, float Turn)?> Floor => Gen.Int[0, 4].SelectMany(kind => kind switch
    {
        0 or 1 => Gen.Select(Price, Gen.Float[0.5f, 3f], Gen.Bool).Select((cost, pack, diagonal) =>
            ((MaterialInfo Mat, float Turn)?)(Priced(Packed(Laminate(), pack), cost,
                kind == 0 ? Consts.costRubM2 : Consts.costRubAPiece), diagonal ? MathF.PI / 4 : 0)),
        2 => Gen.Select(Price, Gen.Float[0.5f, 3f]).Select((cost, pack) =>
            ((MaterialInfo, float)?)(Priced(Packed(Pvc(), pack), cost, Consts.costRubAPiece), 0)),
        3 => Gen.Select(Price, Gen.Int[3, 10].Select(half => half / 2f).Array[1, 4], Gen.Bool).Select((cost, widths, turned) =>
            ((MaterialInfo, float)?)(Priced(Linoleum(widths), cost, Consts.costRubM2), turned ? MathF.PI / 2 : 0)),
        _ => Gen.Const(((MaterialInfo, float)?)null),
    });

    /// <summary>
    /// The papers and the paintable are cast to MaterialInfo so that the choice per wall has one
    /// common type. The paints keep theirs, as SetWallPaint is given them too.
    /// </summary>
    static Gen<(MaterialInfo, MaterialInfo, MaterialInfo, PaintMaterialInfo, PaintMaterialInfo)> Coverings =>
        Gen.Select(Roll, Roll, Price, Paints, Paints).Select((paper, other, cost, paint, tint) =>
        {
            var paintable = Paintable();
            paintable.m_Cost = cost;
            return ((MaterialInfo)paper, (MaterialInfo)other, (MaterialInfo)paintable, paint, tint);
        });

    /// <summary>
    /// Rolls start at 2.5 m while walls go up to 4 m, so some are shorter than a single strip. The
    /// name carries the size, which keeps rolls of different sizes apart.
    /// </summary>
    static Gen<WallpaperMaterialInfo> Roll => Gen.Select(Price, Gen.Int[50, 106], Gen.Int[250, 2500]).Select((cost, width, length) =>
        Priced(Wallpaper($"paper {width} {length}", width / 100f, length / 100f), cost, Consts.costRubRoll));

    static Gen<PaintMaterialInfo> Paints => Gen.Select(Price, Price).Select((cost, tinting) =>
    {
        var paint = Priced(Paint($"paint {cost}"), cost, Consts.costRubLiter);
        paint.tinting_cost = tinting;
        return paint;
    });

    /// <summary>
    /// Five prices serve seven products: the doors reuse those of the plugs. Only the "pvc" board
    /// can supply the accessory lines, since "МДФ" has none.
    /// </summary>
    static Gen<(BaseboardMaterialInfo, BaseBoardInfo, DoorMaterialInfo[])> Fittings =>
        Gen.Select(Price.Array[5], Gen.Bool, Gen.Int[0, 80], Gen.Int[0, 4], Gen.Int[0, 20], Gen.Int[0, 2], Gen.Int[0, 3])
            .Select((prices, pvc, count, corners, connectors, plugs, doors) =>
            {
                var board = Priced(Baseboard(pvc ? "pvc" : "МДФ"), prices[0], Consts.costRubAPiece);
                (board.corner_in_price, board.connector_price, board.plug_left_price, board.plug_right_price) =
                    (prices[1], prices[2], prices[3], prices[4]);
                // The estimate lists left and right plugs separately, so their count is kept even:
                // 0, 2 or 4.
                var pieces = new BaseBoardInfo
                {
                    BaseboardCount = count,
                    CornerInCount = corners,
                    ConnectorCount = connectors,
                    PlugCount = plugs * 2,
                };
                var (plain, grand) = (Priced(Door("plain"), prices[3], Consts.costRubAPiece),
                    Priced(Door("grand"), prices[4], Consts.costRubAPiece));
                // Three doors make plain, grand, plain, so that two of them have to merge into one
                // line.
                return (board, pieces, Enumerable.Range(0, doors).Select(i => i % 2 == 0 ? plain : grand).ToArray());
            });

    static T Packed<T>(T boards, float pack) where T : BoardMaterialInfo
    {
        boards.m_PackArea = pack;
        return boards;
    }

    /// <summary>
    /// Changes the material it is given and returns the same object. Being generic, it keeps the
    /// exact type, so Paints can go on to set tinting_cost.
    /// </summary>
    static T Priced<T>(T mat, float cost, string units) where T : MaterialInfo
    {
        (mat.m_Cost, mat.m_Units) = (cost, units);
        return mat;
    }
}
