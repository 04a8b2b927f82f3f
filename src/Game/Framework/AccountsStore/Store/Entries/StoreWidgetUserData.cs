using ZUVoriv.Resource;

namespace ZUVoriv.Store;

/// <summary>What a row of the store's item list carries: its icon and hover voice, and the kind of store it sells from.</summary>
public class StoreWidgetUserData : BundleUIItemData
{
    public StoreWidgetUserData()
    {
    }

    public StoreWidgetUserData(string? iconTex, string? rVo)
        : base(iconTex, rVo)
    {
    }

    public StoreMenuItemData.StoreType PurchaseStoreType { get; set; } = StoreMenuItemData.StoreType.IAPStore;
}
