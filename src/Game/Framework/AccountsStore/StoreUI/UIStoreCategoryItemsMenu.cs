/*
 * Turns the store data of a chosen tab into rows of a menu. OnStoreLoaded and Refresh note a
 * scroll position and hand over to PopulateMenuItems, which empties the menu, then either lists
 * in-app products or gathers, sorts and emits store items. CanAddInMenu and ValidateItemData
 * decide what may be listed, and AddItemToStoreMenu builds a row, ties it to its data and sets its
 * badges. Pictures load at once in a single-page store, and otherwise when LoadWidget reaches the
 * row. pStoreInfo and mSelectedCategory must be set before a fill, because the tests and badges
 * read them.
 */
using ZUVoriv.CommonInventory;
using ZUVoriv.Core;
using ZUVoriv.IAP;
using ZUVoriv.Item;
using ZUVoriv.Locale;
using ZUVoriv.UI;

namespace ZUVoriv.Store;

/// <summary>
/// The items of the selected tab: only those a shopper may see, grouped and ordered by the sort groups, limited, with
/// rank and owned badges, as a scrolling list or as pages.
/// </summary>
public partial class UIStoreCategoryItemsMenu : UIMenu
{
    private const string GenderAttribute = "Gender";
    /// <summary>
    /// Doubles as the value of an item without the attribute and as the filter that lets everything
    /// through.
    /// </summary>
    private const string AnyGender = "U";

    public string _RankLockIconWidgetName = "";

    /// <summary>What the rank badge says, with the rank that unlocks the item in place of "{{RANK}}".</summary>
    public LocaleString _RankLockText = new("{{RANK}}");
    public string _PurchasedLockIconWidgetName = "";
    public bool _SinglePageStore;
    public UIButton? _PrevButton;
    public UIButton? _NextButton;
    public string _GenderFilter = AnyGender;
    public List<ItemDataStoreFilterInfo> _StoreFilterOrder = [];
    public Animator? m_Animator;
    public AnimatorInfo? m_AnimatorInfo;

    protected StoreMenuItemData? mSelectedCategory;
    protected int mCurrentItemIndex;
    protected int mCurrentPage = 1;
    protected int mMaxPageCount = 1;
    /// <summary>
    /// Emptied at the start of a fill; its count afterwards gives the number of pages.
    /// </summary>
    protected readonly OrderedDictionary<ItemData, int> mCachedItemData = [];
    /// <summary>
    /// Carries the position from OnStoreLoaded or Refresh to the end of PopulateMenuItems, where it
    /// is applied to the new rows.
    /// </summary>
    protected float mScrolledValue;

    public event Action<StoreWidgetUserData>? OnItemSelected;

    public StoreInfo? pStoreInfo { get; set; }

    public void OnStoreLoaded(StoreInfo storeInfo, List<StoreData> storeData, StoreFilter? storeFilter, StoreMenuItemData selectedCategory)
    {
        (pStoreInfo, mSelectedCategory) = (storeInfo, selectedCategory);
        // A newly opened tab starts at 1 on a vertical list and at 0 on a horizontal one.
        if (IsScrolling() && pScrollRect != null)
        {
            mScrolledValue = pScrollRect.Vertical ? 1 : 0;
        }

        PopulateMenuItems(storeData, storeFilter, selectedCategory);
    }

    /// <summary>A new fill of the same tab, where the shopper left the list.</summary>
    public void Refresh(List<StoreData> storeData, StoreFilter? storeFilter)
    {
        // The position has to be read before the fill, which removes the rows it refers to.
        if (IsScrolling() && pScrollRect != null)
        {
            mScrolledValue = pScrollRect.Vertical ? pScrollRect.VerticalPosition : pScrollRect.HorizontalPosition;
        }

        if (mSelectedCategory != null)
        {
            PopulateMenuItems(storeData, storeFilter, mSelectedCategory);
        }
    }

