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

    /// <summary>Starts or stops following the keeper's changes; a row that shows no changing state has none to follow.</summary>
    public virtual void ToggleStaffUpdates(bool enable)
    {
    }

    protected override void OnDestroy()
    {
        ToggleStaffUpdates(false);
        base.OnDestroy();
    }
}
