/*
 * Checks the world renderer by drawing small scenes of boxes into a window of 320 by 200 pixels
 * and reading the colours back. The constructor puts camera, effects and one lamp on a single
 * object; a typical test adds boxes, calls Settle to draw until no frame is asked for, and then
 * reads single pixels or the whole window. Pixel positions count from the bottom left, as OpenGL
 * counts them. Further tests count uploaded assets, compare partial or reused frames with whole
 * ones, and check the arithmetic of screen areas without drawing.
 */
using Korvela.Bench;
using Korvela.Desktop;
using Silk.NET.OpenGL;
using SkiaSharp;
using Texture = Korvela.Platform.Texture;

namespace Korvela.Tests;

/// <summary>Draws in a real window and reads its pixels back.</summary>
public sealed class RendererTests : EngineTest
{
    const int Width = 320, Height = 200;

    /// <summary>
    /// HueAt answers with the first three of these very values, so tests compare which channel is
    /// strong and not the exact lit shade. Grey is only a surface colour, for tests that measure
    /// shading.
    /// </summary>
    static readonly Color red = new(0.8f, 0, 0), green = new(0, 0.8f, 0), blue = new(0, 0, 0.8f), grey = new(0.5f, 0.5f, 0.5f);

    readonly BareWindow window = new(Width, Height);
    readonly WorldRenderer renderer;
    readonly SceneCamera camera = new() { Background = Color.Black };
    readonly PostProcessLayer layer = new();
    readonly PostProcessProfile profile = new();

    public RendererTests()
    {
        // The tests use the same coordinates for rays and for pixels, so the host's screen has to
        // be as large as the window.
        Host.ScreenSize = new Vector2(Width, Height);
        renderer = new WorldRenderer(window.Gl);
        // The lamp shares the camera's object, so it goes wherever the camera is moved or turned.
        new SceneObject().With(camera, layer, profile, new PointLight()).Spawn();
    }

    public override void Dispose()
    {
        // OpenGL keeps an error flag until it is asked for, so this one question catches a wrong
        // call made anywhere in the test.
        Assert.Equal(GLEnum.NoError, window.Gl.GetError());
        // The renderer was built on the window's context and has to go while that context still
        // exists.
        renderer.Dispose();
        window.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The box itself is not turned: it is put two metres ahead of the turned camera, so each yaw
    /// looks at another of its faces and tests how the picture lies on that one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    [InlineData(180)]
    public void APictureOnABoxFaceIsUprightAndNotMirrored(float yaw)
    {
        camera.Transform.Rotation = Rotations.Euler(0, yaw, 0);
        var picture = Texture.Paint(64, 64, canvas =>
        {
            canvas.Clear(blue.ToSkia());
            // Clear keeps to the clip, so the second one paints only the top left quarter red.
            canvas.ClipRect(new SKRect(0, 0, 32, 32));
            canvas.Clear(red.ToSkia());
        });
        Box(camera.Transform.Forward * 2, new RenderMaterial(Shaders.Lit).SetTexture(RenderMaterial.MainTexture, picture));
        Settle();
        // With y counted upwards these are top left, top right, bottom left and bottom right. A
        // mirrored picture would show red in the second place, an upside-down one in the third.
        Vector2[] quarters = [new(130, 130), new(190, 130), new(130, 70), new(190, 70)];
        Assert.Equal([red, blue, blue, blue], quarters.Select(HueAt));
    }

    [Fact]
    public void ADownloadedPictureLivesInGraphicsMemoryAndIsDecodedAgainOnlyWhenRead()
    {
        var picture = Texture.Decode(Quartered(red, blue))!;
        Box(camera.Transform.Forward * 2, new RenderMaterial(Shaders.Lit).SetTexture(RenderMaterial.MainTexture, picture));
        Settle();
        // Asked before the picture's Image is read below, since that reading needs the pixels in
        // ordinary memory again.
        Assert.Equal(0, picture.CopiedBytes);
        Assert.Equal(red, HueAt(new Vector2(130, 130)));
        // A bitmap counts y from the top, so (8, 8) lies in the same red quarter as (130, 130)
        // does in the window.
        Assert.Equal(red.ToSkia(), Hue(SKBitmap.FromImage(picture.Image).GetPixel(8, 8)));
    }

    [Fact]
    public void PreparingTheGraphicsWhileIdleEndsAndLeavesTheNextPictureTrue()
    {
        int pieces = 0;
        // Each true answer stands for one piece of work done. The ninth would break the range,
        // which keeps a renderer that never finishes from looping for ever.
        while (renderer.PrepareNext())
            Assert.InRange(++pieces, 1, 8);
        // A software renderer must have had something to prepare; with any other, no work at all
        // is allowed.
        if (window.Gl.IsSoftware())
            Assert.NotEqual(0, pieces);
        Assert.False(renderer.PrepareNext());
        var picture = Texture.Decode(Quartered(red, blue))!;
        Box(camera.Transform.Forward * 2, new RenderMaterial(Shaders.Lit).SetTexture(RenderMaterial.MainTexture, picture));
        Settle();
        Assert.Equal([red, blue], new Vector2[] { new(130, 130), new(190, 70) }.Select(HueAt));
    }

    /// <summary>
    /// The order matters: the first ImageFor makes the copy in graphics memory, and only then may
    /// the pixels be forgotten. The expected size is 64 x 64 pixels of 4 bytes, 16384, and a third
    /// more, as a full chain of halved levels adds: 21845 bytes.
    /// </summary>
    [Fact]
    public void AWidgetsPictureIsDrawnFromItsCopyInGraphicsMemoryOnceItsPixelsAreGone()
    {
        // Names beginning with egl are answered as missing, so Skia builds its interface from the
        // remaining functions alone.
        using var skia = GRContext.CreateGl(GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL.SDL3.SDL_GL_GetProcAddress(name)));
        using var surface = SKSurface.Create(skia, false, new SKImageInfo(Width, Height, SKColorType.Rgba8888));
        var picture = Texture.Decode(Quartered(green, blue))!;
        Assert.True(picture.ImageFor(surface.Canvas).IsTextureBacked);
        picture.ForgetPixels();
        surface.Canvas.DrawImage(picture.ImageFor(surface.Canvas), 0, 0, SKSamplingOptions.Default);
        using var drawn = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        surface.ReadPixels(drawn.Info, drawn.GetPixels(), drawn.RowBytes, 0, 0);
        Assert.Equal((green.ToSkia(), blue.ToSkia()), (Hue(drawn.GetPixel(8, 8)), Hue(drawn.GetPixel(40, 40))));
        // Only the copy in graphics memory: drawing did not decode the file again.
        Assert.Equal(16L * 64 * 64 / 3, picture.CopiedBytes);
        // A raster canvas has no graphics context, so the picture must offer it an image in
        // ordinary memory although a texture copy exists.
        using var raster = SKSurface.Create(new SKImageInfo(8, 8));
        Assert.False(picture.ImageFor(raster.Canvas).IsTextureBacked);
        // The copy belongs to this test's own Skia context, which ends with the method, so it is
        // dropped while the context is alive.
        picture.DropCopies();
    }

