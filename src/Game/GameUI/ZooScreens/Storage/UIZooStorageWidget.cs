using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>One stored item in a list.</summary>
public class UIZooStorageWidget : UIWidget
{
    public UIWidget _TxtName = null!;
    public UIWidget? _IcoImage;
    public UIWidget? _TxtSize;
    public UIWidget? _BtnPlace;

    /// <summary>The first tutorial switches it on to point the row out.</summary>
    public SceneObject? _Highlight;

    public virtual void Initialize(ItemInstance itemInstance)
    {
        pData = itemInstance;
        _TxtName.pText = itemInstance.GetGivenName();
        _TxtSize.SetTextIfPresent((CatalogManager.GetItem(itemInstance.ItemId)?.GetSize() ?? 1).ToString());
        _IcoImage.ShowPictureOf(itemInstance);
    }
}
