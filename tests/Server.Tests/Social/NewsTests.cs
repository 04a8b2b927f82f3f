namespace WildQuarters.Server.Tests;

public sealed class NewsTests : ServerTest
{
    /// <summary>
    /// The news that comes with the game is as old as the zoo that reads it, never older: a zoo opened months after an
    /// article was written finds it dated the day the zoo opened, newest first still; later news keeps its own day.
    /// </summary>
    [Fact]
    public void TheGamesOwnNewsIsDatedNoEarlierThanTheZooThatReadsIt()
    {
        Clock.Now = new DateTime(2026, 12, 30, 9, 0, 0, DateTimeKind.Utc);
        List<NewListDatum> news = Me.Call<NewsGetListResponseData>("getNewsList").pNewsList!;
        Assert.Equal(["welcome", "neighbours", "wild"], news.ConvertAll(item => item.pNewsId));
        Assert.All(news, item => Assert.Equal(PlayerCards.DateOf(Clock.Now), item.pTimestamp));

        Advance(TimeSpan.FromDays(3));
        Assert.All(Me.Call<NewsGetListResponseData>("getNewsList").pNewsList!,
            item => Assert.Equal(PlayerCards.DateOf(new DateTime(2026, 12, 30, 9, 0, 0, DateTimeKind.Utc)), item.pTimestamp));
    }

    [Fact]
    public void AZooOlderThanAnArticleSeesItFromItsOwnDayWithItsOwnDate()
    {
        Clock.Now = new DateTime(2026, 3, 2, 0, 0, 0, DateTimeKind.Utc);
        Assert.Equal(["wild"], Me.Call<NewsGetListResponseData>("getNewsList").pNewsList!.ConvertAll(item => item.pNewsId));

        Advance(TimeSpan.FromDays(2));
        List<NewListDatum> news = Me.Call<NewsGetListResponseData>("getNewsList").pNewsList!;
        Assert.Equal(["welcome", "neighbours", "wild"], news.ConvertAll(item => item.pNewsId));
        Assert.Equal(PlayerCards.DateOf(new DateTime(2026, 3, 3, 12, 0, 0, DateTimeKind.Utc)), news[0].pTimestamp);
        Assert.Equal(PlayerCards.DateOf(new DateTime(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc)), news[1].pTimestamp);
        Assert.Equal(PlayerCards.DateOf(new DateTime(2026, 3, 2, 0, 0, 0, DateTimeKind.Utc)), news[2].pTimestamp);
    }
}