    [Fact]
    public void ATapsRayHitsWhatIsDrawnUnderIt()
    {
        camera.Transform.Position = new Vector3(0.3f, 0.4f, -1);
        camera.Transform.Rotation = Rotations.Euler(8, 15, 0);
        Box(new Vector3(0, 0, 2), Shaders.LitColor(red));
        Box(new Vector3(0.8f, 0.5f, 3), Shaders.LitColor(green)).Transform.Rotation = Rotations.Euler(20, 30, 0);
        // The negative scale mirrors the box and so reverses the winding of its triangles; the ray
        // and the drawing must still agree on it.
        Box(new Vector3(2.5f, -0.7f, 2), Shaders.LitColor(blue)).Transform.LocalScale = new Vector3(-1, 1, 1);
        Settle();
        // Forty columns and 25 rows, eight pixels apart, cover the window. Point 41, for example,
        // is (1, 1) * 8 + 0.5 = (8.5, 8.5), the centre of pixel (8, 8).
        var points = Enumerable.Range(0, 1000).Select(i => new Vector2(i % 40, i / 40) * 8 + new Vector2(0.5f)).ToList();
        // A ray that meets nothing gives black, which is also the camera's background, so misses
        // are compared like hits.
        var hit = points.ConvertAll(point =>
            Colliders.Cast(camera.RayThrough(point))?.Collider.Get<MeshView>()!.Material!.Color ?? Color.Black);
        // Three boxes and the background must all be met, or the comparison below could succeed on
        // an empty view.
        Assert.Equal(4, hit.Distinct().Count());
        Assert.Equal(hit, points.Select(HueAt));
    }

