/*
 * Puts the user's own picture on wall 1, from a gallery file and from the camera, and checks the
 * texture, its size on the wall and what is left after a refusal. Each pick goes through Choose,
 * which selects wall 1 and taps a source button, so app.Devices.PickedFile or
 * app.Devices.CameraView has to be set before it. Landscape paints pictures with known colours at
 * known places, and AssertSkyIsUp reads those places back to tell which way up a texture is.
 * MetresOfPicture turns the wall's texture scale into metres, which tells tiling from stretching.
 */
using SkiaSharp;

namespace Korvela.Tests;

public class PictureJourney
{
    [Fact]
    public void AGalleryPictureGoesUprightOnOneWallStretchesAndSurvivesARestart()
    {
        using var app = new Journey(inWindow: true);
        app.OpenEditor(app.SampleRoom(0));
        // ToList keeps the wall entries as they were before the pick, for the comparison further
        // down.
        var before = app.Room.data.Walls.ToList();
        // With this setting on, a catalogue material could spread over the walls; the picture must
        // still reach wall 1 alone, and the setting must stay on.
        MaterialsUIController.I.SetApplyToAllWalls(true);
        app.Devices.PickedFile = Saved(app, "отпуск.jpg", LyingOnItsSide(Landscape(2000, 1000)));
        Choose(app, "Картинка из галереи");

        var picture = app.Room.data.Walls[1]!;
        // The upright 2000×1000 picture is reduced to 1024×512, which keeps its 2:1 ratio. Had the
        // EXIF turn been ignored, the height would be the longer side.
        Assert.Equal(("ImageMaterial", 1024, 512), (picture.MatName, picture.Diffuse!.Width, picture.Diffuse.Height));
        AssertSkyIsUp(picture.Diffuse);
        Assert.Equal([1], Enumerable.Range(0, 4).Where(wall => app.Room.data.Walls[wall] != before[wall]));
        Assert.True(MaterialsUIController.I.isApplyToAllWalls);
        Assert.Equal([" картинка"], app.Statistics(StatisticID.ChooseWallMat));
        app.LookAt(ObjectPlaceController.GetWorldPoint(
            app.Room.surfaces.walls[1].RoomObject, new(app.Room.data.Length / 2, 1.3f)));
        app.Screenshot("picture-tiled");
        // Tiled, one copy is a metre wide, and the 2:1 ratio makes it half a metre high.
        Assert.Equal((1, 0.5), MetresOfPicture(app));

        app.Tap("Растянуть");
        app.Screenshot("picture-stretched");
        Assert.Equal((5.4, 2.7), MetresOfPicture(app));
        // After the restart both the stretching and the pixels have to come back from what was
        // stored.
        app.Restart(kill: true);
        app.OpenWorkingCopy();
        Assert.Equal((5.4, 2.7), MetresOfPicture(app));
        AssertSkyIsUp(app.Room.data.Walls[1]!.Diffuse!);
        app.TapSurface(wall: 1);
        app.Tap("Замостить");
        // Going back to tiles gives the first size again, so stretching and saving have not lost
        // the picture's own proportions.
        Assert.Equal((1, 0.5), MetresOfPicture(app));
    }

    [Fact]
    public void WhatIsNoPictureChangesNothing()
    {
        using var app = new Journey();
        app.WaitUntil("the catalogue", () => DataController.I.basicsLoaded);
        // Kept as a reference: Assert.Same below fails even if the wall gets a new entry with
        // equal contents.
        var bare = app.OpenEditor().data.Walls[1];
        byte[] jpeg = Landscape(200, 100).Jpeg;
        string huge = Saved(app, "huge.jpg", jpeg);
        // The file still begins with a whole JPEG but is now 100 << 20 = 104,857,600 bytes long,
        // so its size is what sets it apart. The braceless using closes it before it is picked.
        using (var file = File.OpenWrite(huge))
            file.SetLength(100 << 20);
        // In turn: no file, text under a picture's name, a JPEG cut to its first 700 bytes, the
        // oversized file, a path that does not exist, and a Unix device whose zeros never end, on
        // which reading to the end would hang.
        string?[] picks =
            [null, Saved(app, "a.jpg", "text"u8.ToArray()), Saved(app, "cut.jpg", jpeg[..700]), huge, "/no/such", "/dev/zero"];
        foreach (string? pick in picks)
        {
            app.Devices.PickedFile = pick;
            Choose(app, "Картинка из галереи");
            Assert.Same(bare, app.Room.data.Walls[1]);
        }

        Choose(app, "Картинка с камеры");
        Assert.True(app.Shows("Камера не найдена"));
        (app.Devices.CameraView, app.Devices.DeniesCamera) = (Landscape(200, 100), true);
        // The camera has a view now but denies its use, so neither the photo screen nor the camera
        // may stay on.
        Choose(app, "Картинка с камеры");
        Assert.False(PhotoController.I.IsActive || app.Devices.IsCameraOn);
        app.Devices.HasPrograms = false;
        Choose(app, "Картинка из галереи");
        Assert.True(app.Shows("Не удалось открыть окно выбора файла"));
        // Covers the two camera attempts and the last gallery attempt as well, none of which is
        // followed by a check of the wall.
        Assert.Same(bare, app.Room.data.Walls[1]);
    }

