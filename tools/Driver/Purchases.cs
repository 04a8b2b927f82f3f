using ZUVoriv.CommonInventory;
using ZUVoriv.Currency;
using ZUVoriv.User;

namespace WildQuarters.Driver;

/// <summary>Buying with the web services' purse through the server, as the shops do, without their screens.</summary>
public static class Purchases
{
    /// <summary>The pet shop's store: saddles, skins, hats and colours for the keeper's owl.</summary>
    public const int PetShop = 93;

    /// <summary>The den's store of furniture.</summary>
    public const int DenShop = 22000;

    /// <summary>The purse's coins, as the shops pay with them.</summary>
    private const int PurseCoinsCurrency = 1;

    private static readonly GamePath Inventory = GamePath.Of(nameof(CommonInventoryData.pInstance));

    extension(Player player)
    {
        /// <summary>
        /// Asks the server for the player's web record, which the purse waits for: asked any sooner, the purse's answer is
        /// a refusal that would read as an empty purse.
        /// </summary>
        public void LoadWebRecord() => player.Get(GamePath.Of(nameof(UserInfo.Init)).Call());

        /// <summary>Opens the purse, which the lodge shop spends, and waits until it shows what it holds.</summary>
        public void OpenPurse()
        {
            player.Get(GamePath.Of(nameof(Money.Init)).Call());
            player.AwaitPurse();
        }

        /// <summary>Opens the purse, adds coins to it on the server and waits until it shows them; gives what it held before.</summary>
        public int FillPurse(int coins)
        {
            player.OpenPurse();
            int before = player.PurseCoins;
            player.GrantPurseCoins(coins);
            player.AwaitPurseCoins(before + coins);
            return before;
        }

        /// <summary>Buys one of each item from the store with the purse's coins, in a single purchase.</summary>
        public void BuyFromStore(int store, params int[] items)
        {
            foreach (int item in items)
            {
                player.Get(Inventory.Then(nameof(CommonInventoryData.AddPurchaseItem)).Call(item, 1));
            }

            player.Get(Inventory.Then(nameof(CommonInventoryData.DoPurchase)).Call(PurseCoinsCurrency, store, null));
        }

        /// <summary>Waits until the inventory holds the item, which comes as its description loads.</summary>
        public void AwaitHeld(int item, float within = 30) =>
            player.WaitUntil(Inventory.Then(nameof(CommonInventoryData.FindItem)).Call(item).Then(nameof(UserItemData.Quantity)), 1, within);
    }
}
