/*
 * Damages what the application reads, which is saved rooms, the key-value store, the product
 * cache, deep links and server answers, and then drives it through its screens to see that it
 * carries on. Each test hands Run a round, which does the damage on a fresh Journey and returns
 * how many faults it made. Run opens the Bystander room before the round and compares its
 * fingerprint after a last restart. Several tests assert little themselves: getting through the
 * screens is the check.
 */
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json.Nodes;
using Korvela.DemoServer;
using Xunit.Abstractions;

namespace Korvela.Tests;

/// <summary>The full runs come to 10,000 faults. One room is never damaged, and must come through as it was.</summary>
[Trait("Category", "faults")]
public class DamagedDataTests(ITestOutputHelper output)
{
    const string Bystander = "Спальня";

    [Fact]
    public void DamagedSavesOpenOrAreSetAside() => Run(2500, "damaged saves", (app, random) =>
    {
        // The last room opened is the current one, and its slot gives the prefix. The closing
        // underscore keeps save1_ from matching files of save10_.
        foreach (string name in new[] { "Кухня", "Зал", "Детская", "Кабинет", "Прихожая" })
            app.OpenEditor(Goods.Dressed(name));
        string current = $"save{app.Room.data.SaveSlot}_";
        int count = 0;
        // The maps left whole, which must outlive their room's record if it is set aside.
        Dictionary<string, byte[]> whole = [];
        // The damage is done while the application is down, so it is met on loading and not
        // overwritten by a running copy.
        app.Restart(meanwhile: () =>
        {
            // Sorted, so that a seed deals its dice to the files in the same order on each run.
            foreach (string file in Directory.GetFiles(app.DataFolder, "save*").Order())
            {
                if (file.EndsWith("_file") || random.OneIn(8))
                {
                    Damage.SpoilFile(file, random);
                    count++;
                }
                else
                    whole[Path.GetFileName(file)] = File.ReadAllBytes(file);
            }
            count += SpoilFile(Path.Combine(app.DataFolder, KeyValueStore.FileName), bytes => SpoilStore(bytes, random));
        });
        // Cards are found by slot because a damaged record may have lost or changed its name. The
        // list is reopened each time, as the previous pass ends in the editor.
        foreach (var save in SaveController.GetAllSaves().Where(save => save.saveSlot > 0))
        {
            app.OpenSavedList();
            // Declining to open a damaged room is an accepted outcome. One that does open must
            // stand up to an estimate, edits and a change of size.
            if (!OpenCard(app, SaveSlotsUI.I.m_Cells.Single(cell => cell.Data.saveSlot == save.saveSlot).m_Title))
                continue;
            ShowEstimate(app);
            for (int i = 0; i < 5; i++)
                RandomEdits.RandomEdit(app.Room, Goods.Dressed("Образец"), random);
            app.Tap("Размеры");
            app.FinishWizard();
        }
        // A new room takes the first free slot, which may be one whose room was set aside.
        app.OpenEditor(SaveController.GenerateRoomData(SaveController.MakeNewSave("Новая")));
        app.OpenStartMenu();
        var kept = Directory.GetFiles(app.DataFolder).Select(File.ReadAllBytes).ToList();
        // Looks at folders too, since SpoilFile may have turned the record into one.
        // "save3_file.unreadable-…" is cut at "file" to give "save3_". The room that was current
        // at the restart is excepted.
        var setAside = Directory.GetFileSystemEntries(app.DataFolder, "save*_file.unreadable-*")
            .Select(aside => Path.GetFileName(aside).Split("file")[0]).Where(prefix => prefix != current);
        // Compared by content over all files in the folder, so a map may have been moved to
        // another name but not lost.
        foreach (var (name, bytes) in whole.Where(map => setAside.Any(prefix => map.Key.StartsWith(prefix))))
            Assert.True(kept.Exists(file => file.AsSpan().SequenceEqual(bytes)), $"{name} of a room that was set aside is lost");
        return count;
    });

