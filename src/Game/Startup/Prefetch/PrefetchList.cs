namespace ZUVoriv.Prefetch;

/// <summary>The bundles that a product fetches before play; none means all of them.</summary>
public sealed class PrefetchList
{
    public List<string> BundleNames = [];

    public bool Allows(string name) => BundleNames.Count == 0 || BundleNames.Contains(name);
}
