namespace ZUVoriv.IAP;

/// <summary>What IAPManager keeps for one world, so that each world starts afresh.</summary>
internal sealed class IAPManagerState : WorldSystem
{
    public IAPProvider? IAPProvider { get; set; }
    public bool IsReady { get; set; }
    public bool PairDataReady { get; set; }
    public bool ProductsReceived { get; set; }
    public IAPStoreData? IAPStoreData { get; set; }
    public List<SceneObject> MessageObjects { get; } = [];
}
