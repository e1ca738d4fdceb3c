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
        Assert.Equal("old", File.ReadAllText(Assert.Single(Directory.GetFiles(Folder.File("sub")))));
    }

    [Theory]
    [InlineData("""{"a":"1","b""", "a=1")]
    [InlineData("""{"a":1,"c":"3"}""", "c=3")]
    [InlineData("""{"a":"1","b":{"x":[2]},"c":"3""", "a=1")]
    [InlineData("""{"a":"1","b":{"x":[2]},"c":"3",""", "a=1 c=3")]
    [InlineData("""{"a":"1",#!"c":"3"}""", "a=1")]
    [InlineData("""{"a":"1"}}""", "a=1")]
    [InlineData("[]", "")]
    [InlineData("", "")]
    public void AnUnreadableStoreIsSetAsideAndWhatCanBeReadIsKept(string damaged, string kept)
    {
        File.WriteAllText(StorePath, damaged);
        Restart(kill: true);
        Assert.Equal(("store.json.unreadable-1", kept.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length), KeyValueStore.Damage);
        Step();
        Assert.Equal(damaged, File.ReadAllText(StorePath + ".unreadable-1"));
        Restart(kill: true);
        Assert.Null(KeyValueStore.Damage);
        Assert.Equal(kept, string.Join(' ', new[] { "a", "b", "c" }.Where(KeyValueStore.Has).Select(key => $"{key}={KeyValueStore.GetString(key)}")));
    }

    [Fact]
    public void JsonWritesBaseFieldsFirstAndNoNulls() => Assert.Equal(
        """{"name":"","size":{"x":1.5,"y":0},"tint":{"r":1,"g":1,"b":1,"a":1},"counts":[],"inner":{"name":""},"kind":2}""",
        Json.Write(new Derived { name = null }));

    [Fact]
    public void JsonKeepsTheDefaultOfWhatIsMissingOrOfAnotherShape()
    {
        var read = Json.Read<Derived>("""{"name":12,"extra":{"a":[1]},"size":"big","tint":{"g":0.5},"counts":["3",null,4],"kind":null}""")!;
        Assert.Equal(("12", 1.5f, 0.5f, MaterialType.Wallpaper), (read.name, read.size.X, read.tint.G, read.kind));
        Assert.Equal([3, 4], read.counts!);
        Assert.All(new[] { "", "[]", "null", "{} x", """{"name":"\ud800"}""" }, text => Assert.False(Json.TryRead(text, out Derived? _)));
    }

    [Fact]
    public void JsonReadsEscapedKeysAndTextsAndSharesAShortTextAmongRecords()
    {
        string cyrillic = new('ж', 60), longer = new('ж', 70);
        string line = $$$"""{"n\u0061me":"Ку\"хня\u0021","inner":{"name":"{{{cyrillic}}}"},"size":{"x":"2.5","y":-1e2}}""";
        var (first, second) = (Json.Read<Derived>(line)!, Json.Read<Derived>(line)!);
        Assert.Equal(("Ку\"хня!", cyrillic, new Vector2(2.5f, -100)), (first.name, first.inner!.name, first.size));
        Assert.Same(first.inner.name, second.inner!.name);
        Assert.Equal(longer, Json.Read<Base>($$"""{"name":"{{longer}}"}""")!.name);
    }

    public class Base
    {
        public string? name = "unnamed";
    }

    public sealed class Derived : Base
    {
        public Vector2 size = new(1.5f, 0);
        public Color tint = Color.White;
        public int[]? counts;
        public Base? inner;
        public MaterialType kind = MaterialType.Wallpaper;
    }
}
