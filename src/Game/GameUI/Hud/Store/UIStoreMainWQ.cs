/*
 * Shows a tab for each store marked to be shown and reports the clicked one. CreateWidget keeps
 * the store in the tab's pData, where OnClick finds it to raise OnStoreSelected.
 */
using ZUVoriv.Resource;
using ZUVoriv.Store;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>One tab for each store.</summary>
public class UIStoreMainWQ : UIMenu
{
    /// <summary>The category is empty, which stands for the store's first.</summary>
    public event Action<StoreInfo, string>? OnStoreSelected;

    public void CreateMenuItems(StoreDataConfig config)
    {
        ClearChildren();
        foreach (var store in config._StoreData.Where(each => each._Show))
        {
            CreateWidget(store);
        }
    }

    protected virtual void CreateWidget(StoreInfo storeInfo)
    {
        // The menu's template must be a UIButton, because the icon is set through it; any other
        // widget fails at this cast.
        var tab = (UIButton)AddWidget(storeInfo._Name);
        tab.pText = storeInfo._DisplayText.GetLocalizedString();
        tab.pIconSprite = storeInfo._Icon;
        tab._TooltipInfo = storeInfo._TooltipInfo;
        RollOverVoice.Give(tab, storeInfo._RollOverVO);
        tab.pData = storeInfo;
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        // Clicks on widgets that carry no store are ignored.
        if (widget.pData is StoreInfo store)
        {
            OnStoreSelected?.Invoke(store, "");
        }
    }
}
