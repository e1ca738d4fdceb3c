/*
 * Checks how rooms and the user's lists survive closing, killing, deletion and damage on disk. The
 * open room lives in a working copy in the key-value store, and closing it brings its slot's files
 * up to date; a kill skips that step, which is how the tests tell the two apart. Most tests keep a
 * few rooms, note their portraits, restart or spoil a file, and compare what the slots rebuild.
 * Files that cannot be read are expected under a name with "unreadable" in it, and the user is
 * told through notices that the store holds.
 */
using System.Text.Json.Nodes;

namespace Korvela.Tests;

public sealed class SaveControllerTests : SaveTest
{
    [Theory]
    [InlineData(MaterialType.Laminate)]
    [InlineData(MaterialType.Pvc)]
    [InlineData(MaterialType.Linoleum)]
    public void ARoomComesBackEqualFromTheWorkingCopyAndFromItsSlot(MaterialType floor)
    {
        var room = Goods.Dressed("Кухня");
        if (floor != MaterialType.Laminate)
            room.SetFloor(floor == MaterialType.Pvc ? Goods.Pvc() : Goods.Linoleum(2, 5));
        // Each floor gets its own mix: linoleum turns by a quarter, the others by an eighth, and
        // only PVC is square, so a setting that is dropped or swapped shows in the portrait.
        room.SetFloorAngle(floor == MaterialType.Linoleum ? MathF.PI / 2 : MathF.PI / 4);
        room.SetSquare(floor == MaterialType.Pvc);
        Open(room);
        Step();
        // The room was never closed, so what loads next comes from the working copy.
        Restart(kill: true);
        var copy = SaveController.LoadSaveFromPlayerPrefs()!;
        float total = (float)MaterialCalculatorController.Total(MaterialCalculatorController.GetMaterialCheckSumList(room));
        Assert.Equal((total, 1, 1), (copy.costTotal, copy.DoorsCount(), copy.WindowsCount()));
        // Opening the rebuilt room makes it current again, which the CloseRoom below needs in
        // order to write the slot.
        Assert.Equal(Portrait(room), Portrait(Open(SaveController.GenerateRoomData(copy))));

        SaveController.CloseRoom();
        Restart(kill: true);
        var rebuilt = Rebuild(0);
        Assert.Equal(Portrait(room), Portrait(rebuilt));
        Assert.Equal(total, rebuilt.CostTotal);
        // Walls 0 and 2 must share one material object after loading, not hold two equal ones.
        Assert.Same(rebuilt.Walls[0], rebuilt.Walls[2]);
    }

