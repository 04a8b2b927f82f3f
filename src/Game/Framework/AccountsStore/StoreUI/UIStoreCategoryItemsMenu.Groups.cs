using ZUVoriv.CommonInventory;
using ZUVoriv.Item;
using ZUVoriv.UI;

namespace ZUVoriv.Store;

public partial class UIStoreCategoryItemsMenu
{
    private const string ItemIdWidget = "TxtItemID";

    private ScrollBar? mPageBar;

    /// <summary>Where the first page lies along the bar: its top, or its left end.</summary>
    private float FirstPageOnBar => mPageBar?.Direction is SlideDirection.BottomToTop or SlideDirection.RightToLeft ? 1 : 0;

    public void InitStoreFilterList()
    {
        ClearStoreFilterList();
        if (!_StoreFilterOrder.Exists(group => group._Filter == StoreFilter.SortType.None))
        {
            _StoreFilterOrder.Add(new ItemDataStoreFilterInfo { _Filter = StoreFilter.SortType.None });
        }
    }

    public void ClearStoreFilterList() => _StoreFilterOrder.ForEach(group => group._ItemDataStoreIDPair.Clear());

    /// <summary>Into the first group that takes the item and does not hold it yet.</summary>
    public void AddInStoreFilterList(ItemData itemData, int storeID)
    {
        var group = _StoreFilterOrder.Find(group =>
            Accepts(group._Filter, itemData) && !group._ItemDataStoreIDPair.Exists(pair => pair._ItemData.ItemID == itemData.ItemID));
        group?._ItemDataStoreIDPair.Add(new ItemDataStoreIDPair { _ItemData = itemData, _StoreID = storeID });
    }

    public void UpdateSinglePageStore()
    {
        if (mSelectedCategory?._StoreType == StoreMenuItemData.StoreType.GameStore)
        {
            ClearChildren();
            foreach (var (item, storeId) in mCachedItemData.Skip(mCurrentItemIndex).Take(Math.Max(1, GetNumItemsPerPage())))
            {
                AddItemToStoreMenu(item, storeId);
            }
        }

        _PrevButton?.pState = mCurrentPage == 1 ? WidgetState.DISABLED : WidgetState.INTERACTIVE;
        _NextButton?.pState = mCurrentPage == mMaxPageCount ? WidgetState.DISABLED : WidgetState.INTERACTIVE;
        ShowPageOnBar();
    }

    public void UpdateSinglePageStoreIndex(int val)
    {
        mCurrentItemIndex += val * Math.Max(1, GetNumItemsPerPage());
        mCurrentPage += val;
        UpdateSinglePageStore();
    }

    /// <summary>The bar's handle lies as far along as the open page, and is as long as one page of them all.</summary>
    private void ShowPageOnBar()
    {
        if (mPageBar == null)
        {
            return;
        }

        mPageBar.SceneObject.SetActive(mMaxPageCount > 1);
        float along = mMaxPageCount > 1 ? (mCurrentPage - 1f) / (mMaxPageCount - 1) : 0;
        mPageBar.Show(Math.Abs(FirstPageOnBar - along), 1f / Math.Max(1, mMaxPageCount));
    }

    private void OnPageBarMoved(float value)
    {
        int page = 1 + (int)MathF.Round(Math.Abs(FirstPageOnBar - value) * (mMaxPageCount - 1));
        if (mMaxPageCount > 1 && page != mCurrentPage)
        {
            UpdateSinglePageStoreIndex(page - mCurrentPage);
        }
        else
        {
            ShowPageOnBar();
        }
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        if (!_SinglePageStore)
        {
            return;
        }

        _PrevButton?.pEventTarget = pEventReceiver;
        _NextButton?.pEventTarget = pEventReceiver;
        if (pScrollRect != null)
        {
            // Pages do not scroll: the list's bar stays, to show which page of how many is open and to turn to another.
            mPageBar = pScrollRect.Vertical ? pScrollRect.VerticalBar : pScrollRect.HorizontalBar;
            mPageBar?.Changed.Raised += OnPageBarMoved;
            EngineObject.Destroy(pScrollRect);
            pScrollRect = null;
            ShowPageOnBar();
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _NextButton)
        {
            UpdateSinglePageStoreIndex(1);
        }
        else if (widget == _PrevButton)
        {
            UpdateSinglePageStoreIndex(-1);
        }
        else if (widget.pData is StoreWidgetUserData data)
        {
            OnItemSelected?.Invoke(data);
        }
    }

    /// <summary>A developer may see each item's id while the pointer is over its row.</summary>
    protected override void OnHover(UIWidget widget, bool isHovering, PointerEvent eventData)
    {
        base.OnHover(widget, isHovering, eventData);
        if (CommonInventoryData.pShowItemID && widget.FindWidget(ItemIdWidget) is { } label)
        {
            label.pVisible = isHovering;
            if (isHovering && widget.pData is StoreItemData data)
            {
                label.pText = data._ItemData.ItemID.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
    }

    private static bool Accepts(StoreFilter.SortType filter, ItemData item) => filter switch
    {
        StoreFilter.SortType.Popular => item.pIsPopular,
        StoreFilter.SortType.Sale => item.IsOnSale(),
        StoreFilter.SortType.Limited => item.GetAvailability()?.EndDate != null,
        StoreFilter.SortType.New => item.IsNew,
        _ => true,
    };

    private void Gather(List<StoreData> storeData, StoreFilter? storeFilter)
    {
        foreach (var store in storeData)
        {
            var category = store.FindCategoryData(storeFilter);
            foreach (var item in category?._Items ?? [])
            {
                if ((storeFilter == null || storeFilter.CanFilter(item)) && CanAddInMenu(item))
                {
                    AddInStoreFilterList(item, store._ID);
                }
            }
        }
    }

    /// <summary>Only the group of the tab's sort type is sorted: by sale, or by popularity, highest first.</summary>
    private void Sort(StoreFilter.SortType sortType)
    {
        var group = _StoreFilterOrder.Find(group => group._Filter == sortType)
            ?? _StoreFilterOrder.Find(group => group._Filter == StoreFilter.SortType.None);
        if (group == null)
        {
            return;
        }

        if (sortType == StoreFilter.SortType.Sale)
        {
            group._ItemDataStoreIDPair.Sort((a, b) => b._ItemData.SaleFactor.CompareTo(a._ItemData.SaleFactor));
        }
        else if (sortType == StoreFilter.SortType.Popular)
        {
            group._ItemDataStoreIDPair.Sort((a, b) => b._ItemData.PopularRank.CompareTo(a._ItemData.PopularRank));
        }
    }

    private void Emit(int limit)
    {
        int count = 0;
        foreach (var pair in _StoreFilterOrder.SelectMany(group => group._ItemDataStoreIDPair))
        {
            if (limit != -1 && count >= limit)
            {
                return;
            }

            if (_SinglePageStore)
            {
                mCachedItemData.TryAdd(pair._ItemData, pair._StoreID);
            }
            else
            {
                AddItemToStoreMenu(pair._ItemData, pair._StoreID);
            }

            count++;
        }
    }

    /// <summary>An item and the web-service store it was found in.</summary>
    public sealed class ItemDataStoreIDPair
    {
        public ItemData _ItemData = null!;
        public int _StoreID;
    }

    /// <summary>A sort group: the items that have its property, listed before those of later groups.</summary>
    public sealed class ItemDataStoreFilterInfo
    {
        public StoreFilter.SortType _Filter;
        public List<ItemDataStoreIDPair> _ItemDataStoreIDPair = [];
    }
}
