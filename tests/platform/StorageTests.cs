/*
 * Checks how the key-value store and the stored files reach the disk, what outlives a kill, a
 * failed write or damage, and how Json turns records into text and back. Changes go in through
 * KeyValueStore, StoredFiles or Files; a Step commits what the store has pending, and
 * Restart(kill: true) opens the same folder again without what was not yet committed.
 * Files.BeforeChange is a shared hook that the tests use to count writes or to make them fail.
 * Several tests begin with a Step, so that writes left from the start are not mixed with their
 * own.
 */
namespace Korvela.Tests;

public class StorageTests : EngineTest
{
    string StorePath => Folder.File(KeyValueStore.FileName);

    [Fact]
    public void AFramesChangesReachTheDiskAsOneWriteOrNotAtAll()
    {
        Step();
        int writes = 0;
        Files.BeforeChange = _ => writes++;
        KeyValueStore.SetString("name", "Кухня \"1\"");
        KeyValueStore.SetFloat("cost", 0.1f);
        Step();
        // Set after the Step and followed by no other, so it is still only in memory when the kill
        // comes.
        KeyValueStore.SetInt("lost", 1);
        Assert.Equal(1, writes);

        // What a kill in the middle of the next write leaves behind.
        File.WriteAllText(StorePath + ".unfinished", """{"name":"Спа""");
        Restart(kill: true);
        Assert.Equal(("Кухня \"1\"", 0.1f, false),
            (KeyValueStore.GetString("name"), KeyValueStore.GetFloat("cost"), KeyValueStore.Has("lost")));
    }

    [Fact]
    public void AWriteThatFailsMidwayLeavesTheOldFileAndNoOther()
    {
        string path = Folder.File("sub/room");
        Files.WriteText(path, "old");
        Assert.Throws<IOException>(() => Files.Write(path, stream =>
        {
            stream.Write("ne"u8);
            throw new IOException("No space left");
        }));
        // Assert.Single also proves that the failed write left no partial file beside the old one.
        Assert.Equal("old", File.ReadAllText(Assert.Single(Directory.GetFiles(Folder.File("sub")))));
    }

    [Fact]
    public void EveryReplacementIsOnTheDiskBeforeItTakesItsNameAndItsFolderIsFlushedAfter()
    {
        Step();
        using (var disk = new WatchedDisk())
        {
            KeyValueStore.SetString("name", "Кухня");
            StoredFiles.Write("room", [1, 2, 3]);
            StoredFiles.Write("picture", [4, 5]);
            Step();
            // Moved and deleted after one Step, while the files may still be on their way from
            // staging to their places; the reads at the end show that the later orders win.
            StoredFiles.Move("picture", "kept");
            StoredFiles.Delete("room");
            StepUntil(() => StoredFiles.IsSettled);
            Files.WriteText(Folder.File("sub/file"), "x");
            Files.Move(Folder.File("sub/file"), Folder.File("file"));
            // Ends the watch before its findings are read; the using disposes it a second time.
            disk.Dispose();
            Assert.Empty(disk.Faults);
            // The store twice, two staged files, their copies and the last rename, at the least.
            Assert.InRange(disk.Renames, 8, 20);
        }
        Assert.Equal([4, 5], StoredFiles.Read("kept"));
        Assert.Equal((false, "x"), (StoredFiles.Exists("room"), File.ReadAllText(Folder.File("file"))));
    }

