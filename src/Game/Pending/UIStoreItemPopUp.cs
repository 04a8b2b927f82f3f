/*
 * Takes a store item with buy and close callbacks; buy must accept a null result.
 */
namespace WQZoo;
public class UIStoreItemPopUp : ZUVoriv.UI.UI
{
    public void Show(StoreItem storeItem, bool checkDiscount, bool editQuantity, Action<PurchaseResult?>? buy, Action? close) { }
}
