using WildQuarters.Driver;

namespace WildQuarters.Journeys;

public sealed class DailyRewardsJourney : IDisposable
{
    private readonly Player mPlayer = new();

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void APlayerCatchesUpOnTheCalendarBuysThePassAndOpensAGift()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.Click("BtnCalendar");
        mPlayer.Click("UICalendarPanel/1/BtnPlayAd");
        mPlayer.Click("BtnSpendGems");
        mPlayer.Click("UICalendarPanel/BtnClose");
        mPlayer.See("GemCounter/'47'");
        mPlayer.See("FoodCounter/'350'");

        mPlayer.Click("BtnDailyGifts");
        Assert.False(mPlayer.Sees("Pass1/BtnCollect"));
        mPlayer.Click("UIShortTermBonus/BtnBuyPass");
        mPlayer.Click("BtnBuyZooPass");
        mPlayer.Click("BtnPretendBuy");
        mPlayer.SeeGone("BtnBuyZooPass");

        mPlayer.Restart();
        mPlayer.WaitForZoo();
        mPlayer.Click("BtnDailyGifts");
        mPlayer.Click("Pass1/BtnCollect");
        mPlayer.See("PfUIMysteryChest/Chest");
    }
}
