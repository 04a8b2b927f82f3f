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

    /// <summary>The environment follows the server-type letter; a letter it does not know, or none, is no environment.</summary>
    [Theory]
    [InlineData("D", ZUVoriv.Product.Environment.DEV)]
    [InlineData("Q", ZUVoriv.Product.Environment.QA)]
    [InlineData("S", ZUVoriv.Product.Environment.STAGING)]
    [InlineData("", ZUVoriv.Product.Environment.LIVE)]
    [InlineData("s", ZUVoriv.Product.Environment.UNKNOWN)]
    [InlineData(null, ZUVoriv.Product.Environment.UNKNOWN)]
    public void TheEnvironmentFollowsTheServerTypeLetter(string? letter, ZUVoriv.Product.Environment environment)
    {
        ProductConfig.pServerType = letter;
        Assert.Equal(environment, ProductSettings.GetEnvironment());
    }

    /// <summary>A component's settings come from the first entry for this platform that holds in every environment or in this one.</summary>
    [Fact]
    public void TheFirstEntryThatFitsThePlatformAndEnvironmentGivesTheSettings()
    {
        static PlatformKey Entry(ProductPlatform platform, ZUVoriv.Product.Environment environment, string value) =>
            new() { _Platform = platform, _Environment = environment, _Keys = [new() { _Key = "Host", _Value = value }] };
        var data = new PlatformData
        {
            _Data =
            [
                Entry(ProductPlatform.ANDROID_GOOGLE, ZUVoriv.Product.Environment.QA, "qa"),
                Entry(ProductPlatform.ANDROID_GOOGLE, ZUVoriv.Product.Environment.ALL, "all"),
                Entry(ProductPlatform.ANDROID_GOOGLE, ZUVoriv.Product.Environment.LIVE, "live"),
            ],
        };

        ProductConfig.pServerType = "";
        Assert.Equal(("all", ""), (data.GetValue("Host"), data.GetValue("Port")));
        ProductConfig.pServerType = "Q";
        Assert.Equal("qa", data.GetValue("Host"));
        Assert.Equal("", new PlatformData().GetValue("Host"));
    }

    /// <summary>The server-type letter follows the exact environment name; anything else is live.</summary>
    [Theory]
    [InlineData("dev", "D")]
    [InlineData("qa", "Q")]
    [InlineData("staging", "S")]
    [InlineData("live", "")]
    [InlineData("Dev", "")]
    [InlineData("test", "")]
    public void TheServerTypeLetterComesFromTheExactName(string name, string letter)
    {
        ProductConfig.SetServerType(name);
        Assert.Equal(letter, ProductConfig.pServerType);
    }

    /// <summary>
    /// A language is served by the first locale that names it as its id or as a variant, and only by one that has variants; a
    /// language that none serves, or any before the file is read, falls back to the game's own.
    /// </summary>
    [Theory]
    [InlineData("fr-CA", "fr-FR", true)]
    [InlineData("fr-FR", "fr-FR", true)]
    [InlineData("de-DE", "en-US", false)]
    [InlineData("es-MX", "es-ES", true)]
    [InlineData("it-IT", "en-US", false)]
    [InlineData("en-US", "en-US", true)]
    public void ALanguageIsServedByTheFirstLocaleWithVariantsThatNamesIt(string language, string locale, bool available)
    {
        Assert.Equal(("en-US", language == "en-US"), (ProductConfig.GetLocale(language), ProductConfig.IsLocaleAvailable(language)));

        var config = Util.DeserializeFromXml<ProductConfig>("""
            <ProductConfig>
              <Locale><ID>fr-FR</ID><Variant>fr-CA</Variant></Locale><Locale><ID>de-DE</ID></Locale>
              <Locale><ID></ID><Variant>es-MX</Variant></Locale><Locale><ID>es-ES</ID><Variant>es-MX</Variant></Locale>
              <Locale><ID>fr-BE</ID><Variant>fr-CA</Variant></Locale>
            </ProductConfig>
            """)!;
        ProductConfig.Adopt(config);

        Assert.Equal((locale, available), (ProductConfig.GetLocale(language), ProductConfig.IsLocaleAvailable(language)));
    }

    /// <summary>
    /// The first device class that serves the device gives the content server's addresses its folder for "/Mid/", the packaged
    /// ones never; a class whose only platform fragment is empty serves no device. A developer's choice of class is taken only
    /// when the file has it.
    /// </summary>
    [Fact]
    public void TheDeviceClassFillsOnlyTheServedAddresses()
    {
        Device.Current.SystemMemoryMegabytes = 500;
        var config = Util.DeserializeFromXml<ProductConfig>("""
            <ProductConfig>
              <DataURL>http://a/Mid/d</DataURL><LocalDataURL>http://a/Mid/d</LocalDataURL>
              <PlatformSettings><Platform>2Gb</Platform><Bundles>High</Bundles></PlatformSettings>
              <PlatformSettings><Platform></Platform><Bundles>Any</Bundles></PlatformSettings>
              <PlatformSettings><Bundles>Low</Bundles></PlatformSettings>
            </ProductConfig>
            """)!;
        ProductConfig.Adopt(config);

        Assert.Equal(("http://a/Low/d", "http://a/Mid/d"), (config.GetDataURL("x"), config.GetLocalDataURL("x")));
        ProductConfig.SetPlatformSettings("High");
        Assert.Equal("http://a/High/d", config.GetDataURL("x"));
        ProductConfig.SetPlatformSettings("Mid");
        Assert.Equal("http://a/High/d", config.GetDataURL("x"));
    }

    /// <summary>A token handed over replaces the one in use unless it is empty, and the web services sign with it.</summary>
    [Theory]
    [InlineData("Handed", "handed")]
    [InlineData("", "earlier")]
    public void AHandedOverTokenIsUsedUnlessItIsEmpty(string handed, string used)
    {
        ProductConfig.pToken = "earlier";
        ProductConfig.OnGetToken(handed);
        Assert.Equal((used, used), (ProductConfig.pToken.ToLowerInvariant(), WebService.pUserToken));
    }

    /// <summary>The product's version is that of the first entry for its id; none gives the empty text.</summary>
    [Theory]
    [InlineData("<Product><ProductID>51</ProductID><Version>2.1</Version></Product><Product><ProductID>51</ProductID><Version>3</Version></Product>", "2.1")]
    [InlineData("<Product><ProductID>50</ProductID><Version>2.1</Version></Product>", "")]
    [InlineData("<Product><Version>2.1</Version></Product>", "")]
    public void TheProductsVersionIsTheFirstEntryForItsId(string entries, string version) =>
        Assert.Equal(version, Util.DeserializeFromXml<ProductVersion>($"<ProductVersion>{entries}</ProductVersion>")!.GetProductVersion());

    /// <summary>The developer's choice of environment is kept for the next run, or forgotten, and the command says which.</summary>
    [Theory]
    [InlineData(new[] { "STAGING" }, "staging", "Build type set to Staging. Quit & launch the app again")]
    [InlineData(new[] { "qa" }, "qa", "Build type set to QA. Quit & launch the app again")]
    [InlineData(new[] { "prod" }, "dev", "Usage: BuildType Qa/Dev/Staging/Live")]
    [InlineData(new string[0], null, "Build type set to app Default.")]
    [InlineData(new[] { "qa", "dev" }, null, "Build type set to app Default.")]
    public void TheBuildTypeCommandKeepsTheChosenEnvironment(string[] args, string? kept, string written)
    {
        Preferences.SetString("BuildServerType", "dev");
        var command = new BuildServerTypeCommand();
        var lines = new List<string>();
        command.OnWritingLine = lines.Add;

        command.Execute(args);

        Assert.Equal([written], lines);
        Assert.Equal(kept, Preferences.Has("BuildServerType") ? Preferences.GetString("BuildServerType") : null);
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

    /// <summary>
    /// A screen opens in the current scene when asked to, or, left to the game, when the device has more memory free than the
    /// first limit given for its kind; before the game data is read it opens in a scene of its own.
    /// </summary>
    [Theory]
    [InlineData(800, UILoadOptions.AUTO, false)]
    [InlineData(799, UILoadOptions.AUTO, true)]
    [InlineData(0, UILoadOptions.NEW_SCENE, false)]
    [InlineData(1000, UILoadOptions.CURRENT_SCENE, true)]
    public void AScreenOpensInTheCurrentSceneWhenTheMemoryAllows(int megabytesInUse, UILoadOptions options, bool current)
    {
        Device.Current.SystemMemoryMegabytes = 1000;
        Device.Current.Utility = new MemoryInUse(megabytesInUse);
        MobileUtil.InitAndroid();
        Assert.Equal(options == UILoadOptions.CURRENT_SCENE, GameDataConfig.CanLoadInCurrentScene(UiType.Store, options));

        UseGameData("""
            <UiMemoryData><UiType>Store</UiType><MinMemory>200</MinMemory></UiMemoryData>
            <UiMemoryData><UiType>Store</UiType><MinMemory>100</MinMemory></UiMemoryData>
            """);

        Assert.Equal((200, 9999), (GameDataConfig.GetMinMemory(UiType.Store), GameDataConfig.GetMinMemory(UiType.Journal)));
        Assert.Equal(current, GameDataConfig.CanLoadInCurrentScene(UiType.Store, options));
    }

    /// <summary>A device with a fixed amount of memory in use, in megabytes.</summary>
    private sealed class MemoryInUse(long megabytes) : NativeUtility
    {
        public override long GetMemoryInUse() => megabytes * Device.Megabyte;
    }

    /// <summary>
    /// A file that does not parse, or no file at all, leaves the defaults ready, says why in the parser's or the loader's
    /// words, and leaves the quality where it was; a file that parses is taken.
    /// </summary>
    [Theory]
    [InlineData(MemoryMinimum + "<oops", 9999, "XML error : There is an error in XML document")]
    [InlineData(null, 9999, "Failed to load file : ")]
    [InlineData(MemoryMinimum + "</GameDataConfig>", 1, null)]
    public void GameDataIsTakenOrFailsToTheDefaults(string? file, int storeMinimum, string? said)
    {
        ServeConfiguration("");
        if (file == null)
        {
            Web.Fail("GameDataConfig.xml");
        }
        else
        {
            Web.Serve("GameDataConfig.xml", file);
        }

        ProductConfig.Init();
        Settle();
        QualitySettings.Current.Level = 1;

        GameDataConfig.Init();
        RunUntil(() => GameDataConfig.pIsReady);

        Assert.Equal((storeMinimum, 1), (GameDataConfig.GetMinMemory(UiType.Store), QualitySettings.Current.Level));
        string[] errors = [.. Messages(LogSeverity.Error).Where(line => line.Contains(" : ", StringComparison.Ordinal))];
        Assert.Equal(said == null ? 0 : 1, errors.Length);
        Assert.All(errors, error => Assert.StartsWith(said!, error, StringComparison.Ordinal));
    }

    private const string MemoryMinimum = "<GameDataConfig><UiMemoryData><UiType>Store</UiType><MinMemory>1</MinMemory></UiMemoryData>";

    private sealed class RecordingDialog : iErrorHandlerDB
    {
        public Action? Retry { get; private set; }

        public void ShowServerError(LocaleString errorText, Action? errorActionHandler, bool destroyOnClick) =>
            Retry = errorActionHandler;
    }
}
