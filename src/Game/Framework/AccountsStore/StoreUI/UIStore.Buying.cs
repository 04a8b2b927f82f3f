using ZUVoriv.Audio;
using ZUVoriv.CommonInventory;
using ZUVoriv.IAP;

namespace ZUVoriv.Store;

public partial class UIStore
{
    /// <summary>The checks before a purchase: an in-app product goes to the app store; an item must be free to buy.</summary>
    public void BuyCurrentItem(StoreWidgetUserData? widgetItemData, int quatity, bool showBuyPopup)
    {
        if (pSelectedCategory?._StoreType == StoreMenuItemData.StoreType.IAPStore
            && widgetItemData?.PurchaseStoreType == StoreMenuItemData.StoreType.IAPStore)
        {
            if ((pSelectedItem as IAPItemWidgetUserData)?._IAPItemData is { } product)
            {
                IAPManager.pInstance?.PurchaseProduct(product, SceneObject);
            }

            return;
        }

        if (widgetItemData is not StoreItemData item || mStoreInfo == null)
        {
            return;
        }

        if (mStoreInfo._ShowPurchasedItem && CommonInventoryData.pInstance.IsMaxCountInInventory(item._ItemData))
        {
            ShowDialog(StoreText.GetTextByID("Purchased Item Lock"), StoreText.GetClipByID("Purchased Item Lock"), nameof(OnClose));
            return;
        }

        if (mStoreFilter is not { _DisableRankCheck: true } && item.IsRankLocked(out int rid, mStoreInfo._RankTypeID))
        {
            ShowRankLock(item, rid);
            return;
        }

        if (showBuyPopup)
        {
            ShowBuyPopup(true, item);
        }
        else
        {
            BuyCurrentItem(item, quatity);
        }
    }

    public virtual void BuyCurrentItem(StoreItemData storeItemData, int count)
    {
        pCurrentPurchaseItem = new PurchaseItemData(storeItemData._ItemData, storeItemData._StoreID, count);
        if (pCurrentPurchaseItem.HasEnoughCurrency(out StoreText.LocaleText? localeText))
        {
            _SyncPopup.PurchaseItem(pCurrentPurchaseItem);
            return;
        }

        ShowDialog(localeText, nameof(OnClose));
        pCurrentPurchaseItem = null;
    }

    public virtual void OnPurchaseDone(List<CommonInventoryResponseItem> commonInventoryResponseItems)
    {
        if (mStoreInfo?._CompletedVO != null)
        {
            SoundChannel.Play(mStoreInfo._CompletedVO, "VO_Pool", force: true, SceneObject);
        }

        if (mStoreInfo?._CompletedSFX != null)
        {
            SoundChannel.Play(mStoreInfo._CompletedSFX, "SFX_Pool", force: true, SceneObject);
        }

        _UIStorePreview?.PurchaseSuccessful(commonInventoryResponseItems);
        pBoughtItemID = pCurrentPurchaseItem?._ItemData.ItemID ?? -1;
        pCurrentPurchaseItem = null;
    }

    public virtual void OnPopUpSyncUIClosed(bool success, List<CommonInventoryResponseItem> responseItems)
    {
        if (mStoreData != null)
        {
            _UIStoreCategoryItemsMenu.Refresh(mStoreData, mStoreFilter);
        }

        _UIStorePreview?.OnPopUpSyncUIClosed(success, responseItems);
    }

    private void ShowRankLock(StoreItemData item, int rid)
    {
        string needed = rid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (item._ItemData.Points is > 0)
        {
            int pointType = item._ItemData.RewardTypeID >= 1 ? item._ItemData.RewardTypeID : mStoreInfo!._RankTypeID;
            string text = StoreText.GetTextFromPointType(pointType)
                .Replace("{{Points}}", needed, StringComparison.Ordinal)
                .Replace("{{Item}}", item._ItemData.ItemName, StringComparison.Ordinal);
            ShowDialog(text, StoreText.GetClipFromPointType(pointType), nameof(OnClose));
            return;
        }

        ShowDialog(
            mStoreInfo!._RankLockedText.GetLocalizedString().Replace("{{RANK}}", needed, StringComparison.Ordinal),
            mStoreInfo._RankLockedClip, nameof(OnClose));
    }
}
