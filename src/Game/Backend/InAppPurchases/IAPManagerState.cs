namespace ZUVoriv.IAP;

/// <summary>What IAPManager keeps for one world, so that each world starts afresh.</summary>
internal sealed class IAPManagerState : WorldSystem
{
    public IAPProvider? mIAPProvider { get; set; }
    public bool IsReady { get; set; }
    public bool mPairDataReady { get; set; }
    public bool mProductsReceived { get; set; }
    public IAPStoreData? IAPStoreData { get; set; }
    public List<SceneObject> mMessageObjects { get; } = [];
}
