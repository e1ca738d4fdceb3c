/*
 * Stops the disk before each write of an edit, overwrite or deletion in turn, and checks that a
 * restart finds either the old rooms or the new ones. Attempt restores the same files, performs
 * the act with a limited number of writes and restarts as after a kill; one unlimited run first
 * supplies the number of writes to try. The other tests refuse writes until there is space again,
 * and watch how files take their names. Writes are refused through the shared hook
 * Files.BeforeChange, which has to be cleared before the disk can work again.
 */
namespace Korvela.Tests;

public sealed class StoppedDiskTests : SaveTest
{
    [Theory]
    [InlineData("edit")]
    [InlineData("close")]
    [InlineData("overwrite")]
    [InlineData("delete first")]
    [InlineData("delete current")]
    public void AKillAtAnyWriteLeavesTheOldRoomsOrTheNewOnes(string act)
    {
        foreach (string name in new[] { "a", "c", "b" })
        {
            Open(Small(name, slot: name[0] - 'a'));
            SaveController.CloseRoom();
        }
        var (disk, before) = (Disk(), Portraits());
        // No write is refused here, so this run gives both the count for the loop and the finished
        // rooms for Portraits.
        int writes = Attempt(int.MaxValue);
        var after = Portraits();
        Assert.NotEqual(before, after);

        List<bool> wasNew = [];
        for (int allowed = 0; allowed < writes; allowed++)
        {
            Attempt(allowed);
            var found = Portraits();
            Assert.True(found.SequenceEqual(before) || found.SequenceEqual(after),
                $"Stopped after {allowed} of {writes} writes.");
            wasNew.Add(found.SequenceEqual(after));
            // What the restart finishes must be what it showed.
            Restart();
            Assert.Empty(Directory.GetFiles(Folder.File("staged")));
            Assert.Equal(found, Portraits());
            Assert.Equal(Enumerable.Range(0, found.Count), SaveController.GetAllSaves().Select(record => record.saveSlot));
        }
        // Distinct keeps the order of first appearance, so both outcomes must occur, the old one
        // first. The sorted comparison then forbids a return: false, true, false would pass the
        // first check and fail the second.
        Assert.Equal([false, true], wasNew.Distinct());
        Assert.Equal(wasNew.Order(), wasNew);

        int Attempt(int allowed)
        {
            Engine.Abandon();
            // Only files are deleted. File.WriteAllBytes creates no folders, so those of the
            // snapshot must stay.
            Disk().Keys.ToList().ForEach(File.Delete);
            foreach (var (path, bytes) in disk)
                File.WriteAllBytes(path, bytes);
            Restart(kill: true);
            int count = 0;
            Files.BeforeChange = _ =>
            {
                // The count rises on a refused write too. With allowed = 2 the third call throws
                // and leaves count at 3, which ends the wait for files that may not settle.
                if (count++ >= allowed)
                    throw new IOException("The disk has stopped.");
            };
            Act(act);
            Step();
            StepUntil(() => StoredFiles.IsSettled || count > allowed);
            Step();
            Files.BeforeChange = null;
            Restart(kill: true);
            return count;
        }
    }

    [Fact]
    public void AFullDiskKeepsTheEarlierSaveAndTheEditIsWrittenOnceThereIsSpace()
    {
        Keep("a");
        var (room, disk, failures) = (Open(Rebuild(0)), Disk(), 0);
        KeyValueStore.CommitFailed += _ => failures++;
        Files.BeforeChange = _ => throw new IOException("No space left on device.");
        Edit(room);
        SaveController.CloseRoom();
        Step(10);
        Assert.Equal(1, failures);
        // The files are unchanged, yet the saves already read back as the edited room.
        Assert.Equal(disk, Disk());
        Assert.Equal([Portrait(room)], Portraits());

        Files.BeforeChange = null;
        Settle();
        Restart(kill: true);
        Assert.Equal([Portrait(room)], Portraits());
    }

    [Fact]
    public void SlotFilesAndTheirPicturesAreOnTheDiskBeforeTheyTakeTheirNames()
    {
        using var disk = new WatchedDisk();
        Keep("a", "b", "c");
        Settle();
        SaveController.DeleteSaveAndCollapse(0);
        Settle();
        // Disposed before Faults is read; the using disposes it once more when the method ends.
        disk.Dispose();
        Assert.Empty(disk.Faults);
        // Each room's record and pictures are staged, copied into place, and moved when a slot is given up.
        Assert.InRange(disk.Renames, 30, 1000);
        Assert.Equal(["0 b", "1 c"], Names());
    }

    static void Act(string act)
    {
        switch (act)
        {
            case "edit" or "close":
                // Slot 2 holds "c", as a slot is the letter's distance from 'a'.
                Edit(Open(Rebuild(2)));
                break;
            case "overwrite":
                SaveController.MakeNewSave("a");
                Open(Small("new", slot: 0));
                break;
            default:
                SaveController.DeleteSaveAndCollapse(act == "delete first" ? 0 : 1);
                break;
        }
        if (act == "close")
            SaveController.CloseRoom();
    }

    /// <summary>Taking out the window also moves the door's maps to another name.</summary>
    static void Edit(RoomData room)
    {
        var paper = Goods.Wallpaper("other");
        SaveController.SaveWallData(room.Walls(paper, paper));
        room.RemoveWallItem(room.ListRoomItemInfo[0]);
        SaveController.SaveGraph();
    }

    static RoomData Small(string name, int slot)
    {
        // Fewer maps mean fewer files, and the loop repeats the whole act for each write.
        var (paper, door) = (Goods.Wallpaper(name), Goods.Door(name + " door"));
        (paper.m_Roug, door.m_Nor, door.m_Roug) = (null, null, null);
        var room = Goods.Room().Walls(paper).Item(RoomItemType.Window, 1).Item(RoomItemType.Door, 0, door);
        room.SetSaveSlot(slot);
        room.SetSaveName(name);
        return room;
    }
}
