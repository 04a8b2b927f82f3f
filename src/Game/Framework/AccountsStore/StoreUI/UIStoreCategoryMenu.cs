/*
 * Builds a row of tabs from the enabled menu entries of a store and reports which one is clicked.
 * A click only raises OnCategoryChanged; the marked tab moves when CreateMenuItems is called again
 * with the new name, which rebuilds the row.
 */
using ZUVoriv.UI;

namespace ZUVoriv.Store;

/// <summary>The tabs of one store's menu entries; the current tab is shown disabled.</summary>
public class UIStoreCategoryMenu : UIMenu
{
    public event Action<StoreMenuItemData?>? OnCategoryChanged;

    protected StoreInfo? mStoreInfo;
    protected string mSelectedCategory = "";

    public void CreateMenuItems(StoreInfo? storeInfo, string selectedCategory)
    {
        // The same store and tab again is no change, so the tabs stand and no voice plays.
        if (storeInfo == mStoreInfo && selectedCategory == mSelectedCategory)
        {
            return;
        }

        // Compared before mStoreInfo is overwritten below, so the intro plays on entering a store
        // and not on changing tabs within it.
        if (storeInfo != mStoreInfo)
        {
            storeInfo?._IntroVO?.Play(SceneObject);
        }

        ClearChildren();
        (mStoreInfo, mSelectedCategory) = (storeInfo, selectedCategory);
        foreach (var entry in storeInfo?._MenuData.Where(entry => entry._IsEnabled) ?? [])
        {
            CreateWidget(entry, selectedCategory);
        }
    }

    public virtual UIWidget CreateWidget(StoreMenuItemData menuItemData, string selectedCategory)
    {
        UIWidget tab = AddWidget(menuItemData._Name);
        tab.pVisible = true;
        tab.pState = menuItemData._Name == selectedCategory ? WidgetState.DISABLED : WidgetState.INTERACTIVE;
        tab.pText = menuItemData._DisplayText.GetLocalizedString();
        if (menuItemData._Background != null)
        {
            tab.pSprite = menuItemData._Background;
        }

        tab._TooltipInfo = menuItemData._TooltipInfo;
        Resource.RollOverVoice.Give(tab, menuItemData._RollOverVO);
        tab.pData = menuItemData;
        if (tab is UIToggleButton toggle)
        {
            toggle.pChecked = menuItemData._Name == selectedCategory;
        }

        return tab;
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        // A widget that carries no menu entry is reported as null, so listeners must accept that.
        OnCategoryChanged?.Invoke(widget.pData as StoreMenuItemData);
    }
}
