using WildQuarters.Driver;

namespace WildQuarters.Journeys;

public sealed class FamilyJourney : IDisposable
{
    private const float Patience = 90;

    private readonly Player mPlayer = new();

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void AFamilyRegistersAndEachChildPlaysAZooOfItsOwn()
    {
        mPlayer.ArriveAsNewPlayer("Sunny");
        string deviceZoo = mPlayer.Get("PlayerInfo._PlayerInfo.MasterPlayFabID");
        OpenFamilyAccounts();

        Register("ann@example.com", "secret1", "Ann", 2018, "May", 12);
        mPlayer.See("UIChildLogin/ChildItem_Ann", Patience);
        mPlayer.Click("UIChildLogin/BtnPlay");
        mPlayer.AcceptAgreement();
        mPlayer.GoThroughWelcome("Annie");
        mPlayer.WaitForZoo();
        string annZoo = mPlayer.Get("PlayerInfo._PlayerInfo.MasterPlayFabID");
        Assert.NotEqual(deviceZoo, annZoo);
    }

    private void Register(string email, string password, string child, int year, string month, int day)
    {
        mPlayer.See("UIRegister/TxtEmail", Patience);
        mPlayer.Click("UIRegister/TxtEmail");
        mPlayer.Type(email);
        mPlayer.Click("UIRegister/TxtPassword");
        mPlayer.Type(password);
        mPlayer.Click("UIRegister/TxtPlayerFirstName");
        mPlayer.Type(child);
        ChooseDate("UIRegister", year, month, day);
        mPlayer.Click("UIRegister/BtnAgree");
        mPlayer.Click("UIRegister/BtnRegister");
    }

    private void ChooseDate(string screen, int year, string month, int day)
    {
        Choose(screen, "Year", $"YearItem_{year}");
        Choose(screen, "Month", $"MonthItem_{month}");
        Choose(screen, "Day", $"DayItem_{day}");
    }

    /// <summary>Opens a drop-down and scrolls its list down to the row.</summary>
    private void Choose(string screen, string dropDown, string row)
    {
        mPlayer.Click($"{screen}/{dropDown}/Display");
        for (int turn = 0; turn < 60 && !mPlayer.CanClick($"{screen}/{dropDown}/{row}"); turn++)
        {
            mPlayer.Wheel($"{screen}/{dropDown}/Menu", -1);
        }

        mPlayer.Click($"{screen}/{dropDown}/{row}");
    }

    private void OpenFamilyAccounts()
    {
        mPlayer.Click("BtnProfile");
        mPlayer.Click("TabSettings");
        mPlayer.Click("TabAccount");
        mPlayer.Click("BtnFamily");
        mPlayer.WaitUntil("Levels.Active.Name", "FamilyAccounts", Patience);
    }
}
