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

    /// <summary>Not set by the zoo's stores.</summary>
    public int _StoreID;

    /// <summary>Shown when no icon loaded; the zoo's stores set none.</summary>
    public Texture? _DefaultTexture;

    public bool IsRankLocked(out int rankId)
    {
        rankId = _StoreItem.ItemData?.RankId ?? 0;
        return RankManager.GetRank(RankType.ZuvER) < rankId;
    }

    /// <summary>The zoo's offers need nothing owned first.</summary>
    public int GetPrereqItemIfNotInInventory() => -1;

    public override void OnAllDownloaded() => DressAsRow(_DefaultTexture);

    public override void ShowLoadingItem(bool inShow)
    {
        base.ShowLoadingItem(inShow);
        ShowLoadingMark(inShow);
    }
}
