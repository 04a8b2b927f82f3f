using ZUVoriv.Item;

namespace ZUVoriv.Store;

/// <summary>The items of one of a store's categories.</summary>
public sealed class StoreCategoryData
{
    public string _CategoryName = "";
    public List<ItemData> _Items = [];
}
