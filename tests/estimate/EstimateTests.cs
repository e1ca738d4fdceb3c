/*
 * Checks the estimate of a room, the list of lines with count, unit price and cost that
 * MaterialCalculatorController builds, against worked figures and against a second calculation in
 * whole numbers. Each test builds a RoomData with the helpers of Goods, passes it through Lines
 * and compares the shown texts or the numbers read out of them. A change in rounding, in how
 * surfaces of one product are pooled, in the order of lines or in their wording shows up here.
 */
using System.Globalization;
using static Korvela.Tests.Goods;

namespace Korvela.Tests;

public sealed class EstimateTests : ForeignCultureTest
{
    [Fact]
    public void ADressedRoomIsPricedLineByLine()
    {
        // Dressed brings one "a door" already, so the door added to wall 1 must join it in a
        // single line of 2, while "plain" gets a line of its own.
        var room = Dressed("a").Item(RoomItemType.Door, 1, Door("a door")).Item(RoomItemType.Door, 3, Door("plain"));
        // The order counts as well as the text: floor, walls, skirting, doors, with each tinting
        // or skirting accessory right after its product and with an empty type. Only the total has
        // its no-break spaces replaced, to keep the grouped thousands readable in the expected
        // lines.
        Assert.Equal(
        [
            "Пол|Ламинат|a floor|2,131\u00A0м<sup>2</sup>/упак.|16\u00A0упак.|2131,00\u00A0₽/упак.|34 096,00 ₽",
            "Стена|Обои|a paper|0,53x10,05\u00A0м\u00A0рулон|5\u00A0рул.|1200,00\u00A0₽/рул.|6 000,00 ₽",
            "Стена|Обои под покраску|linen|1,06x25\u00A0м\u00A0рулон|1\u00A0рул.|2000,00\u00A0₽/рул.|2 000,00 ₽",
            "Стена|Краска|mint||4\u00A0л.|400,00\u00A0₽/л.|1 600,00 ₽",
            "||Колeровка||4\u00A0л.|50,00\u00A0₽/л.|200 ₽",
            "Стена|Краска|sand||4\u00A0л.|400,00\u00A0₽/л.|1 600,00 ₽",
            "||Колeровка||4\u00A0л.|50,00\u00A0₽/л.|200 ₽",
            "Плинтус|Плинтус|skirting|250см|9\u00A0шт.|150,00\u00A0₽/шт.|1 350,00 ₽",
            "||Внутренний угол||4\u00A0шт.|30,00₽/шт.|120,00 ₽",
            "||Соеденитель||1\u00A0шт.|20,00₽/шт.|20,00 ₽",
            "||Заглушка правая||2\u00A0шт.|12,00₽/шт.|24,00 ₽",
            "||Заглушка левая||2\u00A0шт.|11,00₽/шт.|22,00 ₽",
            "Дверь|Дверь|a door|80×4×200см|2|9000,00\u00A0₽/шт.|18 000,00 ₽",
            "Дверь|Дверь|plain|80×4×200см|1|9000,00\u00A0₽/шт.|9 000,00 ₽",
        ], Lines(room).Select(line => string.Join('|', line.surf, line.type, line.name, line.size, line.count, line.costItemStr,
            line.costTotalStr.Replace('\u00A0', ' '))));
        // The fourteen lines above add up to 74 232, tinting and accessories included.
        Assert.Equal("74\u00A0232,00\u00A0₽", Numbers.Roubles(MaterialCalculatorController.Total(Lines(room))));
    }

