using ZUVoriv.IAP;

namespace WildQuarters.Driver;

/// <summary>The pretend shop's till, answered as a grown-up would.</summary>
public static class Checkout
{
    extension(Player player)
    {
        /// <summary>Types the answer to the till's sum for grown-ups, and says yes.</summary>
        public void BuyAsGrownUp()
        {
            player.Click(".UIPretendCheckout/GrownUpAnswer");
            player.Type(player.Get($"$PfUIPretendCheckout.{nameof(UIPretendCheckout)}.{nameof(UIPretendCheckout.pGrownUpAnswer)}"));
            player.Click("BtnPretendBuy");
        }
    }
}
