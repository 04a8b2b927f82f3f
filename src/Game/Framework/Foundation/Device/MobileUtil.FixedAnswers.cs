namespace ZUVoriv.Core.Util;

// What the handheld build answers without asking the device: its native helper tells none of these.
public static partial class MobileUtil
{
    public static float GetCPUUsage() => 0;

    public static float GetCPUTime() => 0;

    public static string getIPAddress() => "";

    public static string getMacAddress() => "";

    public static void Alert(string message)
    {
    }

    public static void PauseGame()
    {
    }

    public static void PauseKinetGame()
    {
    }

    public static void RegisterKeyboardHandler()
    {
    }

    public static void TrackLog(string message)
    {
    }

    /// <summary>Bytes per pixel of a texture stored in that format on the device.</summary>
    public static float GetBpp(TextureFormat texFormat) => texFormat switch
    {
        TextureFormat.Alpha8 or TextureFormat.ARGB4444 or TextureFormat.RGB565 or TextureFormat.R16 => 1,
        TextureFormat.RGB24 => 3,
        TextureFormat.RGBA32 or TextureFormat.ARGB32 or TextureFormat.ETC_RGB4 => 4,
        TextureFormat.ETC2_RGBA8 => 8,
        TextureFormat.DXT1 or TextureFormat.PVRTC_RGB4 or TextureFormat.PVRTC_RGBA4 => 0.5f,
        TextureFormat.PVRTC_RGB2 or TextureFormat.PVRTC_RGBA2 => 0.25f,
        _ => 1,
    };
}
