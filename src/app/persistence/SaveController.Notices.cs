namespace Korvela.SaveSystem;

public static partial class SaveController
{
    /// <summary>What was set aside and is still to be told: kept in the store, so that a kill neither loses it nor repeats it.</summary>
    const string NoticesKey = "setAsideNotices";

    const float NoticeSeconds = 10;

    static bool isWaitingToTell;

    /// <summary>The room whose record and maps are being read, for a notice about a map that cannot be.</summary>
    static string? readingRoom;

    /// <summary>Says once, as soon as a screen is up, what of the user's could not be read and where its copy lies.</summary>
    static void Tell(string text)
    {
        var notices = PendingNotices();
        if (notices.values.Contains(text))
            return;
        notices.values.Add(text);
        KeyValueStore.SetString(NoticesKey, Json.Write(notices));
        TellWhenAScreenIsUp();
    }

    static void TellWhenAScreenIsUp()
    {
        if (isWaitingToTell || !KeyValueStore.Has(NoticesKey) || !CorouWaiter.Exists)
            return;
        isWaitingToTell = true;
        CorouWaiter.WaitFor(() => SceneLoadingManager.I is { IsSwitching: false } && MessageBoxUIController.Exists, () =>
        {
            isWaitingToTell = false;
            MessageBoxUIController.I.ShowMessage(NoticeSeconds, string.Join("\n\n", PendingNotices().values));
            KeyValueStore.Delete(NoticesKey);
        });
    }

    static ListOfStrings PendingNotices() =>
        Json.TryRead(KeyValueStore.GetString(NoticesKey), out ListOfStrings? notices) ? notices : new();

    /// <summary>The store itself could not be read whole: what of it was kept, as a person counts it.</summary>
    static void TellOfTheStore()
    {
        if (KeyValueStore.Damage is not { } damage)
            return;
        Log.Warning($"Of the damaged store {damage.Kept} entries were kept");
        string[] kept =
        [
            .. Slots().Count > 0 ? ["твои комнаты"] : Array.Empty<string>(),
            .. KeyValueStore.Has(Consts.saveKeyGraph) ? ["текущая комната"] : Array.Empty<string>(),
            .. KeyValueStore.Has(CityChooseScreenUIController.ChosenCityKey) ? ["выбранный город"] : Array.Empty<string>(),
            .. KeyValueStore.Has(TutorialController.PPrefsKey) ? ["пройденное обучение"] : Array.Empty<string>(),
            .. KeyValueStore.Has(Consts.searchHistorySaveKey) ? ["история поиска"] : Array.Empty<string>(),
        ];
        Tell(kept is [.. var most, var last]
            ? $"Файл настроек был повреждён, но {(most.Length > 0 ? $"{string.Join(", ", most)} и " : "")}{last} на месте. " +
                $"Копия файла лежит в папке {Folder()}"
            : $"Файл настроек был повреждён, и прочитать его не удалось. Копия файла лежит в папке {Folder()}");
    }

    static void TellOfARoom(string? name, bool withPictures)
    {
        string copy = withPictures ? "Копия файла и картинки комнаты лежат" : "Копия файла лежит";
        Tell(name is { Length: > 0 }
            ? $"Комнату «{name}» не удалось прочитать. {copy} в папке {Folder()}"
            : $"Одну из сохранённых комнат не удалось прочитать. {copy} в папке {Folder()}");
    }

    /// <summary>The current room's file was damaged, but the store holds the whole room, newer than the file.</summary>
    static void TellOfARestoredRoom(string? name) => Tell(
        $"Файл комнаты{(name is { Length: > 0 } ? $" «{name}»" : "")} был повреждён, и она восстановлена по твоим последним " +
        $"изменениям. Копия повреждённого файла лежит в папке {Folder()}");

    static void TellOfAPart(string name, bool isRestored) => Tell(isRestored
        ? $"Комнату «{name}» не удалось прочитать целиком, и что не прочиталось, взято из её сохранения. Копия лежит в папке {Folder()}"
        : $"Комнату «{name}» не удалось прочитать целиком. Копия лежит в папке {Folder()}");

    static void TellOfAPicture() => Tell(readingRoom is { Length: > 0 } name
        ? $"Картинку в комнате «{name}» не удалось прочитать, и комната открыта без неё. Копия файла лежит в папке {Folder()}"
        : $"Картинку одной из комнат не удалось прочитать. Копия файла лежит в папке {Folder()}");

    static string Folder() => Path.TrimEndingDirectorySeparator(Path.GetFullPath(StoredFiles.PathOf("")));
}