    /// <summary>
    /// The room is 6 by 5 m, so 30 m². Laid straight, boards need 5 % extra: 31.5 / 2.131 = 14.8,
    /// so 15 packs. On a diagonal (315°, 135°) they need 12 %: 33.6 / 2.131 = 15.8, so 16. Linoleum
    /// has no such extra, but its turn decides which side the strips have to fill: three strips of
    /// 2 m fill the 6 m at 0°, one of 5 m fills the other side at 90° and 270°.
    /// </summary>
    [Theory]
    [InlineData("laminate", 0, "2,131\u00A0м<sup>2</sup>/упак.|15\u00A0упак.", 31965)]
    [InlineData("laminate", 90, "2,131\u00A0м<sup>2</sup>/упак.|15\u00A0упак.", 31965)]
    [InlineData("laminate", 315, "2,131\u00A0м<sup>2</sup>/упак.|16\u00A0упак.", 34096)]
    [InlineData("pvc", 180, "2\u00A0м<sup>2</sup>/упак.|16\u00A0упак.", 48000)]
    [InlineData("pvc", 135, "2\u00A0м<sup>2</sup>/упак.|17\u00A0упак.", 51000)]
    [InlineData("linoleum", 0, "рулон\u00A02\u00A0м|30\u00A0м²", 15000)]
    [InlineData("linoleum", 90, "рулон\u00A05\u00A0м|30\u00A0м²", 15000)]
    [InlineData("linoleum", 270, "рулон\u00A05\u00A0м|30\u00A0м²", 15000)]
    [InlineData("narrow linoleum", 0, "рулон\u00A03,5\u00A0м|35\u00A0м²", 17500)]
    public void AFloorIsPricedAtItsOwnRoomsTurn(string kind, float degrees, string expected, float cost)
    {
        var room = Room();
        room.SetFloorAngle(float.DegreesToRadians(degrees));
        // The widths come unsorted and one is 0, and neither may sway the choice. With 4, 3.5 and
        // 2.5 m to fill 6 m, two, two and three strips leave 2/4, 1/3.5 and 1.5/2.5 of a roll
        // over. The 3.5 m roll wastes the smallest share, and its two strips of 5 m make 35 m².
        room.SetFloor(kind switch
        {
            "laminate" => Laminate(),
            "pvc" => Pvc(),
            "linoleum" => Linoleum(5, 3, 2.5f, 2, 3.5f, 4),
            _ => Linoleum(4, 0, 3.5f, 2.5f),
        });
        var line = Assert.Single(Lines(room));
        Assert.Equal(expected, $"{line.size}|{line.count}");
        Assert.Equal(cost, line.costFloat, 0.005f);
    }

    [Fact]
    public void WallsArePricedByTheirBuiltLengthAndByProduct()
    {
        var (paint, paper, shortRoll) = (Paint(), Wallpaper(), Wallpaper(length: 2.5f));
        // The walls run 22 m and are 2.5 m high: 55 m² at 4 m² a litre is 13.75, so 14 litres.
        Assert.Equal("14\u00A0л.", Count(Room().Walls(paint, paint, paint, paint)));
        // 22 m / 0.53 m gives 42 strips, and a 10.05 m roll yields four of 2.5 m, so 10.5 rolls
        // become 11. Rounding wall by wall would give 3 + 3 + 3 + 3 = 12.
        Assert.Equal("11\u00A0рул.", Count(Room().Walls(paper, paper, paper, paper)));
        // Four separately built papers must still count as one product, so the pooling can't rest
        // on object identity.
        Assert.Equal("11\u00A0рул.", Count(Room().Walls(Wallpaper(), Wallpaper(), Wallpaper(), Wallpaper())));
        // A 2.5 m roll gives exactly one strip at this height, hence 42 rolls.
        Assert.Equal("42\u00A0рул.", Count(Room().Walls(shortRoll, shortRoll, shortRoll, shortRoll)));
        // At 2.7 m the same roll is shorter than the wall, and each of the 42 strips takes two
        // rolls.
        Assert.Equal("84\u00A0рул.", Count(Room(height: 2.7f).Walls(shortRoll, shortRoll, shortRoll, shortRoll)));
        // Wall 0 is the 3 m side: 6 strips, 2 rolls. Wall 1, on the next line, is the 8 m side: 16
        // strips, 4 rolls.
        Assert.Equal("2\u00A0рул.", Count(Room(8, 3).Walls(paper)));
        Assert.Equal("4\u00A0рул.", Count(Room(8, 3).Walls(null, paper)));

        // Paint applied straight to wall 0 and paint over the paintable paper of wall 1 are one
        // purchase: 11 m by 2.5 m is 27.5 m², so 7 litres. Counted apart they would come to 4 + 4.
        // The paper under the paint keeps its own line.
        var painted = Room().Walls(paint, Paintable());
        painted.SetWallPaint(1, paint);
        Assert.Equal(["7\u00A0л.", "7\u00A0л.", "1\u00A0рул."], Lines(painted).Select(line => line.count));

        static string Count(RoomData room) => Lines(room)[0].count;
    }