    /// <summary>
    /// The opaque box has its front at 3.5 metres. Glass at 2 lies before it and gives half red;
    /// glass at 6 is hidden and gives none; an overlay at 6 shows through all the same. Half of 255
    /// is 127.5, hence 128 red and 127 blue, with a distance of 2 allowed for rounding.
    /// </summary>
    [Theory]
    [InlineData(Shaders.Transparent, 2, 128)]
    [InlineData(Shaders.Transparent, 6, 0)]
    [InlineData(Shaders.Overlay, 6, 128)]
    public void GlassBlendsOverWhatIsBehindItAndAnOverlayOverEverything(string shader, float distance, int redness)
    {
        var half = Box(new Vector3(0, 0, distance), new RenderMaterial(shader) { Color = new Color(1, 0, 0, 0.5f) });
        // Two triangles that share corners 21 and 22 leave one side of the box, so the glass is a
        // single layer.
        half.Get<MeshView>()!.Mesh!.Triangles = [20, 22, 21, 22, 23, 21];
        // The highlight at full strength covers the lit green, so what lies behind the glass is
        // plain blue whatever the light.
        Box(new Vector3(0, 0, 4), Shaders.LitColor(green).SetColor(Shaders.Highlight, new Color(0, 0, 1)));
        Settle();
        Assert.InRange(Vector3.Distance(new Vector3(redness, 0, 255 - redness), PixelAt(new Vector2(160, 100))), 0, 2);
    }

    [Fact]
    public void ANormalMapIsLitFromTheLampsSide()
    {
        var material = Shaders.LitColor(grey);
        Box(new Vector3(0, 0, 2), material);
        // The first lamp sits at the eye and would light a leaning to either side alike, so it
        // gives way to one at the upper right.
        PointLight.Running[0].Enabled = false;
        new SceneObject().With(new PointLight { Intensity = 2 }).Spawn().Transform.Position = new Vector3(2, 2, 0);
        // 200 and 56 both lie 72 from the middle value 128, so the two surfaces lean equally far
        // and differ only in direction.
        Assert.True(Brightness(200, 128) > Brightness(56, 128) + 10, "Red leans right.");
        Assert.True(Brightness(128, 200) > Brightness(128, 56) + 10, "Green leans up.");

        float Brightness(byte x, byte y)
        {
            // One texel covers the whole face with a single normal. The finish is grey, so reading
            // the red channel is enough.
            material.SetTexture(Shaders.NormalMap, Texture.FromRgba(1, 1, [x, y, 230, 255]));
            Settle();
            return PixelAt(new Vector2(160, 100)).X;
        }
    }

    [Fact]
    public void AGlossyFinishSeenHeadOnUnderTheLampKeepsItsColour()
    {
        // A dark finish is the one that a wash of reflected light would pale.
        var material = Shaders.LitColor(new Color(0.3f, 0.2f, 0.15f));
        Box(new Vector3(0, 0, 2), material);
        var (matt, glossy) = (Seen(gloss: 0), Seen(gloss: 1));
        // The gloss must be visible, at least 3 levels in each channel, but more than 20 would
        // wash out the dark colour.
        Assert.All(new[] { glossy.X - matt.X, glossy.Y - matt.Y, glossy.Z - matt.Z }, gleam => Assert.InRange(gleam, 3, 20));

        Vector3 Seen(float gloss)
        {
            material.SetFloat(Shaders.GlossScale, gloss);
            Settle();
            return PixelAt(new Vector2(160, 100));
        }
    }

    /// <summary>
    /// A door from a catalogue, seen from a little aside and without the averaging of frames: its edges are then thinner
    /// than a pixel, and must not shine paler than its face in some rows, as a broken line round it.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    public void ADoorsEdgesSeenEdgeOnDrawNoPaleBrokenLineRoundIt(float distance)
    {
        // The x position below is 1 at four metres and 1.75 at nine. The part that grows is 0.15
        // of the distance, so it keeps the same direction from the eye in both cases.
        var door = MeshController.GenerateDoorByWHD(0.8f, 2, 0.1f);
        door.Get<MeshView>()!.Material = Shaders.LitColor(new Color(0.3f, 0.2f, 0.15f)).SetFloat(Shaders.GlossScale, 1);
        // Its face turned to the eye, its near edge a little aside of it, and leant a little, as a view from above or below
        // leans it, so that the edges cross the rows of pixels.
        (door.Transform.Position, door.Transform.Rotation) =
            (new Vector3(0.4f + 0.6f * distance / 4, -1, distance), Rotations.Euler(0, 180, 2));
        door.Spawn();
        Settle();
        var pixels = Pixels();
        // Every bad row is collected before the assertion, so a failure shows the whole pattern of
        // the line and not just its first row.
        List<string> pale = [];
        for (int y = 90; y < 110; y++)
        {
            // The background is black, so the first pixel from the left above 15 is the door's
            // edge. Three pixels further in stands for its face.
            int edge = Enumerable.Range(0, Width).First(x => Brightness(x, y) > 15);
            // A tenth paler is the light of an edge turned towards the lamp; the room's sheen pales it by half.
            if (Brightness(edge, y) > Brightness(edge + 3, y) * 1.1f)
                pale.Add($"row {y}: {Brightness(edge, y)} against {Brightness(edge + 3, y)}");
        }
        Assert.True(pale.Count == 0, string.Join('\n', pale));

        // The sum of red, green and blue, 0 to 765; the fourth byte of a pixel is its alpha and is
        // left out.
        int Brightness(int x, int y) => pixels[4 * (y * Width + x)] + pixels[4 * (y * Width + x) + 1] + pixels[4 * (y * Width + x) + 2];
    }

