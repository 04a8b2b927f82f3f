using WildQuarters.Driver;

namespace WildQuarters.Journeys;

public sealed class NeighbourJourney : IDisposable
{
    private readonly Player mPlayer = new();

    public NeighbourJourney()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.Get("RankManager.UpdatePlayerXP(ZuvER, 400, Journey, true)");
        mPlayer.Click("UIZuvERRankUp/BtnOK");
    }

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void ANeighboursGiftIsCollectedAndTheirZooHelpedWithoutChangingOurs()
    {
        mPlayer.Click("BtnMailBoxMain");
        mPlayer.Click("BtnRewardsTab");
        mPlayer.Click("UIMailBox/'Collect'");
        mPlayer.WaitUntil("PlayerInfo.GetCurrency(FI)", 220);
        mPlayer.Click("UIMailBox/BtnClose");

        int coins = mPlayer.Coins;
        mPlayer.Click("BtnSocial");
        mPlayer.Click("FriendList/'Neighbour Nia'");
        mPlayer.Click("UISocialDialogs/BtnVisit");
        mPlayer.See("'Neighbour Nia's Zoo'", 90);
        mPlayer.WaitForZoo();
        mPlayer.Click("PfBubbleCoinGenerationComplete");
        mPlayer.Wait(3);
        mPlayer.Click("BtnHome");
        mPlayer.See("'Sunny's Zoo'", 90);
        mPlayer.WaitForZoo();
        Assert.Equal((coins, 1), (mPlayer.Coins, mPlayer.Get<int>("Habitat.pAllHabitats.Count")));

        mPlayer.Click("BtnSocial");
        mPlayer.Wait(2);
        Assert.Equal("2/3", mPlayer.TextOf("KeyBar"));
    }

    [Fact]
    public void TheGlobeShowsTheMissionsAndTheBoardsAndLeadsBackHome()
    {
        mPlayer.Click("BtnSocial");
        mPlayer.Click("TabWorldWatch");
        mPlayer.WaitUntil("Levels.Active.Name", "WorldWatch", 60);
        mPlayer.See("'Relocate 3 animals to the wild'");
        mPlayer.Click("PinWQZWolfGray/Face");
        mPlayer.Click("TabBoards");
        mPlayer.See("UIWorldWatch/'Sunny'");
        mPlayer.See("UIWorldWatch/'Neighbour Juno'");
        mPlayer.Click("BtnCloseWorldWatch");
        mPlayer.WaitForZoo();
    }
}
