namespace WildQuarters.Engine;

/// <summary>Lists the bundles of one build. Names are matched whatever their case.</summary>
public sealed class BundleManifest : Asset
{
    /// <summary>What the manifest is called inside its own bundle.</summary>
    public const string AssetName = "BundleManifest";

    public Dictionary<string, Entry> Bundles = [];

    public IEnumerable<string> BundleNames => Bundles.Keys;

    /// <summary>The invalid hash for a bundle that is not listed.</summary>
    public BundleHash GetHash(string bundle) =>
        Bundles.TryGetValue(bundle, out Entry? entry) ? BundleHash.Parse(entry.Hash) : default;

    /// <summary>The direct ones only.</summary>
    public string[] GetDependencies(string bundle) => [.. Bundles.GetValueOrDefault(bundle)?.Dependencies ?? []];

    protected internal override void OnLoaded() => Bundles = new(Bundles, StringComparer.OrdinalIgnoreCase);

    public sealed class Entry
    {
        public string Hash = "";
        public string[] Dependencies = [];
    }
}
