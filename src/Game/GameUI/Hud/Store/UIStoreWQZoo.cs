using ZUVoriv.PlayFabServices;
using ZUVoriv.Store;

namespace WQZoo;

/// <summary>The zoo's store, which keeps the strip of stored things in step with the store that is chosen.</summary>
public sealed class UIStoreWQZoo : ZUVoriv.PlayFabServices.UIStore
{
    protected override void OnStoreSelected(StoreInfo storeInfo, string category)
    {
        base.OnStoreSelected(storeInfo, category);
        if (m_StoreInventory != null)
        {
            m_StoreInventory.Populate([.. storeInfo._MenuData.SelectMany(entry => entry._Filter._CategoryNames).Distinct()]);
        }
    }
}
