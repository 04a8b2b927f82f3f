using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace ZUVoriv.PlayFabServices;

/// <summary>One entry of a store list: an offer, with the icon and voice-over that its row shows.</summary>
public class StoreItemData(StoreItem storeItem, bool disableDrag)
    : BundleUIItemData(storeItem.ItemData?.ItemImageUrl, storeItem.ItemData?.Rollover ?? "")
{
    public readonly StoreItem _StoreItem = storeItem;

    /// <summary>The list must not let this entry be dragged out.</summary>
    public bool _DisableDrag = disableDrag;

    public bool IsRankLocked(out int rankId)
    {
        rankId = _StoreItem.ItemData?.RankId ?? 0;
        return RankManager.GetRank(RankType.ZuvER) < rankId;
    }

    public override void OnAllDownloaded()
    {
        if (pWidget == null)
        {
            return;
        }

        ShowLoadingItem(false);
        base.OnAllDownloaded();
        if (_IconTexture == null)
        {
            pWidget.pTexture = null;
        }

        pWidget.pState = WidgetState.INTERACTIVE;
    }

    public override void ShowLoadingItem(bool inShow)
    {
        base.ShowLoadingItem(inShow);
        if (pWidget != null && pWidget.FindWidget("Loading") is { } mark)
        {
            mark.pVisible = inShow;
        }
    }
}
