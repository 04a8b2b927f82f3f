using WildQuarters.Driver;

namespace WildQuarters.Journeys;

public sealed class TrophyJourney
{
    private const string Coins = "PlayerInfo.GetCurrency(ZC)";

    [Fact]
    public void TheBannerLeadsToClaimsThatLast()
    {
        using var player = new Player();
        player.ArriveAsNewPlayer();
        int coins = player.Get<int>(Coins);

        // Both levels at once: claiming the first must leave the last one claimable.
        player.Get("AchievementManager._Instance.IncrementAchievement(UPGRADE_MAIN_GATE, null, 2)");
        player.Click("UIAchievementUnlocked/Banner");
        player.Click("AchievementsPage/BtnClaim");
        player.WaitUntil(Coins, coins + 250);
        player.Click("AchievementsPage/BtnClaim");
        player.WaitUntil(Coins, coins + 750);
        player.SeeGone("AchievementsPage/BtnClaim");

        player.Click("StatusChooser/Display");
        player.Click("StatusChooser/'Complete'");
        player.See("'Upgrade the main gate'");
        player.SeeGone("'Climb the keeper ranks'");

        player.Restart();
        player.WaitForZoo();
        Assert.Equal(coins + 750, player.Get<int>(Coins));
        Assert.Equal("True", player.Get("AchievementManager._Instance.GetCurrentLevel(12).isClaimed"));
    }

    [Fact]
    public void TheFirstAnimalAndHabitatCountOnce()
    {
        using var player = new Player();
        player.ArriveAsNewPlayer();
        player.WelcomeFirstAnimal();
        player.Restart();
        player.WaitForZoo();

        // The rank, species of any kind, gentle species, hunting species, habitats.
        Assert.Equal([1, 1, 1, 0, 1], Enumerable.Range(1, 5).Select(
            id => player.Get<int>($"AchievementManager._Instance.GetCurrentLevel({id}).progress")));
    }

    [Fact]
    public void SlidesQueueShowOnceAndCanBeReplayed()
    {
        using var player = new Player();
        player.ArriveAsNewPlayer(unseenTopics: ["Store", "Cleaning"]);

        // The repeat finds its topic played by then, and must not hold up the request behind it.
        Array.ForEach(
            ["Store", "Store", "Cleaning"],
            topic => player.Get($"UITutorialWindow.ShowTutorial({topic}, null, true)"));
        player.See("'The store'");
        Assert.False(player.Sees("Show/BtnClose"));
        player.PageThroughSlides();
        player.See("TxtTutorialHeader/'Cleaning'");
        player.PageThroughSlides();
        player.Click("BtnStore");
        player.Wait(1);
        Assert.False(player.Sees("TxtTutorialHeader"));

        player.Click("UIToolbar/BtnHelp");
        for (int replay = 0; replay < 2; replay++)
        {
            player.Click("Topics/'The store'");
            Assert.Equal("1/3", player.TextOf("TxtTutorialCount"));
            player.PageThroughSlides();
        }
    }
}
