namespace ZUVoriv.Product;

/// <summary>The product's identity on each platform, and where each environment keeps its product configuration file.</summary>
public sealed class ProductSettings : Asset
{
    private static ProductSettings? mInstance
    {
        get => Own.Instance;
        set => Own.Instance = value;
    }

    public int _ProductGroupID = 14;

    /// <summary>Sent with account registrations.</summary>
    public int _SubscriptionID = -3;

    /// <summary>With ".xml", the name of the product configuration file.</summary>
    public string _ProductName = "";

    // The build's own records, which the packaging reads and the running game does not.
    public string _BuildName = "";
    public string _ProductConfigInResources = "Assets/Resources/";
    public List<string> _BundleIdentifiers = [];
    public List<string> _BundledScenes = ["Startup"];

    /// <summary>"ROOT/bundle/": preloaded at start-up, and searched for assets that are not built in. May be empty.</summary>
    public string _Resource = "";

    /// <summary>The file under "RS_DATA/" that lists asset versions.</summary>
    public string _AssetVersionFileName = "";

    /// <summary>A built-in text holding the build's change-list number.</summary>
    public string _LastP4CLFileName = "LastP4Changelist";
    public List<ProductDetails> _ProductDetails = [];
    public List<EnvironmentDetails> _EnvironmentDetails = [];

    /// <summary>Levels built into the game; every other level comes in a bundle.</summary>
    public string[] _NonBundledLevels = [];

    /// <summary>Bundles loaded at start-up and kept for the whole run.</summary>
    public string[] _PreloadBundles = [];

    /// <summary>Lets a developer pick the environment while testing in the editor; players never see the choice.</summary>
    public bool _EnableEnvironmentSelectionInEditor;
    public List<KeyDataPair> _CustomKeys = [];

    /// <summary>The frame delay of a platform this game is not built for.</summary>
    public int _WSAFrameDelay = 80;
    public List<string> _BundlesToDelay = [];

    public static ProductSettings pInstance =>
        Find() ?? throw new InvalidOperationException("The built-in product settings are missing.");

    public static bool pExists => Find() != null;

    public string pMainXMLPath => GetEnvironmentDetails()?.pMainXMLPath ?? "";
    public string pMainXMLEncryptionKey => Deployment.Expand(GetEnvironmentDetails()?._MainXMLEncryptionKey ?? "");

    public static void Reload()
    {
        mInstance = null;
        Find();
    }

    public static ProductPlatform GetPlatform() => ProductPlatform.ANDROID_GOOGLE;

    public static Environment GetEnvironment() => ProductConfig.pServerType switch
    {
        "D" => Environment.DEV,
        "Q" => Environment.QA,
        "S" => Environment.STAGING,
        "" => Environment.LIVE,
        _ => Environment.UNKNOWN,
    };

    public ProductDetails? GetProductDetails() => GetProductDetails(GetPlatform());

    public ProductDetails? GetProductDetails(ProductPlatform platform) =>
        _ProductDetails.Find(details => details._Platform == platform);

    public ProductDetails? GetProductDetails(int productID) => _ProductDetails.Find(details => details._ProductID == productID);

    public EnvironmentDetails? GetEnvironmentDetails() => GetEnvironmentDetails(GetEnvironment());

    public EnvironmentDetails? GetEnvironmentDetails(Environment environment) =>
        _EnvironmentDetails.Find(details => details._Environment == environment);

    public string? GetCustomKeyValue(string inKey) => _CustomKeys.Find(pair => pair._Key == inKey)?._Value;

    public string GetChangelistNumber() =>
        Bundle.BuiltIn.Get<TextAsset>(_LastP4CLFileName) is { } number ? "CL" + number.Text : "";

    private static ProductSettings? Find() => mInstance ??= ProjectConfig.LoadForProduct<ProductSettings>("ProductSettings_");

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public ProductSettings? Instance { get; set; }
    }
}
