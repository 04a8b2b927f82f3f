using ZUVoriv.Resource;

namespace ZUVoriv.Store;

/// <summary>What StoreLoader keeps for one world, so that each world starts afresh.</summary>
internal sealed class StoreLoaderState : WorldSystem
{
    public Action<bool>? OnStoreLoadInitiated { get; set; }
    public Action<ResourceLoadEvent, UIStore?>? OnStoreLoaded { get; set; }
}
