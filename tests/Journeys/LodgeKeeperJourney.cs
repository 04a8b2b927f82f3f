using WildQuarters.Driver;

namespace WildQuarters.Journeys;

/// <summary>
/// A new player's keeper standing in the lodge's yard, with the developer console unlocked by a known password. With
/// KEEPER_SHOTS set to a folder, the journey plays in a window and keeps its pictures there.
/// </summary>
public abstract class LodgeKeeperJourney : IDisposable
{
    protected const string Password = "open sesame";
    private const string PasswordDigest = "54ef36ec71201fdf9d1423fd26f97f6b";

    private readonly string mFolder = Directory.CreateTempSubdirectory("wq-keeper-").FullName;

    /// <param name="drawn">Plays in a window even without pictures, for what only a window loads, such as textures.</param>
    protected LodgeKeeperJourney(bool drawn = false)
    {
        File.WriteAllText(Path.Combine(mFolder, "settings.json"), $$"""{ "ConsolePasswordDigest": "{{PasswordDigest}}" }""");
        Player = new Player(new PlayerOptions { DataFolder = mFolder, HasWindow = drawn || Shots != null });
        Player.ArriveAsNewPlayer();
        Player.OpenLodge();
        Player.WaitForKeeper();
    }

    protected Player Player { get; }

    private static string? Shots => Environment.GetEnvironmentVariable("KEEPER_SHOTS");

    public void Dispose()
    {
        Player.Dispose();
        Directory.Delete(mFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected void Shot(string name)
    {
        if (Shots is { } folder)
        {
            Player.Do($"shot {Path.Combine(folder, name + ".png")}");
        }
    }
}
