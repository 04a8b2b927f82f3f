using System.Collections.Concurrent;

namespace WildQuarters.Server.Tests;

/// <summary>A real server on a fresh database, started on first use. A fault inside it fails the test.</summary>
public abstract class ServerTest : IDisposable
{
    private readonly string mFolder = Directory.CreateTempSubdirectory("wq-server-").FullName;
    private readonly ConcurrentQueue<string> mFaults = new();
    private readonly Dev.Soak.LoopbackClients mSenders = new();
    private string? mOwnContent;
    private GameServer? mServer;
    private long mTicks;

    public TestClock Clock { get; } = new();
    public HttpClient Http { get; } = new();
    public GameServer Server => mServer ??= GameServer.Start(Configure(new ServerOptions
    {
        DataFolder = DataFolder,
        ContentFolder = mOwnContent ?? CompiledContent,
        Clock = Clock,
        RandomSeed = 1,
        LogError = mFaults.Enqueue,
    }));

    protected string DataFolder => Path.Combine(mFolder, "server");

    /// <summary>A player who is logged in on first use.</summary>
    protected TestPlayer Me => field ??= NewPlayer();

    private static string CompiledContent => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../content"));

    public void Dispose()
    {
        mServer?.Dispose();
        Http.Dispose();
        mSenders.Dispose();
        Directory.Delete(mFolder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.True(mFaults.IsEmpty, string.Join("\n", mFaults));
    }

    /// <summary>A client whose requests come from another loopback address, 127.0.0.N, as from another device.</summary>
    public HttpClient From(int n) => mSenders.From(n);

    protected virtual ServerOptions Configure(ServerOptions options) => options;

    /// <summary>Gives the server this data definition, and any others given so, in place of the game's own content.</summary>
    protected void UseData(string json, string name = "Test")
    {
        mOwnContent = Path.Combine(mFolder, "content");
        File.WriteAllText(
            Path.Combine(Directory.CreateDirectory(Path.Combine(mOwnContent, "data")).FullName, name + ".json"), json);
    }

    protected TestPlayer NewPlayer() => new TestPlayer(this).LogIn();

    protected void Advance(TimeSpan time) => Clock.Now += time;

    /// <summary>The time that the next signed form carries, as the game takes it: its clock's, and never one used before.</summary>
    public long NextTicks() => mTicks = Math.Max(mTicks + 1, Clock.Now.Ticks);

    protected void Restart()
    {
        mServer?.Dispose();
        mServer = null;
    }
}
