/*
 * Gives a test a running game whose requests are answered by a fake web. The constructor hands the
 * settings to the base, routes the network to the fake and, unless told otherwise, serves an
 * encrypted product configuration and runs until it is ready. Derived tests then serve their own
 * answers, start the game code and call Settle to run until no request is pending.
 */
using ZUVoriv.Product;
using ZUVoriv.Service;

namespace WildQuarters.Game.Tests.WebServices;

/// <summary>A game with its built-in content and a product configuration, whose web is a <see cref="FakeWeb"/>.</summary>
public abstract class WebTest : GameTest
{
    protected const string Secret = "Secret";

    private static readonly Dictionary<string, string> Settings = new()
    {
        [SettingNames.ServerAddress] = "http://zoo.test/",
        [SettingNames.ApiKey] = "KEY",
        [SettingNames.ProductSecret] = Secret,
        [SettingNames.ConfigurationKey] = "configuration",
    };

    /// <summary>
    /// Pass false for configured when a test is to serve and start the product configuration
    /// itself; a null clock keeps the one in the base options.
    /// </summary>
    protected WebTest(bool configured = true, TimeProvider? deviceClock = null)
        : base(options => options with
        {
            ContentFolder = GameContent,
            Settings = Settings,
            DeviceClock = deviceClock ?? options.DeviceClock,
        })
    {
        Network.Current.Handler = Web;
        VTDebug._Level = 50;
        if (configured)
        {
            ServeConfiguration("");
            ProductConfig.Init();
            RunUntil(() => ProductConfig.pIsReady);
        }
    }

    /// <summary>
    /// As an initialiser this runs before the base constructor, so the fake already exists when the
    /// constructor body installs it as the handler.
    /// </summary>
    protected FakeWeb Web { get; } = new();

    /// <summary>
    /// Encrypts with the same key that the settings give the game, since the constructor waits
    /// until the configuration has been read.
    /// </summary>
    protected void ServeConfiguration(string elements) =>
        Web.Serve("/WildQuarters.xml", Protocol.Cryptography.TextCipher.Utf8.Encrypt(
        $"""
        <ProductConfig>
          <ContentServerURL>http://zoo.test/service/</ContentServerURL>
          <AchievementServerURL>http://zoo.test/service/</AchievementServerURL>
          <AuthenticationServerURL>http://zoo.test/service/</AuthenticationServerURL>
          <ItemStoreServerURL>http://zoo.test/service/</ItemStoreServerURL>
          <RootURL>http://zoo.test</RootURL>
          <DataURL>http://zoo.test/data</DataURL>
          {elements}
        </ProductConfig>
        """,
        Settings[SettingNames.ConfigurationKey]));

    /// <summary>Content bundles come from the game's own compiled content; the web services stay with the fake web.</summary>
    protected static void ServeGameBundles()
    {
        string root = new Uri(Path.Combine(GameContent, "web", "bundles")).AbsoluteUri;
        ProductConfig.Adopt(new ProductConfig { RootURL = [root], DataURL = [root + "/data"], ContentServerURL = "http://zoo.test/service/" });
        // Comes after Adopt, so that the services start from the configuration just adopted.
        WebService.Init();
    }

    /// <summary>Rank tables that hold the given ranks, with no achievements and no rank attributes.</summary>
    protected void ServeRanks(string ranks = "")
    {
        Web.Serve("GetAllRanks", $"<ArrayOfUserRank>{ranks}</ArrayOfUserRank>");
        Web.Serve("GetUserAchievements", "<ArrayOfUserAchievementInfo/>");
        Web.Serve("GetRankAttributeData", "<ArrayOfRankAttributeData/>");
    }

    /// <summary>
    /// Work that still waits on a timer is not a pending request; let its time pass with Run first.
    /// </summary>
    protected void Settle() => RunUntil(() => WWWAsync.pPendingProcessCount == 0);

    protected static void UseGameData(string elements) =>
        GameDataConfig.pInstance = Util.DeserializeFromXml<GameDataConfig>($"<GameDataConfig>{elements}</GameDataConfig>");
}
