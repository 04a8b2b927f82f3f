using ZUVoriv.Item;

namespace ZUVoriv.Store;

/// <summary>An item to buy, with its store, icon and quantity.</summary>
public class BuyItem
{
    public ItemData? _Item;
    public int _StoreID;
    public Texture? _Icon;
    public int _Quantity;
}