    [Fact]
    public void TemporalAntiAliasingSmoothsEdgesLeavesNoGhostAndComesToRest()
    {
        // White on black without any light: a grey pixel can then come only from a smoothed edge.
        var box = Box(new Vector3(0, 0, 3), new RenderMaterial(Shaders.Unlit));
        box.Transform.Rotation = Rotations.Euler(0, 0, 20);
        Settle();
        Assert.Equal(0, GreyPixels());

        layer.AntiAliasing = AntiAliasing.Temporal;
        // Averaging has to take more than one frame, and it has to end, or the application would
        // go on drawing a scene at rest.
        Assert.InRange(Settle(), 2, 12);
        Assert.InRange(GreyPixels(), 100, 400);

        box.Transform.Position += new Vector3(1.5f, 0, 0);
        // One frame only, not Settle: the place the box has left must be black at once, where
        // further frames could let a ghost fade unseen.
        renderer.Draw(Width, Height, worldChanged: true);
        Assert.Equal(Vector3.Zero, PixelAt(new Vector2(160, 100)));

        // Counts in a square of 100 by 100 pixels around the middle; i runs along its rows, so i =
        // 205 is pixel (115, 52).
        int GreyPixels() =>
            Enumerable.Range(0, 100 * 100).Count(i => PixelAt(new(110 + i % 100, 50 + i / 100)).X is > 30 and < 225);
    }

    [Fact]
    public void AnAveragedPictureShowsAColourThatKeepsChangingAtOnceAndAveragesOnlyOnceItRests()
    {
        var blinking = Shaders.LitColor(grey);
        Box(new Vector3(0, 0, 3), blinking).Transform.Rotation = Rotations.Euler(0, 0, 20);
        layer.AntiAliasing = AntiAliasing.Temporal;
        profile[PostEffect.AmbientOcclusion] = true;
        Settle();
        int drawn = Host.FramesDrawn;

        // Steps of a blink a quarter of a second apart: one frame each, and each shows its colour already.
        double changed = 0;
        for (int step = 1; step <= 4; step++)
        {
            blinking.SetColor(Shaders.Highlight, new Color(0, 0.8f, 0, 0.2f * step));
            // This step and the 14 at the end of the round make the quarter of a second.
            Step();
            changed = Clock.RealTime;
            renderer.Draw(Width, Height, worldChanged: true);
            var middle = PixelAt(new Vector2(160, 100));
            // Green must lead red by more than 30, 60, 90 and 120 in turn. A colour averaged with
            // the frames before it would lag behind.
            Assert.True(middle.Y > middle.X + 30 * step, $"Step {step} shows {middle}.");
            Step(14);
        }
        // Four frames in all the steps of the blink: none was asked for between two changes.
        Assert.Equal(drawn + 4, Host.FramesDrawn);

        // At rest the frames are averaged again, and the colour stays what the last step made it.
        var shown = PixelAt(new Vector2(160, 100));
        // Nothing changes any more, so the next frame asked for is the one that starts the
        // averaging.
        StepUntil(() => Host.FramesDrawn > drawn + 4, seconds: 1);
        // The wait is about half a second, longer than the quarter between two steps of the blink,
        // which is why blinking never sets the averaging off.
        Assert.InRange(Clock.RealTime - changed, 0.45, 0.6);
        renderer.Draw(Width, Height, worldChanged: true);
        Assert.InRange(Settle(), 2, 12);
        Assert.Equal(shown.Y, PixelAt(new Vector2(160, 100)).Y, 4);
    }

