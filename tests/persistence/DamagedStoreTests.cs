/*
 * Damages one key of the key-value store while the application is down, then checks that no room's
 * contents were lost or put in another's place. Cases pairs each damage with what the user does
 * next, and Spoil applies the damage between shutdown and launch. The test notes beforehand which
 * contents each name may have, acts, restarts once more and compares what the slots then give.
 * Contents leaves the name out, so that a room can be recognised even when its name was what got
 * damaged.
 */
using System.Text.Json.Nodes;

namespace Korvela.Tests;

/// <summary>A store that was damaged between two runs, with rooms «a» in slot 0 and «b» in slot 1, the current one.</summary>
public sealed class DamagedStoreTests : SaveTest
{
    public static TheoryData<string, string?, string> Cases()
    {
        (string Key, string? Value)[] damages =
        [
            (Consts.saveKeySaveSlot, "-7"), (Consts.saveKeySaveSlot, "abc"), (Consts.saveKeySaveSlot, ""),
            (Consts.saveKeySaveSlot, null), (Consts.saveKeySaveSlot, "99"), (Consts.saveKeySaveSlot, "2147483647"),
            (Consts.saveKeySaveSlot, "0"),
            (Consts.saveKeySaveName, null), (Consts.saveKeySaveName, ""), (Consts.saveKeySaveName, "a"),
            (Consts.saveKeyGraph, "{\"graph\":{\"corn"), (Consts.saveKeyGraph, """{"roomSize":{"x":-6,"y":2.5,"z":5}}"""),
        ];
        // Each damage meets each action, 12 × 4 = 48 cases. "list" has no branch in the switch
        // below: the rooms are just loaded and listed.
        string[] actions = ["list", "new room", "open other", "kill"];
        TheoryData<string, string?, string> cases = [];
        foreach (var (key, value) in damages)
        {
            foreach (string action in actions)
                cases.Add(key, value, action);
        }
        return cases;
    }

    /// <param name="value">Null for a key that is lost.</param>
    [Theory]
    [MemberData(nameof(Cases))]
    public void NoRoomIsWrittenOverAnother(string key, string? value, string action)
    {
        Keep("a", "b");
        Dictionary<string, List<string>> allowed = new() { ["a"] = [Contents(Rebuild(0))], ["b"] = [Contents(Rebuild(1))] };
        string latest = allowed["b"][0];
        if (action == "kill")
        {
            var room = Open(Rebuild(1));
            // Killing the application after this edit leaves slot 1 with the older wallpaper, so
            // the newer contents are the ones that must survive.
            SaveController.SaveWallData(room.Walls(Goods.Wallpaper("newer")));
            Step();
            latest = Contents(room);
            // The maps that the kill left beside its older copy are already those of the newer one.
            allowed.Remove("b");
        }
        Restart(kill: action == "kill", meanwhile: () => Spoil(key, value));

        switch (action)
        {
            case "new room":
                Open(SaveController.GenerateRoomData(SaveController.MakeNewSave("c")));
                SaveController.CloseRoom();
                allowed["c"] = [Contents(Rebuild(SaveController.GetAllSaves().Single(save => save.saveName == "c").saveSlot))];
                break;
            case "open other":
                Open(Rebuild(0));
                SaveController.CloseRoom();
                break;
        }
        SaveController.LoadSaveFromPlayerPrefs();
        Settle();
        Restart();

        var rooms = SaveController.GetAllSaves().Select(save => (save.saveName, Contents(SaveController.GenerateRoomData(save))))
            .ToList();
        // "b" is added because a kill takes it out of the allowed contents, yet a room of that
        // name must still exist.
        foreach (string name in allowed.Keys.Append("b"))
            Assert.Contains(rooms, room => room.saveName == name);
        Assert.All(rooms.Where(room => allowed.ContainsKey(room.saveName)), room => Assert.Contains(room.Item2, allowed[room.saveName]));
        // Looks under any name, since damage to the stored name may bring the room back under
        // another.
        Assert.Contains(rooms, room => room.Item2 == latest);
        // Slots must run from 0 without a gap or a duplicate, in the order listed.
        Assert.Equal(Enumerable.Range(0, rooms.Count), SaveController.GetAllSaves().Select(save => save.saveSlot));
    }

    void Spoil(string key, string? value)
    {
        string path = Folder.File(KeyValueStore.FileName);
        var store = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        // Removing the key is the whole damage when the value is null; otherwise the value goes
        // back as a JSON string, so "-7" is text and not a number.
        store.Remove(key);
        if (value is not null)
            store[key] = value;
        File.WriteAllText(path, store.ToJsonString());
    }

    /// <summary>All that a room holds but its name.</summary>
    static string Contents(RoomData room)
    {
        // The portrait takes in the name, so it is blanked for the comparison and then put back on
        // the caller's room.
        string name = room.SaveName ?? "";
        room.SetSaveName("");
        string portrait = Portrait(room);
        room.SetSaveName(name);
        return portrait;
    }
}
