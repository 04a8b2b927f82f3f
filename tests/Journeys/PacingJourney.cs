using WildQuarters.Journeys.Pacing;

namespace WildQuarters.Journeys;

public sealed class PacingJourney : IDisposable
{
    private readonly Player mPlayer = new();

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void AVisitorThreeTimesADayFillsThreePensAndClimbsARank()
    {
        var diary = new List<string>();
        mPlayer.ArriveAsNewPlayer();
        var visitor = new VisitingPlayer(mPlayer, diary.Add);
        mPlayer.WelcomeFirstAnimal();
        visitor.Visit();
        foreach (int hours in new[] { 4, 5, 15 })
        {
            mPlayer.Restart(TimeSpan.FromHours(hours));
            mPlayer.WaitForZoo();
            visitor.Visit();
        }

        Assert.True(visitor.Rank >= 2, $"After a day the player is at rank {visitor.Rank}: {string.Join("; ", diary)}");
        Assert.True(mPlayer.Get<int>("Animal.pAll.Count") >= 12, $"Three pens are not filled: {string.Join("; ", diary)}");
    }
}
