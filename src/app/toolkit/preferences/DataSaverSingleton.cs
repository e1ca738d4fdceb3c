using System.Text.Json.Nodes;

namespace MyTools.Singleton;

/// <summary>Holds a record in the key-value store: read on first use, written on losing focus and on quitting.</summary>
public abstract class DataSaverSingleton<TMe, TData> : Singleton<TMe>
    where TMe : DataSaverSingleton<TMe, TData>, new() where TData : class, new()
{
    TData data;

    // The engine drops its subscribers when the run ends, and this object lives as long.
    protected DataSaverSingleton()
    {
        data = Json.TryRead(KeyValueStore.GetString(PrefsKey), out TData? stored) ? stored : new TData();
        Engine.Quitting += SaveData;
        Engine.FocusChanged += Focus;
    }

    public static TData Data { get => I.data; set => I.data = value; }

    protected abstract string PrefsKey { get; }

    public void SaveData() => KeyValueStore.SetString(PrefsKey, JsonNode.Parse(Json.Write(data))!.ToString());

    void Focus(bool focus)
    {
        if (!focus)
            SaveData();
    }
}
