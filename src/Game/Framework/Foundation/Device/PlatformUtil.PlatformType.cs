namespace ZUVoriv.Core.Util;

public static partial class PlatformUtil
{
    /// <summary>The platforms that the product is built for.</summary>
    public enum PlatformType
    {
        Unknown,
        Web,
        iOS,
        Android,
        WSA,
        Standalone,
        Steam,
    }
}
