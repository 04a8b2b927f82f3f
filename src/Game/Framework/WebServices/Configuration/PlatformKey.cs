namespace ZUVoriv.Product;

/// <summary>The settings that hold on one platform in one environment.</summary>
public sealed class PlatformKey
{
    public ProductPlatform _Platform;
    public Environment _Environment;
    public List<KeyDataPair> _Keys = [];
}
