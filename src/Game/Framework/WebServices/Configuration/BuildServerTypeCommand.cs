/*
 * Handles one console command: a known environment name is saved as a preference, while no name or
 * too many deletes it. ProductConfig.GetAppXMLName reads that preference when it builds the file's
 * address, so the choice acts at the next fetch. A new choice also clears the bundle cache and the
 * files in the cache folder, so that content kept from before is not used again.
 */
namespace ZUVoriv.Product;

/// <summary>Chooses the environment whose product configuration the next run fetches.</summary>
public sealed class BuildServerTypeCommand() : Command("BuildServerType")
{
    // The environments as the command names them back to the developer.
    private static readonly string[] NAMES = ["QA", "Dev", "Staging", "Live"];

    public override string Help() => "Build <qa|dev|staging|live>";

    public override List<string>? GetPrompts(string[] args) =>
        args.Length == 0 ? [.. ServerType.All.Select(type => type.Name)] : null;

    public override void Execute(string[] args)
    {
        if (args.Length != 1)
        {
            Preferences.Delete(ServerType.PREFERENCE);
            WriteLine("Build type set to app Default.");
        }
        else if (Array.Find(NAMES, name => name.Equals(args[0], StringComparison.OrdinalIgnoreCase)) is { } name)
        {
            // "LIVE" is stored as "live"; GetAppXMLName ignores case when it reads the name back.
            Preferences.SetString(ServerType.PREFERENCE, name.ToLowerInvariant());
            VTDebug.Log("Cache cleared : " + BundleCache.Clear());
            ClearTemporaryCache();
            WriteLine($"Build type set to {name}. Quit & launch the app again");
        }
        else
        {
            WriteLine("Usage: BuildType Qa/Dev/Staging/Live");
        }

        Preferences.Save();
    }

    private static void ClearTemporaryCache()
    {
        string folder = Application.CacheFolder;
        VTDebug.Log(folder);
        // A missing folder gives an empty list, where GetFiles would throw.
        string[] files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [];
        VTDebug.Log("Count : " + files.Length);
        foreach (string file in files)
        {
            VTDebug.Log("Temp cache : " + file);
            File.Delete(file);
        }
    }
}
