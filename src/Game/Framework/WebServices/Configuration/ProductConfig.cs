/*
 * Fetches the product configuration and puts it in force for the current world, whose State holds
 * the record, the identity and the token. Init copies the identity from the built-in product
 * settings, builds the file's address and starts the load. OnFileEvent then reads the file and
 * hands the record to Adopt, or shows an error that leads back through RetryInit. Init gives null
 * until a record is adopted, which pIsReady reports. The address getters pick one of several
 * servers by path, and those for served content also fit the address to the device class.
 */
using ZUVoriv.Resource;
using ZUVoriv.Service;

namespace ZUVoriv.Product;

/// <summary>The product configuration file, fetched at start, and the product's identity and login values.</summary>
public sealed partial class ProductConfig : LogoutAwareRecord
{
    private const string DEFAULT_LOCALE = "en-US";

    public static LocaleString _NoNetworkText
    {
        get => Own.NoNetworkText;
        set => Own.NoNetworkText = value;
    }

    private static PlatformSettings? mPlatformSettings
    {
        get => Own.PlatformSettings;
        set => Own.PlatformSettings = value;
    }

    public static ProductConfig? pInstance
    {
        get => Own.Instance;
        private set => Own.Instance = value;
    }

    public static bool pIsReady => pInstance != null;
    public static string pProductName
    {
        get => Own.ProductName;
        private set => Own.ProductName = value;
    }

    /// <summary>
    /// Setting this does not change the token sent with calls: WebService keeps its own lower-case
    /// copy, which OnGetToken and Adopt refresh.
    /// </summary>
    public static string pToken
    {
        get => Own.Token;
        set => Own.Token = value;
    }

    public static string pApiKey
    {
        get => Own.ApiKey;
        private set => Own.ApiKey = value;
    }

    public static string pSecret
    {
        get => Own.Secret;
        private set => Own.Secret = value;
    }

    public static int pProductID
    {
        get => Own.ProductID;
        private set => Own.ProductID = value;
    }

    public static int pProductGroupID
    {
        get => Own.ProductGroupID;
        private set => Own.ProductGroupID = value;
    }

    public static string pProductVersion
    {
        get => Own.ProductVersion;
        private set => Own.ProductVersion = value;
    }

    public static string[] pNonBundledLevels
    {
        get => Own.NonBundledLevels;
        private set => Own.NonBundledLevels = value;
    }

    /// <summary>Whether the game runs as a social network's app.</summary>
    public static bool pFacebookApp
    {
        get => Own.FacebookApp;
        set => Own.FacebookApp = value;
    }

    /// <summary>
    /// Shares one stored value with pFacebookApp, so setting either changes both.
    /// </summary>
    public static bool pSocialApp
    {
        get => pFacebookApp;
        set => pFacebookApp = value;
    }
    public static bool pDevFlag
    {
        get => Own.DevFlag;
        set => Own.DevFlag = value;
    }

    /// <summary>"D" for development, "Q" for QA, "S" for staging, empty for live.</summary>
    public static string? pServerType
    {
        get => Own.ServerType;
        set => Own.ServerType = value;
    }

    /// <summary>The record when it is there; otherwise starts a download of it and returns null.</summary>
    public static ProductConfig? Init()
    {
        // TakeProductSettings has to run before the address is built, because GetAppXMLName puts
        // pProductVersion into it.
        if (pInstance != null || !TakeProductSettings())
        {
            return pInstance;
        }

        string address = GetAppXMLName();
        if (address.Length == 0)
        {
            VTDebug.LogError("Product Data XML file not found in path. Check settings in ProductSettings!");
            return null;
        }

        WWWAsync.Load(address, ResourceType.XML, OnFileEvent);
        return null;
    }

    public static void RetryInit() => Init();

    /// <summary>
    /// With the record gone, the next Init downloads the file again.
    /// </summary>
    public static void Destroy()
    {
        pInstance?.Dispose();
        pInstance = null;
    }

    /// <summary>
    /// A name that ServerType does not know gives the empty letter, which
    /// ProductSettings.GetEnvironment reads as LIVE.
    /// </summary>
    public static void SetServerType(string serverType) => pServerType = ServerType.Named(serverType)?.Letter ?? "";

    /// <summary>Takes a token handed over by whatever started the game.</summary>
    public static void OnGetToken(string? inToken)
    {
        // A null or empty token keeps the current one, which is then passed on again.
        pToken = string.IsNullOrEmpty(inToken) ? pToken : inToken;
        WebService.SetToken(pToken);
    }