    [Fact]
    public void WhatIsNotBoughtOrHasNoUsableSizeGivesNoLine()
    {
        var (bare, photo, none) = (Wallpaper("bare"), Wallpaper("photo"), Baseboard());
        (bare.m_MatName, photo.m_MatName, none.m_MatName) =
            (Consts.nameDefaultMaterial, Consts.namePhotoMaterial, Consts.nameDefaultBaseboard);
        // Each wall has a different reason to be left out: a default name, the photo name, no
        // width, a negative length. The first door has no material, and the second has one that
        // isn't a door's.
        var room = Room().Walls(bare, photo, Wallpaper("a", width: 0), Wallpaper("b", length: -10))
            .Item(RoomItemType.Door, 0).Item(RoomItemType.Door, 1, Wallpaper());
        // Wall 0 has no paintable paper, so paint set on it must not be priced.
        room.SetWallPaint(0, Paint());
        room.SetBaseBoard(none);
        var (pvc, laminate) = (Pvc(), Laminate());
        (pvc.m_PackArea, laminate.m_PackArea) = (0, -2);
        // The walls, doors and skirting stay as they are while the floors change, so an empty list
        // shows that none of them gives a line either.
        foreach (var floor in new MaterialInfo[] { pvc, laminate, Linoleum(), Linoleum(0, -3) })
        {
            room.SetFloor(floor);
            Assert.Empty(Lines(room));
        }

        // Paintable paper is bought even where its paint is the "no paint" entry. Skirting named
        // "МДФ" gives its own line but none for the four inner corners counted.
        var unpainted = Room().Walls(Paintable());
        unpainted.SetWallPaint(0, new PaintMaterialInfo { m_MatName = "Без краски" });
        unpainted.SetBaseBoard(Baseboard("МДФ"));
        unpainted.SetBaseBoardInfo(new BaseBoardInfo { BaseboardCount = 9, CornerInCount = 4 });
        Assert.Equal(["Обои под покраску", "Плинтус"], Lines(unpainted).Select(line => line.type));
    }

    /// <summary>
    /// Each need is a whole number of units that floats may overshoot by a hair. 6 × 5 × 1.05 / 2.1
    /// is exactly 15, and 6.00004 m makes it 15.0001, which a bare ceiling would turn into 16. A
    /// run of 10.6 m is exactly 20 strips of 0.53 m, so 5 rolls, and 22.4 m × 2.5 m / 4 is exactly
    /// 14 litres.
    /// </summary>
    [Theory]
    [InlineData("laminate", 6, 5, "15\u00A0упак.")]
    [InlineData("laminate", 6.00004f, 5, "15\u00A0упак.")]
    [InlineData("wallpaper", 3, 2.3f, "5\u00A0рул.")]
    [InlineData("paint", 6.2f, 5, "14\u00A0л.")]
    public void AWholeNeedBuysNoFurtherUnit(string kind, float length, float width, string count)
    {
        var room = Room(length, width);
        if (kind == "laminate")
            room.SetFloor(Packed(2.1f));
        else
        {
            MaterialInfo covering = kind == "paint" ? Paint() : Wallpaper();
            room.Walls(covering, covering, covering, covering);
        }
        Assert.Equal(count, Lines(room)[0].count);
    }

