/*
 * Sends food to all friends from the social menu, tries it again and compares the balance after a
 * restart. The constructor first lifts the player's rank and closes the rank window, which would
 * otherwise stand in front of the menu.
 */
using WildQuarters.Driver;

namespace WildQuarters.Journeys;

/// <summary>Sharing food with every friend from the social menu.</summary>
public sealed class ShareFoodJourney : IDisposable
{

    private readonly Player mPlayer = new();

    public ShareFoodJourney()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.GrantRank(400);
        mPlayer.Click("UIZuvERRankUp/BtnOK");
    }

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void FoodIsSentToEveryFriendAtOnceAndNotTwice()
    {
        int food = mPlayer.Balance("FI");
        mPlayer.Click("BtnSocial");
        mPlayer.Click("TabFoodRequests");
        mPlayer.Click("BtnSendFoodToAll");
        mPlayer.See("FoodQuestion/'Send 20 food to each of your friends?'");
        mPlayer.Click("BtnConfirmFood");
        // The whole send costs 20, so a balance of 50 would read 30.
        mPlayer.See($"FoodSent/'Your food is on its way! You have {food - 20} left.'");
        mPlayer.Click("BtnFoodOK");

        mPlayer.Click("BtnSendFoodToAll");
        mPlayer.See("PfUIGenericDB/'You have already shared food to all your friends'");
        mPlayer.Click("PfUIGenericDB/BtnOK");
        mPlayer.Restart();
        mPlayer.WaitForZoo();
        // Down by 20 and not 40: the second press took nothing, and the first was kept.
        Assert.Equal(food - 20, mPlayer.Balance("FI"));
    }
}
