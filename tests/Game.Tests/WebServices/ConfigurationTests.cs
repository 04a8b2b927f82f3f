using WildQuarters.Platform.Devices;
using ZUVoriv.Product;
using ZUVoriv.Service;

namespace WildQuarters.Game.Tests.WebServices;

public class ConfigurationTests() : WebTest(configured: false)
{
    [Fact]
    public void TheFileFillsTheAddressesTheTokenAndTheDeviceClass()
    {
        Device.Current.SystemMemoryMegabytes = 2500;
        ServeConfiguration("""
            <SceneURL>http://a/{Version}/Mid/s</SceneURL><SceneURL>http://b/{Version}/Mid/s</SceneURL>
            <Token>AbC</Token><MMOServer>unread</MMOServer>
            <PlatformSettings><Platform>LOW</Platform><Bundles>Low</Bundles></PlatformSettings>
            <PlatformSettings><Platform>2Gb</Platform><Bundles>High</Bundles><DownloadTextureSize>512</DownloadTextureSize></PlatformSettings>
            <Locale><ID>fr-FR</ID><Variant>fr-CA</Variant></Locale><Locale><ID>de-DE</ID></Locale>
            """);
        Preferences.SetString("BuildServerType", "Staging");

        ProductConfig.Init();
        Settle();

        Assert.Single(Web.RequestsFor("/config/staging/Android/1.0.0/WildQuarters.xml"));
        Assert.Equal(
            ("http://zoo.test/service/", "abc", Secret), (WebService.mContentURL, WebService.pUserToken, WebService.pSecret));
        Assert.Equal("http://a/1.0.0/High/s", ProductConfig.pInstance!.GetSceneURL(""));

        // The CRC-32 of "a" is 0xE8B7BE43, which is odd.
        Assert.Equal("http://b/1.0.0/High/s", ProductConfig.pInstance.GetSceneURL("a"));
        Assert.Equal(["fr-FR", "en-US", "en-US"], new[] { "fr-CA", "de-DE", "it-IT" }.Select(ProductConfig.GetLocale));
        Assert.Equal("http://zoo.test/a.png;width=512;height=512;", Util.GetImageURL("http://zoo.test/a.png"));
    }

    [Fact]
    public void AFileThatCannotBeReadOffersAnotherTry()
    {
        var dialog = new RecordingDialog();
        ErrorHandlerUtil.pErrorHandlerDB = dialog;
        Web.Serve("/WildQuarters.xml", "<html>Please sign in to the network</html>");
        ProductConfig.Init();
        Settle();
        Assert.False(ProductConfig.pIsReady);

        ServeConfiguration("");
        dialog.Retry!();
        Settle();

        Assert.True(ProductConfig.pIsReady);
    }

    [Theory]
    [InlineData(new string[0], ZUVoriv.Product.Environment.UNKNOWN)]
    [InlineData(new[] { "" }, ZUVoriv.Product.Environment.UNKNOWN)]
    [InlineData(new[] { "http://qa.zoo/", "http://dev.zoo/" }, ZUVoriv.Product.Environment.QA)]
    [InlineData(new[] { "http://dev.qa.zoo/" }, ZUVoriv.Product.Environment.DEV)]
    [InlineData(new[] { "http://staging.zoo/" }, ZUVoriv.Product.Environment.STAGING)]
    [InlineData(new[] { "http://zoo/" }, ZUVoriv.Product.Environment.LIVE)]
    public void TheFirstDataAddressTellsWhichEnvironmentTheContentComesFrom(
        string[] addresses, ZUVoriv.Product.Environment expected)
    {
        var config = new ProductConfig { DataURL = [.. addresses] };
        Assert.Equal(expected, config.GetEnvironmentForBundles());
        Assert.True(ProductConfig.IsLocaleAvailable("en-US"));
        config.Dispose();
    }

    [Theory]
    [InlineData(512, 2)]
    [InlineData(511, 1)]
    public void TheBestQualityLimitThatTheDeviceExceedsIsTaken(int graphicsMemory, int expected)
    {
        Device.Current.GraphicsMemoryMegabytes = graphicsMemory;
        UseGameData($"""
            <DeviceQualityLimit><MaxQualityLevel>{QualitySettings.Names[1]}</MaxQualityLevel></DeviceQualityLimit>
            <DeviceQualityLimit>
              <MaxQualityLevel>{QualitySettings.Names[2]}</MaxQualityLevel><GraphicsMemorySize>511</GraphicsMemorySize>
            </DeviceQualityLimit>
            """);

        GameDataConfig.pInstance!.SetQualityLevel();

        Assert.Equal((expected, expected), (GameDataConfig.MaxQualityLevel, QualitySettings.Current.Level));
    }

    [Fact]
    public void TheMultiplayerLevelsOfOtherProductsAreCarriedWithoutHarm()
    {
        UseGameData("""
            <MMOLevelData>
              <Zones><string>Plaza</string></Zones>
              <SpecialZoneData><SpecialZone>Arena</SpecialZone><ForceJoin>true</ForceJoin></SpecialZoneData>
            </MMOLevelData>
            <GuestEnabled>true</GuestEnabled>
            <UiMemoryData><UiType>Store</UiType><MinMemory>1</MinMemory></UiMemoryData>
            <ShowLowMemoryWarning>true</ShowLowMemoryWarning>
            """);

        MMOLevelData levels = GameDataConfig.pInstance!.MMOLevelData!;
        SpecialZoneData arena = levels.SpecialZoneData.Single();
        Assert.Equal(("Plaza", "Arena", true), (levels.Zones.Single(), arena.SpecialZone, arena.ForceJoin));
        Assert.Equal(1, GameDataConfig.pInstance.UiMemoryData.Single().MinMemory);
        Assert.Equal(
            (true, true, false),
            (GameDataConfig.pInstance.GuestEnabled, GameDataConfig.pInstance.ShowLowMemoryWarning,
                GameDataConfig.pInstance.SupportProceduralTextures));
    }

    [Fact]
    public void GameDataThatDoesNotParseLeavesTheDefaults()
    {
        ServeConfiguration("");
        Web.Serve("GameDataConfig.xml", "<GameDataConfig><oops");
        ProductConfig.Init();
        Settle();

        GameDataConfig.Init();
        RunUntil(() => GameDataConfig.pIsReady);

        Assert.Equal(9999, GameDataConfig.GetMinMemory(UiType.Store));
    }

    private sealed class RecordingDialog : iErrorHandlerDB
    {
        public Action? Retry { get; private set; }

        public void ShowServerError(LocaleString errorText, Action? errorActionHandler, bool destroyOnClick) =>
            Retry = errorActionHandler;
    }
}