    // Against whole-number arithmetic in centimetres and thousandths of a square metre, for every room that the
    // wizard's wheels give between 2 and 8 m.
    [Fact]
    public void EveryRoomNeedsWhatExactArithmeticGives()
    {
        // Pack areas are in thousandths of a square metre, while rolls and heights are in
        // centimetres.
        int[] packs = [1440, 1500, 2000, 2025, 2052, 2080, 2100, 2131, 2160, 2397];
        (int Width, int Length)[] rolls = [(53, 1005), (70, 1005), (106, 1005), (106, 2500)];
        int[] heights = [230, 250, 270, 300];
        // Mismatches are gathered rather than asserted at once, so that one run shows whether a
        // fault is a single room or a pattern. Only the first 20 are printed.
        var wrong = new List<string>();
        var paint = Paint();
        var papers = rolls.Select(roll => (roll, Wallpaper(width: roll.Width / 100f, length: roll.Length / 100f))).ToList();
        for (int length = 200; length <= 800; length += 10)
        {
            for (int width = 200; width <= 800; width += 10)
            {
                var room = Room(Metres(length), Metres(width));
                foreach (var (pack, diagonal) in packs.SelectMany(pack => new[] { (pack, false), (pack, true) }))
                {
                    room.SetFloor(Packed(pack / 1000f));
                    room.SetFloorAngle(diagonal ? MathF.PI / 4 : 0);
                    // Square centimetres times per cent are set against the pack times 1000, which
                    // is the same unit. For 600 × 500 and a pack of 2100: 31 500 000 / 2 100 000 =
                    // 15.
                    Check($"{pack} {diagonal} floor", Lines(room)[0].count,
                        $"{Up((long)length * width * (diagonal ? 112 : 105), 1000L * pack)}\u00A0упак.");
                }
                room.SetFloorAngle(0);
                room.SetFloor(Linoleum(2, 2.5f, 3, 3.5f, 4));
                // The floor has just been turned back to 0, so the strips fill the length and are
                // each as long as the width.
                long roll = LinoleumRoll(length, [200, 250, 300, 350, 400]);
                Check("linoleum", Lines(room)[0].count, Numbers.Text($"{roll * width * Up(length, roll) / 10000m:0.###}\u00A0м²"));
                int run = 2 * (length + width);
                Check("baseboard", $"{BaseBoardController.PiecesFor(2 * (room.Length + room.Width), 250)}", $"{Up(run, 250)}");

                foreach (int height in heights)
                {
                    // The height is fixed when a room is built, so each height needs its own. The
                    // papers then reuse it, since every call covers all four walls anew.
                    var walls = Room(Metres(length), Metres(width), Metres(height)).Walls(paint, paint, paint, paint);
                    Check($"paint {height}", Lines(walls)[0].count, $"{Up((long)run * height, 40000)}\u00A0л.");
                    foreach (var ((rollWidth, rollLength), paper) in papers)
                    {
                        // Strips per roll is a whole-number division, 1005 / 270 = 3. It needs
                        // each roll to be at least as long as the tallest wall, or the divisor
                        // would be 0.
                        walls.Walls(paper, paper, paper, paper);
                        Check($"{rollWidth}×{rollLength} {height}", Lines(walls)[0].count,
                            $"{Up(Up(run, rollWidth), rollLength / height)}\u00A0рул.");
                    }
                }
            }
        }
        Assert.Empty(wrong.Take(20));

        void Check(string what, string count, string exact)
        {
            if (count != exact)
                wrong.Add($"{what}: {count} instead of {exact}");
        }

        // Dividing as decimal keeps the value exact until the one rounding to float.
        static float Metres(int centimetres) => (float)(centimetres / 100m);

        // Rounds up without floats, for need of 0 or more and a positive unit: Up(31, 10) is 40 /
        // 10 = 4, Up(30, 10) is 39 / 10 = 3.
        static long Up(long need, long unit) => (need + unit - 1) / unit;

        // The narrowest roll that spans the floor, or else the one whose last strip leaves the least of itself over.
        static long LinoleumRoll(long span, long[] rolls)
        {
            // The widths must be ascending for the first match to be the narrowest. With no match
            // the default is 0, which the pattern rejects.
            if (rolls.FirstOrDefault(roll => roll >= span) is > 0 and var spanning)
                return spanning;
            long best = rolls[0];
            // For a span of 450, rolls of 200, 250 and 300 leave 150/200, 50/250 and 150/300, so
            // 250 wins. The strict comparison leaves a tie with the narrower roll.
            foreach (long roll in rolls)
            {
                // (up × roll − span) / roll, compared without dividing.
                if ((Up(span, roll) * roll - span) * best < (Up(span, best) * best - span) * roll)
                    best = roll;
            }
            return best;
        }
    }

