/*
 * Draws a 256 pixel JPEG for a product, in one of three ways. Draw chooses by pattern: a baseboard
 * is shown in the corner of a room, a door in a wall, and anything else as a flat swatch. The two
 * scenes are painted from back to front, with the product's own picture as a shader.
 */
using Korvela.DemoServer.Data;

namespace Korvela.DemoServer.Pictures;

/// <summary>The square pictures of a product list.</summary>
static class Icons
{
    const int Side = 256;
    static readonly SKColor Wall = 0xffdcd8d1, Shadow = 0x50201810;
    static readonly Look Boards = new(Pattern.Basket, Colourway.Woods[9], 0.9, 0.9);

    /// <summary>
    /// The first arm that fits wins, and the ranges rely on the order of the Pattern members, so a
    /// new member must go in the right place.
    /// </summary>
    public static byte[] Draw(Look look) => look.Pattern switch
    {
        Pattern.Baseboard => InCorner(look),
        >= Pattern.TwoPanelDoor => InWall(look),
        Pattern.Linen or >= Pattern.Weave and <= Pattern.Woodchip => Swatch(look, 0.2),
        _ => Swatch(look, 0.9),
    };

    static byte[] Swatch(Look look, double metres)
    {
        // Pixels per metre. The smallest of the three lengths fills the square, so the crop never
        // needs more than one map: a look 0.6 wide, asked for 0.9 metres, gets 256 / 0.6 = 427.
        using var surface = new Surface(look, Side / Math.Min(metres, Math.Min(look.Width, look.Height)), crop: Side);
        return Picture.Jpeg(surface.Diffuse());
    }

    // A baseboard that turns an inner corner, seen from above at a slant.
    static byte[] InCorner(Look look) => Picture.Jpeg(Side, Side, canvas =>
    {
        const float Scale = 760, Slant = 0.36f, Thickness = 0.012f, CornerX = Side * 0.62f, CornerY = Side * 0.58f;
        var height = (float)look.Height;
        using SKShader floor = Picture.Covering(Boards, 300), face = Picture.Covering(look, Scale);
        // Puts the floor's origin in the corner, with its two axes running down to the left and
        // down to the right.
        canvas.SetMatrix(new SKMatrix(-Scale, Scale, CornerX, Slant * Scale, Slant * Scale, CornerY, 0, 0, 1));
        canvas.Fill(new SKRect(-0.1f, -0.1f, 1, 1), floor);
        foreach (var side in new[] { -1, 1 })
        {
            // The slant matches the floor's axes, so each wall stands on its edge of the floor.
            // Here x runs away from the corner and negative y is up.
            canvas.SetMatrix(new SKMatrix(side * Scale, 0, CornerX, Slant * Scale, Scale, CornerY, 0, 0, 1));
            var wall = new SKRect(-0.001f, -1, 1, 0);
            canvas.Fade(SKRect.Create(1, 0.03f), new(0, 0), new(0, 0.03f), Shadow);
            canvas.Fill(wall, Wall);
            canvas.Fade(wall with { Bottom = -height }, new(0, -height), new(0, -height - 0.025f), Shadow);
            canvas.Fill(wall with { Top = -height - Thickness / 2 }, ToSkia(Mix(Rgb(look.Colours.Ground), Vector3.One, 0.25f)));
            canvas.Fill(wall with { Top = -height }, face);
            // Tints only the right wall, over the baseboard too, so the two sides differ in light.
            canvas.Fill(wall, Shadow.WithAlpha((byte)(side > 0 ? 30 : 0)));
        }
    });

    static byte[] InWall(Look look) => Picture.Jpeg(Side, Side, canvas =>
    {
        const float View = 2.24f, Floor = 0.13f;
        canvas.Clear(Wall);
        // From here on, lengths are metres: 2.24 of them span the picture, and the product stands
        // on the line at 2.11.
        canvas.Scale(Side / View);
        var (ground, foot) = (new SKRect(0, View - Floor, View, View), View - Floor);
        canvas.Fill(ground, ToSkia(Rgb(Boards.Colours.Ground) * 0.92f));
        canvas.Fade(ground, new(0, foot), new(0, foot + Floor / 2), Shadow);

        var item =
            SKRect.Create((View - (float)look.Width) / 2, foot - (float)look.Height, (float)look.Width, (float)look.Height);
        using var covering = Picture.Covering(look, 2 * Side / View);
        canvas.Fill(item, Shadow, blur: View * 0.012f);
        canvas.Fill(item, covering);
    });
}
