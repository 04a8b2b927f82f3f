using WildQuarters.Driver;

namespace WildQuarters.Dev.Soak;

/// <summary>A family registered from the zoo's account settings, and its first child's zoo played.</summary>
internal static class SoakFamily
{
    extension(Player player)
    {
        public void RegisterAFamily(string email, string child)
        {
            player.Click("BtnProfile");
            player.Click("TabSettings");
            player.Click("TabAccount");
            player.Click("BtnFamily");
            player.AwaitLevel("FamilyAccounts", Arrival.Patience);
            player.See("UIRegister/TxtEmail", Arrival.Patience);
            player.Click("UIRegister/TxtEmail");
            player.Type(email);
            player.Click("UIRegister/TxtPassword");
            player.Type("secret1");
            player.Click("UIRegister/TxtPlayerFirstName");
            player.Type(child);
            player.Choose("UIRegister", "Year", "YearItem_2019");
            player.Choose("UIRegister", "Month", "MonthItem_May");
            player.Choose("UIRegister", "Day", "DayItem_12");
            player.Click("UIRegister/BtnAgree");
            player.Click("UIRegister/BtnRegister");
            player.See($"UIChildLogin/ChildItem_{child}", Arrival.Patience);
        }

        /// <summary>Logs the chosen child in, whose new zoo asks for the agreement and a name first.</summary>
        public void PlayTheChildsZoo()
        {
            player.Click("UIChildLogin/BtnPlay");
            player.ReachZoo();
        }

        /// <summary>Opens a drop-down and scrolls its list down to the row.</summary>
        private void Choose(string screen, string dropDown, string row)
        {
            player.Click($"{screen}/{dropDown}/Display");
            for (int turn = 0; turn < 60 && !player.CanClick($"{screen}/{dropDown}/{row}"); turn++)
            {
                player.Wheel($"{screen}/{dropDown}/Menu", -1);
            }

            player.Click($"{screen}/{dropDown}/{row}");
        }
    }
}
