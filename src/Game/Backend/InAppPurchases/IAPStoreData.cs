/*
 * Answers lookups over the store settings by walking the categories at each call; products are
 * handed out as the same objects, so a price or availability that the manager or provider changes
 * is seen by all who hold them.
 */
using System.Xml.Serialization;

namespace ZUVoriv.IAP;

/// <summary>The in-app store's settings: its products by category.</summary>
public sealed class IAPStoreData
{
    [XmlElement]
    public IAPItemCategory[] CategoryData = [];

    internal IEnumerable<IAPItemData> Items => CategoryData.SelectMany(category => category.ItemData);

    public IAPItemData? GetIAPItem(string? id) => Items.FirstOrDefault(item => item.AppStoreID == id);

    /// <summary>
    /// An id that no category lists gives Unknown.
    /// </summary>
    public IAPCategoryType GetIAPCategoryType(string id) =>
        Array.Find(CategoryData, category => category.ItemData.Any(item => item.AppStoreID == id))?.CategoryType
        ?? IAPCategoryType.Unknown;

    public IAPItemData[]? GetDataListInCategory(IAPCategoryType type) =>
        Array.Find(CategoryData, category => category.CategoryType == type)?.ItemData;

    public List<string> GetListOfProductIDs() => [.. Items.Select(item => item.AppStoreID)];
}