    /// <summary>The file's address; empty when the settings give none for the environment.</summary>
    public static string GetAppXMLName()
    {
        ProductSettings settings = ProductSettings.pInstance;
        // The choice saved by BuildServerTypeCommand goes before the environment that pServerType
        // names. With no recognised choice, or no details for the chosen environment, the path
        // falls back to that of pServerType.
        ServerType? chosen = ServerType.Named(Preferences.GetString(ServerType.PREFERENCE), StringComparison.OrdinalIgnoreCase);
        EnvironmentDetails? chosenDetails = chosen == null ? null : settings.GetEnvironmentDetails(chosen.Environment);
        string folder = chosenDetails?.pMainXMLPath ?? settings.pMainXMLPath;
        // The folder must end with a slash, since none is added: "cfg/" with version 1.0.0 and
        // product name "P" gives "cfg/Android/1.0.0/P.xml".
        return folder.Length == 0 ? "" : $"{folder}Android/{pProductVersion}/{settings._ProductName}.xml";
    }

    /// <summary>The device class of this device; null when the file has none for it.</summary>
    public static PlatformSettings? GetPlatformSettings() => mPlatformSettings ??= pInstance?.PlatformSettings
        .FirstOrDefault(settings => PlatformUtil.PlatformCanBeUsed(settings.Platform, PlatformUtil.GetPlatformName()));

    /// <summary>
    /// Later served addresses use the new class's folder. A tag that matches no entry leaves the
    /// present class as it is.
    /// </summary>
    public static void SetPlatformSettings(string tag) =>
        mPlatformSettings = pInstance?.PlatformSettings.FirstOrDefault(settings => settings.Bundles == tag) ?? mPlatformSettings;

    /// <summary>
    /// If the file lists "de-DE" with the variant "de", then "de" gives "de-DE"; a language that no
    /// entry serves gives "en-US".
    /// </summary>
    public static string GetLocale(string? inLangID) =>
        inLangID == DEFAULT_LOCALE ? DEFAULT_LOCALE : FindLocale(inLangID)?.ID ?? DEFAULT_LOCALE;

    public static bool IsLocaleAvailable(string inLangID)
    {
        if (inLangID == DEFAULT_LOCALE)
        {
            return true;
        }

        // This only logs: the lookup below still runs and finds nothing, so the answer is false.
        if (pInstance is not { Locale.Count: > 0 })
        {
            VTDebug.Log("LocaleMappings not found. Will default to : " + DEFAULT_LOCALE);
        }

        return FindLocale(inLangID) != null;
    }

    public string GetRootURL(string url) => PickServed(RootURL, url);

    public string GetContentDataURL(string inURL) => PickServed(ContentDataURL, inURL);

    public string GetDataURL(string inURL) => PickServed(DataURL, inURL);

    public string GetSceneURL(string inURL) => PickServed(SceneURL, inURL);

    public string GetSoundURL(string inURL) => PickServed(SoundURL, inURL);

    public string GetMoviesURL(string inURL) => PickServed(MoviesURL, inURL);

    public string GetLocalRootURL(string url) => Pick(LocalRootURL, url);

    public string GetLocalContentDataURL(string inURL) => Pick(LocalContentDataURL, inURL);

    public string GetLocalDataURL(string inURL) => Pick(LocalDataURL, inURL);

    public string GetLocalSceneURL(string inURL) => Pick(LocalSceneURL, inURL);

    public string GetLocalSoundURL(string inURL) => Pick(LocalSoundURL, inURL);

    public string GetLocalMoviesURL(string inURL) => Pick(LocalMoviesURL, inURL);

    /// <summary>
    /// Judges by the data address in use, testing the cases from the top: one containing "qa." but
    /// not "dev." gives QA, and one with none of the three marks gives LIVE. Missing product
    /// settings or an empty DataURL list give UNKNOWN.
    /// </summary>
    public Environment GetEnvironmentForBundles() => (ProductSettings.pExists ? GetDataURL("") : "") switch
    {
        "" => Environment.UNKNOWN,
        var address when address.Contains("dev.") => Environment.DEV,
        var address when address.Contains("qa.") => Environment.QA,
        var address when address.Contains("staging.") => Environment.STAGING,
        _ => Environment.LIVE,
    };

    /// <summary>
    /// The record, the identity and the device class stay in force.
    /// </summary>
    public override void OnUserLogout() => pToken = "";

    /// <summary>Puts a freshly read record in force.</summary>
    internal static void Adopt(ProductConfig config)
    {
        Destroy();
        pInstance = config;
        // A token in the file goes before the one already held.
        pToken = string.IsNullOrEmpty(config.Token) ? pToken : config.Token;
        config.FillPackagedAddresses();
        config.FillVersion();
        // Must come last: it copies the record's addresses and the token, key and secret, so later
        // changes to them would not reach WebService.
        WebService.Init();
    }

