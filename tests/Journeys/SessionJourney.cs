/*
 * Checks how a running session copes with a lost connection, pauses of different lengths, signed
 * and wrongly signed writes, and a slide show called up from the console. The constructor brings a
 * new player into the zoo, and xUnit builds a new instance for each test, so no journey sees
 * another's zoo. The server's journey works on a developer's level, which OpenPanel loads and
 * waits for.
 */
using WildQuarters.Driver;
using WildQuarters.Platform.Devices;
using ZUVoriv.Console;

namespace WildQuarters.Journeys;

public sealed class SessionJourney : IDisposable
{
    private readonly Player mPlayer = new();

    public SessionJourney() => mPlayer.ArriveAsNewPlayer();

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void ALostConnectionIsReportedAndOnlyALongPauseLeadsBackToLogin()
    {
        mPlayer.Wait(6);
        mPlayer.Do($"set {nameof(Device)}.{nameof(Device.Current)}.{nameof(Device.Current.IsNetworkOnline)} false");
        mPlayer.See("'Could not connect to internet. Please check your connection and try again.'");
        // The connection returns before OK is pressed, so that the error can close for good.
        mPlayer.Do($"set {nameof(Device)}.{nameof(Device.Current)}.{nameof(Device.Current.IsNetworkOnline)} true");
        mPlayer.Click("OKBtn");
        mPlayer.SeeGone("PfUIErrorHandler");

        // Ten seconds stay under the limit of 15, so no load screen may appear; the short wait
        // gives one the time to show.
        mPlayer.Do("minimise 10");
        mPlayer.Wait(0.1f);
        Assert.False(mPlayer.Sees("PfUILoadScreen"));

        // A pause of more than 15 seconds loads the zoo afresh, and one of more than 20 leads back to login.
        mPlayer.Do("minimise 17");
        mPlayer.See("PfUILoadScreen");
        mPlayer.WaitForZoo();
        // Past 20 seconds, where 17 fell between the two limits.
        mPlayer.Do("minimise 25");
        mPlayer.AwaitLevel("Login");
        mPlayer.WaitForZoo();
    }

    [Fact]
    public void TheServerAcceptsSignedWritesAndRefusesAWrongSecret()
    {
        OpenPanel();
        mPlayer.Click("EditValue");
        // The ampersand and angle brackets must come back unchanged after the restart, which shows
        // that they survive the journey to the server and back.
        mPlayer.Type("lions & <tigers>");
        mPlayer.Click("BtnSavePair");
        mPlayer.See("'Accepted'");
        mPlayer.Click("EditValue");
        mPlayer.Type("forged");
        mPlayer.Click("BtnWrongSecret");
        mPlayer.See("'Refused'");
        // A new zoo's purse starts with the 100 welcome coins of the lodge shop.
        mPlayer.See("TxtMoney/'100'");
        mPlayer.Click("BtnAddMoney");
        mPlayer.See("TxtMoney/'110'");

        mPlayer.Restart();
        mPlayer.WaitForZoo();
        OpenPanel();
        // The first value is still stored, so the refused "forged" did not overwrite it.
        mPlayer.See("'Stored: lions & <tigers>'");
        mPlayer.See("TxtMoney/'110'");
    }

    [Fact]
    public void TheConsoleShowsASlideShowThatWasAlreadySeen()
    {
        // Unlocks the console directly, so no password or settings file is needed here.
        mPlayer.Do($"set {nameof(VTConsole)}.{nameof(VTConsole.pUnlocked)} true");
        mPlayer.Key("Ctrl+Shift+BackQuote");
        mPlayer.Type("Tutorial Show Player Level Up");
        mPlayer.Click("PfConsole/CommandLine/BtnExecute");
        mPlayer.Key("Ctrl+Shift+BackQuote");
        mPlayer.See("PfUITutorialWindow/'Ranking up'");
        mPlayer.PageThroughSlides();
        mPlayer.SeeGone("PfUITutorialWindow");
    }

    private void OpenPanel()
    {
        // The purse loads after the level, and the coins are read from it.
        mPlayer.LoadLevel("DevWebServices");
        mPlayer.AwaitPurse();
    }
}
