using ZUVoriv.IAP;

namespace ZUVoriv.Store;

/// <summary>A row for one in-app product, with the picture that its preview shows.</summary>
public class IAPItemWidgetUserData : StoreWidgetUserData
{
    public string _AppStoreID = "";
    public int _NoofCoins;
    public IAPItemData? _IAPItemData;
    public string _PreviewAssetName;

    /// <summary>"width,height".</summary>
    public string _PreviewSize;

    public IAPItemWidgetUserData(string? iconTex, string? rVo, string previewAssetName, string previewSize)
        : base(iconTex, rVo)
    {
        _PreviewAssetName = previewAssetName;
        _PreviewSize = previewSize;
    }
}
