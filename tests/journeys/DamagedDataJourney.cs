using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Korvela.Tests;

/// <summary>What a returning user sees after the store or a saved room was damaged while the application was down.</summary>
public class DamagedDataJourney
{
    [Fact]
    public void ADamagedStoreIsToldOnceAndTheRoomsAndTheStartMenuStay()
    {
        using var app = new Journey();
        app.OpenEditor(Goods.Dressed("Кухня"));
        app.OpenEditor(Goods.Dressed("Зал"));
        app.Restart(meanwhile: () => Spoil(app, KeyValueStore.FileName, store =>
        {
            // Values that no version wrote, and a cut that loses what followed them.
            (store[Consts.saveKeyGraph], store[PostProcessingUIController.VerdictKey]) = (12, 0);
            return store.ToJsonString()[..^40];
        }));

        app.WaitForScene(SceneKind.StartMenu);
        // A long notice in a narrow window wraps clear of its sides.
        app.Reshape(Journey.Portrait);
        app.WaitUntil("the notice", () => MessageBoxUI.I.GO.IsActive && MessageBoxUI.I.m_Text.Text != "");
        Assert.Empty(app.Untidiness().Concat(app.Coverings()));
        var notices = Notices(app);
        string notice = Assert.Single(notices);
        Assert.StartsWith("Файл настроек был повреждён, но твои комнаты, выбранный город и пройденное обучение на месте. " +
            "Настройка эффектов сброшена.", notice);
        Assert.EndsWith($"Копия файла лежит в папке {app.DataFolder}", notice);
        Assert.True(File.Exists(Path.Combine(app.DataFolder, "store.json.unreadable-1")));
        Assert.Equal(["Кухня", "Зал"], app.OpenSavedList());

        app.Restart();
        app.WaitForScene(SceneKind.StartMenu);
        Assert.Empty(Notices(app));
        Assert.False(Journey.IsIn(SceneKind.Walkthrough));
    }

    /// <param name="isCut">The file ends halfway, as a disk that filled up may leave it; else it holds an impossible size.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADamagedSavedRoomIsToldOnceByItsName(bool isCut)
    {
        using var app = new Journey();
        app.OpenEditor(Goods.Dressed("Кухня"));
        app.OpenEditor(Goods.Dressed("Зал"));
        app.Restart(meanwhile: () => Spoil(app, "file", room =>
        {
            room["roomSize"]!["x"] = -4;
            string text = room.ToJsonString();
            return isCut ? text[..(text.Length / 2)] : text;
        }));

        Assert.Equal(["Зал"], app.OpenSavedList());
        Assert.Equal([$"Комнату «Кухня» не удалось прочитать. Копия файла и картинки комнаты лежат в папке {app.DataFolder}"],
            Notices(app));
        Assert.True(File.Exists(Path.Combine(app.DataFolder, "file.unreadable-1")));

        app.Restart();
        Assert.Equal(["Зал"], app.OpenSavedList());
        Assert.Empty(Notices(app));
    }

    /// <summary>The user's own picture in a room that cannot be read is kept, and the rooms made after it take nothing of another.</summary>
    [Fact]
    public void APictureOfARoomThatCannotBeReadOutlivesTheNewRoomsThatTakeItsPlace()
    {
        using var app = new Journey(inWindow: true);
        app.OpenEditor(Goods.Dressed("Кухня"));
        app.Devices.PickedFile = PictureJourney.Saved(app, "дача.jpg", PictureJourney.Landscape(800, 400).Jpeg);
        PictureJourney.Choose(app, "Картинка из галереи");
        Assert.Equal("ImageMaterial", app.Room.data.Walls[1]!.MatName);
        app.OpenEditor(Goods.Dressed("Зал"));
        app.OpenStartMenu();
        string hall = EndlessEditing.Fingerprint(app.OpenSlot("Зал"));
        app.OpenStartMenu();
        byte[] picture = File.ReadAllBytes(Path.Combine(app.DataFolder, "wall_1_dif.jpg"));
        var hallsFiles = FilesOf(app, "save1_");
        app.Restart(meanwhile: () => Spoil(app, "file", room => room.ToJsonString() is var text ? text[..(text.Length / 2)] : ""));

        Assert.Equal(["Зал"], app.OpenSavedList());
        app.WaitUntil("the notice", () => MessageBoxUI.I.GO.IsActive && MessageBoxUI.I.m_Text.Text != "");
        app.Screenshot("damaged-room-notice");
        Assert.Equal([$"Комнату «Кухня» не удалось прочитать. Копия файла и картинки комнаты лежат в папке {app.DataFolder}"],
            Notices(app));
        app.CreateRoom("Детская");
        app.CreateRoom("Кабинет");
        app.Restart();

        Assert.Equal(["Детская", "Зал", "Кабинет"], app.OpenSavedList().Order(StringComparer.Ordinal));
        Assert.Contains(Directory.GetFiles(app.DataFolder, "wall_1_dif.jpg.unreadable-*"),
            file => File.ReadAllBytes(file).AsSpan().SequenceEqual(picture));
        Assert.Equal(hallsFiles, FilesOf(app, "save1_"));
        Assert.Equal(hall, EndlessEditing.Fingerprint(app.OpenSlot("Зал")));
        Assert.Empty(Notices(app));
    }

    /// <summary>The maps of the room of a slot, by name, with their contents.</summary>
    static Dictionary<string, string> FilesOf(Journey app, string prefix) =>
        Directory.GetFiles(app.DataFolder, prefix + "*.jpg")
            .ToDictionary(file => Path.GetFileName(file), file => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file))));

    static void Spoil(Journey app, string name, Func<JsonObject, string> spoil)
    {
        string path = Path.Combine(app.DataFolder, name);
        File.WriteAllText(path, spoil(JsonNode.Parse(File.ReadAllText(path))!.AsObject()));
    }

    /// <summary>The notices shown from now until they have had time to go, each once however long it stays.</summary>
    static List<string> Notices(Journey app)
    {
        List<string> shown = [];
        for (int frame = 0; frame < 12 / HeadlessHost.FrameTime; frame++)
        {
            if (MessageBoxUI.I.GO.IsActive && (shown.Count == 0 || shown[^1] != MessageBoxUI.I.m_Text.Text))
                shown.Add(MessageBoxUI.I.m_Text.Text);
            app.Step();
        }
        return shown;
    }
}
