/*
 * Gathers a category's items in the order they are added, keeping duplicates; a null item or list
 * adds nothing, and a null _Items is replaced.
 */
using ZUVoriv.Item;

namespace ZUVoriv.Store;

/// <summary>The items of one of a store's categories.</summary>
public sealed class StoreCategoryData
{
    public string _CategoryName = "";
    public List<ItemData> _Items = [];

    public void AddData(List<ItemData>? items)
    {
        if (items != null)
        {
            (_Items ??= []).AddRange(items);
        }
    }

    public void AddData(ItemData? item)
    {
        if (item != null)
        {
            (_Items ??= []).Add(item);
        }
    }
}
