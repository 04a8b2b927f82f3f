/*
 * Drives an AchievementManager with friends, placed items and sold animals, and checks the
 * progress it then holds for the player. The constructor makes the manager from the Hub content,
 * waits until it is ready and only then fills the friends list. Each test changes the state, calls
 * the manager, and calls Settle before it reads a count, because progress goes by way of the
 * server.
 */
using WildQuarters.Game.Tests.Backend;
using WildQuarters.Protocol;
using WQZoo;
using WQZoo.Social;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Meta;

/// <summary>The counts that the achievements work out from the zoo and the friends, against the game's own server.</summary>
public sealed class AchievementRuleTests : BackendTest
{
    /// <summary>
    /// These ids must agree with the _AchievementID values in Hub. Release has no entry there,
    /// since the sold animal's catalogue item leads to it.
    /// </summary>
    private const int Habitats = 5;
    private const int Barns = 14;
    private const int Friends = 15;
    private const int Help = 16;
    private const int Release = 11;
    private const string Zebra = "FemaleWQZZebraGrevys";

    private const string Hub = """
        Hub:
          components:
            AchievementManager:
              m_AchievementMapper:
                - { _AchievementID: 1, _Type: ZUVER_RANK }
                - { _AchievementID: 5, _Type: HAVE_HABITATS, _AchievementKey: Pen }
                - { _AchievementID: 14, _Type: CONSTRUCT_FOOD_STOREHOUSES, _AchievementKey: FoodStorehouse }
                - { _AchievementID: 15, _Type: HAVE_FRIENDS }
                - { _AchievementID: 16, _Type: HELP_FRIENDS }
        """;

    private readonly AchievementManager mHub;

    public AchievementRuleTests()
    {
        mHub = EngineObject.Instantiate(LoadContent(Hub).Get<SceneObject>("Hub")!).GetComponent<AchievementManager>()!;
        RunUntil(() => mHub.pIsReady);
        Settle();
        // Each tuple gives the id, the seconds left until help and those until a food share. Zed
        // is left out on purpose, so the tests can name somebody who is no friend.
        MeetFriends(("amy", 0, 0), ("ben", 30, 30), ("cal", 0, 5));
    }

    /// <summary>Help and a food share count only while the friend's other timer has run out.</summary>
    [Theory]
    [InlineData("help", "amy", 1)]
    [InlineData("help", "ben", 0)]
    [InlineData("help", "cal", 0)]
    [InlineData("help", "zed", 0)]
    [InlineData("share", "amy ben cal", 2)]
    [InlineData("share", "ben zed", 0)]
    public void HelpCountsOnlyWhileTheOtherKindOfHelpIsDue(string action, string friends, int counted)
    {
        // Help looks at the food-share timer and a share at the help timer. Cal, with 0 for help
        // and 5 for food, therefore counts when given food but not when helped, so sharing with
        // amy, ben and cal gives 2.
        if (action == "help")
        {
            mHub.UpdateHelpFriendsAchievement(friends);
        }
        else
        {
            mHub.OnFoodShared(friends.Split(' '));
        }

        Settle();
        Assert.Equal(counted, Progress(Help));
    }

    [Fact]
    public void TheFriendCountRisesInOneStepAndNeverFalls()
    {
        mHub.UpdateHaveFriendsAchievement(3);
        Settle();
        // A lower count must leave the 3 in place, while the later 5 replaces it outright and is
        // not added to it.
        mHub.UpdateHaveFriendsAchievement(1);
        Settle();
        Assert.Equal(3, Progress(Friends));

        mHub.UpdateHaveFriendsAchievement(5);
        Settle();
        Assert.Equal(5, Progress(Friends));
    }

