namespace WildQuarters.Platform.Devices;

/// <summary>The handheld that the game believes it runs on. The answers are this computer's, until a test changes them.</summary>
public sealed class Device : WorldSystem
{
    public const long Megabyte = 1024 * 1024;

    public static Device Current => World.Current.Get<Device>();

    public string Name { get; set; } = Environment.MachineName;

    public string Model { get; set; } = "Desktop";

    public string GraphicsName { get; set; } = "OpenGL 3.3";

    public int SystemMemoryMegabytes { get; set; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / Megabyte);

    /// <summary>Graphics memory cannot be asked for portably, so it counts as shared with the system's.</summary>
    public int GraphicsMemoryMegabytes { get; set; }

    public bool IsHandheld { get; set; } = true;

    /// <summary>
    /// The build the game plays: the Android handheld's, also in a desktop window, where its touch input, bundles, store
    /// and sign-in are what the game speaks. A test may make it another's to see that system's branches.
    /// </summary>
    public DeviceSystem System { get; set; } = DeviceSystem.Android;

    public bool IsScreenKeyboardShown { get; set; }

    /// <summary>The server may be on this machine, so a computer with no network is not offline.</summary>
    public bool IsNetworkOnline { get; set; } = true;

    public bool IsOnMobileData { get; set; }
    public bool KeepsScreenAwake { get; set; }
    public int ShaderLevel { get; set; } = 40;
    public bool SupportsShadows { get; set; } = true;

    /// <summary>Null on a device without the product's native helper.</summary>
    public NativeUtility? Utility { get; set; } = new();

    /// <summary>A desktop cannot shake, so the pulses are only counted.</summary>
    public int Vibrations { get; private set; }

    public void Vibrate() => Vibrations++;
}
