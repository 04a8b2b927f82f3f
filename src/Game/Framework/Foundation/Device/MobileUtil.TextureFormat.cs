namespace ZUVoriv.Core.Util;

public static partial class MobileUtil
{
    /// <summary>The ways a device may store a texture's pixels.</summary>
    public enum TextureFormat
    {
        Alpha8,
        ARGB4444,
        RGB24,
        RGBA32,
        ARGB32,
        RGB565,
        R16,
        DXT1,
        DXT5,
        PVRTC_RGB2,
        PVRTC_RGBA2,
        PVRTC_RGB4,
        PVRTC_RGBA4,
        ETC_RGB4,
        ETC2_RGBA8,
    }
}