    [Theory]
    [InlineData(PostEffect.AmbientOcclusion, 121, 100)]
    [InlineData(PostEffect.Vignette, 2, 2)]
    public void AnEffectDarkensItsOwnPlaceAndLeavesTheMiddleTrue(PostEffect effect, int x, int y)
    {
        Box(new Vector3(0, 0, 2.85f), Shaders.LitColor(grey));
        // The large box has its front at 7.6 - 5 = 2.6 metres and the small one at 2.35, so the
        // small one stands out a quarter of a metre from a wall and darkens the wall close beside
        // it.
        Box(new Vector3(0, 0, 7.6f), Shaders.LitColor(grey)).Transform.LocalScale = new Vector3(10);
        Settle();
        var (place, middle) = (PixelAt(new(x, y)), PixelAt(new(160, 100)));
        profile[effect] = true;
        Settle();
        // The effect must take away at least 4 percent of the light and at most 30.
        Assert.InRange(PixelAt(new(x, y)).X / place.X, 0.7, 0.96);
        Assert.Equal(middle, PixelAt(new(160, 100)));
    }

    [Fact]
    public void ARoomTurnedUnderOcclusionIsShadedAsARendererThatKeepsNothingShadesIt()
    {
        Box(new Vector3(0, 0, 2.85f), Shaders.LitColor(grey));
        Box(new Vector3(0, 0, 7.6f), Shaders.LitColor(grey)).Transform.LocalScale = new Vector3(10);
        profile[PostEffect.AmbientOcclusion] = true;
        Settle();
        // The room has already been drawn to rest, so whatever the renderer keeps for occlusion
        // stems from the old direction and has to be renewed.
        camera.Transform.Rotation = Rotations.Euler(0, 6, 0);
        Settle();
        // Copied out now, as the second renderer draws into the same window.
        var turned = Pixels();
        using var fresh = new WorldRenderer(window.Gl);
        fresh.Draw(Width, Height, worldChanged: true);
        var whole = Pixels();
        int differ = Enumerable.Range(0, Width * Height).Count(i => !turned.AsSpan(i * 4, 4).SequenceEqual(whole.AsSpan(i * 4, 4)));
        Assert.True(differ == 0, $"{differ} pixels differ from those of a renderer that keeps nothing.");
    }

    [Fact]
    public void TheLastPictureIsReusedAndAReleaseFreesOnlyWhatIsGone()
    {
        var gone = Box(new Vector3(0, 0, 2), Shaders.LitColor(red));
        Box(new Vector3(0, 0, 4), Shaders.LitColor(green));
        Settle();
        gone.Destroy();
        // The world has changed, but the renderer is told that it has not, so the red box must
        // still be seen: proof that the old picture was shown.
        renderer.Draw(Width, Height, worldChanged: false);
        Assert.Equal(red, HueAt(new Vector2(160, 100)));
        renderer.Draw(Width, Height, worldChanged: true);
        // Destroying a box does not free its upload, so the count is still 2. It falls to 1 after
        // ReleaseUnused, a step and one more draw, even a draw with an unchanged world.
        Assert.Equal((green, 2), (HueAt(new Vector2(160, 100)), renderer.UploadedAssets));
        Assets.ReleaseUnused();
        Step();
        renderer.Draw(Width, Height, worldChanged: false);
        Assert.Equal(1, renderer.UploadedAssets);
    }

    [Fact]
    public void AReliefAndARoughnessMapOfAnotherSizeAreKeptAsOneCopyThatGoesWithTheirSurface()
    {
        byte[] flat = [128, 128, 255, 255];
        var material = Shaders.LitColor(grey)
            .SetTexture(Shaders.NormalMap, Texture.FromRgba(2, 2, [.. flat, .. flat, .. flat, .. flat]))
            .SetTexture(Shaders.RoughnessMap, Texture.FromRgba(1, 1, [255, 255, 255, 255]));
        var gone = Box(new Vector3(0, 0, 2), material);
        Settle();
        // The mesh, a white stand-in for its colours and one texture for both maps.
        Assert.Equal(3, renderer.UploadedAssets);
        // The joined texture is the renderer's own product, so the count reaches 0 only if it is
        // let go together with the maps it was made from.
        gone.Destroy();
        Step();
        Assets.ReleaseUnused();
        renderer.Draw(Width, Height, worldChanged: true);
        Assert.Equal(0, renderer.UploadedAssets);
    }

