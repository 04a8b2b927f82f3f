/*
 * Plays a new player's welcome from the agreement to the zoo, with setbacks on the way: the
 * agreement's button starts disabled, a name is refused, and the server is down when the choice of
 * mentor is confirmed. Each step leaves the screen that the next one clicks on, so their order
 * matters. The player is created with the test class, which xUnit builds anew for each test, and
 * is closed by Dispose.
 */
using System.Text.RegularExpressions;
using UserAgreement;
using WildQuarters.Driver;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Journeys;

public sealed class LoginJourney : IDisposable
{
    private readonly Player mPlayer = new();

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void EveryStepOfTheWelcomeHasAWayOnAfterItFails()
    {
        mPlayer.See("BtnAgreeTerms");
        Assert.False(mPlayer.Get<bool>($"{nameof(UIUserAgreement)}.{nameof(UIUserAgreement._OkBtn)}.{nameof(UIUserAgreement._OkBtn.pInteractable)}"));
        ReadThePages();
        mPlayer.AcceptAgreement();

        mPlayer.See("TxtNameEdit", 90);
        mPlayer.Type("A");
        mPlayer.Click("BtnAccept");
        mPlayer.See("'A name needs 2 to 25 letters.'");
        mPlayer.Click(".UIGenericDB/BtnOK");
        // The field still holds the refused A, so typing l makes Al, which just reaches the two
        // letters needed and comes back in the greeting.
        mPlayer.Click("TxtNameEdit");
        mPlayer.Type("l");
        mPlayer.Click("BtnAccept");

        mPlayer.See("UIQuest/BtnNext");
        Assert.StartsWith("Hello, Al!", mPlayer.TextOf("UIQuest/TxtMessage"));
        while (mPlayer.Sees("UIQuest/BtnNext"))
        {
            mPlayer.Click("UIQuest/BtnNext");
        }

        mPlayer.Click("Mentors/Arctic");
        mPlayer.Click("BtnChoose");
        mPlayer.See("UIQuest/BtnContinue");
        mPlayer.Do("server stop");
        mPlayer.Click("UIQuest/BtnContinue");
        mPlayer.See("'Oh no!'", 90);
        mPlayer.Do("server start");
        mPlayer.Click(".UIGenericDB/BtnOK");
        // Closing the message is enough: the zoo is awaited without a second click on Continue.
        mPlayer.WaitForZoo();

        mPlayer.Restart();
        mPlayer.WaitForZoo();
        Assert.Equal("Arctic", mPlayer.Get($"{nameof(PlayerInfo)}.{nameof(PlayerInfo._Team)}"));
    }

    /// <summary>Each button asks for a page of our own server; with no browser to take it, the game shows the page itself.</summary>
    private void ReadThePages()
    {
        mPlayer.Click("BtnTerms");
        mPlayer.See("PfUIWebPageDB/'Rules of play'");
        Assert.Contains("• Be kind to other players", mPlayer.TextOf("PfUIWebPageDB/TxtDialog"), StringComparison.Ordinal);
        mPlayer.Click("PfUIWebPageDB/BtnOK");
        mPlayer.Click("BtnPrivacy");
        mPlayer.See("PfUIWebPageDB/'Your privacy'");
        Assert.StartsWith("The game talks only to its own server.", mPlayer.TextOf("PfUIWebPageDB/TxtDialog"), StringComparison.Ordinal);
        mPlayer.Click("PfUIWebPageDB/BtnClose");
        mPlayer.SeeGone("PfUIWebPageDB");
        // The matches keep the order of the log, and \S+ takes each address up to the next space;
        // the file name is what follows its last slash.
        string[] opened = [.. Regex.Matches(mPlayer.Do("log"), @"Opened (\S+)").Select(match => match.Groups[1].Value)];
        Assert.Equal(["terms.html", "privacy.html"], opened.Select(Path.GetFileName));
        Assert.All(opened, page => Assert.StartsWith(mPlayer.ServerAddress.TrimEnd('/'), page, StringComparison.Ordinal));
    }
}
