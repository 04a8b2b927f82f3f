using ZUVoriv.Product;

namespace ZUVoriv;

/// <summary>Keeps a network off one platform, or off its devices with too few MiB of memory.</summary>
public sealed record AdsNetworkEnableInfo(string ProviderName, ProductPlatform Platform, bool Disabled, int MinimumRAM);