    [Fact]
    public void APlainRoomDrawnStraightIntoTheWindowLooksAsItsPictureDoesUnderTheSameWidgets()
    {
        Box(new Vector3(-0.6f, 0, 2.5f), Shaders.LitColor(red).SetFloat(Shaders.GlossScale, 1));
        Box(new Vector3(0.6f, 0.2f, 3), Shaders.LitColor(grey)).Transform.Rotation = Rotations.Euler(20, 30, 0);
        Box(new Vector3(0, 0, 8), Shaders.LitColor(green)).Transform.LocalScale = new Vector3(12);
        // An opaque button, a faint shadow beside it and a lone pixel in a corner, in premultiplied colour.
        var widgetPixels = new byte[Width * Height * 4];
        Fill(40, 40, 30, 20, [200, 200, 255, 255]);
        // With an alpha of 3 in 255 the shadow hardly shows, but it must be blended the same way
        // on both paths.
        Fill(70, 36, 16, 28, [0, 0, 0, 3]);
        Fill(Width - 1, Height - 1, 1, 1, [255, 255, 255, 255]);
        uint texture = window.Gl.NewTexture(GLEnum.Nearest, GLEnum.ClampToEdge);
        // Row 0 of the array is the bottom row of the texture, so the button filled from (40, 40)
        // is read back from the window at (50, 50).
        window.Gl.TexImage2D<byte>(GLEnum.Texture2D, 0, InternalFormat.Rgba8, Width, Height, 0, GLEnum.Rgba, GLEnum.UnsignedByte,
            widgetPixels);
        var widgets = new KeptWidgets(texture);
        Settle();

        // The new widgets report everything as changed, so this frame goes through the picture.
        // The next one finds them unchanged while the room moves, and is drawn straight into the
        // window.
        Draw(worldChanged: true);
        Assert.False(renderer.DrewIntoWindow);
        var shown = Pixels();
        Draw(worldChanged: true);
        Assert.True(renderer.DrewIntoWindow);
        var drawnIn = Pixels();
        Assert.All(Enumerable.Range(0, Width * Height), i =>
        {
            // The two paths may round differently by one level, while the window's alpha must stay
            // opaque.
            for (int channel = 0; channel < 3; channel++)
                Assert.InRange(drawnIn[i * 4 + channel] - shown[i * 4 + channel], -1, 1);
            Assert.Equal(255, drawnIn[i * 4 + 3]);
        });
        // The lowest 40 rows hold the room and four rows of the shadow, from 36 to 39, and must
        // match to the byte.
        Assert.Equal(shown[..(40 * Width * 4)], drawnIn[..(40 * Width * 4)]);
        Assert.Equal(new Vector3(200, 200, 255), PixelAt(new Vector2(50, 50)));
        Assert.Equal(new Vector3(255), PixelAt(new Vector2(Width - 1, Height - 1)));

        // The widgets alone change: the room's picture is made again to lie under them.
        Draw(worldChanged: false);
        Assert.False(renderer.DrewIntoWindow);
        Assert.Equal(shown, Pixels());
        // The widgets change as the room does: that frame goes through the picture, and the next no longer.
        widgets.Next = null;
        Draw(worldChanged: true);
        Assert.False(renderer.DrewIntoWindow);
        Draw(worldChanged: true);
        Assert.True(renderer.DrewIntoWindow);
        // An effect of the lens needs the picture.
        profile[PostEffect.Vignette] = true;
        // Drawn twice, because the second frame after a change was the one that went straight into
        // the window above.
        Draw(worldChanged: true);
        Draw(worldChanged: true);
        Assert.False(renderer.DrewIntoWindow);
        window.Gl.DeleteTexture(texture);

        void Draw(bool worldChanged) => renderer.Draw(Width, Height, worldChanged, widgets);

        void Fill(int x, int y, int width, int height, byte[] color)
        {
            for (int row = y; row < y + height; row++)
            {
                for (int column = x; column < x + width; column++)
                    color.CopyTo(widgetPixels, (row * Width + column) * 4);
            }
        }
    }

