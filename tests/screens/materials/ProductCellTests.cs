/*
 * Checks the price line of a product's cell against its record. A fresh cell is made from the
 * list's own prototype, filled through InitCell, and its rich text compared as a whole. A unit
 * that is not recognised, such as "коробка", is shown as it is written.
 */
namespace Korvela.Tests;

public sealed class ProductCellTests : ForeignCultureTest
{
    // A roll is offered at the price that its card shows and that the estimate bills for it, whatever its area, and also
    // where the backend leaves the area out.
    [Theory]
    [InlineData("laminate", "rub_m2", 1390.5f, 2, "<b>1390,50</b> ₽/м<sup>2</sup>")]
    [InlineData("wallpaper", "rub_roll", 1200, 1.5f, "<b>1200,00</b> ₽/рул.")]
    [InlineData("wallpaper", "rub_roll", 1200, 0, "<b>1200,00</b> ₽/рул.")]
    [InlineData("wallpaper_for_painting", "rub_roll", 990, 2, "<b>990,00</b> ₽/рул.")]
    [InlineData("baseboard", "rub_apiece", 1210, 0, "<b>1210,00</b> ₽/шт.")]
    [InlineData("baseboard", "rub_roll", 1210, 2.5f, "<b>1210,00</b> ₽/рул.")]
    [InlineData("pvc", "коробка", 3000, 2, "<b>3000,00</b> коробка")]
    [InlineData("paint", "rub_liter", 450, 0, "<b>450,00</b> ₽/л. + Колeровка <b>60,00</b> ₽/л.")]
    [InlineData("door", "rub_apiece", 13920, 0, "80×200×4см\n<b>13920</b> ₽/шт.")]
    public void ACellShowsThePriceOfTheUnitThatItSells(string type, string units, float cost, float packArea, string shown)
    {
        var record = new RawMaterialDataObject
        {
            _id = "a",
            type = type,
            units = units,
            cost = cost,
            pack_area = packArea,
            texture_dimensions = new(80, 200, 4),
        };
        // Each record gets a tinting price, so the rows also show that it is added for paint and
        // left out elsewhere.
        record.custom_properties.tinting_price = 60;
        var cell = ProductListLayout.Build("").Get<ProductList>()!.m_MaterialCellPrototype();
        cell.InitCell(new LoadedMaterialData(record));
        // Prices are set with no-break spaces, which are turned into plain ones to match the
        // expected text.
        Assert.Equal(shown, cell.m_Cost.RichText.Replace('\u00A0', ' '));
    }
}
