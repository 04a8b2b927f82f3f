/*
 * Tells which platform and class of device the game runs on, and how many avatars it may show. The
 * platform comes from Device.Current, while performance and crowd limits come from ProductConfig's
 * platform settings, with defaults where those are missing. A crowd limit is sought in a fixed
 * order: the value set by code, the current level's entry, the settings' default and then a
 * constant.
 */
using WildQuarters.Platform.Devices;
using ZUVoriv.Product;
using ZUVoriv.Resource;

namespace ZUVoriv.Core.Util;

/// <summary>Tells the game what it runs on. Without platform settings the device counts as a weak one.</summary>
public static partial class PlatformUtil
{
    private const int DEFAULT_AVATAR_LIMIT = 5;
    private const float TABLET_INCHES = 6;

    /// <summary>
    /// A negative number hands the choice back to the settings.
    /// </summary>
    public static int ForcedAvatarLimit
    {
        get => Own.ForcedAvatarLimit;
        set => Own.ForcedAvatarLimit = value;
    }

    public static int MaxFullMMO
    {
        get => Own.MaxFullMMO;
        set => Own.MaxFullMMO = value;
    }

    /// <summary>
    /// These ids are the positions of the enum members, so inserting a member before others would
    /// change the ids of those after it.
    /// </summary>
    public static int pPlatformID => (int)GetPlatformType();
    public static int pDeviceTypeID => (int)GetDeviceType();

    /// <summary>
    /// A system that is neither iOS nor desktop counts as Android. Web, WSA and Steam are not among
    /// the results, so IsWebGL, IsWSA and IsSteam answer false.
    /// </summary>
    public static PlatformType GetPlatformType() => Device.Current.System switch
    {
        DeviceSystem.Ios => PlatformType.iOS,
        DeviceSystem.Desktop => PlatformType.Standalone,
        _ => PlatformType.Android,
    };
    public static DeviceType GetDeviceType() => DeviceType.Unknown;

    public static bool IsAndroid() => GetPlatformType() == PlatformType.Android;
    public static bool IsiOS() => GetPlatformType() == PlatformType.iOS;
    public static bool IsMobile() => IsAndroid() || IsiOS();
    public static bool IsWSA() => GetPlatformType() == PlatformType.WSA;
    public static bool IsSteam() => GetPlatformType() == PlatformType.Steam;
    public static bool IsWebGL() => GetPlatformType() == PlatformType.Web;
    public static bool IsStandAlone() => GetPlatformType() == PlatformType.Standalone;
    /// <summary>
    /// On Linux this and IsStandaloneWindows are both false, though IsStandAlone is true.
    /// </summary>
    public static bool IsStandaloneOSX() => IsStandAlone() && OperatingSystem.IsMacOS();
    public static bool IsStandaloneWindows() => IsStandAlone() && OperatingSystem.IsWindows();
    public static bool IsEditor() => false;
    public static bool IsAmazon() => false;

    public static string GetCurrentPlatformFolder() => GetPlatformFolder(GetPlatformType());

    public static string GetPlatformFolder(PlatformType platformType) => platformType switch
    {
        PlatformType.iOS => "iOS",
        PlatformType.Android => "Android",
        PlatformType.WSA => "WSA",
        PlatformType.Standalone => "StandaloneUnknown",
        PlatformType.Web => "WebGL",
        _ => "Unknown",
    };

    /// <summary>The device's class by memory, which chooses its platform settings.</summary>
    public static string GetPlatformName() => MobileUtil.GetKinetTotalDeviceMemory() switch
    {
        < 1024 => "ANDROID_LOW",
        < 2048 => "ANDROID_1Gb",
        < 3072 => "ANDROID_2Gb",
        < 4096 => "ANDROID_3Gb",
        _ => "ANDROID_4Gb",
    };

    /// <summary>An empty list fits every class; an entry fits each class whose name contains it.</summary>
    public static bool PlatformCanBeUsed(IReadOnlyCollection<string>? platform, string name) =>
        platform is not { Count: > 0 } || platform.Any(entry => !string.IsNullOrEmpty(entry) && name.Contains(entry));

    public static bool IsLowMemoryDevice() => ProductConfig.GetPlatformSettings()?.IsLowMemory ?? true;

    public static bool IsLowPerformanceDevice() => ProductConfig.GetPlatformSettings()?.IsLowPerformance ?? true;

    public static bool IsRealTimeShadowEnabled() => ProductConfig.GetPlatformSettings()?.IsRealTimeShadow ?? true;

    public static bool GetMMODefaultState() => ProductConfig.GetPlatformSettings()?.MMODefaultState ?? true;

    /// <summary>
    /// Without settings, or with an empty list of names, each device counts as low end; otherwise
    /// its graphics name must be in the list.
    /// </summary>
    public static bool IsLowEndGPUDevice() =>
        ProductConfig.GetPlatformSettings()?.LowEndGPU is not { Count: > 0 } names || names.Contains(Device.Current.GraphicsName);

    public static bool IsHandheldDevice() => Device.Current.IsHandheld;

    /// <summary>
    /// The screen's diagonal in pixels over its pixels per inch. 2048 x 1536 has a diagonal of
    /// 2560, which is 8 inches at 320 per inch, a tablet, but about 5.8 at 440, which is not.
    /// </summary>
    public static bool IsTablet() => Screen.Size.Length() / Screen.Dpi > TABLET_INCHES;

    public static string GetDeviceModel() => Device.Current.Model;

    /// <summary>
    /// Zero is a valid forced limit and means no avatars. With a default of 20 and an entry of 8
    /// for one level, the answer is 8 there and 20 on other levels; without settings it is 5.
    /// </summary>
    public static int GetDeviceAvatarLimit() => ForcedAvatarLimit >= 0
        ? ForcedAvatarLimit
        : CurrentCrowdLimits()?.MaxMMO ?? CrowdLimits()?.DefaultMaxMMO ?? DEFAULT_AVATAR_LIMIT;

    /// <summary>
    /// Here zero does not force anything, unlike in GetDeviceAvatarLimit: only a positive number
    /// overrides the settings.
    /// </summary>
    public static int GetDeviceMaxFullMMO() => MaxFullMMO > 0
        ? MaxFullMMO
        : CurrentCrowdLimits()?.MaxFullMMO ?? CrowdLimits()?.DefaultMaxFullMMO ?? 0;

    private static MaxMMOData? CrowdLimits() => ProductConfig.GetPlatformSettings()?.MaxMMOData;

    /// <summary>
    /// Null when there is no current level or no entry for it, and the callers then go on to the
    /// defaults. If several entries name the level, the first one counts.
    /// </summary>
    private static SceneMMOData? CurrentCrowdLimits() => string.IsNullOrEmpty(ResourceManager.pCurrentLevel)
        ? null
        : CrowdLimits()?.SceneData?.FirstOrDefault(
            data => string.Equals(data.Scene, ResourceManager.pCurrentLevel, StringComparison.OrdinalIgnoreCase));

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        /// <summary>
        /// Both start at -1, which neither getter takes as an override, so the settings decide
        /// until code sets a value.
        /// </summary>
        public int ForcedAvatarLimit { get; set; } = -1;
        public int MaxFullMMO { get; set; } = -1;
    }
}
