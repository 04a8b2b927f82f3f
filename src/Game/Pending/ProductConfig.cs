/*
 * Supplies product settings with fixed answers: no platform settings, no instance, one locale and
 * no non-bundled levels. The URL methods hand back the text they are given, so the local and
 * remote forms of a path come out the same.
 */
namespace ZUVoriv.Product;

/// <summary>
/// Every language id, null included, gives the same locale.
/// </summary>
public class ProductConfig { public static PlatformSettings? GetPlatformSettings() => null; public static string GetLocale(string? inLangID) => "en-US"; 
 /// <summary>
 /// Init gives null just as pInstance does, so test the result before calling the URL methods on
 /// it.
 /// </summary>
 public static ProductConfig? pInstance => null; public static ProductConfig? Init() => null; public static string[] pNonBundledLevels => []; public string[]? Manifests; public string? AppURL;
 /// <summary>
 /// No root is put in front: "a/b" comes back as "a/b".
 /// </summary>
 public string GetRootURL(string url) => url;
 public string GetContentDataURL(string url) => url;
 public string GetDataURL(string url) => url;
 public string GetSceneURL(string url) => url;
 public string GetSoundURL(string url) => url;
 public string GetMoviesURL(string url) => url;
 public string GetLocalRootURL(string url) => url;
 public string GetLocalContentDataURL(string url) => url;
 public string GetLocalDataURL(string url) => url;
 public string GetLocalSceneURL(string url) => url;
 public string GetLocalSoundURL(string url) => url;
 public string GetLocalMoviesURL(string url) => url;
}
