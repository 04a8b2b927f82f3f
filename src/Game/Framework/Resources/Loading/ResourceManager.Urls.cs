/*
 * Brings the different spellings of a content URL to one normal form, by which records are found,
 * and translates that form into bundle names and addresses. FormatBundleURL is the base on which
 * Compare and ParseURL rest. A record calls ResolveURL before its transfer; physical addresses
 * pass through unchanged, and others become the normal form or what ParseURL makes of it. A dot is
 * what tells a file from a bundle throughout.
 */
using ZUVoriv.Product;

namespace ZUVoriv.Resource;

// The grammar of logical URLs, and their mapping to bundle names and server addresses.
public static partial class ResourceManager
{
    public const string CONTENT_DATA_FOLDER = "contentdata";
    public const string DATA_FOLDER = "data";
    public const string SCENE_FOLDER = "scene";
    public const string SOUND_FOLDER = "sound";
    public const string MOVIE_FOLDER = "movies";

    private const string BundleExtension = ".kinet3d";

    /// <summary>
    /// ParseURL looks for these as prefixes; a new root also needs an arm in BaseAddress, or it
    /// gets AppURL.
    /// </summary>
    private static readonly string[] mRoots =
        ["RS_ROOT", "RS_CONTENT", "RS_DATA", "RS_SCENE", "RS_SHARED", "RS_SOUND", "RS_MOVIES", "RS_APP"];

    /// <summary>The normal form: a root for a bundle folder, and the bundle in lower case without its extension.</summary>
    public static string FormatBundleURL(string bundleURL)
    {
        int firstSlash = bundleURL.IndexOf('/');
        string url = firstSlash > 0 && RootOfFolder(bundleURL.AsSpan(0, firstSlash)) is { } root
            ? root + bundleURL[firstSlash..]
            : bundleURL;

        int extension = url.LastIndexOf(BundleExtension, StringComparison.Ordinal);
        if (extension >= 0)
        {
            // Only the name before the extension is lowered: data/Birds.kinet3d becomes
            // RS_DATA/birds.
            return LowerCase(url, url.LastIndexOf('/', extension) + 1, extension).Remove(extension, BundleExtension.Length);
        }

        // Past this check the input itself began with RS_, so no root was swapped in and
        // firstSlash still fits url.
        if (firstSlash < 0 || !bundleURL.StartsWith("RS_", StringComparison.Ordinal))
        {
            return url;
        }

        // The bundle ends at the second slash or at the end of the text. RS_DATA/Birds/Owl becomes
        // RS_DATA/birds/Owl, the asset keeping its case; RS_DATA/Names.XML has a dot and stays as
        // it is.
        int end = url.IndexOf('/', firstSlash + 1) is >= 0 and int secondSlash ? secondSlash : url.Length;
        return IsBundle(url[firstSlash..end]) ? LowerCase(url, firstSlash, end) : url;
    }

    /// <summary>The name by which the manifests know the bundle at a logical URL.</summary>
    public static string GetKinetBundleName(string bundleURL) => bundleURL
        .Replace("RS_CONTENT", CONTENT_DATA_FOLDER)
        .Replace("RS_DATA", DATA_FOLDER)
        .Replace("RS_SCENE", SCENE_FOLDER)
        .Replace("RS_SHARED", DATA_FOLDER)
        .Replace("RS_SOUND", SOUND_FOLDER)
        .Replace("RS_MOVIES", MOVIE_FOLDER);

    /// <summary>The address on the content server, or of the copy shipped with the game.</summary>
    public static string ParseURL(string inURL, bool useLocalAsset = false)
    {
        string url = FormatBundleURL(inURL);
        string? root = Array.Find(mRoots, token => url.StartsWith(token, StringComparison.Ordinal));
        // Without a known root or a ProductConfig, the normal form is returned with its root still
        // in place.
        return root != null && ProductConfig.pInstance is { } config
            ? url.Replace(root, BaseAddress(config, root, url, useLocalAsset))
            : url;
    }

    /// <summary>What to hand to the downloader, which on a handheld maps the root itself once it knows the version.</summary>
    public static string ResolveURL(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            VTDebug.LogError("ERROR: ResolveURL URL is null");
            return "";
        }

        if (IsPhysical(url))
        {
            return url;
        }

        // Must come before ParseURL, which reads ProductConfig.pInstance and translates nothing
        // while it is null.
        ProductConfig.Init();
        return PlatformUtil.IsMobile() ? FormatBundleURL(url) : ParseURL(url);
    }

    public static bool Compare(string url1, string url2) => FormatBundleURL(url1) == FormatBundleURL(url2);

    /// <summary>
    /// Takes a whole URL or a single segment; a dot anywhere in it makes it a file.
    /// </summary>
    public static bool IsBundle(string assetName) => !assetName.Contains('.');

    private static bool IsPhysical(string url) => url.StartsWith("file://", StringComparison.Ordinal)
        || url.StartsWith("http://", StringComparison.Ordinal)
        || url.StartsWith("https://", StringComparison.Ordinal);

    /// <summary>
    /// RS_DATA/birds/Owl gives RS_DATA/birds. A physical address stays whole, since its first two
    /// parts are only the scheme.
    /// </summary>
    private static string WithoutAssetName(string url) => IsPhysical(url) ? url : string.Join('/', url.Split('/').Take(2));

    private static string LowerCase(string text, int start, int end) =>
        text[..start] + text[start..end].ToLowerInvariant() + text[end..];

    /// <summary>
    /// Case matters here. Both data and shareddata lead to RS_DATA, so they share records.
    /// </summary>
    private static string? RootOfFolder(ReadOnlySpan<char> folder) => folder switch
    {
        CONTENT_DATA_FOLDER => "RS_CONTENT",
        DATA_FOLDER or "shareddata" => "RS_DATA",
        SCENE_FOLDER => "RS_SCENE",
        SOUND_FOLDER => "RS_SOUND",
        MOVIE_FOLDER => "RS_MOVIES",
        _ => null,
    };

    private static string? BaseAddress(ProductConfig config, string root, string url, bool local) => root switch
    {
        "RS_ROOT" => local ? config.GetLocalRootURL(url) : config.GetRootURL(url),
        "RS_CONTENT" => local ? config.GetLocalContentDataURL(url) : config.GetContentDataURL(url),
        "RS_DATA" or "RS_SHARED" => local ? config.GetLocalDataURL(url) : config.GetDataURL(url),
        "RS_SCENE" => local ? config.GetLocalSceneURL(url) : config.GetSceneURL(url),
        "RS_SOUND" => local ? config.GetLocalSoundURL(url) : config.GetSoundURL(url),
        "RS_MOVIES" => local ? config.GetLocalMoviesURL(url) : config.GetMoviesURL(url),
        _ => config.AppURL,
    };

    /// <summary>
    /// Expects the normal form, in which a bundle has no extension. An extension that is not listed
    /// gives NONE, whose content is the raw bytes.
    /// </summary>
    private static ResourceType TypeFromURL(string url) =>
        (IsBundle(url) ? "" : url[(url.LastIndexOf('.') + 1)..].ToLowerInvariant()) switch
        {
            "" => ResourceType.ASSET_BUNDLE,
            "bin" => ResourceType.BINARY,
            "png" or "jpg" => ResourceType.IMAGE,
            "txt" => ResourceType.TEXT_ASSET,
            "ogg" => ResourceType.AUDIO,
            "xml" => ResourceType.XML,
            _ => ResourceType.NONE,
        };
}