    [Theory]
    [InlineData("full disk", DiskFailure.Full, "Не удалось сохранить. Проверь, есть ли место на диске")]
    [InlineData("store made a folder", DiskFailure.NotWritable, "Не удалось сохранить: в папку {0} не получается записать")]
    [InlineData("file in place of a folder", DiskFailure.NotWritable, "Не удалось сохранить: в папку {0} не получается записать")]
    [InlineData("access denied", DiskFailure.NotWritable, "Не удалось сохранить: в папку {0} не получается записать")]
    [InlineData("read-only system", DiskFailure.NotWritable, "Не удалось сохранить: в папку {0} не получается записать")]
    [InlineData("broken disk", DiskFailure.Other, "Не удалось сохранить: ошибка записи на диск")]
    public void AFailedCommitSaysWhyItFailed(string cause, DiskFailure expected, string text)
    {
        Step();
        Exception? failure = null;
        KeyValueStore.CommitFailed += exception => failure = exception;
        switch (cause)
        {
            case "store made a folder":
                File.Delete(StorePath);
                // A folder now holds the store's name, so the new file cannot take it.
                Directory.CreateDirectory(StorePath);
                break;
            case "file in place of a folder":
                // A plain file takes the name of the folder for staged files, so the stored file
                // has nowhere to go.
                File.WriteAllText(Folder.File("staged"), "");
                StoredFiles.Write("room", [1]);
                break;
            default:
                // As the system reports them; root, which tests may run as, is never refused by the bits of a folder.
                Exception given = cause switch
                {
                    "full disk" => NoSpace(),
                    "access denied" => new UnauthorizedAccessException($"Access to the path '{StorePath}' is denied."),
                    "read-only system" => new IOException("Read-only file system", 30),
                    _ => new IOException("Input/output error", 5),
                };
                // The hook throws before a change is made, so these causes need no disk that is
                // really broken.
                Files.BeforeChange = _ => throw given;
                break;
        }
        KeyValueStore.SetString("name", "Кухня");
        Step();
        Assert.NotNull(failure);
        Assert.Equal(expected, Files.CauseOf(failure));
        // Only the texts for an unwritable folder contain {0}; string.Format ignores the argument
        // in the others.
        Assert.Equal(string.Format(text, Folder.Path), DiskFailureText.Of("Не удалось сохранить", failure, Folder.Path));

        static IOException NoSpace()
        {
            try
            {
                // On Linux each write to this device fails for lack of space, which yields an
                // exception with the system's own error code. The byte first lands in the stream's
                // buffer, so it is the flush that reaches the device.
                using var full = new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
                full.Write(new byte[1]);
                full.Flush(flushToDisk: true);
            }
            catch (IOException exception)
            {
                return exception;
            }
            // Reached only if the device accepted the byte; the test then stops here and does not
            // go on without a cause.
            throw new InvalidOperationException("/dev/full took a write.");
        }
    }

    /// <param name="lost">What it may have held and lost: the entries that it names, and any when its end is gone.</param>
    [Theory]
    [InlineData("""{"a":"1","b""", "a=1", "b c")]
    [InlineData("""{"storedKeys":"a\nc","a":"1","b""", "a=1", "c")]
    [InlineData("""{"storedKeys":"a\nb","a":"1","b":2}""", "a=1", "b")]
    [InlineData("""{"a":1,"c":"3"}""", "c=3", "a")]
    [InlineData("""{"a":"1","b":{"x":[2]},"c":"3""", "a=1", "b c")]
    [InlineData("""{"a":"1","b":{"x":[2]},"c":"3",""", "a=1 c=3", "b")]
    [InlineData("""{"a":"1",#!"c":"3"}""", "a=1", "c")]
    [InlineData("""{"a":"1"}}""", "a=1", "")]
    [InlineData("{\"a\":\"1\",\0\0\0", "a=1", "b c")]
    [InlineData("[]", "", "a b c")]
    [InlineData("", "", "a b c")]
    public void AnUnreadableStoreIsSetAsideAndWhatCanBeReadIsKept(string damaged, string kept, string lost)
    {
        // Written while the engine runs, and read as the store by the restart that follows.
        File.WriteAllText(StorePath, damaged);
        Restart(kill: true);
        // Damage gives the name of the file set aside and the number of entries rescued. Without
        // RemoveEmptyEntries an empty text would split into one empty part and count as 1.
        Assert.Equal(("store.json.unreadable-1", kept.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length), KeyValueStore.Damage);
        // In the first case the text breaks off inside "b", so "b" and "c" may both have been
        // there. In the second, storedKeys names only "a" and "c", so "b" is known not to be lost.
        Assert.Equal(lost, string.Join(' ', new[] { "a", "b", "c" }.Where(KeyValueStore.MayHaveLost)));
        Step();
        // The damaged text is kept unchanged under the new name, whatever could be read from it.
        Assert.Equal(damaged, File.ReadAllText(StorePath + ".unreadable-1"));
        // The Step has written a sound store from the rescued entries, so this start reports no
        // damage and finds the same values.
        Restart(kill: true);
        Assert.Null(KeyValueStore.Damage);
        Assert.Equal(kept, string.Join(' ', new[] { "a", "b", "c" }.Where(KeyValueStore.Has).Select(key => $"{key}={KeyValueStore.GetString(key)}")));
    }

