namespace Korvela.Platform;

/// <summary>
/// The machine under the application: its window, folders and devices. The host calls <see cref="Engine.Frame"/>.
/// </summary>
public interface IHost
{
    /// <summary>Holds what must survive: saves, the key-value store, the catalogue cache.</summary>
    string DataFolder { get; }

    /// <summary>Holds files that can be made again.</summary>
    string CacheFolder { get; }

    /// <summary>Where the user keeps documents, for the files that the application makes for the user; null where there is none.</summary>
    string? DocumentsFolder { get; }

    /// <summary>In logical pixels.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>The part of the screen that nothing covers, in logical pixels from the bottom left.</summary>
    Rect SafeArea { get; }

    DateTimeOffset Now { get; }

    string? LaunchLink { get; }

    string Clipboard { get; set; }

    IDevices Devices { get; }

    bool IsScreenKeyboardVisible { get; }

    /// <summary>Starts text entry for a field at this place on the screen, or ends it.</summary>
    void SetTextEntry(Rect? field);

    void SetCursor(CursorShape shape);

    /// <summary>Draws the frame. It is called only when something visible has changed.</summary>
    void Draw(bool worldChanged);

    /// <summary>Ends the run after this frame.</summary>
    void Quit();

    /// <summary>Ends a wait for events at once, because work was posted for the next frame. It may be called from any thread.</summary>
    void Wake();
}

public enum CursorShape { Arrow, Hand, Text }
