using System.Globalization;
using static Korvela.Tests.Goods;

namespace Korvela.Tests;

public sealed class EstimateTests : EngineTest
{
    readonly CultureInfo outerCulture = CultureInfo.CurrentCulture;

    public EstimateTests() =>
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };

    public override void Dispose()
    {
        CultureInfo.CurrentCulture = outerCulture;
        base.Dispose();
    }

    [Fact]
    public void ADressedRoomIsPricedLineByLine()
    {
        var room = Dressed("a").Item(RoomItemType.Door, 1, Door("a door")).Item(RoomItemType.Door, 3, Door("plain"));
        Assert.Equal(
        [
            "Пол|Ламинат|a floor|2,131 м<sup>2</sup>/упак.|16 упак.|2131,00 ₽/упак.|34 096,00 ₽",
            "Стена|Обои|a paper|0,53x10,05 м рулон|5 рул.|1200,00 ₽/рул.|6 000,00 ₽",
            "Стена|Обои под покраску|linen|1,06x25 м рулон|1 рул.|2000,00 ₽/рул.|2 000,00 ₽",
            "Стена|Краска|mint||4 л.|400,00 ₽/л.|1 600,00 ₽",
            "||Колeровка||4 л.|50,00 ₽/л.|200 ₽",
            "Стена|Краска|sand||4 л.|400,00 ₽/л.|1 600,00 ₽",
            "||Колeровка||4 л.|50,00 ₽/л.|200 ₽",
            "Плинтус|Плинтус|skirting|250см|9 шт.|150,00 ₽/шт.|1 350,00 ₽",
            "||Внутренний угол||4 шт.|30,00₽/шт.|120,00 ₽",
            "||Соеденитель||1 шт.|20,00₽/шт.|20,00 ₽",
            "||Заглушка правая||2 шт.|12,00₽/шт.|24,00 ₽",
            "||Заглушка левая||2 шт.|11,00₽/шт.|22,00 ₽",
            "Дверь|Дверь|a door|80×4×200см|2|9000,00 ₽/шт.|18 000,00 ₽",
            "Дверь|Дверь|plain|80×4×200см|1|9000,00 ₽/шт.|9 000,00 ₽",
        ], Lines(room).Select(line => string.Join('|', line.surf, line.type, line.name, line.size, line.count, line.costItemStr,
            line.costTotalStr.Replace('\u00A0', ' '))));
        Assert.Equal("74\u00A0232,00 ₽", Money.Format(MaterialCalculatorController.Total(Lines(room))));
    }

    [Theory]
    [InlineData("laminate", 0, "2,131 м<sup>2</sup>/упак.|15 упак.", 31965)]
    [InlineData("laminate", 90, "2,131 м<sup>2</sup>/упак.|15 упак.", 31965)]
    [InlineData("laminate", 315, "2,131 м<sup>2</sup>/упак.|16 упак.", 34096)]
    [InlineData("pvc", 180, "2 м<sup>2</sup>/упак.|16 упак.", 48000)]
    [InlineData("pvc", 135, "2 м<sup>2</sup>/упак.|17 упак.", 51000)]
    [InlineData("linoleum", 0, "рулон 2 м|30 м²", 15000)]
    [InlineData("linoleum", 90, "рулон 5 м|30 м²", 15000)]
    [InlineData("linoleum", 270, "рулон 5 м|30 м²", 15000)]
    [InlineData("narrow linoleum", 0, "рулон 3,5 м|35 м²", 17500)]
    public void AFloorIsPricedAtItsOwnRoomsTurn(string kind, float degrees, string expected, float cost)
    {
        var room = Room();
        room.SetFloorAngle(float.DegreesToRadians(degrees));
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
        Assert.Equal("14 л.", Count(Room().Walls(paint, paint, paint, paint)));
        Assert.Equal("11 рул.", Count(Room().Walls(paper, paper, paper, paper)));
        Assert.Equal("11 рул.", Count(Room().Walls(Wallpaper(), Wallpaper(), Wallpaper(), Wallpaper())));
        Assert.Equal("42 рул.", Count(Room().Walls(shortRoll, shortRoll, shortRoll, shortRoll)));
        Assert.Equal("84 рул.", Count(Room(height: 2.7f).Walls(shortRoll, shortRoll, shortRoll, shortRoll)));
        Assert.Equal("2 рул.", Count(Room(8, 3).Walls(paper)));
        Assert.Equal("4 рул.", Count(Room(8, 3).Walls(null, paper)));

        var painted = Room().Walls(paint, Paintable());
        painted.SetWallPaint(1, paint);
        Assert.Equal(["7 л.", "7 л.", "1 рул."], Lines(painted).Select(line => line.count));

        static string Count(RoomData room) => Lines(room)[0].count;
    }

    [Fact]
    public void WhatIsNotBoughtOrHasNoUsableSizeGivesNoLine()
    {
        var (bare, photo, none) = (Wallpaper("bare"), Wallpaper("photo"), Baseboard());
        (bare.m_MatName, photo.m_MatName, none.m_MatName) =
            (Consts.nameDefaultMaterial, Consts.namePhotoMaterial, Consts.nameDefaultBaseboard);
        var room = Room().Walls(bare, photo, Wallpaper("a", width: 0), Wallpaper("b", length: -10))
            .Item(RoomItemType.Door, 0).Item(RoomItemType.Door, 1, Wallpaper());
        room.SetWallPaint(0, Paint());
        room.SetBaseBoard(none);
        var (pvc, laminate) = (Pvc(), Laminate());
        (pvc.m_PackArea, laminate.m_PackArea) = (0, -2);
        foreach (var floor in new MaterialInfo[] { pvc, laminate, Linoleum(), Linoleum(0, -3) })
        {
            room.SetFloor(floor);
            Assert.Empty(Lines(room));
        }

        var unpainted = Room().Walls(Paintable());
        unpainted.SetWallPaint(0, new PaintMaterialInfo { m_MatName = "Без краски" });
        unpainted.SetBaseBoard(Baseboard("МДФ"));
        unpainted.SetBaseBoardInfo(new BaseBoardInfo { BaseboardCount = 9, CornerInCount = 4 });
        Assert.Equal(["Обои под покраску", "Плинтус"], Lines(unpainted).Select(line => line.type));
    }

    static List<MaterialCheckSum> Lines(RoomData room) => MaterialCalculatorController.GetMaterialCheckSumList(room);
}
