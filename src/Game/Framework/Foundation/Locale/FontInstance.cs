/*
 * Splits a font resource name into a bundle path and an asset name, loads the font, and tells
 * LocaleData when the attempt is over. Init must come before LoadRes, which uses the two names
 * that it stores. LocaleData calls LoadRes just for fonts that Init left unready, and counts one
 * report back for each.
 */
using ZUVoriv.Resource;

namespace ZUVoriv.Locale;

/// <summary>A locale font and the bundle that it loads from.</summary>
public class FontInstance
{
    public string _FontBundlePath = "";
    public string _FontBundleName = "";
    public Font? _Font;
    public FontData? _FontData;
    public Font? _FontAtlas;

    public bool pIsReady { get; private set; }

    /// <summary>A font with a malformed path counts as ready, so that nothing waits for it.</summary>
    public void Init(string? fontResource)
    {
        // Exactly three parts fit: "a/b/c" gives the path "a/b" and the asset "c".
        if (fontResource?.Split('/') is [var root, var bundle, var asset])
        {
            (_FontBundlePath, _FontBundleName) = (root + "/" + bundle, asset);
            if (asset != "")
            {
                pIsReady = false;
                return;
            }
        }

        VTDebug.LogError("Bad locale font res = " + fontResource);
        pIsReady = true;
    }

    public void LoadRes() =>
        ResourceManager.LoadAssetFromBundle(_FontBundlePath, _FontBundleName, FontAssetBundleReady, typeof(Font));

    public void FontAssetBundleReady(string url, ResourceLoadEvent loadEvent, float progress, object? loaded, object? userData)
    {
        if (loadEvent == ResourceLoadEvent.COMPLETE)
        {
            // An asset of another type leaves the font null, yet the load still counts as
            // finished.
            _Font = loaded as Font;
            ResourceManager.SetDontDestroy(_FontBundlePath, true);
        }
        else if (loadEvent == ResourceLoadEvent.ERROR)
        {
            VTDebug.LogError("Error: Unable to load font " + url);
        }
        else
        {
            // Other events, such as progress, must not report, or the count of running loads would
            // drop too early.
            return;
        }
        // A failed load gets here too, so a missing font cannot hold up the levels for ever.
        pIsReady = true;
        LocaleData.ReportLoaded();
    }
}
