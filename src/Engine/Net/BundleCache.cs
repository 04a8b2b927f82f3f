namespace WildQuarters.Engine.Net;

/// <summary>Downloaded bundles, kept from run to run by name and hash.</summary>
public static class BundleCache
{
    private static string Folder => Path.Combine(Application.DataFolder, "bundles");

    public static bool Contains(string name, BundleHash hash) => SlotOf(name, hash).IsFilled;

    /// <summary>False when the cache could not be emptied.</summary>
    public static bool Clear()
    {
        try
        {
            Directory.CreateDirectory(Folder).Delete(recursive: true);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The bundle cache could not be cleared: " + error.Message);
            return false;
        }
    }

    /// <summary>A bundle's name and its address end alike: in a folder and a file name, which together name the slot.</summary>
    internal static CacheSlot SlotOf(string nameOrAddress, BundleHash hash)
    {
        string name = string.Join('+', nameOrAddress.Split('?')[0].Split('/').TakeLast(2));
        return new CacheSlot(Path.Combine(Folder, "_" + Uri.EscapeDataString(name.ToLowerInvariant())), hash);
    }
}
