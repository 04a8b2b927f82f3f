/*
 * Answers questions about the device, mostly through a native helper, and adds helpers for ids,
 * ages, components, textures and byte sizes. InitAndroid fetches the native helper and keeps it in
 * the current World's State. The total, external and internal memory queries fetch it when needed
 * through BoundPlugin; the other queries use it only once it is bound and give their defaults
 * until then. The State also holds the persistent components, which DisableAllScripts spares.
 */
using System.Globalization;
using WildQuarters.Platform.Devices;

namespace ZUVoriv.Core.Util;

/// <summary>Asks the device about its memory, storage and locale. Sizes are bytes, or 0 without the native helper.</summary>
public static partial class MobileUtil
{
    private const double mOneKiloByte = 1024;
    private const double mOneMegaByte = mOneKiloByte * 1024;
    private const double mOneGigaByte = mOneMegaByte * 1024;
    private const int IOS_VERSION_THIRTEEN = 13;
    private const int ASSUMED_MEGABYTES = 3072;
    private const int BYTES_PER_PIXEL = 4;
    /// <summary>
    /// Saved ids are found by this exact string, so changing it would give each device a new id.
    /// </summary>
    private const string UNIQUE_ID_KEY = "UNIQRE_ID";

    private static List<Component> mPersistentScript => Own.PersistentScript;

    private static NativeUtility? mPluginClass
    {
        get => Own.PluginClass;
        set => Own.PluginClass = value;
    }

    public static void InitAndroid()
    {
        mPluginClass = Device.Current.Utility;
        if (mPluginClass == null)
            VTDebug.LogError("Could not find JavaClass : com.Orbisk.Utility");
        else
            VTDebug.Log("Initialized Android Utility.");
    }

    public static long GetDeviceTotalMemory() => BoundPlugin()?.GetDeviceTotalMemory() ?? 0;
    public static long GetAvailableExternalMemory() => BoundPlugin()?.GetAvailableExternalMemory() ?? 0;
    public static long GetAvailableInternalMemory() => BoundPlugin()?.GetAvailableInternalMemory() ?? 0;
    public static long GetDeviceMemoryInUse() => mPluginClass?.GetMemoryInUse() ?? 0;
    public static long GetDeviceFreeMemory() => mPluginClass?.GetAvailableMemory() ?? 0;
    public static string GetLocale() => mPluginClass?.GetLocale() ?? "en-US";
    public static string GetDeviceOSVersion() => mPluginClass?.GetDeviceOSVersion() ?? "";
    /// <summary>
    /// The helper answers with a number, of which only 1 means installed. Without a helper null is
    /// compared with 1, which is false.
    /// </summary>
    public static bool IsValidCustomURL(string customURL) => mPluginClass?.IsAppInstalled(customURL) == 1;

    public static long GetSystemMemory() => GetDeviceTotalMemory();
    public static long GetPhysicalMemory() => GetDeviceTotalMemory();
    public static long GetMemoryInUse() => GetDeviceMemoryInUse();
    public static long GetFreeMemory() => GetDeviceFreeMemory();
    public static string GetOSVersion() => GetDeviceOSVersion();

    public static long GetGCMemory() => GC.GetTotalMemory(forceFullCollection: false);
    public static bool IsKeyboardVisible() => Device.Current.IsScreenKeyboardShown;
    public static bool IsMultiTouch() => PlatformUtil.IsMobile();
    public static bool IsChartBoostSupported() => !PlatformUtil.IsEditor();
    public static int GetiOSVersion() => PlatformUtil.IsiOS() ? System.Environment.OSVersion.Version.Major : 0;
    /// <summary>
    /// The platform is checked first because GetiOSVersion gives 0 elsewhere, and 0 is below 13.
    /// </summary>
    public static bool IsIOSLowerThanThirteen() => PlatformUtil.IsiOS() && GetiOSVersion() < IOS_VERSION_THIRTEEN;

    /// <summary>System and graphics memory together, in megabytes.</summary>
    public static int GetKinetTotalDeviceMemory()
    {
        int total = Device.Current.SystemMemoryMegabytes + Device.Current.GraphicsMemoryMegabytes;
        // A negative sum can't be a size, so 3072 is assumed, which PlatformUtil.GetPlatformName
        // turns into "ANDROID_3Gb".
        return total < 0 ? ASSUMED_MEGABYTES : total;
    }

    /// <summary>Made up on first use and kept in the preferences.</summary>
    public static string GetUniqueID()
    {
        // In protected storage, as the id alone opens a guest's account.
        if (PlayFabServices.SavedCredentials.Read(UNIQUE_ID_KEY) is not { Length: > 0 } id)
        {
            // Assigned within the call, so the id returned is the one stored. An empty saved id
            // counts as none.
            WildQuarters.Platform.ProtectedStorage.Set(UNIQUE_ID_KEY, id = Guid.NewGuid().ToString());
        }
        return id;
    }

