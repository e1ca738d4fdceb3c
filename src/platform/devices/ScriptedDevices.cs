namespace Korvela.Platform;

/// <summary>Devices that launch nothing: they note what they are asked and answer as they are told.</summary>
public sealed class ScriptedDevices : IDevices
{
    public List<Uri> Opened { get; } = [];

    /// <summary>Clear it to stand for a machine with no program for links and files, and no file dialog.</summary>
    public bool HasPrograms { get; set; } = true;

    /// <summary>What the user picks in the file dialog; null to decline.</summary>
    public string? PickedFile { get; set; }

    /// <summary>What the camera sees; null for a machine without one.</summary>
    public Texture? CameraView { get; set; }

    public bool DeniesCamera { get; set; }

    public bool IsCameraOn { get; private set; }

    public Task<bool> Open(Uri address)
    {
        if (HasPrograms)
            Opened.Add(address);
        return Task.FromResult(HasPrograms);
    }

    public Task<string?> PickPicture() =>
        HasPrograms ? Task.FromResult(PickedFile) : Task.FromException<string?>(new IOException("There is no file dialog."));

    public ICameraFeed? OpenCamera() => (IsCameraOn = CameraView is not null) ? new Feed(this) : null;

    sealed class Feed(ScriptedDevices devices) : ICameraFeed
    {
        public bool IsDenied => devices.DeniesCamera;

        public Texture? NextFrame() => IsDenied ? null : devices.CameraView;

        public void Dispose() => devices.IsCameraOn = false;
    }
}
