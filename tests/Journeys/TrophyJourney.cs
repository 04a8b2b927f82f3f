using WildQuarters.Driver;
using WildQuarters.Protocol;
using WQZoo;
using static WildQuarters.Protocol.AchievementsSerializedClasses;

namespace WildQuarters.Journeys;

public sealed class TrophyJourney
{
    private static readonly GamePath Trophies = GamePath.Of(nameof(AchievementManager._Instance));

    [Fact]
    public void TheBannerLeadsToClaimsThatLast()
    {
        using var player = new Player();
        player.ArriveAsNewPlayer();
        int coins = player.Balance("ZC");

        // Both levels at once: claiming the first must leave the last one claimable.
        player.Get(Trophies.Then(nameof(AchievementManager.IncrementAchievement)).Call("UPGRADE_MAIN_GATE", null, 2));
        player.See("UIAchievementUnlocked/Banner");
        player.Wait(0.5f);
        // The counters stay in view and in reach while the banner is down.
        Assert.All(["FoodCounter", "CoinCounter", "GemCounter", "BtnStoryQuest"], counter => Assert.True(player.CanClick(counter), counter));
        player.Click("UIAchievementUnlocked/Banner");
        player.Click("AchievementsPage/BtnClaim");
        player.AwaitBalance("ZC", coins + 250);
        player.Click("AchievementsPage/BtnClaim");
        player.AwaitBalance("ZC", coins + 750);
        player.SeeGone("AchievementsPage/BtnClaim");

        player.Click("StatusChooser/Display");
        player.Click("StatusChooser/'Complete'");
        player.See("'Upgrade the main gate'");
        player.SeeGone("'Climb the keeper ranks'");

        player.Restart();
        player.WaitForZoo();
        Assert.Equal(coins + 750, player.Balance("ZC"));
        Assert.Equal("True", player.Get(Trophies.Then(nameof(AchievementManager.GetCurrentLevel)).Call(12).Then(nameof(UserAchievementLevel.isClaimed))));
    }

    /// <summary>
    /// The banner drops in under the keepers' board, whose buttons stay in reach, and is pressed once the board is closed;
    /// a friend's list is there to look at, not to claim from.
    /// </summary>
    [Fact]
    public void AHiredKeeperWinsATrophyThatIsClaimedAndComparedWithAFriends()
    {
        const string Row = "AchievementsPage/Achieve 8";
        const string Friend = "AchievementManager._Instance.pOtherUserAchievementData[NEIGHBOURNIA]";
        using var player = new Player();
        player.ArriveAsNewPlayer();
        player.GrantRank(400);
        player.Click("UIZuvERRankUp/BtnOK");
        player.Wait(1);
        player.SeeGone("UIAchievementUnlocked/Banner");

        player.Click("PfStaffBuilding");
        player.Click("BtnHire");
        player.See("UIAchievementUnlocked/'Hire keepers'");
        Assert.True(player.CanClick("UIStaffView/Window/BtnClose"));
        player.Click("UIStaffView/Window/BtnClose");
        player.Click("UIAchievementUnlocked/'Hire keepers'");
        int coins = player.Balance("ZC");
        player.Click($"{Row}/BtnClaim");
        player.AwaitBalance("ZC", coins + 150);
        Assert.Equal("1/3", player.TextOf($"{Row}/Progress/Text"));
        player.SeeGone($"{Row}/BtnClaim");

        player.Click("StatusChooser/Display");
        player.Click("StatusChooser/'In progress'");
        player.See("'Hire keepers'");
        player.SeeGone("'Take great animal photos'");

        // The friend is shown as having reached a level, from the list fetched the first time.
        player.Click("PlayerChooser/Display");
        player.Click("PlayerChooser/'Neighbour Nia'");
        player.SeeGone("AchievementsPage/Loading");

        // Only the chosen player's row is ticked.
        Assert.Equal(("False", "True"), (player.Get($"$F_DD 0.{nameof(FriendDropdownItem)}.{nameof(FriendDropdownItem.pIsSelected)}"), player.Get($"$F_DD 1.{nameof(FriendDropdownItem)}.{nameof(FriendDropdownItem.pIsSelected)}")));
        Assert.Equal("0/3", player.TextOf("Achieve 1/Progress/Text"));
        player.Do($"set {Friend}.responseData.achievementList[0].achievementLevels[0].progress 3");
        player.Click("PlayerChooser/Display");
        player.Click("PlayerChooser/'Sunny'");
        player.See("AchievementsPage/BtnClaim");
        player.Click("PlayerChooser/Display");
        player.Click("PlayerChooser/'Neighbour Nia'");
        Assert.Equal("3/3", player.TextOf("Achieve 1/Progress/Text"));
        Assert.False(player.Sees("AchievementsPage/BtnClaim"));
    }

    /// <summary>
    /// A trophy won while the store is open drops in whole beside the store's panel, at the small and the wide window
    /// alike, rather than cut off under it.
    /// </summary>
    [Fact]
    public void ABannerWonInTheStoreIsSeenWhole()
    {
        const string Banner = "UIAchievementUnlocked/Banner", Panel = "UIStore/Panel";
        using var player = new Player(new PlayerOptions { HasWindow = true });
        player.ArriveAsNewPlayer();
        player.Click("BtnStore");
        if (player.Sees("Show/BtnScrollRight"))
        {
            player.PageThroughSlides();
        }

        player.See("UIStore/BtnClose");
        player.Wait(1);
        player.Get(Trophies.Then(nameof(AchievementManager.IncrementAchievement)).Call("UPGRADE_MAIN_GATE", null, 1));
        player.See(Banner);
        player.Wait(1);
        foreach ((int width, int height) in new[] { (1024, 768), (1920, 1080), (1280, 720) })
        {
            player.Do($"size {width} {height}");
            player.Wait(0.1f);
            float[] banner = player.ScreenEdges(Banner), panel = player.ScreenEdges(Panel);
            Assert.True(banner[2] <= panel[0], $"At {width} x {height} the banner at [{string.Join(", ", banner)}] runs under the store at [{string.Join(", ", panel)}].");
        }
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
            id => player.Get<int>(Trophies.Then(nameof(AchievementManager.GetCurrentLevel)).Call(id).Then(nameof(UserAchievementLevel.progress)))));
    }

    [Fact]
    public void SlidesQueueShowOnceAndCanBeReplayed()
    {
        using var player = new Player();
        player.ArriveAsNewPlayer(unseenTopics: ["Store", "Cleaning"]);

        // The repeat finds its topic played by then, and must not hold up the request behind it.
        Array.ForEach(
            ["Store", "Store", "Cleaning"],
            topic => player.Get(GamePath.Of(nameof(UITutorialWindow.ShowTutorial)).Call(topic, null, true)));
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
