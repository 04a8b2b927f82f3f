using WildQuarters.Server;

namespace WildQuarters.App;

/// <summary>One run of the game with, unless it uses a shared one, its own server. Whoever makes it steps its world.</summary>
public sealed class GameSession : IDisposable
{
    private const string FirstLevel = "Startup";
    private const string ServerAddress = "ServerAddress";

    private readonly DataFolder mData;
    private readonly Dictionary<string, string> mSettings;
    private Task<GameServer>? mStarting;
    private GameServer? mServer;
    private ServerOptions? mServerOptions;

    /// <summary>
    /// A clock and a seed make the run repeatable. The own server starts while the world is made, and play waits for it.
    /// </summary>
    public GameSession(LaunchOptions options, TimeProvider? clock = null, int? seed = null)
    {
        mData = new DataFolder(options.DataFolder);
        try
        {
            Task types = Installation.IncludeGameTypes();

            // The game signs its writes with its own clock's time, which its own server holds to its clock.
            TimeProvider deviceClock = clock ?? TimeProvider.System;
            if (options.Server is null)
            {
                ServerOptions own = Installation.ServerOptionsFor(options, mData);
                deviceClock = clock ?? own.Clock;
                mStarting = Task.Run(() => Installation.StartServer(own with { Clock = deviceClock, RandomSeed = seed }));
            }

            mSettings = mData.ReadSettings();
            if (options.Server is { } shared)
            {
                mSettings[ServerAddress] = shared.ToString();
            }

            types.GetAwaiter().GetResult();
            World = new World(new WorldOptions
            {
                DataFolder = mData.Location,
                ContentFolder = Installation.ContentFolder,
                IsDevelopment = options.Dev,
                Settings = mSettings,
                DeviceClock = deviceClock,
                Seed = seed,
            });
        }
        catch
        {
            StopStartedServer();
            mData.Dispose();
            throw;
        }
    }

    public World World { get; }

    /// <summary>None on a shared server, and while the own one is stopped. The own one is waited for until it listens.</summary>
    /// <exception cref="LaunchException">The own server could not start.</exception>
    public GameServer? Server
    {
        get
        {
            AwaitServer();
            return mServer;
        }
    }

    /// <exception cref="LaunchException">The own server could not start.</exception>
    public void Begin(string level = FirstLevel)
    {
        AwaitServer();
        _ = Handheld.Current;
        Levels.Load(level);
    }

    public void StopServer()
    {
        Server?.Dispose();
        mServer = null;
    }

    /// <summary>Brings a stopped server back at the address it had.</summary>
    public void ResumeServer()
    {
        AwaitServer();
        mServer ??= Installation.StartServer(mServerOptions!);
    }

    public void Dispose()
    {
        World.Dispose();
        StopStartedServer();
        mData.Dispose();
    }

    /// <summary>The game learns the own server's address before its first level can ask for it.</summary>
    private void AwaitServer()
    {
        if (mStarting is not { } starting)
        {
            return;
        }

        mStarting = null;
        mServer = starting.GetAwaiter().GetResult();
        mServerOptions = mServer.Options with { ListenAddress = mServer.Address.GetLeftPart(UriPartial.Authority) };
        mSettings[ServerAddress] = mServer.Address.ToString();
    }

    /// <summary>A server that is still starting is stopped once it has; one that failed to start needs nothing.</summary>
    private void StopStartedServer()
    {
        try
        {
            AwaitServer();
        }
        catch (LaunchException)
        {
            // The failure was the caller's to hear of, from Begin.
        }

        mServer?.Dispose();
        mServer = null;
    }
}
