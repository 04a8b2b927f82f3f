namespace WildQuarters.Driver;

/// <summary>The steps in family accounts: getting there from the zoo, and choosing a birthday in its forms.</summary>
public static class Family
{
    extension(Player player)
    {
        /// <summary>Opens the account page of the profile's settings from the zoo.</summary>
        public void OpenAccountSettings()
        {
            player.Click("BtnProfile");
            player.Click("TabSettings");
            player.Click("TabAccount");
        }

        /// <summary>Opens family accounts from the zoo, through the profile's settings and their account page.</summary>
        public void OpenFamilyAccounts()
        {
            player.OpenAccountSettings();
            player.Click("BtnFamily");
            player.AwaitLevel("FamilyAccounts", Arrival.Patience);
        }

        /// <summary>Fills the family's registration with the grown-up's address and password and the first child, and sends it.</summary>
        public void RegisterFamily(string email, string password, string child, int year, string month, int day)
        {
            player.See("UIRegister/TxtEmail", Arrival.Patience);
            player.Click("UIRegister/TxtEmail");
            player.Type(email);
            player.Click("UIRegister/TxtPassword");
            player.Type(password);
            player.Click("UIRegister/TxtPlayerFirstName");
            player.Type(child);
            player.ChooseDate("UIRegister", year, month, day);
            player.Click("UIRegister/BtnAgree");
            player.Click("UIRegister/BtnRegister");
        }

        /// <summary>Chooses a birthday in a form's year, month and day drop-downs, such as those of UIRegister.</summary>
        public void ChooseDate(string screen, int year, string month, int day)
        {
            player.ChooseRow(screen, "Year", $"YearItem_{year}");
            player.ChooseRow(screen, "Month", $"MonthItem_{month}");
            player.ChooseRow(screen, "Day", $"DayItem_{day}");
        }

        /// <summary>Opens a drop-down and scrolls its list down to the row.</summary>
        public void ChooseRow(string screen, string dropDown, string row)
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
