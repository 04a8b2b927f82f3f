using ZUVoriv.UI;

namespace WQZoo.Staff;

/// <summary>A keeper's row in a list.</summary>
public abstract class UIStaffInfo : UIButton
{
    public UIWidget m_StaffImage = null!;
    public UIWidget m_StaffName = null!;

    public virtual void Load(StaffData keeper)
    {
        pData = keeper;
        m_StaffImage.SetImage(keeper.pCatalogItem.ItemImageUrl);
        m_StaffName.pText = keeper.pCatalogItem.DisplayName;
    }
}
