using ZUVoriv.Avatar;

namespace WildQuarters.Driver;

/// <summary>The steps that dress the keeper in gear from the lodge's shop, and that choose how it is walked.</summary>
public static class KeeperGear
{
    /// <summary>The keeper's controller, on the keeper that the player walks.</summary>
    public const string Controller = $"$PfAvatar.{nameof(AvatarController)}";

    extension(Player player)
    {
        /// <summary>Whether the keeper wears its flight suit.</summary>
        public bool WearsFlightSuit() => player.Get<bool>(FlightSuitPath);

        public void AwaitFlightSuit(bool worn, float within = 30) => player.WaitUntil(FlightSuitPath, worn, within);

        /// <summary>Whether the keeper holds a prop of that name, such as its Binoculars.</summary>
        public bool UsesProp(string prop) => player.Get<bool>(PropPath(prop));

        public void AwaitProp(string prop, bool used, float within = 30) => player.WaitUntil(PropPath(prop), used, within);

        /// <summary>Walks to the shop's counter, opens the shop and gives the player coins to spend there.</summary>
        public void OpenTheShopWithCoins(int coins)
        {
            player.EnterTheShop();
            player.GrantPurseCoins(coins);
        }

        /// <summary>Buys one of a thing shown under the tab, which the keeper then wears.</summary>
        public void BuyAndWear(string tab, string item)
        {
            player.Click($"Tabs/{tab}");
            player.Click($"Items/'{item}'");
            player.Click("Preview/BtnBuy");
            player.Click("BuyPopup/BtnBuy");
            player.See("SyncPopup/BtnContinue", Arrival.Patience);
            player.Click("SyncPopup/BtnContinue");
        }

        /// <summary>Closes the shop and waits for the keeper back in the yard.</summary>
        public void LeaveTheShop()
        {
            player.Click("BtnCloseShop");
            player.WaitForLodge();
            player.WaitForKeeper();
        }

        /// <summary>Waits until the path leads to something, as a thing the keeper has just been given.</summary>
        public void WaitUntilSet(string path, float seconds = 10)
        {
            for (float waited = 0; waited < seconds; waited += 0.25f)
            {
                if (player.Get(path) != "null")
                {
                    return;
                }

                player.Wait(0.25f);
            }

            throw new JourneyException($"After {seconds} s, {path} is still not set.");
        }

        /// <summary>Picks, in the profile's settings, how the keeper is walked, and goes back to the zoo.</summary>
        public void ChooseKeeperControls(string choice)
        {
            player.Click("BtnProfile");
            player.Click("TabSettings");
            player.Click("TabControls");
            player.Click($"ControlsPage/{choice}");
            player.Key("Escape");
            player.WaitForZoo();
        }
    }

    private static string FlightSuitPath => $"{Controller}.{nameof(AvatarController.IsFlightSuitEquipped)}()";

    private static string PropPath(string prop) => $"{Controller}.{nameof(AvatarController.UsingProp)}({prop})";
}
