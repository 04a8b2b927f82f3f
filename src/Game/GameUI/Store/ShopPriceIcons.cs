using ZUVoriv.CommonInventory;
using ZUVoriv.Item;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>
/// The picture of each currency the lodge shop takes. Every price the shop shows stands beside the picture of what it is
/// paid in, so that a child never spends gems thinking they are coins; a thing the child has as many of as it can hold
/// shows a tick and "Owned" in place of a price, since it cannot be bought again.
/// </summary>
public sealed class ShopPriceIcons
{
    /// <summary>Beside a price in the shop's coins.</summary>
    public Sprite? _Coin;

    /// <summary>Beside a price in gems.</summary>
    public Sprite? _Gem;

    /// <summary>In place of the price of a thing already had.</summary>
    public Sprite? _Owned;

    /// <summary>The tick's colour: the shop's pictures are drawn white, for badges.</summary>
    public Color _OwnedColor = Color.Green;

    public LocaleString _OwnedText = new("Owned");

    /// <summary>What Buy says, switched off, for a thing that needs a higher rank.</summary>
    public LocaleString _LockedText = new("At rank {{RANK}}");

    public Sprite? For(ItemData item) => item.GetPurchaseType() == (int)ItemPurchaseType.CashCurrency ? _Gem : _Coin;

    /// <summary>Whether the player holds as many of the item as it can, so that the shop has no more of it to sell.</summary>
    public static bool IsOwned(ItemData item) =>
        CommonInventoryData.pIsReady && CommonInventoryData.pInstance.IsMaxCountInInventory(item);

    /// <summary>Writes the price of so many of the item, and its currency's picture, into a price tag.</summary>
    public void Show(UIWidget tag, ItemData item, int quantity = 1)
    {
        tag.pText = (item.GetFinalCost() * quantity).ToString(System.Globalization.CultureInfo.InvariantCulture);
        tag.pSprite = For(item);
    }

    /// <summary>A tile's tag: the price, or that the thing is had already.</summary>
    public void ShowTile(UIWidget tag, ItemData item)
    {
        if (IsOwned(item))
        {
            tag.pText = _OwnedText.GetLocalizedString();
            tag.pSprite = _Owned;
            tag.pColor = _OwnedColor;
        }
        else
        {
            Show(tag, item);
        }
    }
}
