using WildQuarters.Driver;

namespace WildQuarters.Journeys;

/// <summary>The pages read from the agreement, in family accounts and in a new zoo's own welcome.</summary>
public sealed class AgreementJourney : IDisposable
{
    private const string Page = "PfUIWebPageDB";

    private readonly Player mPlayer = new();

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void EachPageLiesOverTheAgreementUntilItIsLeftByAnyOfItsWays()
    {
        mPlayer.ArriveAsNewPlayer("Sunny");
        mPlayer.OpenFamilyAccounts();
        mPlayer.Click("UIRegister/BtnLoginAsGuest");
        ReadAndLeaveEachWay();
        mPlayer.AcceptAgreement();

        // The guest's new zoo asks again, on its own screen.
        mPlayer.AwaitLevel("Login", Arrival.Patience);
        ReadAndLeaveEachWay();
        mPlayer.AcceptAgreement();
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
