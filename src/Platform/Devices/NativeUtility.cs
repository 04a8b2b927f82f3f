using System.Globalization;
using System.Runtime.InteropServices;

namespace WildQuarters.Platform.Devices;

/// <summary>Stands in for the product's native helper, "com.Orbisk.Utility". Sizes are in bytes.</summary>
public class NativeUtility
{
    public virtual long GetDeviceTotalMemory() => Device.Current.SystemMemoryMegabytes * Device.Megabyte;

    public virtual long GetMemoryInUse() => Environment.WorkingSet;

    public virtual long GetAvailableMemory() => Math.Max(0, GetDeviceTotalMemory() - GetMemoryInUse());

    public virtual long GetAvailableInternalMemory() => FreeSpaceIn(Application.DataFolder);

    public virtual long GetAvailableExternalMemory() => FreeSpaceIn(Application.CacheFolder);

    public virtual string GetLocale() => CultureInfo.CurrentUICulture.Name is { Length: > 0 } name ? name : "en-US";

    public virtual string GetDeviceOSVersion() => RuntimeInformation.OSDescription;

    /// <summary>1 when an application answers to the address. A computer has none of a handheld's.</summary>
    public virtual int IsAppInstalled(string address) => 0;

    private static long FreeSpaceIn(string folder) => new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace;
}