    [Fact]
    public void TheShutterPutsThePreviewOnTheWallAndTheCameraIsOnOnlyMeanwhile()
    {
        using var app = new Journey(inWindow: true);
        app.WaitUntil("the catalogue", () => DataController.I.basicsLoaded);
        app.OpenEditor();
        app.Devices.CameraView = Landscape(2000, 1500);
        Choose(app, "Картинка с камеры");
        app.Tour("camera");
        Assert.True(app.Devices.IsCameraOn);
        app.Back();
        Assert.False(app.Devices.IsCameraOn);
        // Choosing the camera is counted at once, although Back left it without a photo.
        Assert.Equal([" фото"], app.Statistics(StatisticID.ChooseWallMat));

        Choose(app, "Картинка с камеры");
        app.Tap("Снять");
        var photo = app.Room.data.Walls[1]!;
        // 2000×1500 is reduced to 1024×768: the longer side becomes 1024 and the ratio stays 4:3.
        Assert.Equal(("PhotoMaterial", 1024, 768), (photo.MatName, photo.Diffuse!.Width, photo.Diffuse.Height));
        Assert.False(app.Devices.IsCameraOn);
        app.Find("Растянуть");
    }

    /// <summary>
    /// Deselecting first makes the tap select wall 1 afresh, whatever was selected before.
    /// ShowWallCategories is called because a wall that already wears something opens on the list
    /// of that material, where the source buttons are not at hand.
    /// </summary>
    internal static void Choose(Journey app, string source)
    {
        SelectionManager.TryDeselect();
        app.TapSurface(wall: 1);
        app.Tap("Материал");
        MaterialsUIController.I.ShowWallCategories();
        app.Settle();
        app.Tap(source);
        app.Step(5);
    }

    /// <summary>
    /// The texture scale counts repeats per metre, so its reciprocal is the size of one copy: a
    /// scale of (1, 2) gives (1, 0.5). Rounding to two places removes the float error, so that
    /// callers can compare exactly.
    /// </summary>
    static (double Width, double Height) MetresOfPicture(Journey app)
    {
        var perMetre = app.Room.surfaces.walls[1].GO.FindBelow<MeshView>()!.Material!.GetTextureScale(RenderMaterial.MainTexture);
        return (Math.Round(1.0 / perMetre.X, 2), Math.Round(1.0 / perMetre.Y, 2));
    }

    /// <summary>
    /// Writes into the application's data folder, replacing a file of the same name, and returns
    /// the full path, ready for PickedFile.
    /// </summary>
    internal static string Saved(Journey app, string name, byte[] bytes)
    {
        File.WriteAllBytes(Path.Combine(app.DataFolder, name), bytes);
        return Path.Combine(app.DataFolder, name);
    }

    /// <summary>Sky over grass, with the sun at the top left.</summary>
    internal static Texture Landscape(int width, int height) => Texture.Paint(width, height, canvas =>
    {
        canvas.Clear(SKColors.SkyBlue);
        // The rectangle starts at 60% of the height and runs past the lower edge, where the canvas
        // clips it, so grass fills the bottom 40%.
        canvas.DrawRect(0, height * 0.6f, width, height, UiGraphic.Fill(Color.Hex(0x3F8F3F)));
        // The centre, at a fifth of the width and a quarter of the height, is the point
        // AssertSkyIsUp samples; the two must move together.
        canvas.DrawCircle(width * 0.2f, height * 0.25f, height * 0.15f, UiGraphic.Fill(Color.Hex(0xFFD000)));
    });

    /// <summary>
    /// Samples the sun's centre and a point five pixels above the bottom edge: (204, 128) and (204,
    /// 507) in a 1024×512 picture. The bounds are loose because JPEG and scaling shift the colours,
    /// yet sky blue fails both of them.
    /// </summary>
    static void AssertSkyIsUp(Texture picture)
    {
        using var pixels = SKBitmap.FromImage(picture.Image);
        var (sun, grass) =
            (pixels.GetPixel(pixels.Width / 5, pixels.Height / 4), pixels.GetPixel(pixels.Width / 5, pixels.Height - 5));
        Assert.True(sun is { Red: > 220, Blue: < 60 } && grass is { Red: < 100, Green: > 120 });
    }

    /// <summary>The file of a camera that was held sideways: turned pixels, and an EXIF note to turn them back.</summary>
    static byte[] LyingOnItsSide(Texture upright)
    {
        // The canvas has the sides swapped. The later call acts first on the points, so (x, y) is
        // turned to (y, -x) and then moved down to (y, width - x): the upright top left corner
        // lands at the bottom left, and a quarter turn clockwise brings it back.
        byte[] jpeg = Texture.Paint(upright.Height, upright.Width, canvas =>
        {
            canvas.Translate(0, upright.Width);
            canvas.RotateDegrees(-90);
            canvas.DrawImage(upright.Image, 0, 0, SKSamplingOptions.Default);
        }).Jpeg;
        byte[] turnClockwise =
            [0xFF, 0xE1, 0, 34, .. "Exif\0\0MM"u8, 0, 42, 0, 0, 0, 8, 0, 1, 1, 0x12, 0, 3, 0, 0, 0, 1, 0, 6, 0, 0, 0, 0, 0, 0];
        // A JPEG starts with a two-byte marker that has to stay first, so the note goes in
        // directly behind it.
        return [.. jpeg[..2], .. turnClockwise, .. jpeg[2..]];
    }
}
