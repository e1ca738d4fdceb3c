namespace Korvela;

/// <summary>How a person is told that something was not written: why, in words that say what to do about it.</summary>
public static class DiskFailureText
{
    /// <param name="failed">What did not happen, as «Не удалось сохранить».</param>
    /// <param name="folder">Where it was to be written.</param>
    public static string Of(string failed, Exception failure, string folder) => Files.CauseOf(failure) switch
    {
        DiskFailure.Full => $"{failed}. Проверь, есть ли место на диске",
        DiskFailure.NotWritable => $"{failed}: в папку {folder} не получается записать",
        _ => $"{failed}: ошибка записи на диск",
    };
}
