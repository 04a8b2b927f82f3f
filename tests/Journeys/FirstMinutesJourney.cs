/*
 * Plays the tutorial from the agreement to the first story quest and the daily list as one
 * unbroken run, restarting the game twice on the way. Every step starts from the state the one
 * before it left, so the order cannot change. Progress is judged by what the screen shows, by the
 * tutorial's stage and by the coin count.
 */
using WildQuarters.Driver;
using WQZoo.Quest;

namespace WildQuarters.Journeys;

public sealed class FirstMinutesJourney : IDisposable
{
    private const string Stage = $"{nameof(FTUEController)}.{nameof(FTUEController.pStage)}";

    private readonly Player mPlayer = new();

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void TheTutorialSurvivesARestartAndHandsOverToTheStoryAndTheDailies()
    {
        mPlayer.AcceptAgreement();
        mPlayer.GoThroughWelcome("Sunny", withTutorial: true);
        mPlayer.AwaitLevel("WQZoo", 90);
        mPlayer.Hear("BtnNext");
        mPlayer.PageThroughSlides();
        Assert.False(mPlayer.Sees("UIToolbar/BtnStore"));

        // Back from the lodge, the guide does not say it all again: My things waits to be opened.
        for (int visit = 0; visit < 2; visit++)
        {
            mPlayer.OpenLodge();
            mPlayer.LeaveLodge();
            mPlayer.Wait(3);
            Assert.False(mPlayer.Sees("Show/BtnScrollRight"), "The slides about placing animals came back after the lodge.");
            Assert.False(mPlayer.Sees("UIQuest/BtnNext"), "The guide's speech about the first animal came back after the lodge.");
            Assert.True(mPlayer.CanClick("UIToolbar/BtnInventory"), "My things cannot be opened after the lodge.");
        }

        mPlayer.PlaceTheGift();
        mPlayer.Hear("BtnContinue");

        mPlayer.Hear("BtnNext");
        mPlayer.See("PfBubbleAnimalArrive", 60);
        mPlayer.Click("PfBubbleAnimalArrive");
        mPlayer.Hear("BtnContinue");
        // The restart below is only made once the stage has reached RestockFood, because filling
        // the trough is the step the game must resume at.
        mPlayer.WaitUntil(Stage, "RestockFood");
        mPlayer.See(".UIFunFactCards");

        mPlayer.Restart();
        mPlayer.FillTheTroughAndRankUp();
        Assert.Equal("ConstructHabitat", mPlayer.Get(Stage));

        mPlayer.Click("PfMainGate");
        mPlayer.Click("UIMainGate/BtnCollect*");
        mPlayer.See("CollectTakings/BtnClaim");
        // The quest is finished but left unclaimed here, so its reward has to outlast the restart.
        mPlayer.Restart();
        mPlayer.WaitForZoo();
        // Read after the gate's takings and before the claim, so that only the quest's pay counts:
        // 500 coins must become 580.
        int coins = mPlayer.Coins;
        mPlayer.Click("BtnStoryQuest");
        mPlayer.Click("CollectTakings/BtnClaim");
        mPlayer.See("HudQuests/FirstToy");
        Assert.Equal(coins + 80, mPlayer.Coins);

        mPlayer.Click("BtnDailies");
        mPlayer.See("DailyList/DailyAll");
    }
}
