using System.Security.Cryptography;

namespace Korvela.Tests;

/// <summary>
/// Runs inside the real process: makes, edits and deletes rooms until it is killed. After each change it adds a line with
/// the state of all rooms to a diary, and <see cref="Finished"/> once that frame has ended.
/// </summary>
sealed class EndlessEditing
{
    public const string DiaryVariable = "KORVELA_TEST_DIARY", SeedVariable = "KORVELA_TEST_SEED", Finished = "finished";

    readonly string diary = Environment.GetEnvironmentVariable(DiaryVariable)!;
    readonly Random random = new(int.Parse(Environment.GetEnvironmentVariable(SeedVariable)!));

    public static string StateOf(IDictionary<string, string> rooms) =>
        string.Join(" | ", rooms.Select(room => $"{room.Key}: {room.Value}").Order());

    /// <summary>All that an edit can change in a room, the pictures of its finishes included.</summary>
    public static string Fingerprint(RoomObject shown)
    {
        var room = shown.data;
        MaterialInfo?[] finishes = [room.Floor, .. room.Walls, .. room.ListRoomItemInfo.Select(item => item.MaterialInfo)];
        var maps = finishes.Where(finish => finish?.ID.Length > 0)
            .SelectMany(finish => new[] { finish!.Diffuse, finish.Normal, finish.Roughness })
            .SelectMany(map => map?.Jpeg ?? []);
        string scene = Journey.Describe(shown, furniturePlaces: false).Replace('\n', ';');
        return $"{scene} {Convert.ToHexString(SHA256.HashData([.. maps]), 0, 4)}";
    }

    /// <summary>The rooms as the last run left them.</summary>
    public static Dictionary<string, string> Parse(string state) =>
        state.Split(" | ", StringSplitOptions.RemoveEmptyEntries)
            .Select(room => room.Split(": ", 2)).ToDictionary(parts => parts[0], parts => parts[1]);

    public IEnumerator Run()
    {
        var rooms = Parse(File.ReadLines(diary).First());
        yield return Wait.Until(() => SceneLoadingManager.I?.IsSwitching == false && WaitScreenUIController.I?.IsActive == false);
        TutorialController.I.MakeCompletedSave();
        // Only the pauses that keep the wait screen from flickering are cut, so that more kills fall on a change of room.
        WaitScreenUIController.I.m_WaitDuration = 0;
        while (true)
        {
            var saves = SaveController.GetAllSaves();
            if (saves.Count > 3)
            {
                var doomed = random.Any<SaveRoomObject>(saves);
                SaveController.DeleteSaveAndCollapse(doomed.saveSlot);
                rooms.Remove(doomed.saveName);
                yield return Note();
                continue;
            }
            var room = SaveController.GenerateRoomData(saves.Count == 0 || random.OneIn(2)
                ? SaveController.MakeNewSave($"Комната {random.Next()}")
                : random.Any<SaveRoomObject>(saves));
            GlobalSettings.SetData(room);
            SceneLoadingManager.I.UnloadStartMenu();
            yield return AppManager.GoToRedactor();
            RoomGenerator.I.Generate(room);
            var goods = Goods.Dressed(room.SaveName!);
            for (int edits = random.Next(1, 16); edits > 0; edits--)
            {
                RandomEdits.RandomEdit(RoomGenerator.I.RoomObj, goods, random);
                rooms[room.SaveName!] = Fingerprint(RoomGenerator.I.RoomObj);
                yield return Note();
            }
            yield return AppManager.GoToStartMenu();
        }

        IEnumerator Note()
        {
            File.AppendAllText(diary, StateOf(rooms) + "\n");
            yield return null;
            File.AppendAllText(diary, Finished + "\n");
            for (int frames = random.Next(3); frames > 0; frames--)
                yield return null;
        }
    }
}
