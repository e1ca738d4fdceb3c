namespace MyTools;

/// <summary>Tries the preferences by hand: keypad 1 writes, keypad 2 reads, the space bar saves, keypad 0 names a type.</summary>
public sealed class TestPlayerPrefs : Component
{
    public static void TestByte() => Log.Warning($"{byte.MinValue} {(byte)128} {byte.MaxValue}");

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Keypad1))
            Write();
        if (Input.WasPressed(Key.Keypad2))
            Load();
        if (Input.WasPressed(Key.Space))
            SavePrefs();
        if (Input.WasPressed(Key.Keypad0))
            Log.Warning(typeof(Vector3).FullName!);
    }

    static void Write()
    {
        MyPlayerPrefs.SetInt("SimpleInt", 5);
        MyPlayerPrefs.SetFloat("SimpleFloat", 0.5f);
        MyPlayerPrefs.SetString("SimpleString", "Saved data atata");
        MyPlayerPrefs.SetVector3("SimpleVector", new Vector3(0.5f, 0.5f, 1));
        MyPlayerPrefs.SetQuaternion("SimpleQuat", new Quaternion(1, 2, 3, 4));
        MyPlayerPrefs.SetColor("SimpleColor", Color.White);
        Log.Warning("WRITED");
    }

    static void Load() => Log.Warning(string.Join('\n',
        MyPlayerPrefs.GetInt("SimpleInt"), MyPlayerPrefs.GetFloat("SimpleFloat", 0.8f),
        MyPlayerPrefs.GetString("SimpleString", "wrong"), MyPlayerPrefs.GetVector3("SimpleVector"),
        MyPlayerPrefs.GetQuaternion("SimpleQuat"), MyPlayerPrefs.GetColor("SimpleColor")));

    static void SavePrefs()
    {
        MyPlayerPrefs.Save();
        Log.Warning("SAVED?");
    }
}
