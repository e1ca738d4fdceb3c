/*
 * Checks how pictures and material maps are downloaded: single textures through the loaders, the
 * maps of a product through MaterialLoader, and a whole room through a DownloadBatch. CannedServer
 * stands for a foreign host or shows the raw request, while the demo backend serves the stored
 * files and injects faults. Tests that first query the catalogue call ForgetRequests before the
 * downloads, so that the recorded addresses hold only those. Faults are set before loading starts,
 * and started tasks advance only while the test steps frames.
 */
using Korvela.DemoServer;
using SkiaSharp;

namespace Korvela.Tests;

public class DownloadTests() : BackendTest(products: 20)
{
    /// <summary>
    /// With compress set, the longer side is brought down to 1024 and the other follows in
    /// proportion: 1000 by 3000 becomes 1000 * 1024 / 3000 = 341 by 1024. A picture already within
    /// 1024 keeps its size, and so does a larger one when compress is off.
    /// </summary>
    [Theory]
    [InlineData(2048, 512, true, 1024, 256)]
    [InlineData(1000, 3000, true, 341, 1024)]
    [InlineData(1024, 8, true, 1024, 8)]
    [InlineData(1200, 240, false, 1200, 240)]
    public void APictureFromElsewhereIsFittedAndGetsNoToken(int width, int height, bool compress, int fitWidth, int fitHeight)
    {
        using var elsewhere = new CannedServer { Body = Jpeg(width, height) };
        var texture = Run(TextureLoader.AsyncLoadTextureRoutine(elsewhere.Url + "/a.jpg", "", compress))!;
        Assert.Equal((fitWidth, fitHeight), (texture.Width, texture.Height));
        Assert.DoesNotContain(TestBackend.Token, Assert.Single(elsewhere.Requests));
    }

    /// <summary>
    /// The first server is the configured backend and gets the token; its redirect leads to another
    /// address, where the same request must arrive without it.
    /// </summary>
    [Fact]
    public void TheTokenDoesNotFollowARedirectAway()
    {
        using var elsewhere = new CannedServer { Body = Jpeg(4, 4) };
        using var own = new CannedServer { Head = $"302 Found\r\nLocation: {elsewhere.Url}/a.jpg" };
        Settings.Current = Settings.Current with { BackendUrl = own.Url };
        Assert.NotNull(Run(TextureLoader.AsyncLoadTextureRoutine(own.Url + "/a.jpg")));
        Assert.Contains(TestBackend.Token, Assert.Single(own.Requests));
        Assert.DoesNotContain(TestBackend.Token, Assert.Single(elsewhere.Requests));
    }

    /// <summary>
    /// Five addresses fail in both the callback and the awaited form: a page of HTML, half a
    /// picture, a picture with absurd dimensions, a local file and a missing upload. The local file
    /// is a valid picture, so it is its address that gets it refused.
    /// </summary>
    [Fact]
    public void WhatIsNotASoundPictureOnTheWebIsAFailedDownload()
    {
        byte[] picture = Jpeg(64, 64), absurd = [.. picture];
        // FF C0 opens the JPEG frame header; after the marker come two bytes of length and one of
        // precision, so height and width start at offset 5. Filled with EA, each side claims 60138
        // pixels while the data stays small.
        absurd.AsSpan(absurd.AsSpan().IndexOf<byte>([0xFF, 0xC0]) + 5, 4).Fill(0xEA);
        File.WriteAllBytes(Folder.File("a.jpg"), picture);
        using var server = new CannedServer();
        foreach (var (url, body) in new[]
        {
            (server.Url, "<html>"u8.ToArray()), (server.Url, picture[..(picture.Length / 2)]), (server.Url, absurd),
            ("file://" + Folder.File("a.jpg"), picture), (Backend.Url + "/__uploads/none.jpg", picture),
        })
        {
            server.Body = body;
            Run(TextureDataLoader.LoadTextureDataRoutine(url, _ => Assert.Fail(url)));
            Assert.Null(Run(TextureDataLoader.AsyncLoadTextureDataRoutine(url)));
        }
        // Five cases in two forms, each logged once.
        Assert.Equal(10, Logged.Lines.Count(line => line.StartsWith("Error on link ")));
    }