    [Fact]
    public void AFrameThatChangesAPartOfTheWindowDrawsOnlyThatPartAndShowsWhatAWholeFrameShows()
    {
        var blinking = Shaders.LitColor(red);
        Box(new Vector3(-0.6f, 0, 2.5f), blinking);
        Box(new Vector3(0.6f, 0.2f, 3), Shaders.LitColor(grey)).Transform.Rotation = Rotations.Euler(20, 30, 0);
        Box(new Vector3(0, 0, 8), Shaders.LitColor(green)).Transform.LocalScale = new Vector3(12);
        uint texture = window.Gl.NewTexture(GLEnum.Nearest, GLEnum.ClampToEdge);
        window.Gl.TexImage2D<byte>(GLEnum.Texture2D, 0, InternalFormat.Rgba8, Width, Height, 0, GLEnum.Rgba, GLEnum.UnsignedByte,
            new byte[Width * Height * 4]);
        var widgets = new KeptWidgets(texture);
        Settle();
        // The first frame with widgets is drawn whole and gives the later partial frames something
        // to build on.
        Draw(worldChanged: true);

        // A colour of one material alone, as the tour's blinking changes it.
        blinking.SetColor(Shaders.Highlight, new Color(0, 0.8f, 0, 0.4f));
        Step();
        Draw(worldChanged: true);
        // The box alone is drawn again: at most a third of the window, but not nothing.
        Assert.InRange(renderer.Drawn.Width * renderer.Drawn.Height, 1, Width * Height / 3);
        Assert.True(renderer.Drawn.Covers(new PixelArea(100, 80, 20, 40)), $"{renderer.Drawn} leaves out the box.");
        AsIfWhole();

        // A widget alone, as a spinner turns.
        var button = new PixelArea(200, 40, 30, 20);
        window.Gl.TexSubImage2D<byte>(GLEnum.Texture2D, 0, button.X, button.Y, (uint)button.Width, (uint)button.Height,
            GLEnum.Rgba, GLEnum.UnsignedByte, Enumerable.Repeat<byte[]>([230, 230, 230, 255], button.Width * button.Height)
                .SelectMany(pixel => pixel).ToArray());
        // The widgets name the exact area that was changed, and the renderer must draw that and no
        // more.
        widgets.Next = button;
        Draw(worldChanged: false);
        Assert.Equal(button, renderer.Drawn);
        Assert.Equal(new Vector3(230), PixelAt(new Vector2(210, 50)));
        AsIfWhole();

        // Nothing new: the kept frame is shown again.
        Draw(worldChanged: false);
        Assert.True(renderer.Drawn.IsEmpty);
        AsIfWhole();
        window.Gl.DeleteTexture(texture);

        void Draw(bool worldChanged) => renderer.Draw(Width, Height, worldChanged, widgets);

        // Takes the pixels of the partial frame first, then makes the renderer forget what it kept
        // and draw everything, and compares. The check of Drawn proves that the second frame
        // really was whole. It also leaves a full frame behind for the next stage.
        void AsIfWhole()
        {
            var drawn = Pixels();
            renderer.Forget();
            Draw(worldChanged: true);
            Assert.Equal(PixelArea.Whole((Width, Height)), renderer.Drawn);
            Assert.Equal(Pixels(), drawn);
        }
    }

    /// <summary>
    /// A hundred pixels lie to one unit of slope. The first box has its near face at 1.5 metres, so
    /// it reaches 0.5 / 1.5 * 100 = 33.3 pixels either way, from 126.7 to 193.3; rounded outwards
    /// with one pixel to spare that is 125 to 195, a width of 70. A box behind the eye gives
    /// nothing, one around the eye the whole window. At 0.7 the near face is 0.2 away and reaches
    /// 250 pixels, past every border.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 125, 65, 70, 70)]
    [InlineData(0.5f, 0, 2, 159, 65, 69, 70)]
    [InlineData(0, 0, -2, 0, 0, 0, 0)]
    [InlineData(0, 0, 0, 0, 0, Width, Height)]
    [InlineData(0, 0, 0.7f, 0, 0, Width, Height)]
    public void TheAreaOfABoxHoldsWhatOfItLiesBeforeTheEye(float x, float y, float z, int left, int bottom, int width, int height)
    {
        // A metre's box, seen by an eye at the origin that looks along z with a quarter turn of view.
        var view = new Viewpoint(Vector3.Zero, Matrix4x4.Identity, new Vector2(1.6f, 1), 0.1f, 100, (Width, Height));
        var box = new Bounds(new Vector3(x, y, z) - new Vector3(0.5f), new Vector3(x, y, z) + new Vector3(0.5f));
        var area = WorldRenderer.Project(box, view.WorldToClip(), (Width, Height)).Intersect(PixelArea.Whole((Width, Height)));
        Assert.Equal(new PixelArea(left, bottom, width, height), area);
    }

