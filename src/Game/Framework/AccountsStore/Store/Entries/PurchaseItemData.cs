/*
 * Prices a purchase in the currency its item's purchase type selects and checks that total against
 * the player's balance, without deducting anything.
 */
using ZUVoriv.CommonInventory;
using ZUVoriv.Currency;
using ZUVoriv.Item;

namespace ZUVoriv.Store;

/// <summary>A purchase about to be made: what, from which store, how many, and whether the player can pay for it.</summary>
public class PurchaseItemData(ItemData itemData, int storeID, int quantity)
{
    public ItemData _ItemData = itemData;
    public int _StoreID = storeID;
    public int _Quantity = quantity;

    private bool IsGameCurrency => _ItemData.GetPurchaseType() == (int)ItemPurchaseType.GameCurrency;

    /// <summary>
    /// Recomputed on each read, so later changes to the quantity or item count: 3 at a FinalCost of
    /// 50 give 150.
    /// </summary>
    public int pTotalCost => _Quantity * (IsGameCurrency ? _ItemData.FinalCost : _ItemData.FinalCashCost);

    public bool HasEnoughCurrency(out StoreText.LocaleText? localeText)
    {
        localeText = null;
        if (IsGameCurrency && Money.pGameCurrency < pTotalCost)
        {
            localeText = StoreText.GetLocaleTextByID("Insufficient Game Currency");
            return false;
        }

        // Game-currency purchases that passed above leave here, as does any type other than cash,
        // unchecked; a balance equal to the total suffices.
        if (_ItemData.GetPurchaseType() != (int)ItemPurchaseType.CashCurrency || Money.pCashCurrency >= pTotalCost)
        {
            return true;
        }

        localeText = StoreText.GetLocaleTextByID("Insufficient Cash Currency");
        return false;
    }
}