    /// <summary>A habitat counts as soon as it is begun; a barn only once it is built, or has moved on to an upgrade.</summary>
    [Fact]
    public void HabitatsCountWhenBegunAndBarnsWhenBuilt()
    {
        // The begin times are set from the server's clock. PenMedium begins 30 seconds from now,
        // so only PenSmall counts. Of the barns, the first is 5 seconds into its 60, the second
        // ended 30 seconds ago and the third names an upgrade, which makes 2.
        DateTime now = ServerTime.pCurrentTime;
        Build("PenSmall", begun: now.AddSeconds(-5), seconds: 60);
        Build("PenMedium", begun: now.AddSeconds(30), seconds: 0);
        Build("FoodStorehouse", begun: now.AddSeconds(-5), seconds: 60);
        Build("FoodStorehouse", begun: now.AddSeconds(-90), seconds: 60);
        Build("FoodStorehouse", begun: now.AddSeconds(-5), seconds: 60, upgrade: "Bigger");

        mHub.CheckAndUpdateConstructionAchievement(AchievementType.HAVE_HABITATS, false);
        mHub.CheckAndUpdateConstructionAchievement(AchievementType.CONSTRUCT_FOOD_STOREHOUSES, true);
        Settle();

        Assert.Equal((1, 2), (Progress(Habitats), Progress(Barns)));
    }

    /// <summary>Only an animal released at its top level counts, toward the achievement its catalogue item names.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-1, 0)]
    public void ReleasingAFullyRaisedAnimalCounts(int belowTop, int counted)
    {
        int top = ZooConfig.pInstance.GetAnimalConfig(Zebra)._LevelInfo.Count;
        ItemInstance zebra = Give(Zebra);
        // OnItemsSold is given only the instance id, so the level has to be stored on the item
        // before the sale is reported.
        zebra.SetAttribute(ItemKeys.SimulationData, WireJson.Write(new Animal.SimulationData { AnimalLevel = top + belowTop }));

        mHub.OnItemsSold(new SellItemResponse { SellItemsList = [zebra.ItemInstanceId] });
        Settle();

        Assert.Equal(counted, Progress(Release));
    }

    private static void MeetFriends(params (string Id, int NextHelp, int NextFoodShare)[] friends)
    {
        var holder = SceneObject.Create<RectTransform>("Social");
        // The holder is switched off before the component is added, and the instance is registered
        // by hand, so the friends list can be filled without a working social screen.
        holder.SetActive(false);
        var social = holder.AddComponent<UISocialManager>();
        OneInstance<UISocialManager>.Take(social);
        social.pFriendsDetailsList.AddRange(friends.Select(friend => new FriendDetailsInfo
        {
            friendPlayFabId = friend.Id,
            timeRemainingForNextHelp = friend.NextHelp,
            timeRemainingForNextFoodShare = friend.NextFoodShare,
        }));
    }

    private void Build(string itemId, DateTime begun, float seconds, string upgrade = "") => Give(itemId).SetUserItemState(
        new UserItemState { Name = "Placed", StateChangeDate = begun, UpgradeDuration = seconds, UpgradeStateName = upgrade });

    /// <summary>A level is done at the count the master list gives it; the copy in the player's entry may be stale.</summary>
    [Theory]
    [InlineData(-1, AchievementStatus.IN_PROGRESS, true)]
    [InlineData(0, AchievementStatus.COMPLETED, false)]
    public void ALevelIsDoneAtTheMasterListsCountNotThePlayersCopy(int belowLevel, int status, bool belowMaximum)
    {
        int levelMax = mHub.GetLevels(Help)[0].maxProgress;
        // The player's copy is made ten times too large. If it decided the matter, reaching
        // levelMax would still leave the level in progress and the second case would fail.
        mHub.GetCurrentLevel(Help)!.maxProgress = levelMax * 10;

        mHub.IncrementAchievement(Help, levelMax + belowLevel);
        Settle();

        AchievementsSerializedClasses.UserAchievementLevel entry = mHub.GetCurrentLevel(Help)!;
        // The flag isClaimed is expected to be true while the level is in progress and false once
        // it is completed.
        Assert.Equal((levelMax + belowLevel, status, belowMaximum), (entry.progress, entry.progressStatus, entry.isClaimed));
    }

    private int Progress(int achievementId) => mHub.GetCurrentLevel(achievementId)!.progress;
}
