namespace ZUVoriv.Product;

/// <summary>A component's settings by platform and environment; the first entry that fits is used.</summary>
public sealed class PlatformData
{
    public List<PlatformKey> _Data = [];

    public List<KeyDataPair>? GetKeys() => _Data.Find(Fits)?._Keys;

    public string GetValue(string key) => GetKeys()?.Find(pair => pair._Key == key)?._Value ?? "";

    private static bool Fits(PlatformKey entry) =>
        entry._Platform == ProductSettings.GetPlatform()
        && (entry._Environment == Environment.ALL || entry._Environment == ProductSettings.GetEnvironment());
}
