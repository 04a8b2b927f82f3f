using WildQuarters.Server;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Backend;

/// <summary>A game that is logged in to a real server of its own, with title data and catalogue loaded.</summary>
public abstract class BackendTest : GameTest
{
    /// <param name="data">One data definition to serve in place of the game's own, as JSON.</param>
    protected BackendTest(string? data = null)
        : this(new Site(data))
    {
    }

    private BackendTest(Site site)
        : base(options => options with { ContentFolder = GameContent, Settings = site.Settings })
    {
        (Server, ServerFaults) = (site.Server, site.Faults);
        LogIn();
        TitleInfo.GetTitleData();
        CatalogManager.LoadCatalog();
        Settle();
        CatalogManager.AttachItemStates();
    }

    protected GameServer Server { get; }

    /// <summary>Any that are left at the end fail the test.</summary>
    protected List<string> ServerFaults { get; }

    /// <summary>What <see cref="Record"/> has been told.</summary>
    protected List<(ServiceEventType Type, object? Response, object? UserData)> Answers { get; } = [];

    public override void Dispose()
    {
        base.Dispose();
        Server.Dispose();
        Directory.Delete(Server.Options.DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(ServerFaults);
    }

    protected void Record(string serviceType, ServiceEventType type, object? response, object? userData) =>
        Answers.Add((type, response, userData));

    /// <summary>Runs until every call has been answered, and every call that an answer started.</summary>
    protected void Settle()
    {
        Step();
        RunUntil(() => !MainThread.IsWaiting, seconds: 120);
    }

    /// <summary>Logs in as the guest with that id, or as a new one.</summary>
    protected void LogIn(string? guestId = null)
    {
        var login = new Login();
        login.LoginUser(guestId ?? Guid.NewGuid().ToString(), guest: true, LoginInfo.All, (_, _, result, _) =>
        {
            PlayerInfo._PlayerInfo = login.PlayFabPlayer;
            PlayerInfo.UpdatePlayerInfo((LoginResult)result!);
            ZUVoriv.Service.WebService.SetToken(login.PlayFabPlayer.SessionToken);
        }, null);
        Settle();
    }

    /// <summary>Reads or changes the player's holdings on the server directly.</summary>
    protected T OnServer<T>(Func<Player, T> work) => Server.Transact(call => work(call.GetPlayer(PlayerInfo.pPlayerId)));

    /// <summary>Grants an item on the server and in the game.</summary>
    protected ItemInstance Give(string itemId)
    {
        var granted = OnServer(player => player.Inventory.Grant(itemId));
        PlayerInfo.Inventory.AddItems(granted);
        return granted[0];
    }

    /// <summary>The server has to be up before the world is, as the world's settings hold its address.</summary>
    private sealed class Site
    {
        public Site(string? data)
        {
            string folder = Directory.CreateTempSubdirectory("wq-backend-").FullName;
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(folder, "data")).FullName, "Test.json"), data);
            Server = GameServer.Start(new ServerOptions
            {
                DataFolder = folder,
                ContentFolder = data == null ? GameContent : folder,
                Settings = Settings,
                Dev = true,
                RandomSeed = 1,
                LogError = Faults.Add,
            });
            Settings[SettingNames.ServerAddress] = Server.Address.ToString();
        }

        public GameServer Server { get; }
        public List<string> Faults { get; } = [];

        public Dictionary<string, string> Settings { get; } = new()
        {
            [SettingNames.ApiKey] = "key",
            [SettingNames.ProductSecret] = "secret",
        };
    }
}
