/*
 * Follows a material through its life without a backend: made from a catalogue record, saved to
 * JSON, restored, and turned into something that can be shown on a surface. FromCatalogue builds
 * each kind from the same Product text, so differences between the cases come from the kind alone.
 * The search history, which is also kept per kind, is tested at the end.
 */
using System.Reflection;

namespace Korvela.Tests;

public class MaterialInfoTests : EngineTest
{
    // No two numbers are equal, so a field that is read from its neighbour shows.
    const string Product = """
        {"_id":"a1","name":"Имя","cost":990,"units":"rub_roll","width_list":[2,3.5],"pack_area":2.13,
        "shininess_scale":0.1,"normal_scale":0.2,"roughness_scale":0.3,"pack_dimensions":{"x":1.06,"y":10.05},
        "texture_dimensions":{"x":0.5,"y":0.25,"z":0},"custom_properties":{"collection":"Сад","manufacturer_company":"Завод",
        "model":"Модель","coating_color":"Дуб","vendor_code":"77","material":"pvc","length":250,"height":6,"corner_in_price":11,
        "corner_out_price":12,"plug_left_price":13,"plug_right_price":14,"connector_price":15,
        "tinting_color":"#336699","tinting_price":40}}
        """;

    [Theory]
    [InlineData(MaterialType.Laminate, "77", "\"packArea\":2.13")]
    [InlineData(MaterialType.Pvc, "77", "\"packArea\":2.13")]
    [InlineData(MaterialType.Linoleum, "77", "\"widthList\":[2,3.5]")]
    [InlineData(MaterialType.Wallpaper, "Сад 77", "\"packDimensions\":{\"x\":1.06,\"y\":10.05}")]
    [InlineData(MaterialType.WFP, "Имя", "\"packDimensions\":{\"x\":1.06,\"y\":10.05}")]
    [InlineData(MaterialType.Roof, "Имя", "\"roofType\":0")]
    [InlineData(MaterialType.Door, "Модель Дуб", "\"shininess\":0.1,\"normalScale\":0.2,\"rougScale\":0.3")]
    [InlineData(MaterialType.Paint, "Имя", "\"tinting_cost\":40")]
    [InlineData(MaterialType.Baseboard, "Модель Дуб", """
        "corner_in_price":11,"corner_out_price":12,"plug_left_price":13,"plug_right_price":14,"connector_price":15
        """)]
    public void EveryKindComesBackFromItsSavedCopy(MaterialType kind, string name, string savedPart)
    {
        var material = FromCatalogue(kind);
        // The save goes through real JSON text, so a member that is not written or read back is
        // lost here as it would be on disk.
        string saved = Json.Write(material.GenerateSave());
        Assert.Equal(name, material.MatName);
        Assert.Contains(savedPart, saved);

        var copy = Json.Read<SaveMaterialObject>(saved)!;
        // The saved type alone decides which class is created, so it has to survive the round trip
        // as well.
        var restored = MaterialInfo.CreateMaterialInstance(copy.type);
        restored.InitBySave(copy, null, null, null);

        Assert.IsType(material.GetType(), restored);
        Assert.True(restored.IsCashed);
        // Reflection picks up new public fields by itself: one that is filled from the record but
        // not saved fails the comparison. IsCashed is left out because it is asserted separately
        // above. Properties are not compared.
        var fields = material.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(field => field.Name != "IsCashed");
        Assert.All(fields, field => Assert.Equal(field.GetValue(material), field.GetValue(restored)));
    }

    [Theory]
    [InlineData(MaterialType.Wallpaper, 2, 4, 0xFFFFFF)]
    [InlineData(MaterialType.Paint, 2, 4, 0x336699)]
    [InlineData(MaterialType.Door, 1, 1, 0xFFFFFF)]
    public void TheMapsRepeatEveryTextureSizeExceptOnADoor(MaterialType kind, float x, float y, int colour)
    {
        var shown = FromCatalogue(kind).GetMaterial(new Vector2(3, 2.5f));
        // The scale is one over the texture size: 1/0.5 and 1/0.25 give 2 and 4, whatever the
        // surface measures. A door keeps 1 by 1, and only the paint takes its tinting colour.
        Assert.Equal((new Vector2(x, y), Color.Hex(colour)), (shown.GetTextureScale("_MainTex"), shown.Color));
        Assert.Equal("[Instance][(3.0, 2.5)]", shown.Name);
    }

    [Theory]
    [InlineData(4, 2.5f, 5, 2.5f)]
    [InlineData(2, 2.5f, 5, 2.5f)]
    [InlineData(4, 1, 4, 2)]
    public void AStretchedPictureCoversItsSurfaceInProportion(float width, float height, float coveredWidth, float coveredHeight)
    {
        var (surface, picture) = (new Vector2(width, height), new WallpaperMaterialInfo { m_MatName = Consts.namePhotoMaterial });
        // Twice as wide as it is high, so the covered sizes below must keep the ratio 2 to 1.
        picture.InitByTexture(Texture.Paint(20, 10, _ => { }));

        var stretched = picture.SwitchedPhotoMode(surface);
        // The larger need wins: a 4 by 2.5 surface needs height 2.5, hence width 5, while a 4 by 1
        // surface needs width 4, hence height 2. The excess hangs over the surface and nothing is
        // left bare.
        Assert.Equal((new Vector3(coveredWidth, coveredHeight, 0), true), (stretched.TexDimensions, stretched.isSwitched));
        // A second switch goes back to the natural 1 by 0.5.
        var natural = stretched.SwitchedPhotoMode(surface);
        Assert.Equal((new Vector3(1, 0.5f, 0), false), (natural.TexDimensions, natural.isSwitched));

        // While the room is built, a picture that was stretched over another surface is fitted to this one.
        var refitted = picture.SwitchedPhotoMode(new Vector2(9, 9)).GetMaterial(surface, isShouldCheckPhoto: true);
        // Stretched over 9 by 9, the picture measures 18 by 9. For the 4 by 2.5 surface the scale
        // must be 1/5 and 1/2.5, not 1/18 and 1/9.
        Assert.Equal(new Vector2(1 / coveredWidth, 1 / coveredHeight), refitted.GetTextureScale("_MainTex"));
    }

    [Fact]
    public void HistoryIsNewestFirstWithoutRepeatsAndApartForEachKind()
    {
        var history = new SearchHistory().Add(MaterialType.Door, "a").Add(MaterialType.Door, "b").Add(MaterialType.Pvc, "b");
        // Adding "a" again moves it to the front instead of listing it twice; before that the
        // order was b, a.
        Assert.Equal(["a", "b"], history.Add(MaterialType.Door, "a").Get(MaterialType.Door));
        Assert.Equal(["b"], history.Get(MaterialType.Pvc));
    }

    static MaterialInfo FromCatalogue(MaterialType kind)
    {
        var record = Json.Read<RawMaterialDataObject>(Product)!;
        // The shared text names no type, so the kind is set here, before the record is wrapped and
        // handed to Init.
        record.type = Consts.MatTypeToMatName(kind);
        var material = MaterialInfo.CreateMaterialInstance(kind);
        material.Init(new LoadedMaterialData(record));
        return material;
    }
}
