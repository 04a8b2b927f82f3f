using ZUVoriv.CommonInventory;
using ZUVoriv.Item;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>
/// The picture of each currency the lodge shop takes. Every price the shop shows stands beside the picture of what it is
/// paid in, so that a child never spends gems thinking they are coins.
/// </summary>
public sealed class ShopPriceIcons
{
    /// <summary>Beside a price in the shop's coins.</summary>
    public Sprite? _Coin;

    /// <summary>Beside a price in gems.</summary>
    public Sprite? _Gem;

    public Sprite? For(ItemData item) => item.GetPurchaseType() == (int)ItemPurchaseType.CashCurrency ? _Gem : _Coin;

    /// <summary>Writes the price of so many of the item, and its currency's picture, into a price tag.</summary>
    public void Show(UIWidget tag, ItemData item, int quantity = 1)
    {
        tag.pText = (item.GetFinalCost() * quantity).ToString(System.Globalization.CultureInfo.InvariantCulture);
        tag.pSprite = For(item);
    }
}