    /// <summary>The next guest of this device is a new player.</summary>
    public static void ForgetUniqueID() => WildQuarters.Platform.ProtectedStorage.Delete(UNIQUE_ID_KEY);

    public static bool IsValidDOB(DateTime inDOB, int inMinAge)
    {
        DateTime today = World.Current.Options.DeviceClock.GetLocalNow().Date;
        // Pairs compare by month and then by day. Someone born 13 calendar years ago whose
        // birthday is still to come is 13 - 1 = 12 and fails a minimum of 13; on the birthday the
        // comparison gives 0 and they pass. A birthday on 29 February counts from 1 March in other
        // years.
        bool birthdayToCome = (today.Month, today.Day).CompareTo((inDOB.Month, inDOB.Day)) < 0;
        return today.Year - inDOB.Year - (birthdayToCome ? 1 : 0) >= inMinAge;
    }

    /// <summary>
    /// A component is held once however often it is added, so one removal is enough.
    /// </summary>
    public static void AddToPersistentScriptList(Component inScript) => mPersistentScript.Add(inScript, allowDuplicate: false);

    public static void RemoveFromPersistentScriptList(Component? script)
    {
        if (script != null)
            mPersistentScript.Remove(script);
    }

    /// <summary>Stops the game's components but not the engine's, sparing the persistent ones unless told otherwise.</summary>
    public static void DisableAllScripts(bool all = false)
    {
        foreach (Component script in SceneObject.FindComponents<Component>(includeInactive: true))
        {
            // A type declared in the same assembly as Component is the engine's own and keeps
            // running, even when all is true.
            bool isEngines = script.GetType().Assembly == typeof(Component).Assembly;
            if (isEngines || (!all && mPersistentScript.Contains(script)))
                continue;
            script.Enabled = false;
            // Routines are stopped as a separate step, so that none is left to run on in a
            // disabled component.
            script.StopAllRoutines();
            VTDebug.Log($" Disableing script : {script.Name} Type: {script.GetType().Name}");
        }
    }

    public static void SaveToFile(string filename, Texture texture) => FileUtil.SaveToFile(filename, texture.EncodePng());

    public static Texture? LoadFromFile(string filename)
    {
        if (!File.Exists(filename))
            return null;
        var texture = new Texture(256, 256) { Name = filename };
        // Null therefore means either that the file is missing or that its bytes could not be
        // loaded as a picture.
        return texture.TryLoad(File.ReadAllBytes(filename)) ? texture : null;
    }

    /// <summary>The number between any leading and trailing capitals.</summary>
    public static int ExtractNumber(string str) =>
        int.Parse(str.AsSpan().Trim("ABCDEFGHIJKLMNOPQRSTUVWXYZ"), CultureInfo.InvariantCulture);

    /// <summary>
    /// The largest unit is tested first, since a size in gigabytes passes the smaller tests too.
    /// 1536 gives 1.5 KB; anything under 1024, negative numbers included, is shown in bytes. The
    /// decimal sign follows the current culture.
    /// </summary>
    public static string FormatBytes(double bytes) => bytes switch
    {
        >= mOneGigaByte => $"{bytes / mOneGigaByte:0.0} GB",
        >= mOneMegaByte => $"{bytes / mOneMegaByte:0.0} MB",
        >= mOneKiloByte => $"{bytes / mOneKiloByte:0.0} KB",
        _ => $"{bytes:0.0} Bytes",
    };

    /// <summary>The engine keeps every texture as 32-bit RGBA.</summary>
    public static string GetTextureMemory(Texture? inTex) =>
        inTex == null ? "NA" : FormatBytes((long)(inTex.Width * inTex.Height * GetBpp(TextureFormat.RGBA32)));

    /// <summary>
    /// Widened to long before multiplying: 32768 x 32768 x 4 is 4294967296, which an int can't
    /// hold. No texture gives -1, which can't be mistaken for a size.
    /// </summary>
    public static long GetTextureMemoryInt(Texture? texture) =>
        texture == null ? -1 : (long)texture.Width * texture.Height * BYTES_PER_PIXEL;

    private static NativeUtility? BoundPlugin()
    {
        // While the device has no helper, each call tries again and logs the error again.
        if (mPluginClass == null)
            InitAndroid();
        return mPluginClass;
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public List<Component> PersistentScript { get; } = [];
        public NativeUtility? PluginClass { get; set; }
    }
}