    /// <summary>A folder where the store belongs is set aside as a damaged store is, with what it holds, and the store works again.</summary>
    [Fact]
    public void AFolderInTheStoresPlaceIsSetAsideAndTheStoreIsWrittenAgain()
    {
        KeyValueStore.SetString("a", "1");
        Step();
        // Takes the first number, so the folder must be set aside as number 2 and this file left
        // as it is.
        File.WriteAllText(StorePath + ".unreadable-1", "kept");
        Restart(kill: true, meanwhile: () =>
        {
            File.Delete(StorePath);
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(StorePath).FullName, "inside"), "x");
        });
        Assert.Equal(("store.json.unreadable-2", 0), KeyValueStore.Damage);
        // Nothing can be read from a folder, so a key that was stored before counts as possibly
        // lost.
        Assert.True(KeyValueStore.MayHaveLost("a"));
        KeyValueStore.SetString("b", "2");
        Step();
        Assert.Equal("x", File.ReadAllText(Path.Combine(StorePath + ".unreadable-2", "inside")));
        Assert.Equal("kept", File.ReadAllText(StorePath + ".unreadable-1"));
        Restart(kill: true);
        Assert.Equal((null, "2"), (KeyValueStore.Damage, KeyValueStore.GetString("b")));
    }

    /// <summary>
    /// A null text is written as "", a null array as [] and a null object as one with empty fields:
    /// inner gives {"name":""} and not the default "unnamed". The enum is written as its number.
    /// </summary>
    [Fact]
    public void JsonWritesBaseFieldsFirstAndNoNulls() => Assert.Equal(
        """{"name":"","size":{"x":1.5,"y":0},"tint":{"r":1,"g":1,"b":1,"a":1},"counts":[],"inner":{"name":""},"kind":2}""",
        Json.Write(new Derived { name = null }));

    [Fact]
    public void JsonKeepsTheDefaultOfWhatIsMissingOrOfAnotherShape()
    {
        // The number 12 becomes the text "12", the unknown "extra" is skipped with all it
        // contains, and "size" and "kind" keep their defaults because their values do not fit. In
        // "counts" the text "3" is read as a number and the null is left out, which gives 3 and 4.
        var read = Json.Read<Derived>("""{"name":12,"extra":{"a":[1]},"size":"big","tint":{"g":0.5},"counts":["3",null,4],"kind":null}""")!;
        Assert.Equal(("12", 1.5f, 0.5f, MaterialType.Wallpaper), (read.name, read.size.X, read.tint.G, read.kind));
        Assert.Equal([3, 4], read.counts!);
        // Refused are an empty text, a top level that is no object, text after the closing brace,
        // and half of a surrogate pair.
        Assert.All(new[] { "", "[]", "null", "{} x", """{"name":"\ud800"}""" }, text => Assert.False(Json.TryRead(text, out Derived? _)));
    }

    [Fact]
    public void JsonReadsEscapedKeysAndTextsAndSharesAShortTextAmongRecords()
    {
        string cyrillic = new('ж', 60), longer = new('ж', 70);
        // Three dollar signs make only triple braces insert a value, so the double braces that
        // close the record stay as text.
        string line = $$$"""{"n\u0061me":"Ку\"хня\u0021","inner":{"name":"{{{cyrillic}}}"},"size":{"x":"2.5","y":-1e2}}""";
        var (first, second) = (Json.Read<Derived>(line)!, Json.Read<Derived>(line)!);
        Assert.Equal(("Ку\"хня!", cyrillic, new Vector2(2.5f, -100)), (first.name, first.inner!.name, first.size));
        // Two separate reads must return the same string instance for the 60 letters. The text of
        // 70 is checked only for being read whole.
        Assert.Same(first.inner.name, second.inner!.name);
        Assert.Equal(longer, Json.Read<Base>($$"""{"name":"{{longer}}"}""")!.name);
    }

    public class Base
    {
        public string? name = "unnamed";
    }

    public sealed class Derived : Base
    {
        /// <summary>
        /// The defaults differ from the zero values of their types, so a field that was wrongly
        /// cleared can be told from one left alone.
        /// </summary>
        public Vector2 size = new(1.5f, 0);
        public Color tint = Color.White;
        public int[]? counts;
        public Base? inner;
        public MaterialType kind = MaterialType.Wallpaper;
    }
}
