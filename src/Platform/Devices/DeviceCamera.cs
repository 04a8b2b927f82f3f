namespace WildQuarters.Platform.Devices;

/// <summary>Stands in for the device's camera: while it plays, it sees whatever picture is dropped on the window.</summary>
public sealed class DeviceCamera : WorldSystem
{
    public static DeviceCamera Current => World.Current.Get<DeviceCamera>();

    public IReadOnlyList<string> Names { get; set; } = ["Dropped pictures"];

    public bool HasPermission { get; set; } = true;

    /// <summary>The system's answer shows in <see cref="HasPermission"/> when the game next has the focus.</summary>
    public bool WasPermissionRequested { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Null until something is held up to the camera.</summary>
    public Texture? Picture { get; private set; }

    public void RequestPermission() => WasPermissionRequested = true;

    public void Play() => IsPlaying = true;

    public void Stop() => (IsPlaying, Picture) = (false, null);

    public void Show(Texture? picture) => Picture = IsPlaying ? picture : null;

    /// <summary>A file that is no picture shows nothing.</summary>
    public void ShowFile(string path)
    {
        try
        {
            Show(IsPlaying ? Texture.Decode(File.ReadAllBytes(path)) : null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The dropped file cannot be read: {error.Message}");
        }
    }
}
