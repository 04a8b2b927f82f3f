using WildQuarters.Driver;

namespace WildQuarters.Journeys;

/// <summary>The developer console's password, set in a fresh data folder, and lines typed into the console.</summary>
internal static class DeveloperConsole
{
    public const string Password = "open sesame";
    private const string PasswordDigest = "54ef36ec71201fdf9d1423fd26f97f6b";

    /// <summary>A data folder whose settings hold the console's password.</summary>
    public static string NewDataFolder(string prefix)
    {
        string folder = Directory.CreateTempSubdirectory(prefix).FullName;
        File.WriteAllText(Path.Combine(folder, "settings.json"), $$"""{ "ConsolePasswordDigest": "{{PasswordDigest}}" }""");
        return folder;
    }

    public static void Enter(this Player player, string line)
    {
        player.Type(line);
        player.Key("Enter");
    }
}
