/*
 * Fills a hiring board row from the keeper's data at the time of loading: rank, price and unlock
 * level. The level is visible only while the catalog item is locked.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo.Staff;

/// <summary>A row of the hiring board.</summary>
public sealed class UIHireableStaffInfo : UIStaffInfo
{
    public UIWidget m_StaffRank = null!;
    public UIWidget m_StaffCost = null!;
    public UIWidget m_StaffUnlockLevel = null!;

    public override void Load(StaffData keeper)
    {
        base.Load(keeper);
        m_StaffRank.pText = keeper.pStaffRank.ToString();
        m_StaffCost.ShowPrice(keeper.pStaffPurchaseType, keeper.pStaffCost);
        m_StaffUnlockLevel.pText = keeper.pUnlockZuvERLevel.ToString();
        m_StaffUnlockLevel.pVisible = keeper.pCatalogItem.IsLocked();
    }
}
