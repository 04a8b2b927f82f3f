/*
 * Shows one tab per store category and tells listeners which one was clicked. CreateMenuItems
 * rebuilds the row when the store or the chosen category differs from the last call. CreateWidget
 * puts each entry into its tab's pData, and OnClick reads it back from there to raise
 * OnCategoryChanged.
 */
using ZUVoriv.Resource;
using ZUVoriv.Store;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>One tab for each category of a store.</summary>
public class UIStoreCategoryMenuWQ : UIMenu
{
    private StoreInfo? mStoreInfo;
    private string mSelectedCategory = "";

    public event Action<StoreMenuItemData?>? OnCategoryChanged;

    /// <summary>Lists the enabled categories or, when one is named, that one alone.</summary>
    public void CreateMenuItems(StoreInfo? storeInfo, string selectedCategory)
    {
        if (storeInfo == mStoreInfo && selectedCategory == mSelectedCategory)
        {
            return;
        }

        ClearChildren();
        // Compared before the fields below are overwritten, so the intro voice plays when the
        // store changes but not when only the category does.
        if (storeInfo != mStoreInfo)
        {
            storeInfo?._IntroVO?.Play(SceneObject);
        }

        (mStoreInfo, mSelectedCategory) = (storeInfo, selectedCategory);
        var entries = storeInfo?._MenuData ?? [];
        // A category asked for by name is listed even when it is not enabled, and a name that
        // occurs twice still gives one tab.
        var listed = selectedCategory == ""
            ? entries.Where(entry => entry._IsEnabled)
            : entries.Where(entry => entry._Name == selectedCategory).Take(1);
        foreach (var entry in listed)
        {
            CreateWidget(entry);
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        OnCategoryChanged?.Invoke(widget.pData as StoreMenuItemData);
    }

    /// <summary>The tab of one category, which carries its entry.</summary>
    public UIWidget CreateWidget(StoreMenuItemData menuItemData)
    {
        UIWidget tab = AddWidget(menuItemData._Name);
        tab.pText = menuItemData._DisplayText.GetLocalizedString();
        if (menuItemData._Background != null)
        {
            tab.pSprite = menuItemData._Background;
        }

        tab._TooltipInfo = menuItemData._TooltipInfo;
        RollOverVoice.Give(tab, menuItemData._RollOverVO);
        tab.pData = menuItemData;
        return tab;
    }
}
