using ZUVoriv.Product;
using ZUVoriv.Resource;

namespace ZUVoriv.Service;

// The asset-version lists, which decide the file and the version that a download asks for.
public sealed partial class WWWAsync
{
    private static readonly string[] ROOTS_OUTSIDE_KEYS = ["RS_DATA/", "RS_SHARED/", "RS_CONTENT/", "RS_SOUND/", "RS_MOVIES/"];

    private static OrderedDictionary<string, AssetVersion> mVersionList => Own.VersionList;
    private static Dictionary<string, AssetVersion> mDefaultVersionList => Own.DefaultVersionList;

    /// <summary>The server's list, in the order of its file.</summary>
    public static IReadOnlyDictionary<string, AssetVersion> pVersionList => mVersionList;

    /// <summary>The versions of the files shipped with the game.</summary>
    public static IReadOnlyDictionary<string, AssetVersion> pDefaultVersionList => mDefaultVersionList;

    public static bool pIsVersionDownloadComplete => pVersionDownloadState == VersionsDownloadState.DONE;

    internal static VersionsDownloadState pVersionDownloadState
    {
        get => Own.VersionDownloadState;
        private set => Own.VersionDownloadState = value;
    }

    public static void InitializeAssetVersionLists()
    {
        if (pVersionDownloadState != VersionsDownloadState.NONE)
        {
            return;
        }

        string fileName = ProductSettings.pInstance._AssetVersionFileName;
        LoadDefaultVersionList(Path.GetFileNameWithoutExtension(fileName) + "_Google");
        pVersionDownloadState = VersionsDownloadState.ASSET_VERSION_DOWNLOADING;
        Load("RS_DATA/" + fileName, ResourceType.XML, OnVersionListEvent, ignoreAssetVersion: true);
    }

    /// <summary>The version record of a file, and whether the copy shipped with the game is still that version.</summary>
    internal static (AssetVersion Record, bool UseLocalAsset) MakeGetVersionCall(string url)
    {
        if (!mVersionList.TryGetValue(url[(url.LastIndexOf('/') + 1)..], out AssetVersion? record))
        {
            return (AssetVersion.CreateDefault(url), false);
        }

        string language = Util.GetLocaleLanguage();
        bool isCurrent = mDefaultVersionList.GetValueOrDefault(url)?.GetClosestVariant(language) is { } shipped
            && record.GetClosestVariant(language) is { } served
            && shipped.Locale == served.Locale
            && shipped.Version == served.Version;
        return (record, isCurrent);
    }

    private static void LoadDefaultVersionList(string assetName)
    {
        if (Bundle.BuiltIn.Get<TextAsset>(assetName) is not { } file)
        {
            return;
        }

        if (Util.DeserializeFromXml<AssetVersionList>(file.Text)?.AssetVersions is not { Length: > 0 } versions)
        {
            VTDebug.LogError("ERROR: default version list could not be deserialized!!");
            return;
        }

        foreach (AssetVersion version in versions)
        {
            mDefaultVersionList.TryAdd(version.AssetName, version);
        }
    }

    private static void OnVersionListEvent(WWWAsyncEvent asyncEvent, IWWWAsync file)
    {
        pVersionDownloadState = VersionsDownloadState.DONE;
        if (asyncEvent == WWWAsyncEvent.COMPLETE)
        {
            CreateVersionList(Util.DeserializeFromXml<AssetVersionList>(file.pData)?.AssetVersions);
        }
    }

    /// <summary>Adds the server's entries under their names without a root; the first of two with one name is kept. False when there was no list.</summary>
    internal static bool CreateVersionList(IEnumerable<AssetVersion>? assetVersions)
    {
        if (assetVersions == null)
        {
            return false;
        }

        foreach (AssetVersion version in assetVersions)
        {
            string key = RemovePathFromAssetVersion(version.AssetName);
            if (!mVersionList.TryAdd(key, version))
            {
                VTDebug.LogError($"AssetVersion already exists for {key}!");
            }
        }

        return true;
    }

    private static string RemovePathFromAssetVersion(string assetName) =>
        ROOTS_OUTSIDE_KEYS.Aggregate(assetName, (name, root) => name.Replace(root, ""));
}
