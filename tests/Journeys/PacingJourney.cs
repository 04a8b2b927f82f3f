/*
 * Checks the pace of the game by letting an automated visitor play, once through a whole day and
 * once from an empty purse. Both tests share the player and a diary that the visitor's run writes
 * to, and a failed check quotes the diary to show how it came about.
 */
using WildQuarters.Driver;
using WildQuarters.Driver.Pacing;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Journeys;

public sealed class PacingJourney : IDisposable
{
    private readonly Player mPlayer = new();
    private readonly List<string> mDiary = [];

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void AVisitorThreeTimesADayFillsThreePensAndClimbsARank()
    {
        // Single also fails the test unless the run gives exactly one day.
        PacingDay day = new PacingRun(mPlayer, mDiary.Add).Play(days: 1).Single();

        Assert.True(day.Stuck == 0 && day.Rank >= 2 && day.Animals >= 12 && day.Habitats >= 3, Story(day));
    }

    [Fact]
    public void APlayerWithNoCoinsAndNoFoodGetsGoingAgain()
    {
        mPlayer.ArriveAsNewPlayer();
        var visitor = new VisitingPlayer(mPlayer, mDiary.Add);
        mPlayer.WelcomeFirstAnimal();
        Spend("ZC", visitor.Coins);
        Spend("FI", visitor.Food);
        mPlayer.Restart(TimeSpan.FromMinutes(30));
        mPlayer.WaitForZoo();
        Assert.Equal((0, 0), (visitor.Coins, visitor.Food));
        // Points are read only now, after the emptying and the restart, so that just the two
        // visits below count.
        int points = visitor.Points;

        // The gate earns with nothing fed, and its coins start the kitchen; the food is ready by the next visit.
        visitor.Visit();
        mPlayer.Restart(TimeSpan.FromHours(1));
        mPlayer.WaitForZoo();
        visitor.Visit();

        (int coins, int food, int earned) = (visitor.Coins, visitor.Food, visitor.Points - points);
        Assert.True(coins > 0 && food > 0 && earned > 0, Story($"{coins} coins, {food} food, {earned} points earned"));
    }

    private void Spend(string currency, int amount)
    {
        mPlayer.Get(GamePath.Of(nameof(CurrencyServices.UpdatePlayerVirtualCurrency)).Call(amount, currency, "Subtract", null, null));
        // Waiting for zero keeps the restart from overtaking the subtraction.
        mPlayer.AwaitBalance(currency, 0);
    }

    /// <summary>
    /// Only the last 200 entries are quoted, which keeps a long run's message readable.
    /// </summary>
    private string Story(object standing) => $"{standing}: {string.Join("; ", mDiary.TakeLast(200))}";
}
