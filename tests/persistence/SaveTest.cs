/*
 * Saves, closes and rebuilds rooms through SaveController for the tests that derive from it, and
 * reduces the results to values that can be compared. Rooms go in through Open and Keep; Portraits
 * reads back what the saves now hold, and Disk what the files hold. The two can differ while
 * writes are pending, so Settle comes before a check that needs the files finished.
 */
using System.Security.Cryptography;

namespace Korvela.Tests;

/// <summary>Opens and closes rooms as the editor does, without its scene.</summary>
public abstract class SaveTest : EngineTest
{
    protected static RoomData Open(RoomData room)
    {
        // Set anew for each room, so one with a negative slot is opened with saving disallowed.
        SaveController.saveAllowed = room.SaveSlot >= 0;
        SaveController.SaveRoomData(room);
        return room;
    }

    protected static void Keep(params string[] names)
    {
        foreach (string name in names)
        {
            Open(Goods.Dressed(name));
            SaveController.CloseRoom();
        }
    }

    protected static RoomData Rebuild(int slot) => SaveController.GenerateRoomData(SaveController.LoadFromSaveSlot(slot))!;

    /// <summary>All that a room is, whatever its slot: its record, its estimate and its pictures.</summary>
    protected static string Portrait(RoomData room)
    {
        var record = SaveController.GenerateSaveRoomObject(room, forced: true)!;
        // Zeroed so that a room moved from slot 2 to slot 1 keeps the same portrait.
        record.saveSlot = 0;
        MaterialInfo?[] mats =
            [room.Floor, room.Roof, room.BaseBoard, .. room.Walls, .. room.ListRoomItemInfo.Select(i => i.MaterialInfo)];
        // A missing map leaves "-" in its place, so a map that turns up in another role changes
        // the portrait.
        var maps = mats.SelectMany(mat => new[] { mat?.Diffuse, mat?.Normal, mat?.Roughness })
            .Select(map => map is null ? "-" : Convert.ToHexString(SHA256.HashData(map.Jpeg))[..8]);
        return string.Join(' ', [Json.Write(record), .. maps, .. MaterialCalculatorController.GetMaterialCheckSumList(room)]);
    }

    protected static List<string> Portraits() =>
        [.. SaveController.GetAllSaves().Select(record => Portrait(SaveController.GenerateRoomData(record)))];

    protected static IEnumerable<string> Names() =>
        SaveController.GetAllSaves().Select(record => $"{record.saveSlot} {record.saveName}");

    protected void Settle()
    {
        Step();
        StepUntil(() => StoredFiles.IsSettled);
        Step();
    }

    protected Dictionary<string, byte[]> Disk() =>
        Directory.GetFiles(Folder.Path, "*", SearchOption.AllDirectories).ToDictionary(path => path, File.ReadAllBytes);
}
