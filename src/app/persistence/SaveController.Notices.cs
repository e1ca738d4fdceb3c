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

    /// <summary>The user's choices that the store keeps, each with the word that says it is back at its start.</summary>
    static readonly (string What, string Key, string Reset)[] choices =
    [
        ("выбранный город", CityChooseScreenUIController.ChosenCityKey, "сброшен"),
        ("пройденное обучение", TutorialController.PPrefsKey, "сброшено"),
        ("история поиска", Consts.searchHistorySaveKey, "сброшена"),
        ("недавние материалы", Consts.recentlySaveKey, "сброшены"),
        ("настройка эффектов", PostProcessingUIController.VerdictKey, "сброшена"),
        ("твои контакты", ContactFields.strPlayerPrefsKey, "сброшены"),
    ];

    /// <summary>The store itself could not be read whole: what of it was kept and what was lost, as a person counts them.</summary>
    static void TellOfTheStore()
    {
        if (KeyValueStore.Damage is not { } damage)
            return;
        Log.Warning($"Of the damaged store {damage.Kept} entries were kept");
        string[] kept =
        [
            .. Slots().Count > 0 ? ["твои комнаты"] : Array.Empty<string>(),
            .. KeyValueStore.Has(Consts.saveKeyGraph) ? ["текущая комната"] : Array.Empty<string>(),
            .. choices.Where(choice => KeyValueStore.Has(choice.Key)).Select(choice => choice.What),
        ];
        var lost = choices.Where(choice => KeyValueStore.MayHaveLost(choice.Key)).ToList();
        string reset = lost switch
        {
            [] => "",
            [var only] => $" {Capitalised(only.What)} {only.Reset}.",
            _ => $" {Capitalised(Listed([.. lost.Select(choice => choice.What)]))} сброшены.",
        };
        Tell((kept.Length > 0
            ? $"Файл настроек был повреждён, но {Listed(kept)} на месте."
            : "Файл настроек был повреждён, и прочитать его не удалось.") + reset + $" Копия файла лежит в папке {Folder()}");

        static string Listed(string[] things) =>
            things is [.. var most, var last] && most.Length > 0 ? $"{string.Join(", ", most)} и {last}" : things[0];

        static string Capitalised(string text) => char.ToUpperInvariant(text[0]) + text[1..];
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
