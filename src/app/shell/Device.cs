using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Korvela;

/// <summary>
/// The machine as the screens see it. Whatever leaves the window goes through here, and a toast says what came of it.
/// </summary>
public static class Device
{
    const string IdKey = "deviceId";
    const float NoticeSeconds = 3, PathNoticeSeconds = 7;

    /// <summary>Random, and made once for a data folder: it says nothing about the machine.</summary>
    public static string Id
    {
        get
        {
            if (KeyValueStore.GetString(IdKey) == "")
                KeyValueStore.SetString(IdKey, RandomNumberGenerator.GetHexString(32, lowercase: true));
            return KeyValueStore.GetString(IdKey);
        }
    }

    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>Addresses come from the backend, so anything but a web page or a phone number is refused.</summary>
    public static void OpenLink(string? link)
    {
        if (!Uri.TryCreate(link?.Trim(), UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https" or "tel"))
        {
            Log.Warning("A link that is neither http, https nor tel was not opened.");
            Tell(NoticeSeconds, "Эту ссылку нельзя открыть");
        }
        else
            CorouWaiter.Start(Open(address, () =>
            {
                Engine.Host.Clipboard = address.AbsoluteUri;
                Tell(NoticeSeconds, "Открыть ссылку не удалось, она скопирована в буфер обмена");
            }));
    }

    public static void ShareText(string text)
    {
        Engine.Host.Clipboard = text;
        Tell(NoticeSeconds, "Текст скопирован в буфер обмена");
    }

    /// <summary>Says where the file is at once, and again should no program open it.</summary>
    /// <param name="path">A file that the application itself has written.</param>
    public static void ShareFile(string path)
    {
        string saved = $"Файл «{Path.GetFileName(path)}»\nсохранён в папке {Path.GetDirectoryName(path)}";
        Tell(PathNoticeSeconds, saved);
        CorouWaiter.Start(Open(new Uri(path), () => Tell(PathNoticeSeconds, saved + "\nНет программы, чтобы его открыть")));
    }

    static IEnumerator Open(Uri address, Action onRefused)
    {
        var opened = Engine.Host.Devices.Open(address);
        yield return opened;
        if (opened.Outcome() != true)
            onRefused();
    }

    // What leaves the window is asked for from a panel, whose header the notice leaves clear.
    static void Tell(float seconds, string text) => MessageBoxUIController.I?.ShowMessage(seconds, text, low: true);
}
