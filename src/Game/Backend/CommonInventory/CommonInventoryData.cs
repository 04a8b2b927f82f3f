using System.Xml.Serialization;
using ZUVoriv.Item;
using ZUVoriv.Service;

namespace ZUVoriv.CommonInventory;

/// <summary>A user's inventory on the web services, by catalogue category. It has nothing to do with the zoo's.</summary>
[XmlRoot("CI")]
public sealed partial class CommonInventoryData : LogoutAwareRecord
{
    private static CommonInventoryDataState Own => World.Current.Get<CommonInventoryDataState>();

    /// <summary>As a category to search, all of them; as one to stand in, that of items with no category list.</summary>
    public const int NoCategory = -1;

    internal const int DefaultContainer = 1;

    [XmlElement("uid")] public Guid UserID;
    [XmlElement("i")] public UserItemData[]? Item;

    private readonly OrderedDictionary<int, List<UserItemData>> mInventory = [];
    internal int mContainerId = DefaultContainer;
    private bool mLoadAsked;

    /// <summary>The server has confirmed a change.</summary>
    public event Action? OnUpdated;

    /// <summary>The current user's. It starts empty, and fills from local additions and the answers to its own calls.</summary>
    public static CommonInventoryData pInstance => Own.Instance ??= new CommonInventoryData();

    public static bool pIsReady => Own.Instance != null;

    /// <summary>Whether menus show item ids.</summary>
    public static bool pShowItemID { get => Own.ShowItemID; set => Own.ShowItemID = value; }

    private IEnumerable<UserItemData> Entries => mInventory.Values.SelectMany(entries => entries);

    /// <summary>
    /// Asks the server once for what the player owns, so that what was bought in an earlier run counts too; what
    /// arrives joins what is known by then.
    /// </summary>
    public static void Init()
    {
        CommonInventoryData inventory = pInstance;
        if (inventory.mLoadAsked)
        {
            return;
        }

        inventory.mLoadAsked = true;
        CommonInventoryService.GetCommonInventory(DefaultContainer, AnswerTo(inventory), null);
    }

    /// <summary>Starts again empty, filling from the answers to its own calls.</summary>
    public static void ReInit()
    {
        Reset();
        pInstance.mLoadAsked = true;
    }

    public static void Reset()
    {
        Own.Instance?.Dispose();
        Own.Instance = null;
    }

    public override void OnUserLogout() => Reset();

    public void Clear() => mInventory.Clear();

    public UserItemData? FindItem(int itemID) => Entries.FirstOrDefault(entry => entry.Item.ItemID == itemID);

    /// <summary>The entry's index in the list that it was found in, or -1.</summary>
    public int FindItem(int itemID, int categoryID, out List<UserItemData>? list)
    {
        list = mInventory.Where(category => categoryID == NoCategory || category.Key == categoryID)
            .Select(category => category.Value)
            .FirstOrDefault(entries => entries.Exists(entry => entry.Item.ItemID == itemID));
        return list?.FindIndex(entry => entry.Item.ItemID == itemID) ?? -1;
    }

    public int FindItemIndex(int itemID, int categoryID) => FindItem(itemID, categoryID, out _);

    public UserItemData? FindItemByUserInventoryID(int id) => Entries.FirstOrDefault(entry => entry.UserInventoryID == id);

    public UserItemData[]? GetItems(int category) => mInventory.GetValueOrDefault(category)?.ToArray();

    /// <summary>An entry that is in two of the categories is listed twice.</summary>
    public UserItemData[]? GetItems(int[] categoryList) =>
        categoryList.Length == 0 ? null : [.. categoryList.SelectMany(category => GetItems(category) ?? [])];

    public int GetQuantity(int itemID) => FindItem(itemID)?.Quantity ?? 0;

    public bool HasCategory(int itemID, int categoryID) => FindItem(itemID)?.Item.HasCategory(categoryID) ?? false;

    public ItemDataCategory[]? GetCategory(int itemID) => FindItem(itemID)?.Item.Category;

    public string GetIcon(int itemID) => FindItem(itemID)?.Item.IconName ?? "";

    public ItemData? GetItemDataFromGeometry(string[] geometries, int categoryID) =>
        WithGeometry(geometries, categoryID).FirstOrDefault();

    public ItemData? GetItemDataFromGeometryAndTexture(string[] geometries, string[] textures, int categoryID) =>
        WithGeometry(geometries, categoryID).FirstOrDefault(item =>
            textures is [var wanted, ..] && item.Texture?.Any(texture => texture.TextureName.Contains(wanted)) == true);

    /// <summary>The parent account's units count too, and only they for an item marked "Parent".</summary>
    public bool IsMaxCountInInventory(ItemData item)
    {
        int parents = ParentData.pInstance?.pInventory?.GetQuantity(item.ItemID) ?? 0;
        int own = item.HasAttribute("Parent") ? 0 : GetQuantity(item.ItemID);
        return item.InventoryMax > 0 && parents + own >= item.InventoryMax;
    }

    private IEnumerable<ItemData> WithGeometry(string[] geometries, int categoryID) =>
        from entry in GetItems(categoryID) ?? []
        where geometries is [var wanted, ..]
            && (entry.Item.AssetName?.Contains(wanted) == true || entry.Item.Geometry2?.Contains(wanted) == true)
        select entry.Item;

    /// <summary>
    /// Takes the server's entries while this inventory still knows none. One that was reset, or that has heard of a
    /// change since, keeps what it has: an answer that overtook the load may be newer than it.
    /// </summary>
    private void TakeLoaded(CommonInventoryData loaded)
    {
        if (Own.Instance != this || Entries.Any())
        {
            return;
        }

        foreach (UserItemData entry in loaded.Item ?? [])
        {
            Enter(entry);
        }

        OnUpdated?.Invoke();
    }

    private UserItemData Enter(UserItemData entry)
    {
        foreach (int category in entry.Item.Category?.Select(each => each.CategoryId) ?? [NoCategory])
        {
            mInventory.TryAdd(category, []);
            mInventory[category].Add(entry);
        }

        return entry;
    }
}