    /// <summary>
    /// A bundle is listed when it passes itself and its contents pass too, so one outdated or
    /// wrong-gender content hides the whole bundle. A null or empty content list counts as no
    /// bundle. Contents are tested one level deep.
    /// </summary>
    public bool CanAddInMenu(ItemData? item) =>
        item != null && ValidateItemData(item, false)
        && (item.pBundledItems is not { Count: > 0 } contents || contents.All(content => ValidateItemData(content, true)));

    public virtual bool ValidateItemData(ItemData item, bool isBundleItem)
    {
        if (item.IsOutdated())
        {
            return false;
        }

        // A missing store info counts as a store that hides what is owned to the maximum. Until
        // the inventory is ready nothing is known to be owned, so the item passes.
        if (pStoreInfo is not { _ShowPurchasedItem: true } && CommonInventoryData.pIsReady
            && CommonInventoryData.pInstance.IsMaxCountInInventory(item))
        {
            return false;
        }

        // With the filter "M", an item marked "F" is refused, while one marked "M" or "U", or not
        // marked, passes. With the filter "U" they pass alike.
        string gender = item.GetAttribute(GenderAttribute, AnyGender);
        return gender == _GenderFilter || gender == AnyGender || _GenderFilter == AnyGender;
    }

    public virtual void PopulateMenuItems(List<StoreData> storeData, StoreFilter? storeFilter, StoreMenuItemData selectedCategory)
    {
        mCachedItemData.Clear();
        (mMaxPageCount, mCurrentItemIndex, mCurrentPage) = (1, 0, 1);
        ClearChildren();
        InitStoreFilterList();
        // An in-app tab takes the first category id and leaves before the sorting, limit, paging
        // and scroll steps. A null or empty id list leaves the tab empty.
        if (selectedCategory._StoreType == StoreMenuItemData.StoreType.IAPStore)
        {
            if (storeFilter?._CategoryIDs is [var first, ..])
            {
                LoadIAPStore(first);
            }

            return;
        }

        Gather(storeData, storeFilter);
        Sort(storeFilter?._SortType ?? StoreFilter.SortType.None);
        Emit(selectedCategory._MaxItemsLimit);
        if (_SinglePageStore)
        {
            if (mCachedItemData.Count > 0)
            {
                // Rounds up so that a part-filled last page counts: 13 items at 6 a page give 3
                // pages. The inner Max keeps a page size of 0 out of the division. An empty list
                // keeps the page count of 1 set above.
                mMaxPageCount = Math.Max(1, (int)Math.Ceiling(mCachedItemData.Count / (double)Math.Max(1, GetNumItemsPerPage())));
                mCurrentPage = 1;
            }

            UpdateSinglePageStore();
        }
        else if (IsScrolling() && pScrollRect is ScrollableRect scrollable)
        {
            // Comes last, since the saved position has meaning only once the new rows stand.
            scrollable.SetScrollValue(mScrolledValue);
        }
    }

    public virtual UIWidget? AddItemToStoreMenu(ItemData item, int storeDataID)
    {
        // Items listed in an in-app tab are marked as game store purchases, because they are
        // bought as store items and not as products. Without a selected category the game store is
        // assumed as well.
        var data = new StoreItemData(item, storeDataID)
        {
            PurchaseStoreType = mSelectedCategory?._StoreType == StoreMenuItemData.StoreType.IAPStore
                ? StoreMenuItemData.StoreType.GameStore
                : mSelectedCategory?._StoreType ?? StoreMenuItemData.StoreType.GameStore,
        };
        UIWidget row = CreateWidget(data);
        ShowBadges(row, data);
        if (_SinglePageStore)
        {
            data.LoadResource();
        }

        return row;
    }