    /// <summary>
    /// The blank normal map is never asked for, and the failing roughness map comes back as null
    /// without holding up the others. OtherData must return as the same product, since callers find
    /// their way back by it.
    /// </summary>
    [Fact]
    public void MapsComeInOrderAndAMissingOrFailedOneIsLeftOut()
    {
        var product = Run(ServerDataController.AsyncGetMaterialsByQueryRoutine("\"type\":\"laminate\"")).data[0];
        var maps = new GetMapsParams
        {
            id = product.id,
            mapDiffuse = product.tex.tex_diffuse,
            mapNormal = "   ",
            mapRoughness = product.tex.tex_roughness,
            mapIcon = product.preview_icon,
            otherData = product,
        };
        Backend.ForgetRequests();
        // Faults only the roughness file, by the end of its path, so the diffuse map and the icon
        // still arrive.
        Backend.Faults = request => request.Path.EndsWith(maps.mapRoughness) ? DemoFault.Fail : DemoFault.None;
        List<MaterialTextureData> results = [];
        Run(MaterialLoader.LoadMaterialRoutine(maps, results.Add));
        Run(MaterialLoader.LoadMaterialIconRoutine(maps, results.Add));
        results.Add(Run(MaterialLoader.AsyncLoadMaterialTextures(maps)));

        // The first load asks for the maps and then the icon, the second for the icon alone, the
        // third for the maps without the icon.
        string[] files = [maps.mapDiffuse, maps.mapRoughness, maps.mapIcon, maps.mapIcon, maps.mapDiffuse, maps.mapRoughness];
        Assert.Equal(files.Select(file => $"/__uploads/{product.id}_{file}"), Backend.Addresses);
        Assert.Equal([(true, true), (false, true), (true, false)],
            results.Select(r => (r.Diffuse is not null, r.Icon is not null)));
        Assert.All(results, result => Assert.Equal((null, null, product), (result.Normal, result.Roughness, result.OtherData)));
    }

    /// <summary>
    /// Unescaped, the # or ? in the name would cut the path short and the slash in the id would
    /// split it. Each is sent as a percent code, and the literal % as %25.
    /// </summary>
    [Fact]
    public void AStoredFileIsAskedForWholeWhateverItsName()
    {
        using var own = new CannedServer { Body = Jpeg(4, 4) };
        Settings.Current = Settings.Current with { BackendUrl = own.Url };
        var maps = new GetMapsParams { id = "a/b", mapDiffuse = "my pic #2 ?x=1 Дуб 50%.jpg" };
        Assert.NotNull(Run(MaterialLoader.AsyncLoadMaterialTextures(maps)).Diffuse);
        Assert.StartsWith("GET /__uploads/a%2Fb_my%20pic%20%232%20%3Fx%3D1%20%D0%94%D1%83%D0%B1%2050%25.jpg HTTP/1.1\n",
            Assert.Single(own.Requests));
    }

    /// <summary>
    /// No frame is stepped between the call and the check, so the callback has to run before the
    /// method returns.
    /// </summary>
    [Fact]
    public void AProductWithoutMapsIsDeliveredAtOnce()
    {
        MaterialTextureData? result = null;
        MaterialLoader.LoadMaterialTexturesFromServer(new GetMapsParams(), loaded => result = loaded);
        Assert.NotNull(result);
    }

