namespace Korvela.Platform;

/// <summary>What the machine offers outside the window: other programs, the file dialog, the camera.</summary>
public interface IDevices
{
    /// <summary>
    /// Hands an address or a file to its default program, unchecked, and returns at once. The answer is false when no
    /// program takes it.
    /// </summary>
    Task<bool> Open(Uri address);

    /// <summary>Asks the user for one picture file. Its path, or null when the user declines.</summary>
    /// <exception cref="IOException">The machine has no file dialog.</exception>
    Task<string?> PickPicture();

    /// <summary>The default camera; null when there is none, or it cannot be opened.</summary>
    ICameraFeed? OpenCamera();
}

/// <summary>An open camera. Disposing of it switches the camera off.</summary>
public interface ICameraFeed : IDisposable
{
    /// <summary>True once the user or the system has refused the use of the camera.</summary>
    bool IsDenied { get; }

    /// <summary>The newest picture, good until a newer one comes; null when none has come since the last call.</summary>
    Texture? NextFrame();
}
