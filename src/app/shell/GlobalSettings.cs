namespace CustomAssets.Scripts.GlobalSettings;

/// <summary>The state that outlives the scenes.</summary>
public static class GlobalSettings
{
    static GlobalSettings() => Engine.OnRestart(() => (LoadMode, Data) = (LoadMode.Default, null!));

    /// <summary>Other than <see cref="LoadMode.Default"/> during a link's preview, whose room is never saved.</summary>
    public static LoadMode LoadMode { get; set; }

    /// <summary>The current room; null until one has been made or opened.</summary>
    public static RoomData Data { get; set; } = null!;

    public static bool isDeepLink => LoadMode != LoadMode.Default;

    public static void SetLoadMode(LoadMode value) => LoadMode = value;

    public static void SetData(RoomData data)
    {
        Data = data;
        if (!isDeepLink)
            SaveController.currentSave = SaveController.GenerateSaveRoomObject(data, forced: true);
    }
}