    /// <summary>
    /// One wallpaper on four walls and one door product on two doors, each its own material: every map is asked for
    /// once, whether the server answers or fails, and the failure says why.
    /// </summary>
    [Theory]
    [InlineData(DemoFault.None, null)]
    [InlineData(DemoFault.Fail, "Сервер ответил ошибкой\u00A0500")]
    public void AMapThatSeveralSurfacesWearIsAskedForOnce(DemoFault fault, string? failure)
    {
        var sample = Run(ServerDataController.AsyncGetDataByLink<List<RawSampleRoomData>>(
            ServerDataController.Uri + ServerDataController.api + "rooms?paginate=false")).First(room => room.door_count > 0);
        var paper = sample.walls.First(wall => wall.material._id != "").material;
        var door = sample.walls.First(wall => wall.door._id != "").door;
        // All walls now share one paper and one door product, yet the conversion gives each
        // surface its own material, so only the batch can spare the repeated downloads.
        foreach (var wall in sample.walls)
            (wall.material_type, wall.material, wall.door) = (paper.type, paper, door);
        var room = Run(RoomDataConverter.GenerateMatInfosForSampleRoom(new LoadedSampleRoomData { OtherData = sample }));
        Backend.ForgetRequests();
        Backend.Faults = request => request.Path.StartsWith("/__uploads/") ? fault : DemoFault.None;
        using var batch = new DownloadBatch();
        var loading = room.CheckAndLoadTexture(batch);
        StepUntil(() => loading.IsCompleted);
        // Failed maps do not fail the task; the reason is kept in batch.Failure, which is read at
        // the end.
        Assert.True(loading.IsCompletedSuccessfully);

        var asked = Backend.Addresses.ToList();
        Assert.Equal(asked.Distinct(), asked);
        // Takes one material of each kind, since the other walls and doors repeat the same files,
        // and leaves out blank map names.
        string[] wanted = [.. new[] { room.Floor!, room.BaseBoard!, room.Walls[0]!, room.ListRoomItemInfo[0].MaterialInfo! }
            .SelectMany(mat => new[] { mat.MapsParams!.mapDiffuse, mat.MapsParams.mapNormal, mat.MapsParams.mapRoughness }
                .Where(name => !string.IsNullOrWhiteSpace(name)).Select(name => $"{mat.MapsParams.PreUrl}{name}"))];
        // Both sides are sorted because downloads running together have no fixed order.
        Assert.Equal(wanted.Select(url => new Uri(url).AbsolutePath).Order(), asked.Order());
        Assert.Equal(4, room.ListRoomItemInfo.Count(item => item.Type == RoomItemType.Door));
        Assert.All(room.ListRoomItemInfo.Where(item => item.Type == RoomItemType.Door),
            item => Assert.Equal(fault == DemoFault.None, item.MaterialInfo!.Diffuse is not null));
        Assert.Equal(failure, batch.Failure is { } error ? ServerFailure.Of(error).Cause() : null);
    }

    /// <summary>A server that holds its answers longer than any time-out: the batch gives up at its deadline, at once.</summary>
    [Fact]
    public void ABatchEndsAtItsDeadlineAndStopsWhatItAsked()
    {
        // Half-second frames, each waiting a little for what is in flight, so that a cancelled request ends within one.
        (HttpCall.SilenceLimit, Host.Patience) = (TimeSpan.FromHours(1), TimeSpan.FromMilliseconds(50));
        Backend.Faults = _ => DemoFault.Stall;
        double start = Clock.RealTime;
        var batch = new DownloadBatch(seconds: 30);
        var maps = MaterialLoader.AsyncLoadMaterialTextures(
            new GetMapsParams { id = "a", mapDiffuse = "d.jpg", mapNormal = "n.jpg" }, batch);
        // Asks for the diffuse map again while it is in flight; it joins the running request, so
        // three wishes make two requests.
        var again = batch.Picture(Backend.Url + "/__uploads/a_d.jpg");
        while (!maps.IsCompleted || !again.IsCompleted)
            Step(elapsed: 0.5f);
        // The deadline is 30 seconds of the stepped clock, about 60 frames of half a second, with
        // one second of slack.
        Assert.InRange(Clock.RealTime - start, 30, 31);
        var (result, picture) = (maps.Outcome(), again.Outcome().Picture);
        Assert.Equal((null, null, null), (result.Diffuse, result.Normal, picture));
        Assert.Equal(ServerFailureKind.NoAnswer, ServerFailure.Of(result.failure).Kind);
        Assert.Equal(2, Backend.Requests.Count);
        // The server notices cancelled requests in its own time, so this waits by the wall clock,
        // for two seconds at the longest.
        for (var stop = DateTime.UtcNow.AddSeconds(2); Backend.Serving > 0;)
            Assert.True(DateTime.UtcNow < stop, "The server still holds a request of the batch.");
        // After the deadline the batch answers with no picture and sends nothing, so the count
        // stays at two.
        Assert.Null(Run(batch.Picture(Backend.Url + "/__uploads/a_r.jpg")).Picture);
        Assert.Equal(2, Backend.Requests.Count);
    }

    /// <summary>
    /// Encodes a plain picture of exactly this size, so the loaders have real JPEG data to decode.
    /// </summary>
    static byte[] Jpeg(int width, int height) => Texture.Paint(width, height, canvas => canvas.Clear(SKColors.Teal)).Jpeg;
}
