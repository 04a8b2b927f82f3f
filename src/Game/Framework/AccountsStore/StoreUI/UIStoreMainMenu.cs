/*
 * Builds a row for each store marked to be shown, keeps the store's info on the row as its data,
 * and hands that info to OnStoreSelected when the row is clicked.
 */
using ZUVoriv.UI;

namespace ZUVoriv.Store;

/// <summary>The list of the stores of a store configuration.</summary>
public class UIStoreMainMenu : UIMenu
{
    public event Action<StoreInfo?>? OnStoreSelected;

    public void CreateMenuItems(StoreDataConfig storeDataConfig)
    {
        // Adds rows without clearing earlier ones, so it expects an empty menu.
        foreach (var store in storeDataConfig._StoreData.Where(store => store._Show))
        {
            CreateWidget(store);
        }
    }

    public virtual UIWidget CreateWidget(StoreInfo storeInfo)
    {
        UIWidget row = AddWidget(storeInfo._Name);
        row.SetTextByID(storeInfo._DisplayText._ID, storeInfo._DisplayText._Text);
        row._TooltipInfo = storeInfo._TooltipInfo;
        Resource.RollOverVoice.Give(row, storeInfo._RollOverVO);
        if (storeInfo._Icon != null)
        {
            row.pSprite = storeInfo._Icon;
        }

        row.pData = storeInfo;
        return row;
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        // The cast gives null for a widget without store info, and listeners receive that null.
        OnStoreSelected?.Invoke(widget.pData as StoreInfo);
    }
}
