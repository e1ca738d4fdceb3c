/*
 * Opens links that ask for a preview of given materials, and checks that a sample room is dressed
 * in them while the user's own rooms stay as they were. Link builds such a link, Listed waits
 * until the four rooms can be chosen, and Preview opens the first of them. WorkingCopy and Slots
 * turn stored data into text, so that a test can compare it before and after. Links are given at
 * launch or sent to a running app, and some name products or pictures that cannot be had.
 */
using System.Security.Cryptography;

namespace Korvela.Tests;

public sealed class LinkJourney
{
    const string Willow =
        """{"Category":"wallpaper",""" +
        """ "Collection":"Ивовый сад","Manufacturer":"Нордлинна","VendorCode":"8002-03","Color":"Зелёный"}""";
    const string Unknown = """{"Category":"laminate","VendorCode":"нет такого"}""";

    [Theory]
    [InlineData(LoadMode.PreloadMat, true)]
    [InlineData(LoadMode.PreloadMat, false)]
    [InlineData(LoadMode.PreloadTex, true)]
    [InlineData(LoadMode.PreloadTex, false)]
    public void APreviewIsDressedAndChangesNoSavedRoom(LoadMode mode, bool atLaunch)
    {
        using var app = new Journey(inWindow: atLaunch);
        app.OpenEditor(Goods.Dressed("Первая"));
        app.OpenStartMenu();
        app.OpenEditor(Goods.Dressed("Текущая"));
        string link = mode == LoadMode.PreloadMat ? ProcessDeepLink.deeplinkURL : Link(mode, Pictured(app, "wallpaper"));
        // Taken before the link is handled, so that the comparison at the end would show a preview
        // written over the room in progress.
        string workingCopy = WorkingCopy();
        if (atLaunch)
            app.Restart(link: link);
        else
            Engine.PostLink(link);
        var listed = Listed(app);
        // Closing the editor has brought the slots up to date.
        string slots = Slots();
        Assert.All(listed, cell => Assert.Equal(1, cell.Data!.OtherData.type));
        Assert.False(app.Shows("Цена"));
        app.Tour("link-rooms");

        var room = Preview(app);
        app.Tour($"link-preview-{mode}");
        // A tap on a wall must select nothing while the room is a preview.
        app.TapSurface(wall: 1);
        Assert.Null(SelectionManager.I.Selected);
        Assert.All(room.surfaces.walls, wall => Assert.NotNull(wall.GetMaterialInfo()!.Diffuse));
        Assert.All(room.data.Walls,
            wall => Assert.Contains(mode == LoadMode.PreloadMat ? "8002-03" : "PhotoMaterial", wall!.MatName));

        app.Tap("Перейти в приложение");
        app.WaitForScene(SceneKind.StartMenu);
        Assert.Equal((workingCopy, slots), (WorkingCopy(), Slots()));
        Assert.Equal(["Текущая", "Первая"], app.OpenSavedList());
    }

    [Fact]
    public void AnyKindCanBeGivenByItsPictures()
    {
        using var app = new Journey();
        string[] kinds = ["wallpaper_for_painting", "paint", "laminate", "pvc", "linoleum", "door", "baseboard"];
        // Laminate and linoleum arrive in one link; the linoleum, given later, is the one expected
        // on the floor.
        Engine.PostLink(Link(LoadMode.PreloadTex, [.. kinds.Select(kind => Pictured(app, kind))]));
        var room = Preview(app);
        Assert.IsType<LinoleumMaterialInfo>(room.data.Floor);
        Assert.NotNull(room.data.BaseBoard!.Diffuse);
        Assert.All(room.surfaces.walls.SelectMany(wall => wall.Items), item => Assert.True(item.HalfSize.X > 0.2f));
    }

    [Fact]
    public void AProductThatIsNotFoundIsSkipped()
    {
        // The good product comes last, so it dresses the walls only if the unknown one, the null
        // and the empty record are passed over without stopping.
        using var app = new Journey(link: Link(LoadMode.PreloadMat, Unknown, "null", "{}", Willow));
        Assert.All(Preview(app).data.Walls, wall => Assert.Equal("Ивовый сад", wall!.collection));
    }

    [Theory]
    [InlineData(LoadMode.PreloadMat, Unknown, "Материалов из ссылки нет в каталоге")]
    [InlineData(LoadMode.PreloadTex, """{"Diffuse":"http://127.0.0.1:1/wall.jpg"}""", "Не удалось загрузить изображения")]
    [InlineData(LoadMode.PreloadTex, """{"Diffuse":"file:///etc/hostname"}""", "Не удалось загрузить изображения")]
    public void AFailedPreviewSaysSoAndLeavesAWayOut(LoadMode mode, string material, string toast)
    {
        using var app = new Journey(link: Link(mode, material));
        app.Tap(Listed(app)[0].GO);
        app.WaitForText(toast);
        app.Settle();
        // After the failure another room must still be open to choice, and the steps below must
        // lead out and end the link mode.
        Assert.True(app.CanTap(Listed(app)[1].m_Title.Text));
        app.Back();
        app.Tap("Отмена");
        app.Tap("Перейти в приложение");
        app.WaitForScene(SceneKind.Walkthrough);
        Assert.False(GlobalSettings.isDeepLink);
    }

    /// <summary>
    /// Materials go in as raw JSON, so a caller can pass null or an empty record; the mode is
    /// written as its number.
    /// </summary>
    static string Link(LoadMode mode, params string[] materials) =>
        $$"""korvela:?{"LoadMode":{{(int)mode}},"Data":[{{string.Join(',', materials)}}]}""";

    static string Pictured(Journey app, string kind) =>
        $$"""{"Category":"{{kind}}","Diffuse":"{{app.Backend.Url}}/__uploads/42fb0d5a30b957517f49028f_diffuse.jpg"}""";

    static List<SampleRoomCell> Listed(Journey app)
    {
        // The screen may not exist yet; its count is then null, which is not 4, so the wait goes
        // on.
        app.WaitUntil("the rooms to preview", () => SampleRoomUI.I?.m_Cells.Count == 4 && !app.IsWaiting);
        return SampleRoomUI.I.m_Cells;
    }

    static RoomObject Preview(Journey app)
    {
        app.Tap(Listed(app)[0].GO);
        app.WaitForScene(SceneKind.Redactor);
        return app.Room;
    }

    static string WorkingCopy() => Json.Write(SaveController.LoadSaveFromPlayerPrefs()!);

    /// <summary>
    /// Puts each stored file's name beside the SHA-256 of its content, in sorted order, so an
    /// added, removed or altered file changes the text. A null read is hashed as empty content.
    /// </summary>
    static string Slots() => string.Concat(StoredFiles.Names().Order()
        .Select(name => $"\n{name} {Convert.ToHexString(SHA256.HashData(StoredFiles.Read(name) ?? []))}"));
}
