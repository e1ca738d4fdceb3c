using Korvela.DemoServer.Data;

namespace Korvela.DemoServer.Pictures;

/// <summary>The square pictures of a product list.</summary>
static class Icons
{
    const int Side = 256;
    static readonly SKColor Wall = 0xffdcd8d1, Shadow = 0x50201810;
    static readonly Look Boards = new(Pattern.Planks, Colourway.Woods[9], 2.4, 2);

    public static byte[] Draw(Look look) => look.Pattern switch
    {
        Pattern.Baseboard => InPlace(look, view: 0.26f, floor: 0.07f),
        >= Pattern.TwoPanelDoor => InPlace(look, view: 2.24f, floor: 0.13f),
        Pattern.Linen or >= Pattern.Weave and <= Pattern.Woodchip => Swatch(look, 0.2),
        _ => Swatch(look, 0.9),
    };

    static byte[] Swatch(Look look, double metres)
    {
        using var surface = new Surface(look, Side / Math.Min(metres, Math.Min(look.Width, look.Height)), crop: Side);
        return Picture.Jpeg(surface.Diffuse());
    }

    // Standing on a floor, against a wall. The view is so many metres across.
    static byte[] InPlace(Look look, float view, float floor) => Picture.Jpeg(Side, Side, canvas =>
    {
        canvas.Clear(Wall);
        canvas.Scale(Side / view);
        var (ground, foot) = (new SKRect(0, view - floor, view, view), view - floor);
        canvas.Fill(ground, ToSkia(Rgb(Boards.Colours.Ground) * 0.92f));
        canvas.Fade(ground, new(0, foot), new(0, foot + floor / 2), Shadow);

        var item = SKRect.Create((view - (float)look.Width) / 2, foot - (float)look.Height, (float)look.Width, (float)look.Height);
        using var covering = Picture.Covering(look, 2 * Side / view);
        canvas.Fill(item, Shadow, blur: view * 0.012f);
        canvas.Fill(item, covering);
    });
}
