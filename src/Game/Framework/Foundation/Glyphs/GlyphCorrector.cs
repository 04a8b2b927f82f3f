/*
 * Base for language-specific correctors, which supply GetCharMapping and may name a glyph
 * configuration to load. Initialize requests the bundle, and its callback then takes the
 * configuration out of it.
 */
using ZUVoriv.Resource;

namespace ZUVoriv.GlyphMapping;

/// <summary>Rewrites a text so that it reads correctly when drawn one glyph after another, without shaping.</summary>
public abstract class GlyphCorrector
{
    /// <summary>
    /// Null until the load completes, and afterwards too if the asset has another type.
    /// </summary>
    protected GlyphConfiguration? mGlyphConfiguration;

    public virtual string? pGlyphConfigBundlePath => null;

    public abstract string GetCharMapping(string text);

    public void Initialize()
    {
        // Needs exactly three segments: "a/b/c" loads bundle "a/b", and the callback uses the full
        // path for the asset. A null path loads nothing.
        if (pGlyphConfigBundlePath?.Split('/') is [var root, var bundle, _])
            ResourceManager.Load(root + "/" + bundle, OnGlyphMappingLoaded);
    }

    public void OnGlyphMappingLoaded(string url, ResourceLoadEvent loadEvent, float progress, object? loaded, object? userData)
    {
        if (loadEvent == ResourceLoadEvent.ERROR)
            Log.Error("Failed to load the glyph mapping " + url);
        else if (loadEvent == ResourceLoadEvent.COMPLETE && pGlyphConfigBundlePath is { } path)
            mGlyphConfiguration = ResourceManager.LoadAssetFromBundle(path, typeof(GlyphConfiguration)) as GlyphConfiguration;
    }
}