    /// <summary>The store's record of which slot and name the current room has, which chooses the file that it is written to.</summary>
    [Fact]
    public void ADamagedSlotCostsNoRoom() => Run(1000, "damaged slots", (app, random) =>
    {
        string[] names = ["Кухня", "Зал", "Детская"];
        foreach (string name in names)
            app.OpenEditor(Goods.Dressed(name));
        var before = names.ToDictionary(name => name, name => EndlessEditing.Fingerprint(app.OpenSlot(name)));
        // Opening the room again makes it the one whose slot and name the store holds.
        string current = random.Any(names);
        app.OpenSlot(current);
        bool isKilled = random.OneIn(2);
        // The edited state is the one that must come back, so its fingerprint replaces the earlier
        // one. A single step is all the application gets before it is killed.
        if (isKilled)
        {
            RandomEdits.RandomEdit(app.Room, Goods.Dressed("Образец"), random);
            before[current] = EndlessEditing.Fingerprint(app.Room);
            app.Step();
        }
        // Texts that are no slot, slots that don't exist, and low numbers that may belong to
        // another room.
        string[] slots = ["-7", "abc", "", "99", "2147483647", "1e3", " 1", "0", "1", "2", "3", $"{random.Next()}"];
        string[] others = [.. names, Bystander, "", "Комната 0"];
        app.Restart(kill: isKilled, meanwhile: () =>
        {
            string path = Path.Combine(app.DataFolder, KeyValueStore.FileName);
            var store = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
            // Slot and name are dealt with separately, so the two may contradict each other. Each
            // is left alone, removed or replaced.
            foreach (var (key, values) in new[] { (Consts.saveKeySaveSlot, slots), (Consts.saveKeySaveName, others) })
            {
                if (random.OneIn(3))
                    continue;
                store.Remove(key);
                if (!random.OneIn(4))
                    store[key] = random.Any(values);
            }
            File.WriteAllText(path, store.ToJsonString());
        });
        // Different first actions after the damage. On 3 there is none, and the next restart
        // follows at once.
        switch (random.Next(4))
        {
            case 0:
                app.OpenSavedList();
                break;
            case 1:
                app.OpenEditor(SaveController.GenerateRoomData(SaveController.MakeNewSave("Новая")));
                break;
            case 2:
                app.OpenSlot(random.Any(names));
                break;
        }
        app.Restart();
        // Read after a second restart, so the fingerprints come from what was stored. Distinct is
        // needed because two rooms may share a name, which ToDictionary would reject.
        var rooms = app.SavedNames().Distinct().ToDictionary(name => name, name => EndlessEditing.Fingerprint(app.OpenSlot(name)));
        // Searches the fingerprints whatever the name, so a renamed room counts as kept.
        Assert.All(before, room => Assert.Contains(room.Value, rooms.Values));
        // Only the current room may have come back under another name, or left an older copy beside it.
        Assert.All(names.Where(name => name != current), name => Assert.Equal(before[name], rooms[name]));
        return 1;
    });

    [Fact]
    public void ADamagedCacheCostsOnlyItsProducts() => Run(500, "damaged cache files", (app, random) =>
    {
        // The cache files are complete only once the catalogue has settled.
        app.WaitUntil("the catalogue", () => DataController.I.IsSettled);
        string[] files = [.. Directory.GetFiles(Path.Combine(app.DataFolder, "CacheProd")).Order()];
        // With the products withheld, the lists can only come from the cache.
        app.Backend.Faults = request => request.Path == ServerDataController.get_products ? DemoFault.Fail : DemoFault.None;
        app.Restart(meanwhile: () => Array.ForEach(files, file =>
        {
            // Lines are spoiled one at a time, so some products stay readable beside damaged ones.
            // Now and then the file as a whole is damaged on top of that.
            File.WriteAllLines(file, File.ReadAllLines(file).Select(line => random.OneIn(3) ? line : Damage.Spoil(line, random)));
            if (random.OneIn(3))
                SpoilFile(file, bytes => Damage.Spoil(bytes, random));
        }));
        Browse(app, random);
        return files.Length;
    });

    [Fact]
    public void DamagedLinksAreShownOrIgnored() => Run(2000, "damaged links", (app, random) =>
    {
        const int links = 20;
        // Taken before the loop, unescaped and without its first character, so that Damage can
        // work on the members if it parses as JSON.
        string json = Uri.UnescapeDataString(ProcessDeepLink.deeplinkURL)[1..];
        for (int i = 0; i < links; i++)
        {
            string link = random.OneIn(4)
                ? Damage.Spoil(ProcessDeepLink.deeplinkURL, random)
                : "korvela:?" + Damage.Spoil(json, random);
            // A link can reach the application at its start or while it is running, and both ways
            // are tried.
            if (random.OneIn(10))
                app.Restart(link: link);
            else
                Engine.PostLink(link);
            app.Settle();
            if (GlobalSettings.isDeepLink && random.OneIn(3))
                OpenSample(app, random);
        }
        // The link state is static and would otherwise carry over into Run's restart and the next
        // round.
        ProcessDeepLink.Reset();
        return links;
    });

    [Fact]
    public void DamagedAnswersAreSurvived() => Run(5000, "damaged answers", (app, random) =>
    {
        var (count, salt) = (0, random.Next());
        // Tamper may run for several requests at once, hence the concurrent dictionary and the
        // interlocked count.
        ConcurrentDictionary<string, int> asked = [];
        app.Backend.Tamper = (request, body) =>
        {
            // Requests arrive in no fixed order, so each has dice of its own.
            string address = request.Path + request.Query;
            // Counting the attempts gives a repeated request new dice, so a retry may succeed
            // where the first answer was spoiled.
            int attempt = asked.AddOrUpdate(address, 1, (_, times) => times + 1);
            // The seed is folded from the letters because string.GetHashCode differs from one
            // process to the next, and a failing run could not be repeated.
            var dice = new Random(address.Aggregate(salt + attempt, (hash, letter) => hash * 31 + letter));
            if (dice.OneIn(2))
                return body;
            Interlocked.Increment(ref count);
            return Damage.Spoil(body, dice);
        };
        app.Restart();
        app.Pause(1);
        app.OpenSampleList();
        if (OpenSample(app, random))
            ShowEstimate(app);
        Browse(app, random);
        // Cleared before Run restarts the application, so the Bystander is compared with whole
        // answers.
        app.Backend.Tamper = null;
        return count;
    });

