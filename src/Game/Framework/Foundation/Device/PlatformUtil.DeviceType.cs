namespace ZUVoriv.Core.Util;

public static partial class PlatformUtil
{
    /// <summary>The device families that the product tells apart.</summary>
    public enum DeviceType
    {
        Unknown,
        iPhone,
        iPad,
    }
}