    public virtual UIWidget CreateWidget(StoreItemData storeItemData)
    {
        UIWidget row = AddWidget(storeItemData._ItemData.ItemName ?? storeItemData._ItemData.ItemID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        row.pText = storeItemData._ItemData.ItemName ?? "";
        row.pData = storeItemData;
        storeItemData.pWidget = row;
        return row;
    }

    /// <summary>
    /// Cuts the link from data to row while the child list is still filled, so that data outliving
    /// its row doesn't point at a removed widget.
    /// </summary>
    public override void ClearChildren()
    {
        foreach (var row in mChildWidgets.Where(row => row.pData is StoreWidgetUserData))
        {
            ((StoreWidgetUserData)row.pData!).pWidget = null;
        }

        base.ClearChildren();
    }

    /// <summary>The rows of an in-app tab: products for real money, and those priced in gems as store items.</summary>
    public void LoadIAPStore(int inCategoryType)
    {
        if (IAPManager.pIAPStoreData?.GetDataListInCategory((IAPCategoryType)inCategoryType) is not { Length: > 0 } products)
        {
            return;
        }

        foreach (var product in products.Where(product => product != null))
        {
            // A product of this type must resolve to a known item and pass the same tests as other
            // store items; the rest need only be marked available.
            if (product.PurchaseType == 1)
            {
                if (ItemStoreDataLoader.GetItem(product.ItemID) is { } item && CanAddInMenu(item))
                {
                    AddItemToStoreMenu(item, product.ISMStoreID);
                }
            }
            else if (product.ItemAvailable)
            {
                AddProduct(product, inCategoryType);
            }
        }
    }

    protected override void LoadWidget(UIWidget widget)
    {
        base.LoadWidget(widget);
        // The check keeps a row that comes up again from loading its resources twice.
        if (widget.pData is StoreItemData data && data.IsNotLoaded())
        {
            data.LoadResource();
        }
    }

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        if (newVisible)
        {
            m_Animator?.Apply(m_AnimatorInfo);
        }
    }

    private bool IsScrolling() => !_SinglePageStore && !pIsPageFlipEnabled;

    private void AddProduct(IAPItemData product, int category)
    {
        string name = product.ItemName?.GetLocalizedString() ?? product.AppStoreID;
        UIWidget row = AddWidget(name);
        row.pText = name;
        // The coin count is filled in for the gems category and stays 0 for others. The data knows
        // its row before LoadResource is called.
        var data = new IAPItemWidgetUserData(product.IconName, null, product.PreviewAsset ?? "", product.PreviewSize ?? "")
        {
            _AppStoreID = product.AppStoreID,
            _NoofCoins = category == (int)IAPCategoryType.Gems ? product.NumberOfCoins : 0,
            _IAPItemData = product,
            pWidget = row,
        };
        row.pData = data;
        data.LoadResource();
    }

    private void ShowBadges(UIWidget row, StoreItemData data)
    {
        if (row.FindWidget(_RankLockIconWidgetName) is { } rankBadge)
        {
            // A tab whose filter disables the rank check never shows an item as locked. Without
            // store info the rank type is 1.
            bool locked = mSelectedCategory?._Filter is not { _DisableRankCheck: true }
                && data.IsRankLocked(out int rid, pStoreInfo?._RankTypeID ?? 1);
            rankBadge.pVisible = locked;
            if (locked)
            {
                // Asked again to get the rank: the first call may be skipped by the && above, so
                // the language doesn't count rid as assigned here. With rank 5 the text "Rank
                // {{RANK}}" becomes "Rank 5"; a rank below 1 leaves the badge blank.
                data.IsRankLocked(out rid, pStoreInfo?._RankTypeID ?? 1);
                rankBadge.pText = rid >= 1
                    ? _RankLockText.GetLocalizedString().Replace("{{RANK}}", rid.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
                    : "";
            }
        }

        // Needed only where owned items stay listed; elsewhere ValidateItemData has already
        // dropped them.
        if (pStoreInfo is { _ShowPurchasedItem: true } && row.FindWidget(_PurchasedLockIconWidgetName) is { } owned)
        {
            owned.pVisible = CommonInventoryData.pIsReady && CommonInventoryData.pInstance.IsMaxCountInInventory(data._ItemData);
        }
    }
}