    /// <summary>
    /// Returns 1 so that a caller can add it to its count of faults. Unlike Damage.SpoilFile, it
    /// leaves a file in place.
    /// </summary>
    static int SpoilFile(string path, Func<byte[], byte[]> spoil)
    {
        File.WriteAllBytes(path, spoil(File.ReadAllBytes(path)));
        return 1;
    }

    /// <summary>Mostly the texts inside the store. Its slot number stays: another would be no damage, but another room.</summary>
    static byte[] SpoilStore(byte[] bytes, Random random)
    {
        var store = JsonNode.Parse(bytes)!.AsObject();
        // Copied to a list because the loop writes to the store. Only texts starting with a brace
        // are touched, and the store itself remains valid JSON.
        foreach (var (key, text) in store.ToList())
        {
            if (text!.GetValue<string>() is ['{', ..] json && key != "completedTutorials" && random.OneIn(3))
                store[key] = Damage.Spoil(json, random);
        }
        return Encoding.UTF8.GetBytes(store.ToJsonString());
    }

    /// <summary>False when the application declines to open the room.</summary>
    static bool OpenCard(Journey app, UiLabel title)
    {
        app.Tap(title.Object);
        app.Settle();
        // Some cards open a detail window first, and the room is then entered from there.
        if (DetailUIController.I?.IsActive == true)
            app.Tap("Открыть комнату");
        app.Settle();
        return Journey.IsIn(SceneKind.Redactor);
    }

    /// <summary>
    /// The list pattern demands at least one card, so the random pick never faces an empty list,
    /// and no cards simply means false.
    /// </summary>
    static bool OpenSample(Journey app, Random random) =>
        app.Widgets.Select(widget => widget.Get<SampleRoomCell>()).OfType<SampleRoomCell>().ToList() is [_, ..] cells &&
        OpenCard(app, random.Any<SampleRoomCell>(cells).m_Title);

    static void ShowEstimate(Journey app)
    {
        app.Tap("Смета");
        app.Pause(0.3f);
        app.Settle();
        app.Back();
    }

    /// <summary>Takes a product of each kind from its list, as far as the data allows, and asks for the estimate.</summary>
    static void Browse(Journey app, Random random)
    {
        app.OpenStartMenu();
        var room = app.OpenEditor(Goods.Dressed("Гостиная"));
        var (wall, floor) = (room.surfaces.walls[0], room.surfaces.floor);
        (Component Target, MaterialType Kind)[] lists =
        [
            (wall, MaterialType.Wallpaper), (wall, MaterialType.WFP), (floor, MaterialType.Laminate), (floor, MaterialType.Pvc),
            (floor, MaterialType.Linoleum), (wall.Items[0], MaterialType.Door),
            (BaseBoardController.I.BaseBoards[0], MaterialType.Baseboard),
        ];
        // The target is selected before the mode is set, since the list of products is meant for
        // the selected object.
        foreach (var (target, kind) in lists)
        {
            target.Get<SelectableObject>()!.Select();
            MaterialsUIController.I.SetModeSetMaterial(shouldSnap: true);
            MaterialsUIController.I.currentSort = random.Any(Enum.GetValues<SortMaterialType>());
            MaterialsUIController.I.ShowMaterials(kind);
            Rest();
            // Damaged data may leave the window closed or its list empty, and then there is
            // nothing to choose.
            if (MaterialsUIController.I.IsActive && app.Products.Count > 0)
                app.ChooseProduct(random.Next(app.Products.Count));
            Rest();
            if (MaterialsUIController.I.IsActive)
                app.Tap(MaterialsUI.I.m_CloseButton);
        }
        ShowEstimate(app);

        // Waits for loading, then dismisses an offer that would stand in the way of the next tap.
        void Rest()
        {
            app.Pause(0.3f);
            app.Settle();
            if (OfferToChooseUI.I.IsActive)
                app.Tap("OK");
        }
    }

    /// <summary>
    /// The seed drives the whole round, so a failure can be repeated from it. The restart before
    /// the comparison makes sure that the room is read from storage and not from memory.
    /// </summary>
    void Run(int fullRun, string faults, Func<Journey, Random, int> round) => Soak.Run(output, fullRun, faults, seed =>
    {
        using var app = new Journey();
        string before = EndlessEditing.Fingerprint(app.OpenEditor(Goods.Dressed(Bystander)));
        int count = round(app, new Random(seed));
        app.Restart();
        Assert.Equal(before, EndlessEditing.Fingerprint(app.OpenSlot(Bystander)));
        return count;
    });
}
