/*
 * Checks what the end-of-game dialogs show and pay, in a level loaded by a console command that is
 * called through Get. Tickets asks the game anew at each use, so the amount kept before the first
 * win is the fixed point that later sums are measured from.
 */
using WildQuarters.Driver;

namespace WildQuarters.Journeys;

/// <summary>The developer's level that tries the end-of-game dialog against the player's own server.</summary>
public sealed class EndOfGameJourney : IDisposable
{
    private readonly Player mPlayer = new();

    public void Dispose() => mPlayer.Dispose();

    private int Tickets => mPlayer.Get<int>("Money.pGameCurrency");

    [Fact]
    public void AWonGamePaysItsScoreOutOnceAndALostOneNothing()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.Get("VTConsole.Execute(Load DevRewards)");
        mPlayer.WaitUntil("Levels.Active.Name", "DevRewards");
        mPlayer.See("BtnWinMoney");
        int before = Tickets;

        // A score of 500 is worth 50 tickets, or a row of rewards.
        mPlayer.Click("BtnWinMoney");
        mPlayer.See("MoneyDialog/TxtEarned/'+50'");
        Assert.Equal(before + 50, Tickets);
        mPlayer.Click("MoneyDialog/BtnNext");

        mPlayer.Click("BtnWinRewards");
        Array.ForEach(["'5 points'", "'50 coins'", "'2 Gold Stars'"], reward => mPlayer.See($"RewardsDialog/{reward}"));
        // Both wins pay 50, so the total is 100 above the start; a second payment for either would
        // show here. The loss below must leave it there.
        Assert.Equal(before + 100, Tickets);
        mPlayer.Click("RewardsDialog/BtnNext");

        mPlayer.Click("BtnLose");
        mPlayer.See("MoneyDialog/'Better luck next time!'");
        Assert.Equal(("0", before + 100), (mPlayer.TextOf("MoneyDialog/TxtEarned"), Tickets));
        mPlayer.Click("MoneyDialog/BtnNext");
        mPlayer.See("BtnWinMoney");
    }
}
