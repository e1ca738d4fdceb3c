/*
 * Checks what outlives a restart: typed preferences, the saved file, localisation tables and the
 * chosen language. The tests write through the static stores, restart the engine on the same
 * folder and read back. An orderly Restart saves first, while a killed one leaves the file as it
 * was, so the choice between them decides what each test proves. LogWatch fails a test on any
 * unexpected error, so the damage and failed saves provoked here must not be logged as errors.
 */
using System.Globalization;
using static MyTools.MyPlayerPrefs;

namespace Korvela.Tests;

public class PreferencesTests : EngineTest
{
    string PrefsFile => Folder.File("troll.face");

    [Fact]
    public void EachKindSurvivesARestartAndIsReadOnlyAsItself()
    {
        var (span, moment) = (new TimeSpan(-123456789012345), new DateTime(2026, 3, 4, 5, 6, 7));
        var (bytes, cell) = (new Color32 { r = 255, a = 7 }, new Vector3Int { x = -1, z = 3 });
        // One key holds one value: the float replaces the integer, and GetInt then returns its
        // default of -1.
        SetInt("twice", 5);
        SetFloat("twice", 0.1f);
        SetString("text", "Привет\n");
        SetBool("flag", true);
        SetTimeSpan("span", span);
        // The 900 milliseconds are expected to be lost, as dates are kept in whole seconds; the
        // time span above keeps every tick.
        SetDateTime("moment", moment.AddMilliseconds(900));
        SetQuaternion("turn", new Quaternion(1, 2, 3, 4));
        SetColor("colour", new Color(0.1f, 0.2f, 0.3f, 0));
        SetColor32("bytes", bytes);
        // Set only while saving, which shows that the handlers run before the file is written.
        BeforeSaving += () => SetVector3Int("cell", cell);
        Restart();

        Assert.Equal((0.1f, -1, "Привет\n", true), (GetFloat("twice"), GetInt("twice", -1), GetString("text"), GetBool("flag")));
        Assert.Equal((span, moment), (GetTimeSpan("span"), GetDateTime("moment")));
        // A quaternion and a Vector4 both hold four floats, yet the value is not readable as the
        // other kind.
        Assert.Equal((new Quaternion(1, 2, 3, 4), Vector4.One), (GetQuaternion("turn"), GetVector4("turn", Vector4.One)));
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0), GetColor("colour"));
        Assert.Equal((bytes, cell), (GetColor32("bytes"), GetVector3Int("cell")));
        Assert.Equal("unset", GetString("none", "unset"));
    }

    [Fact]
    public void ADamagedFileLoadsAsEmpty()
    {
        SetInt("a", 5);
        Save();
        byte[] whole = File.ReadAllBytes(PrefsFile);
        // The damaged files are cut from a good one: empty, a byte short, a byte too long, byte 3
        // raised by 127, byte 6 lowered by one with all after byte 9 dropped, and zeros after the
        // first four bytes.
        byte[] hugeCount = [.. whole[..3], (byte)(whole[3] + 0x7F), .. whole[4..]];
        byte[] noValues = [.. whole[..6], (byte)(whole[6] - 1), .. whole[7..10]];
        byte[] zeroed = [.. whole[..4], .. new byte[99]];
        foreach (byte[] damaged in new[] { [], whole[..^1], [.. whole, 0], hugeCount, noValues, zeroed })
        {
            File.WriteAllBytes(PrefsFile, damaged);
            // An orderly end would save over the damaged file before it was read.
            Restart(kill: true);
            Assert.False(ContainsKey("a"));
        }
        // The store must still save after all that damage.
        SetInt("a", 6);
        Restart();
        Assert.Equal(6, GetInt("a"));
    }

    [Fact]
    public void LosingFocusSavesAndAFailedSaveKeepsTheOldFile()
    {
        SetInt("a", 1);
        Counter.Data.count = 3;
        Input.Post(new InputEvent.Focus(false));
        Step();
        SetInt("a", 2);
        // A folder under the temporary file's name makes the next save fail. The file from the
        // loss of focus, with 1 and 3, must survive, and the 2 is lost with the killed engine.
        Directory.CreateDirectory(Folder.File("troll_tmp.face"));
        Save();
        Restart(kill: true);
        Assert.Equal((1, 3), (GetInt("a"), Counter.Data.count));
    }

    [Fact]
    public void TablesAreReadAndAMalformedOneIsSkippedWhole()
    {
        // The first four tables have a short row, ru twice in different case, an open quote and a
        // header with a capital K. The fifth is valid despite its note, blank line and spaced
        // header. The sixth repeats its key hello and loses its own key repeat as well.
        string[] tables =
        [
            "key,ru\nshort,да\nx\n", "key,ru,RU\ncolumns,да,да", "key,ru\nquote,\"да", "Key,ru\ncase,да",
            "# A note, with a comma\nkey, RU ,En,comment\n\nhello, Привет ,\" Hel\"\"lo,\n\",x\nbye,,Bye,x\n",
            "key,ru\nrepeat,да\nhello,да", "",
        ];
        foreach (var (i, table) in tables.Index())
            TextResources.All[$"LocalizationTables/{i}"] = table;
        KeyValueStore.SetString("LocalizationKey", "ru");
        Localizator.Init();

        Assert.Equal(4, Logged.Lines.Count(line => line.Contains("is skipped")));
        // "Hello" is missing because keys are case-sensitive.
        Assert.All(["short", "columns", "quote", "case", "repeat", "Hello"],
            key => Assert.Equal("Localized text not found", Localizator.GetLocalizedValue(key)));
        // An empty cell is a valid text, not a missing one.
        Assert.Equal("", Localizator.GetLocalizedValue("bye"));

        var label = new SceneObject().Spawn().Add(new Caption { m_Key = "hello" });
        Localizator.ChangeLang(LangCode.en);
        // Choosing the current language again must not update the label, nor may a change while it
        // is disabled, so only two texts are recorded.
        Localizator.ChangeLang(LangCode.en);
        label.Enabled = false;
        Localizator.ChangeLang(LangCode.ru);
        Assert.Equal(["Привет", " Hel\"lo,\n"], label.Shown);
    }

    [Theory]
    [InlineData(null, "ru-RU", "ru")]
    [InlineData(null, "de-DE", "en")]
    [InlineData("RU", "ru-RU", "en")]
    [InlineData("ru", "en-GB", "ru")]
    public void TheStoredLanguageWinsOverTheDevices(string? stored, string device, string chosen)
    {
        // The engine has already started once and stored a language, which would win in the cases
        // without one. "RU" is not recognised, and leads to English even on a Russian device.
        KeyValueStore.Delete("LocalizationKey");
        if (stored is not null)
            KeyValueStore.SetString("LocalizationKey", stored);
        CultureInfo.CurrentUICulture = new CultureInfo(device);
        Restart();
        Assert.Equal((chosen, chosen), (Localizator.Lang.ToString(), KeyValueStore.GetString("LocalizationKey")));
    }

    sealed class Caption : LocTextBase
    {
        public List<string> Shown { get; } = [];

        protected override void OnUpdateLoc(string text) => Shown.Add(text);
    }

    sealed class Counter : DataSaverSingleton<Counter, Counter.Tally>
    {
        protected override string PrefsKey => "counter";

        public sealed class Tally
        {
            public int count;
        }
    }
}
