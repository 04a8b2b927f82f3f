using ZUVoriv.Item;

namespace ZUVoriv.Store;

/// <summary>A web-service store as the game holds it, with its items indexed by category.</summary>
public sealed class StoreData
{
    private static readonly ItemDataCategory[] NoCategory = [new() { CategoryId = -1, CategoryName = "No Category" }];

    public int _ID;
    public bool _IsLoading;
    public ItemsInStoreData? _Data;

    /// <summary>Null while the store is loading.</summary>
    public ItemData[]? _Items;

    /// <summary>The game time at which the load was asked for.</summary>
    public float _LastLoadedTime;

    private readonly List<(StoreFilter Filter, StoreCategoryData Category)> mCategoryData = [];

    /// <summary>Everybody waiting for this store's load; told once, when an answer fills it.</summary>
    public delegate void OnStoreDataLoaded(StoreData storeData);

    public OnStoreDataLoaded? _StoreDataLoadedCallback;

    public void SetStoreData(ItemsInStoreData? idata)
    {
        (_Data, _IsLoading) = (idata, false);
        if (idata?.Items is { } items)
        {
            _Items = items;
            GenerateSortList();
            CheckItemsStatus();
        }
        else
        {
            _Items = [];
        }
    }

    /// <summary>Indexes the items by category, in the order in which they first name them.</summary>
    public void GenerateSortList()
    {
        foreach (var item in _Items ?? [])
        {
            ItemData.AddToCache(item);
            Index(item);
        }
    }

    /// <summary>Marks the new items, gives the store's sales to the items they cover, and ranks the popular ones.</summary>
    public void CheckItemsStatus()
    {
        foreach (var item in _Items ?? [])
        {
            Mark(item);
        }
    }

    public ItemData? FindItem(int itemID) => _Items?.FirstOrDefault(item => item.ItemID == itemID);

    public StoreCategoryData? FindCategoryData(StoreFilter? filter) =>
        mCategoryData.Find(entry => entry.Filter.IsSame(filter)).Category;

    public StoreCategoryData? FindCategoryData(int cat) => FindCategoryData(new StoreFilter(cat));

    public StoreCategoryData? FindCategoryData(string cat) =>
        mCategoryData.Find(entry => entry.Category._CategoryName == cat).Category;

    /// <summary>A category that is there already takes the new one's items.</summary>
    public void AddCategoryData(StoreFilter filter, StoreCategoryData inCategoryData)
    {
        if (FindCategoryData(filter) is { } known)
        {
            known._Items.AddRange(inCategoryData._Items);
        }
        else
        {
            mCategoryData.Add((filter, inCategoryData));
        }
    }

    private void Index(ItemData item)
    {
        foreach (var category in item.Category ?? NoCategory)
        {
            AddCategoryData(
                new StoreFilter(category.CategoryId), new() { _CategoryName = category.CategoryName ?? "", _Items = [item] });
        }
    }

    private void Mark(ItemData item)
    {
        item.CheckNewState();
        item.PopularRank = _Data?.PopularItems?.LastOrDefault(entry => entry.ItemID == item.ItemID)?.Rank ?? item.PopularRank;
        foreach (var sale in _Data?.SalesAtStore ?? [])
        {
            if (sale.ItemIDs?.Contains(item.ItemID) == true
                || (item.Category ?? NoCategory).Any(each => sale.HasCategory(each.CategoryId)))
            {
                item.AddSale(sale, isCheat: false);
            }
        }
    }
}
