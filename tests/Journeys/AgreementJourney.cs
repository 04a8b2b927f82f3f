using WildQuarters.Driver;

namespace WildQuarters.Journeys;

/// <summary>The pages read from the agreement, in family accounts and in a new zoo's own welcome.</summary>
public sealed class AgreementJourney : IDisposable
{
    private const string Page = "PfUIWebPageDB";

    private readonly Player mPlayer = new();

    public void Dispose() => mPlayer.Dispose();

    /// <summary>
    /// A new zoo's own welcome and the family's guest both ask for the agreement; the guest's new zoo, agreed to already
    /// through the family, does not ask a second time.
    /// </summary>
    [Fact]
    public void EachPageLiesOverTheAgreementUntilItIsLeftByAnyOfItsWays()
    {
        ReadAndLeaveEachWay();
        mPlayer.ArriveAsNewPlayer("Sunny");
        mPlayer.OpenFamilyAccounts();
        mPlayer.Click("UIRegister/BtnLoginAsGuest");
        ReadAndLeaveEachWay();
        mPlayer.AcceptAgreement();

        mPlayer.AwaitLevel("Login", Arrival.Patience);
        mPlayer.See("PfUINameSelection", Arrival.Patience);
        Assert.False(mPlayer.Sees("BtnAgreeTerms"), "The family's guest was asked to agree a second time.");
        mPlayer.GoThroughWelcome("Gigi");
        mPlayer.WaitForZoo();
    }

    private void ReadAndLeaveEachWay()
    {
        mPlayer.See("BtnAgreeTerms", Arrival.Patience);
        (string Button, string Title, Action Leave)[] ways =
        [
            ("BtnTerms", "Rules of play", () => mPlayer.Click($"{Page}/BtnOK")),
            ("BtnPrivacy", "Your privacy", () => mPlayer.Click($"{Page}/BtnClose")),
            ("BtnTerms", "Rules of play", () => mPlayer.Key("Escape")),
        ];
        foreach ((string button, string title, Action leave) in ways)
        {
            // A quick second press while the page is on its way brings no second page to close.
            mPlayer.DoubleClick($"UIUserAgreement/{button}");
            mPlayer.See($"{Page}/'{title}'");
            mPlayer.Wait(1);
            Assert.False(mPlayer.Sees($"{Page}#2"), $"{title} was opened twice");
            Assert.False(mPlayer.CanClick("BtnAgreeTerms"), $"{title} does not lie over the agreement");
            leave();
            mPlayer.SeeGone(Page);
            Assert.True(mPlayer.CanClick("BtnAgreeTerms"), $"the agreement cannot be pressed after {title} closed");
        }
    }
}