    /// <summary>
    /// Side 70 gives columns 32, 32 and 6 wide. Neighbours in a row join, as (0, 0) and (33, 0) do
    /// in 64 x 32, and equal areas in successive rows join downwards, as in 32 x 64. In the last
    /// case the lower row is narrower than the upper, so it stays an area of its own.
    /// </summary>
    [Theory]
    [InlineData(new[] { 69, 69 }, new[] { 64, 64, 6, 6 })]
    [InlineData(new[] { 0, 0, 33, 0 }, new[] { 0, 0, 64, 32 })]
    [InlineData(new[] { 0, 0, 0, 40 }, new[] { 0, 0, 32, 64 })]
    [InlineData(new[] { 5, 5, 64, 0 }, new[] { 0, 0, 32, 32, 64, 0, 6, 32 })]
    [InlineData(new[] { 0, 0, 40, 0, 0, 40 }, new[] { 0, 0, 64, 32, 0, 32, 32, 32 })]
    public void TheCoverHoldsEverySquareWithAPixelThatShowsAndNoOther(int[] shown, int[] expected)
    {
        const int Side = 70;
        var pixels = new uint[Side * Side];
        // Colour with no alpha draws nothing in premultiplied colour.
        pixels[Side * 50 + 50] = 0x00FFFFFF;
        // The values come in pairs of x and y. An alpha of 1, the smallest there is, must already
        // count.
        for (int i = 0; i < shown.Length; i += 2)
            pixels[shown[i + 1] * Side + shown[i]] = 0x01000000;
        var (used, areas) = (new bool[3], new List<(int, int, int, int)>());
        // The bands go in order from y = 0, with used and areas handed on from one to the next,
        // since an area may grow into the following band. The last band has only 70 - 64 = 6 rows.
        for (int y = 0; y < Side; y += WidgetCover.Square)
            WidgetCover.Scan(pixels.AsSpan(y * Side, Math.Min(WidgetCover.Square, Side - y) * Side), Side, y, used, areas);
        Assert.Equal(expected.Chunk(4).Select(area => (area[0], area[1], area[2], area[3])), areas);
    }

    static SceneObject Box(Vector3 centre, RenderMaterial material) => Boxes.Spawn(centre, Vector3.One, material);

    /// <summary>A picture of widgets that changes where it is told to, whole at first.</summary>
    sealed class KeptWidgets(uint texture) : IWidgetPicture
    {
        long version;

        /// <summary>What the next frame is told changed: null for everything.</summary>
        public PixelArea? Next { get; set; }

        /// <summary>
        /// The version rises whenever anything changed, null included, and Next falls back to
        /// empty, so each change is reported to one frame only.
        /// </summary>
        public (uint, long, PixelArea?) Update()
        {
            var changed = Next;
            if (changed != PixelArea.Empty)
                version++;
            Next = PixelArea.Empty;
            return (texture, version, changed);
        }

        public void DrawStraight() { }
    }

    /// <summary>A picture file of 64 pixels square, its top left quarter in one colour and the rest in another.</summary>
    static byte[] Quartered(Color corner, Color rest)
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        surface.Canvas.Clear(rest.ToSkia());
        surface.Canvas.ClipRect(new SKRect(0, 0, 32, 32));
        surface.Canvas.Clear(corner.ToSkia());
        using var image = surface.Snapshot();
        using var file = image.Encode(SKEncodedImageFormat.Png, 100);
        return file.ToArray();
    }

    /// <summary>
    /// Alpha is made full so that colours are compared by their three channels alone.
    /// </summary>
    static SKColor Hue(SKColor pixel) => pixel.WithAlpha(255);

    /// <summary>Draws as long as frames are asked for, and tells how many that took.</summary>
    int Settle()
    {
        // FramesDrawn rises in Step when a frame is wanted, not in Draw. A scene that asks for
        // nothing therefore returns 0 without being drawn, and one that still asks after 100
        // frames ends in the exception.
        for (int frames = 0; frames < 100; frames++)
        {
            int asked = Host.FramesDrawn;
            Step();
            if (asked == Host.FramesDrawn)
                return frames;
            renderer.Draw(Width, Height, worldChanged: true);
        }
        throw new TimeoutException("The picture does not come to rest.");
    }

    byte[] Pixels()
    {
        var pixels = new byte[Width * Height * 4];
        window.Gl.ReadPixels<byte>(0, 0, Width, Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        return pixels;
    }

    /// <summary>
    /// The fraction of the point is cut off, so 8.5 reads pixel 8. Channels come back as 0 to 255.
    /// </summary>
    Vector3 PixelAt(Vector2 point)
    {
        Span<byte> pixel = stackalloc byte[4];
        window.Gl.ReadPixels((int)point.X, (int)point.Y, 1, 1, PixelFormat.Rgba, PixelType.UnsignedByte, pixel);
        return new Vector3(pixel[0], pixel[1], pixel[2]);
    }

    /// <summary>
    /// The first channel above 99 decides, red before green before blue, so a bright grey would
    /// count as red. A pixel with no channel above 99 is black.
    /// </summary>
    Color HueAt(Vector2 point) =>
        PixelAt(point) switch { { X: > 99 } => red, { Y: > 99 } => green, { Z: > 99 } => blue, _ => Color.Black };
}
