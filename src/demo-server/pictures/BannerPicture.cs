/*
 * Draws the shop's banner as a JPEG: three lines of text on the left and three overlapping
 * wallpaper swatches on the right.
 */
using Korvela.DemoServer.Data;

namespace Korvela.DemoServer.Pictures;

static class BannerPicture
{
    const int Columns = 1200, Rows = 240;

    public static byte[] Draw() => Picture.Jpeg(Columns, Rows, canvas =>
    {
        const float Scale = 560, SwatchWidth = 150;
        canvas.Clear(0xff24463f);
        new Lettering(22, 0xffd6b87c, bold: true).Draw(canvas, "ДЕМО-ДОМ", 48, 62);
        new Lettering(46, SKColors.White, bold: true).Draw(canvas, "Впусти сад в комнату", 46, 128);
        new Lettering(26, 0xffd5e0d6).Draw(canvas, "Новые обои с цветами и листьями", 48, 182);

        (string Series, string Colours)[] swatches = [("Гинкго", "Изумруд"), ("Ивовый сад", "Шалфей"), ("Пионы", "Молочный")];
        // Each swatch is 560 pixels wide but the step is 150, so the next one, with its shadow,
        // covers the rest. The series and colour names must match the catalogue.
        foreach (var (index, (series, colours)) in swatches.Index())
        {
            using var covering = Picture.Covering(SampleRooms.Pick(series, colours).Look!, Scale);
            // Drops the shift and scale left by the previous swatch.
            canvas.ResetMatrix();
            canvas.Translate(700 + index * SwatchWidth, 0);
            canvas.Fill(SKRect.Create(Columns, Rows), 0x70000000, blur: 8);
            canvas.Scale(Scale);
            canvas.Fill(SKRect.Create(1, Rows / Scale), covering);
        }
    });
}
