using WildQuarters.Server;

namespace WildQuarters.App;

/// <summary>One run of the game with, unless it uses a shared one, its own server. Whoever makes it steps its world.</summary>
public sealed class GameSession : IDisposable
{
    private const string FirstLevel = "Startup";

    private readonly DataFolder mData;
    private readonly ServerOptions? mServerOptions;

    /// <summary>A clock and a seed make the run repeatable.</summary>
    public GameSession(LaunchOptions options, TimeProvider? clock = null, int? seed = null)
    {
        mData = new DataFolder(options.DataFolder);
        Task types = Task.Run(Installation.IncludeGameTypes);
        if (options.Server is null)
        {
            ServerOptions own = Installation.ServerOptionsFor(options, mData);
            Server = Installation.StartServer(own with { Clock = clock ?? own.Clock, RandomSeed = seed });
            mServerOptions = Server.Options with { ListenAddress = Server.Address.GetLeftPart(UriPartial.Authority) };
        }

        Dictionary<string, string> settings = mData.ReadSettings();
        settings["ServerAddress"] = (options.Server ?? Server!.Address).ToString();
        types.Wait();
        World = new World(new WorldOptions
        {
            DataFolder = mData.Location,
            ContentFolder = Installation.ContentFolder,
            IsDevelopment = options.Dev,
            Settings = settings,
            DeviceClock = clock ?? TimeProvider.System,
            Seed = seed,
        });
    }

    public World World { get; }

    /// <summary>None on a shared server, and while the own one is stopped.</summary>
    public GameServer? Server { get; private set; }

    public void Begin(string level = FirstLevel)
    {
        _ = Handheld.Current;
        Levels.Load(level);
    }

    public void StopServer()
    {
        Server?.Dispose();
        Server = null;
    }

    /// <summary>Brings a stopped server back at the address it had.</summary>
    public void ResumeServer() => Server ??= Installation.StartServer(mServerOptions!);

    public void Dispose()
    {
        World.Dispose();
        StopServer();
        mData.Dispose();
    }
}