    [Fact]
    public void EachLinesTotalIsItsCountTimesItsUnitPrice()
    {
        // 14 m² with 5 % extra is 14.7 m², or 7.35 packs of 2 m², so 8 packs at 3000.
        var pvc = Room(4, 3.5f);
        pvc.SetFloor(Pvc());
        var line = Lines(pvc)[0];
        Assert.Equal("8\u00A0упак.|3000,00\u00A0₽/шт.|24 000,00 ₽", $"{line.count}|{line.costItemStr}|{Total(line)}");

        var byPiece = Room(4.3f, 3.7f);
        byPiece.SetFloor(Product(Packed(2.397f), 1249.9f, Consts.costRubAPiece));
        var lino = Room(4.3f, 3.7f);
        lino.SetFloor(Product(Linoleum(2.5f, 3, 3.5f), 689.9f, Consts.costRubM2));
        var byArea = Dressed("a");
        // The same pack as byPiece, but priced by the square metre, so its unit price has to be
        // worked out before it is shown. The total must follow from that shown price.
        byArea.SetFloor(Product(Packed(2.397f), 1249.9f, Consts.costRubM2));
        var lines = new[] { pvc, byPiece, lino, byArea, Dressed("b") }.SelectMany(Lines).ToList();
        // Makes sure each kind of line is present, as the check below would pass just as well
        // without one. The empty type stands for tinting and skirting accessories.
        Assert.Equal(["", "Дверь", "Краска", "Ламинат", "Линолеум", "Обои", "Обои под покраску", "ПВХ", "Плинтус"],
            lines.Select(line => line.type).Distinct().Order());
        Assert.All(lines, line =>
        {
            var (count, price) = (Number(line.count), Number(line.costItemStr));
            // costFloat is a float, so it is compared within a kopeck.
            Assert.Equal((double)(count * price), line.costFloat, 0.01);
            Assert.Equal((double)(count * price), (double)Number(Total(line)), 0.01);
        });

        static T Product<T>(T mat, float cost, string units) where T : MaterialInfo
        {
            (mat.m_Cost, mat.m_Units) = (cost, units);
            return mat;
        }

        static string Total(MaterialCheckSum line) => line.costTotalStr.Replace('\u00A0', ' ');

        // The leading number of a text such as «2 131,50\u00A0₽/упак.».
        static decimal Number(string text) =>
            decimal.Parse(new string([.. text.Replace(" ", "").TakeWhile(c => char.IsDigit(c) || c == ',')]).Replace(',', '.'),
                CultureInfo.InvariantCulture);
    }

    /// <summary>A saved room brings its products back as they were saved, past the catalogue's door.</summary>
    [Theory]
    [InlineData("a floor", "price", -1000f)]
    [InlineData("a floor", "price", 1e30f)]
    [InlineData("a floor", "size", -1e30f)]
    [InlineData("a paper", "size", 1e30f)]
    [InlineData("a paper", "price", float.NaN)]
    [InlineData("mint", "tinting", -50f)]
    [InlineData("skirting", "price", -150f)]
    [InlineData("skirting", "tinting", 1e30f)]
    [InlineData("a door", "size", 1e30f)]
    public void AnImpossibleMaterialOfASavedRoomIsNotPricedAndTheRestIs(string id, string field, float value)
    {
        // The ids are noted before the damage, to tell afterwards what should have stayed.
        var room = Dressed("a");
        var all = Lines(room).ConvertAll(line => line.id);
        // Looks only at the materials the cases name. Single makes a mistyped id fail here instead
        // of letting the test pass on an undamaged room.
        var mat = new[] { room.Floor, room.Walls[0], room.WallPaints[1], room.BaseBoard, room.ListRoomItemInfo[1]!.MaterialInfo }
            .Single(mat => mat?.ID == id)!;
        // "tinting" stands for a secondary price: the tint of a paint, the connector of a
        // skirting. The last branch is the door, whose size is its texture's.
        switch (field, mat)
        {
            case ("price", _):
                mat.m_Cost = value;
                break;
            case ("tinting", PaintMaterialInfo paint):
                paint.tinting_cost = value;
                break;
            case ("tinting", BaseboardMaterialInfo board):
                board.connector_price = value;
                break;
            case ("size", BoardMaterialInfo boards):
                boards.m_PackArea = value;
                break;
            case ("size", WallpaperMaterialInfo paper):
                paper.m_PackDimensions = new(value, 10);
                break;
            default:
                mat.m_TexDimensions = new(value, 4, value);
                break;
        }

        var lines = Lines(room);
        // One impossible figure takes out the product's whole line, even if it is only the tinting
        // or connector price, and the others keep their order. Lines without an id are left out of
        // this comparison, but the range check below covers them.
        Assert.Equal(all.Where(line => line != id && line != ""), lines.Select(line => line.id).Where(line => line != ""));
        Assert.All(lines, line => Assert.InRange(line.total, 0, 10_000_000));
    }

    static LaminateMaterialInfo Packed(float packArea)
    {
        var laminate = Laminate();
        laminate.m_PackArea = packArea;
        return laminate;
    }

    static List<MaterialCheckSum> Lines(RoomData room) => MaterialCalculatorController.GetMaterialCheckSumList(room);
}
