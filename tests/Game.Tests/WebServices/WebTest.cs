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

    protected WebTest(bool configured = true)
        : base(options => options with { ContentFolder = GameContent, Settings = Settings })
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

    protected FakeWeb Web { get; } = new();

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

    protected void Settle() => RunUntil(() => WWWAsync.pPendingProcessCount == 0);

    protected static void UseGameData(string elements) =>
        GameDataConfig.pInstance = Util.DeserializeFromXml<GameDataConfig>($"<GameDataConfig>{elements}</GameDataConfig>");
}
