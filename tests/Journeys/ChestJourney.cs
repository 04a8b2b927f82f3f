/*
 * Opens a free chest as a new player and checks that the prize the draw lands on is the one
 * collected, and that the balances survive a restart. The three balances are read together as one
 * tuple, so a single comparison covers them all.
 */
using WildQuarters.Driver;
using WQZoo;

namespace WildQuarters.Journeys;

public sealed class ChestJourney : IDisposable
{
    private readonly Player mPlayer = new();

    private (int Coins, int Food, int Gems) Balances => (Balance("ZC"), Balance("FI"), Balance("CC"));

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void AChestsChancesAreShownAndWhatComesOutOfItIsKept()
    {
        mPlayer.ArriveAsNewPlayer();
        int coins = Balances.Coins;
        mPlayer.Click("BtnDailyGifts");
        mPlayer.Click("Free2/BtnPreview");
        mPlayer.Click("Lucky/'50'");
        Assert.Equal("35%", mPlayer.TextOf("TxtChance"));
        mPlayer.Key("Escape");

        mPlayer.Click("Free1/BtnCollect");
        mPlayer.Click("PfUIMysteryChest/Chest");
        mPlayer.TakeChestPrize();
        mPlayer.See("CollectedTile/'60'");

        // The draw flicks through what it might be and lands by itself on what it holds; what it shows then is what
        // comes out of it.
        mPlayer.WaitUntil($"$RewardTile.{nameof(UIMysteryChestReward)}.{nameof(UIMysteryChestReward.pLanded)}", true);
        string prize = mPlayer.TextOf("RewardTile");
        Assert.Contains(prize, new[] { "120", "50", "2" });
        mPlayer.Click("RewardTile");
        mPlayer.See($"CollectedTile/'{prize}'");
        mPlayer.See("'Click anywhere to go on'");
        mPlayer.Click("100,100");
        mPlayer.SeeGone("PfUIMysteryChest");
        mPlayer.See("Free1/Tick");
        // Once collected, the button counts down: "4m 59s" would pass, "0m 30s" would not.
        Assert.Matches(@"^[1-5]m \d+s$", mPlayer.TextOf("BtnDailyGifts"));
        var shown = Balances;
        // The first tile gives 60, the lower bound, which leaves room for a prize that adds no
        // coins; the largest prize text, 120, on top makes 180.
        Assert.InRange(shown.Coins, coins + 60, coins + 180);

        mPlayer.Restart();
        mPlayer.WaitForZoo();
        Assert.Equal(shown, Balances);
    }

    private int Balance(string code) => mPlayer.Balance(code);
}
