using ZUVoriv.Item;

namespace ZUVoriv.Store;

/// <summary>A selection of a store's items.</summary>
public sealed class StoreFilter
{
    /// <summary>An item must be in one of these; none, or a 0 among them, lets every item through.</summary>
    public int[]? _CategoryIDs;

    public List<string> _CategoryNames = [];
    public int[] _ExcludeCategoryIDs = [];
    public StoreUserOptions _New;
    public StoreUserOptions _Sale;
    public StoreUserOptions _LimitedAvailablity;
    public StoreUserOptions _Popular;

    /// <summary>The items are not locked by rank when shown through this filter.</summary>
    public bool _DisableRankCheck;

    public SortType _SortType;

    /// <summary>The badge meant for the items; carried for the screens that show one.</summary>
    public StoreFilterIcon _IconOption;

    public float _Discount;

    public StoreFilter()
    {
    }

    public StoreFilter(int categoryID) => _CategoryIDs = [categoryID];

    public enum StoreFilterIcon
    {
        Priority = 0,
        Sale = 1,
        LimitedAvailability = 2,
        New = 3,
        Popular = 4,
    }

    /// <summary>Whether items with a property are the only ones shown, are hidden, or neither.</summary>
    public enum StoreUserOptions
    {
        NONE,
        SHOW,
        HIDE,
    }

    public enum SortType
    {
        None,
        Popular,
        Sale,
        Limited,
        New,
    }

    /// <summary>Null, not an empty list, when no item passes.</summary>
    public static List<ItemData>? Filter(ItemData[]? inItemData, StoreFilter? filter) =>
        inItemData?.Where(item => filter?.CanFilter(item) ?? true).ToList() is [_, ..] passed ? passed : null;

    public bool HasCategory(int inCategoryID) => _CategoryIDs?.Contains(inCategoryID) ?? false;

    /// <summary>The same categories, in any order, and the same four options.</summary>
    public bool IsSame(StoreFilter? filter) =>
        filter?._CategoryIDs != null && _CategoryIDs?.Length == filter._CategoryIDs.Length
            && _CategoryIDs.All(filter.HasCategory) && _New == filter._New && _Sale == filter._Sale
            && _LimitedAvailablity == filter._LimitedAvailablity && _Popular == filter._Popular;

    public bool CanFilter(ItemData? data) =>
        data != null
        && (_CategoryIDs is null or [] || _CategoryIDs.Any(id => id == 0 || data.HasCategory(id)))
        && !_ExcludeCategoryIDs.Any(data.HasCategory)
        && Allows(_New, data.IsNew)
        && Allows(_Sale, data.IsOnSale())
        && Allows(_LimitedAvailablity, data.GetAvailability()?.EndDate != null)
        && Allows(_Popular, data.pIsPopular);

    private static bool Allows(StoreUserOptions option, bool has) =>
        option != (has ? StoreUserOptions.HIDE : StoreUserOptions.SHOW);
}