    [Fact]
    public void OnlyWhatAnEditChangedIsWritten()
    {
        Keep("a", "b");
        Restart();
        List<string> written = [];
        // Hooked up after the restart, so the writes that kept the two rooms are not counted.
        Files.BeforeChange = path => written.Add(Path.GetRelativePath(Folder.Path, path));
        var room = Open(Rebuild(1));
        Settle();
        Assert.Empty(written);

        // Walls 0 and 1 are passed back unchanged, so just the three maps of wall 2 may be
        // written, in slot 1.
        SaveController.SaveWallData(room.Walls(room.Walls[0], room.Walls[1], Goods.Wallpaper("other")));
        Settle();
        // The store's own file and names that start with "staged" are left out, as they are not a
        // room's finished files.
        Assert.Equal(["save1_wall_2_dif.jpg", "save1_wall_2_nor.jpg", "save1_wall_2_rou.jpg"],
            written.Where(name => name != KeyValueStore.FileName && !name.StartsWith("staged")).Order());

        // Neither another room while the editor is open, nor any room after it has closed, nor a preview.
        Goods.Dressed("sample");
        SaveController.CloseRoom();
        Assert.Equal(Portrait(room), Portraits()[1]);
        written.Clear();
        // The room is closed by now, so this edit must reach neither the working copy nor the
        // slot.
        SaveController.SaveWallData(room.Walls(Goods.Paint()));
        var preview = Goods.Dressed("preview");
        // A slot of -1 marks a room that belongs to no slot; opening, saving and closing it must
        // write nothing.
        preview.SetSaveSlot(-1);
        SaveController.SaveFloorData(Open(preview));
        SaveController.CloseRoom();
        Settle();
        Assert.Empty(written);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AKilledRoomReachesItsSlotBeforeAnotherTakesTheWorkingCopy(bool isNewRoom)
    {
        Keep("a");
        string killed = Portrait(Open(Goods.Dressed("b")));
        Step();
        Restart(kill: true);
        // The killed room still holds slot 1 although it was never closed, so the next free number
        // is 2.
        Assert.Equal(2, Goods.Room().SaveSlot);
        // Both branches claim the working copy, one with a new room and one with room "a", and the
        // killed room has to be put in its slot first. An empty name becomes "Комната".
        if (isNewRoom)
            Assert.True(SaveController.MakeNewSave("") is { saveSlot: 2, saveName: "Комната" });
        else
            Open(Rebuild(0));
        Restart();
        Assert.Equal(killed, Portrait(Rebuild(1)));
    }

    [Fact]
    public void TheCurrentRoomFollowsDeletionsAndDoesNotComeBack()
    {
        Keep("a", "b", "c", "d");
        var portraits = Portraits();
        SaveController.DeleteSaveAndCollapse(1);
        // Room "d" is current in slot 3; removing slot 1 moves it to 2, and removing slot 0 then
        // moves it to 1.
        Assert.Equal(2, SaveController.LoadSaveFromPlayerPrefs()!.saveSlot);
        SaveController.DeleteSaveAndCollapse(0);
        Settle();
        Assert.Equal(portraits[2..], Portraits());
        Assert.StartsWith("""{"saveSlot":1,"saveName":"d","costTotal":""", File.ReadAllText(Folder.File("save1_file")));

        SaveController.DeleteSaveAndCollapse(1);
        Assert.Null(SaveController.LoadSaveFromPlayerPrefs());
        // The new save takes slot 1 but is never opened, so after the restart only "c" is listed.
        Assert.Equal(1, SaveController.MakeNewSave("e").saveSlot);
        Restart();
        Assert.Equal([portraits[2]], Portraits());
        // Slot 0 uses file names without the "save" prefix, so a match here would be a remnant of
        // a deleted room.
        Assert.Empty(Directory.GetFiles(Folder.Path, "save*"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("{\"saveSlot\":1,\"saveNa")]
    [InlineData("""{"roomSize":{"x":3e38,"y":2.5,"z":5}}""")]
    [InlineData("""{"roomSize":{"x":150,"y":2.5,"z":5}}""")]
    public void OneLostSlotFileHidesNoOtherRoom(string? damaged)
    {
        // The damage is a missing file for null, then an empty one, an object without a room, text
        // cut short, and two rooms with a length out of range.
        Keep("a", "b", "c", "d");
        var portraits = Portraits();
        int maps = Directory.GetFiles(Folder.Path, "save1_*.jpg").Length;
        File.Delete(Folder.File("save1_file"));
        if (damaged is not null)
            File.WriteAllText(Folder.File("save1_file"), damaged);
        // The lost room leaves a gap at 1, and the others keep their numbers until a deletion
        // closes up the slots.
        Assert.Equal(["0 a", "2 c", "3 d"], Names());
        SaveController.DeleteSaveAndCollapse(0);
        Keep("e");
        // Deleting slot 0 shifts "c" from 2 to 1 and "d" from 3 to 2. Number 0 is left to the lost
        // room, whose file is set aside, so "e" can take it.
        Assert.Equal(["0 e", "1 c", "2 d"], Names());
        Assert.Equal(portraits[2..], Portraits()[1..]);
        // A deleted file leaves nothing to set aside, so both sides are null in that case.
        Assert.Equal(damaged, Directory.GetFiles(Folder.Path, "save1_file.unreadable-*").Select(File.ReadAllText).SingleOrDefault());
        // Its pictures stay beside it, out of the way of the room that has since taken its number.
        Assert.Equal(maps, Directory.GetFiles(Folder.Path, "save1_*.jpg.unreadable-1").Length);
    }

    /// <param name="damage">How the room's file was lost: cut short, a folder in its place, or deleted.</param>
    [Theory]
    [InlineData("cut")]
    [InlineData("folder")]
    [InlineData("deleted")]
    public void ALostRoomKeepsItsPicturesFromTheRoomsThatTakeItsSlot(string damage)
    {
        Keep("a");
        var lost = Goods.Dressed("b");
        var picture = new WallpaperMaterialInfo();
        // Takes its texture from another room's floor, so the bytes in the lost room's file can be
        // told from those of its neighbours.
        picture.InitByTexture(Goods.Dressed("photo").Floor!.Diffuse);
        picture.m_MatName = "ImageMaterial";
        lost.SetWall(1, picture);
        Open(lost);
        SaveController.CloseRoom();
        Keep("c");
        byte[] photo = File.ReadAllBytes(Folder.File("save1_wall_1_dif.jpg"));
        string other = Portraits()[2];
        // The file is spoiled while the application is down, so the next launch is the first to
        // meet it.
        Restart(meanwhile: () =>
        {
            string file = Folder.File("save1_file");
            string text = File.ReadAllText(file);
            File.Delete(file);
            if (damage == "cut")
                File.WriteAllText(file, text[..(text.Length / 2)]);
            else if (damage == "folder")
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(file).FullName, "note"), text);
        });

        Assert.Equal(["0 a", "2 c"], Names());
        SaveController.DeleteSaveAndCollapse(0);
        // "d" takes the freed number 0 and "e" the number after "c", so slot 1 now belongs to "c"
        // and the lost room's pictures must have moved out of its way.
        Keep("d", "e");
        Settle();
        Assert.Equal(["0 d", "1 c", "2 e"], Names());
        Assert.Equal(other, Portraits()[1]);
        Assert.Equal(photo, File.ReadAllBytes(Folder.File("save1_wall_1_dif.jpg.unreadable-1")));
        // A folder is set aside whole, as a folder; a cut file is set aside as a file.
        Assert.Equal(damage == "folder", Directory.Exists(Folder.File("save1_file.unreadable-1")));
        string copy = $"Копия файла и картинки комнаты лежат в папке {Path.GetFullPath(Folder.Path)}";
        // The cut text still begins with the slot and the name, so the notice can name the room. A
        // folder gives no name, and a deleted file gives no notice.
        string[] told = damage switch
        {
            "cut" => [$"Комнату «b» не удалось прочитать. {copy}"],
            "folder" => [$"Одну из сохранённых комнат не удалось прочитать. {copy}"],
            _ => [],
        };
        Assert.Equal(told, Notices());
    }

    [Fact]
    public void TheCurrentRoomsDamagedFileIsRebuiltFromTheStoreAndToldSo()
    {
        Keep("a", "b");
        var portraits = Portraits();
        // Room "b" was kept last and is the current one, so the store still has its contents when
        // the slot file is cut.
        Restart(meanwhile: () => File.WriteAllText(Folder.File("save1_file"), "{\"saveSlot\":1,\"saveNa"));
        Assert.Equal(portraits, Portraits());
        Assert.Equal(
            [$"Файл комнаты «b» был повреждён, и она восстановлена по твоим последним изменениям. " +
                $"Копия повреждённого файла лежит в папке {Path.GetFullPath(Folder.Path)}"],
            Notices());
        // The room was recovered, so its pictures keep their names and are not set aside with the
        // damaged file.
        Assert.True(File.Exists(Folder.File("save1_wall_0_dif.jpg")));
    }

    [Fact]
    public void ADamagedStoreNamesWhatItLostBesideWhatItKept()
    {
        Keep("a");
        // Gives the store a city, recent materials and an effects setting. The last two are then
        // spoiled, so the notice has to list the city as kept and the others as reset.
        KeyValueStore.SetString(CityChooseScreenUIController.ChosenCityKey, "Тверь");
        SaveController.SaveRecentlySelectedData();
        PostProcessingUIController.FX = false;
        Restart(meanwhile: () =>
        {
            string path = Folder.File(KeyValueStore.FileName);
            var store = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
            // Values that no version wrote: each is read past, and lost.
            (store[Consts.recentlySaveKey], store[PostProcessingUIController.VerdictKey]) = (12, 0);
            File.WriteAllText(path, store.ToJsonString());
        });
        Assert.Equal(
            [$"Файл настроек был повреждён, но твои комнаты, текущая комната и выбранный город на месте. Недавние материалы и " +
                $"настройка эффектов сброшены. Копия файла лежит в папке {Path.GetFullPath(Folder.Path)}"],
            Notices());
    }

    [Fact]
    public void AFolderWhereAPictureBelongsIsToldSetAsideAndWrittenPast()
    {
        Keep("a");
        Restart(meanwhile: () =>
        {
            File.Delete(Folder.File("wall_0_dif.jpg"));
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(Folder.File("wall_0_dif.jpg")).FullName, "note"), "mine");
        });
        var room = Open(Rebuild(0));
        // The room opens without the picture instead of failing as a whole.
        Assert.Null(room.Walls[0]!.Diffuse);
        var paper = Goods.Wallpaper("other");
        SaveController.SaveWallData(room.Walls(paper));
        SaveController.CloseRoom();
        Settle();
        // The new picture can take the name only once the folder has moved away, and the note
        // inside must move with it.
        Assert.Equal(paper.Diffuse!.Jpeg, File.ReadAllBytes(Folder.File("wall_0_dif.jpg")));
        Assert.Equal("mine", File.ReadAllText(Folder.File("wall_0_dif.jpg.unreadable-1/note")));
        Assert.Equal(
            [$"Картинку в комнате «a» не удалось прочитать, и комната открыта без неё. " +
                $"Копия файла лежит в папке {Path.GetFullPath(Folder.Path)}"],
            Notices());
    }

    [Fact]
    public void DamageToTheWorkingCopyOrToAMapCostsNoProduct()
    {
        Keep("a");
        var lines = MaterialCalculatorController.GetMaterialCheckSumList(Rebuild(0));
        // Two separate kinds of damage: the floor in the working copy is cut short, and one map in
        // the slot's files is no picture.
        KeyValueStore.SetString(Consts.saveKeyFloor, "{\"Mater");
        File.WriteAllText(Folder.File("wallItem_1_dif.jpg"), "no picture");
        Open(SaveController.GenerateRoomData(SaveController.LoadSaveFromPlayerPrefs())!);
        SaveController.CloseRoom();
        // The material lines must match those from before the damage, so the floor came from the
        // slot and the item with the bad map kept its product.
        Assert.Equal(lines, MaterialCalculatorController.GetMaterialCheckSumList(Rebuild(0)));
        // The damaged floor text is also set aside as a file. Ordinal order puts "n" before "{",
        // whatever the machine's language.
        Assert.Equal(["no picture", "{\"Mater"],
            Directory.GetFiles(Folder.Path, "*.unreadable-*").Select(File.ReadAllText).Order(StringComparer.Ordinal));
        // Told on the next screen, once each.
        string folder = Path.GetFullPath(Folder.Path);
        Assert.Equal(
        [
            $"Комнату «a» не удалось прочитать целиком, и что не прочиталось, взято из её сохранения. Копия лежит в папке {folder}",
            $"Картинку в комнате «a» не удалось прочитать, и комната открыта без неё. Копия файла лежит в папке {folder}",
        ], Json.Read<ListOfStrings>(KeyValueStore.GetString("setAsideNotices"))!.values);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOlderLayoutIsImportedWithItsDoorsAndWindows(bool itemsInOutlineOnly)
    {
        var room = Goods.Room().Walls(Goods.Paint()).Item(RoomItemType.Door, 1, Goods.Door()).Item(RoomItemType.Window, 3);
        var old = SaveController.GenerateSaveRoomObject(room, forced: true)!;
        // Leaves the door and window recorded only in the room's outline; the import must then
        // find the same items, down to the door's material.
        if (itemsInOutlineOnly)
            old.wallItemInfos = new();
        SaveController.ImportOldSavedData(Json.Write(old));
        SaveController.InitPaintSave();
        Assert.Equal(["0 Комната 0"], Names());
        Assert.Equal([(RoomItemType.Door, 1, "classic"), (RoomItemType.Window, 3, null)],
            Rebuild(0).ListRoomItemInfo.Select(item => (item.Type, item.SurfaceIndex, item.MaterialInfo?.ID)));
        Assert.Equal("mint", Rebuild(0).WallPaints[0]!.ID);

        // Importing the same room again adds a second one under the next number; it does not
        // replace the first. Broken text adds no room and is set aside.
        SaveController.ImportOldSavedData(Json.Write(old));
        SaveController.ImportOldSavedData("{broken");
        Settle();
        Assert.Equal(["0 Комната 0", "1 Комната 1"], Names());
        Assert.Equal("{broken", File.ReadAllText(Folder.File("roomSave.unreadable-1")));
    }

    [Fact]
    public void TheUsersListsAreKeptByKind()
    {
        Open(Goods.Room());
        var kinds = Enum.GetValues<MaterialType>().Except([MaterialType.Roof]).ToList();
        foreach (var kind in kinds)
        {
            // The kind is part of each text, so an entry filed under the wrong kind would show.
            RecentlySelectedMaterialsController.AddAndSave(kind, $"id {kind}");
            SearchHistoryController.AddAndSave(kind, $"text {kind}");
        }
        Restart();
        Assert.All(kinds, kind => Assert.Equal([$"id {kind}"], SaveController.LoadRecentlySelectedData().Get(kind)));
        Assert.All(kinds, kind => Assert.Equal([$"text {kind}"], SaveController.LoadSearchHistoryData().Get(kind)));
    }

    /// <summary>
    /// Reads the notices without removing them, and gives an empty list when the store has none
    /// that can be read.
    /// </summary>
    static List<string> Notices() =>
        Json.TryRead(KeyValueStore.GetString("setAsideNotices"), out ListOfStrings? notices) ? notices.values : [];
}
