using System.Reflection;
using WildQuarters.Server;

namespace WildQuarters.App;

/// <summary>The parts of the program that lie on disk beside it.</summary>
public static class Installation
{
    public const string Title = "Wild Quarters";

    private static readonly Lazy<Task> mGameTypes =
        new(() => Task.Run(() => GameAssemblies.ToList().ForEach(ContentTypes.Include)));

    /// <summary>Beside the program once it is published; in the build's own folder until then.</summary>
    public static string ContentFolder =>
        new[] { "content", "../../../content" }.Select(place => Path.GetFullPath(place, AppContext.BaseDirectory))
            .FirstOrDefault(folder => File.Exists(Path.Combine(folder, World.BuiltInFile)))
        ?? throw new LaunchException("The game's content has not been built. Run ./play to build it.");

    /// <summary>The assemblies whose components and assets content can name.</summary>
    public static IEnumerable<Assembly> GameAssemblies =>
        new[] { "Platform", "ArPhoto", "Game" }.Select(name => Assembly.Load($"WildQuarters.{name}"));

    /// <summary>
    /// Reads the game's types on a worker, once, starting when first asked; content can name them when it is done. The
    /// launch asks before the window opens, so that the session seldom waits.
    /// </summary>
    public static Task IncludeGameTypes() => mGameTypes.Value;

    public static ServerOptions ServerOptionsFor(LaunchOptions options, DataFolder data) => new()
    {
        DataFolder = Path.Combine(data.Location, "server"),
        ContentFolder = ContentFolder,
        Dev = options.Dev,
        Clock = new ShiftedClock(options.ClockAhead),
        Settings = data.ReadSettings(),
    };

    public static GameServer StartServer(ServerOptions options)
    {
        try
        {
            return GameServer.Start(options);
        }
        catch (Exception error) when (error is IOException or InvalidOperationException or System.Data.Common.DbException)
        {
            throw new LaunchException($"The server could not start: {error.Message.ReplaceLineEndings(" ")}");
        }
    }
}