    private static bool TakeProductSettings()
    {
        // pInstance throws when the settings are missing, so pExists is asked first.
        ProductSettings? settings = ProductSettings.pExists ? ProductSettings.pInstance : null;
        if (settings == null || settings.GetProductDetails() is not { } details)
        {
            VTDebug.LogError($"ERROR: Product settings missing for {PlatformUtil.GetCurrentPlatformFolder()} platform");
            return false;
        }

        pNonBundledLevels = settings._NonBundledLevels;
        pProductGroupID = settings._ProductGroupID;
        pProductID = details._ProductID;
        pProductName = details._ProductName;
        pProductVersion = details._ProductVersion;
        // The settings may hold placeholders such as "{ProductSecret}"; Expand puts in the
        // installation's own values.
        pSecret = Deployment.Expand(details._Secret);
        pApiKey = Deployment.Expand(details._ApiKey);
        return true;
    }

    private static void OnFileEvent(WWWAsyncEvent asyncEvent, IWWWAsync file)
    {
        // Read gives null for a text that does not yield a record, and that case shares the error
        // branch.
        if (asyncEvent == WWWAsyncEvent.COMPLETE && Read(file.pData) is { } config)
        {
            Adopt(config);
        }
        else
        {
            // A file that cannot be read is most often a network's own sign-in page, so it gets the same way on.
            ErrorHandlerUtil.ShowServerError(_NoNetworkText, RetryInit, true);
        }
    }

    private static ProductConfig? Read(string? encrypted) => Util.DeserializeFromXml<ProductConfig>(
        TripleDESUtil.DecryptASCII(encrypted, ProductSettings.pInstance.pMainXMLEncryptionKey));

    private static Locale? FindLocale(string? language) =>
        pInstance?.Locale.FirstOrDefault(locale => locale.Serves(language ?? ""));

    // Spreading by key sends every request for one path to the same address.
    private static string Pick(List<string> addresses, string path) =>
        addresses.Count == 0 ? "" : addresses[(int)(KeyUtil.Get(path) % addresses.Count)];

    /// <summary>
    /// For a device class whose Bundles is "High", "/Mid/" in the chosen address becomes "/High/";
    /// without a class the address keeps "/Mid/".
    /// </summary>
    private static string PickServed(List<string> addresses, string path) =>
        GetPlatformSettings() is { } device
            ? Pick(addresses, path).Replace("/Mid/", $"/{device.Bundles}/")
            : Pick(addresses, path);

    private static void ReplaceInAll(string oldText, string newText, params List<string>[] lists)
    {
        foreach (List<string> list in lists)
        {
            for (int i = 0; i < list.Count; i++)
            {
                // Strings cannot be altered, so the new text is written back by index into the
                // record's own list.
                list[i] = list[i].Replace(oldText, newText);
            }
        }
    }

    /// <summary>
    /// Meant to run once for each record: a second pass would also replace any dots within the
    /// folder put in by the first.
    /// </summary>
    private void FillPackagedAddresses()
    {
        string folder = $"jar:file://{World.Current.Options.ContentFolder}!/assets";
        ReplaceInAll(".", folder, LocalRootURL, LocalContentDataURL, LocalDataURL, LocalSceneURL, LocalSoundURL, LocalMoviesURL);
        AppURL = AppURL.Replace(".", folder);
    }

    /// <summary>
    /// Needs the pProductVersion that TakeProductSettings stored; with 1.0.0, "{Version}" becomes
    /// "1.0.0".
    /// </summary>
    private void FillVersion() =>
        ReplaceInAll("{Version}", pProductVersion, RootURL, ContentDataURL, DataURL, SceneURL, SoundURL, MoviesURL);

    private static State Own => World.Current.Get<State>();

    /// <summary>
    /// The starting values hold until TakeProductSettings, Adopt or a setter replaces them; "D"
    /// makes development the environment until SetServerType is called.
    /// </summary>
    private sealed class State : WorldSystem
    {
        public LocaleString NoNetworkText { get; set; } = new("Could not connect to internet. Please check your connection and try again.");
        public PlatformSettings? PlatformSettings { get; set; }
        public ProductConfig? Instance { get; set; }
        public string ProductName { get; set; } = "";
        public string Token { get; set; } = "";
        public string ApiKey { get; set; } = "";
        public string Secret { get; set; } = "";
        public int ProductID { get; set; } = 51;
        public int ProductGroupID { get; set; } = 9;
        public string ProductVersion { get; set; } = "1.0.0";
        public string[] NonBundledLevels { get; set; } = ["Startup", "Transition"];
        public bool FacebookApp { get; set; }
        public bool DevFlag { get; set; }
        public string? ServerType { get; set; } = "D";
    }
}
