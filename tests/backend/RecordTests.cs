/*
 * Checks how raw catalogue records are read and labelled. Products and shops are parsed from short
 * JSON texts or built by hand, then queried through RawMaterialDataObject, ServerDataController
 * and Consts. The cases pin the fallbacks as well as the normal answers, so changing a default
 * breaks a test here.
 */
namespace Korvela.Tests;

public class RecordTests
{
    [Theory]
    [InlineData("door", "Лес M1 Дуб")]
    [InlineData("pvc", "77")]
    [InlineData("wallpaper", "Лес 77")]
    [InlineData("baseboard", "ЗаводЛес 77")]
    [InlineData("paint", "Своё")]
    public void AProductIsNamedByItsKind(string type, string name)
    {
        // With three dollar signs only a triple brace interpolates, so the JSON's own single and
        // double braces stay literal. The vendor code is a number here, yet has to come out as the
        // text 77.
        var product = Json.Read<RawMaterialDataObject>($$$"""
            {"name":"Своё","type":"{{{type}}}","custom_properties":
            {"collection":"Лес","model":"M1","coating_color":"Дуб","vendor_code":77,"manufacturer_company":"Завод"}}
            """)!;
        Assert.Equal(name, product.GetProperty("name"));
    }

    [Theory]
    [InlineData("custom_properties.chamfer", true, "Фаска")]
    [InlineData("custom_properties.zs_thickness", 0.3f, "Толщина защитного слоя")]
    [InlineData("cost", 12f, "Цена")]
    [InlineData("custom_properties.unknown", null, "unknown")]
    [InlineData("custom_properties", null, "custom_properties")]
    [InlineData("tex", null, "tex")]
    [InlineData(null, null, null)]
    public void AFieldIsFoundByItsPath(string? path, object? value, string? label)
    {
        var product = new RawMaterialDataObject { cost = 12, custom_properties = { chamfer = true, zs_thickness = 0.3f } };
        Assert.Equal(value, product.GetProperty(path));
        // A path without a label falls back to its last segment, so custom_properties.unknown
        // gives "unknown", and null stays null.
        Assert.Equal(label, RawMaterialDataObject.PropertyNameReadable(path));
    }

    [Theory]
    [InlineData("""{"address":{"loc":{"coordinates":[37.5,55.75]}}}""", 37.5f, 55.75f)]
    [InlineData("""{"address":{"loc":{"coordinates":[37.5]}}}""", 0, 0)]
    [InlineData("""{"address":{"loc":{"type":"Polygon","coordinates":[1,2]}}}""", 0, 0)]
    [InlineData("""{"address":{"loc":null}}""", 0, 0)]
    [InlineData("""{"address":null}""", 0, 0)]
    public void OnlyAPointGivesAShopAPosition(string shop, float longitude, float latitude)
    {
        var page = Json.Read<RawShopDataPack>($$"""{"data":[{{shop}}]}""")!;
        // Fills the positions in place. Even for a null address or loc it has to leave objects
        // behind, because the assertion reads through both.
        ServerDataController.InitShopGeoJson(page);
        Assert.Equal(new Vector2(longitude, latitude), page.data[0].address.loc.Position);
    }

    [Fact]
    public void KindsConvertBothWaysAndUnknownOnesFallBack()
    {
        // Going through the whole enum means a new kind fails here until it has a name and a label
        // of its own.
        Assert.All(Enum.GetValues<MaterialType>(), type =>
        {
            Assert.Equal(type, Consts.MatNameToMatType(Consts.MatTypeToMatName(type)));
            Assert.Equal(type, Consts.ShowableToMatType(Consts.MatTypeToShowable(type)));
        });
        Assert.Equal(MaterialType.Wallpaper, Consts.MatNameToMatType("ROOF"));
        Assert.Equal(("Материал", "Материал"), (Consts.MatNameToShowable("roof"), Consts.MatTypeToShowable((MaterialType)9)));
    }
}
