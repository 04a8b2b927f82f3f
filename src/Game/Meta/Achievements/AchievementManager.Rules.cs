/*
 * Turns what happens in the zoo into achievement progress. Totals that can be read at any time,
 * such as rank, friends and buildings, go through RaiseTo, which sends just the shortfall, while
 * single events, such as shared food or a released animal, add steps through IncrementAchievement.
 * ListenToZoo and StopListeningToZoo frame the hub's life. The construction event is joined later,
 * in CatchUpWithZoo, once the player's own zoo has loaded and the progress is known, and it is
 * dropped when the next level starts to load.
 */
using WQZoo.Social;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;

namespace WQZoo;

/// <summary>The counts that have to be worked out from the zoo, or guarded against counting twice.</summary>
public sealed partial class AchievementManager
{
    private const string CATALOG_ACHIEVEMENT_ID_KEY = "aid";
    private const string StorableCategory = "ZooStorage";
    private const string ZooLevel = "WQZoo";

    public void UpdateHaveFriendsAchievement(int friendsCount) => RaiseTo(AchievementType.HAVE_FRIENDS, friendsCount);

    /// <summary>Help and food for one friend count once between them, so each looks at the other's timer.</summary>
    public void UpdateHelpFriendsAchievement(string friendId)
    {
        // A food timer of 1 or more means that sharing food has already counted for this friend.
        // An id that FindFriend cannot match adds nothing either.
        if (FindFriend(friendId) is { timeRemainingForNextFoodShare: < 1 })
        {
            IncrementAchievement(AchievementType.HELP_FRIENDS, null, 1);
        }
    }

    /// <summary>
    /// One step for each friend whose help timer is below 1: of three friends, one of them helped a
    /// moment ago, two count.
    /// </summary>
    public void OnFoodShared(IEnumerable<string> friendIds)
    {
        foreach (string friendId in friendIds)
        {
            if (FindFriend(friendId) is { timeRemainingForNextHelp: < 1 })
            {
                IncrementAchievement(AchievementType.HELP_FRIENDS, null, 1);
            }
        }
    }

    public void CheckAndUpdateConstructionAchievement(AchievementType type, bool constructionCompleted)
    {
        if (GetAchievementMapperByType(type) is { } row)
        {
            // Recounts the whole storage instead of adding one, so calling this again for the same
            // building changes nothing. An item belongs to the type when its id contains the key
            // of the type's first row, case included.
            RaiseTo(type, PlayerInfo.Inventory.GetItemsByCategory(StorableCategory).Count(
                item => item.ItemId.Contains(row._AchievementKey, StringComparison.Ordinal) && IsBuilt(item, constructionCompleted)));
        }
    }

    /// <summary>The first row of the type; none when the type counts for nothing.</summary>
    public AchievementMapper? GetAchievementMapperByType(AchievementType type) => m_AchievementMapper.Find(row => row._Type == type);

    /// <summary>Counts the first animal of a species, unless the statistics show that the zoo has had one before.</summary>
    public void UpdateAdoptAchievement(Animal animal)
    {
        if (CatalogManager.GetItem(animal.pItemID) is not { } kind)
        {
            return;
        }

        string species = Utility.GetNameWithoutGender(kind.ItemId);
        int inZoo = PlayerInfo.Inventory.GetItemsByCategory(Category.Animals).Count(item =>
            Utility.GetNameWithoutGender(item.ItemId) == species && item.GetUserItemState()?.Name is "Placed" or "Hospitalized");
        // The new animal must already be in the inventory as placed, because it is the one counted
        // here. A second animal of the species, of either gender, makes 2 and ends the check.
        if (inZoo != 1)
        {
            return;
        }

        StatisticsService.GetPlayerStatistics(null, (_, _, answer, _) =>
        {
            // An animal that has since left the zoo still shows in the statistics, through a name
            // that contains the species. An answer without any statistics proves nothing, so it
            // counts nothing.
            if (answer is StatisticsResult { Statistics: [_, ..] all } && !all.Any(each => each.StatisticName.Contains(species)))
            {
                IncrementAchievement(AchievementType.ADOPT_SPECIES, kind.Tags, 1);
                IncrementAchievement(AchievementType.ADOPT_DIFFERENT_SPECIES, null, 1);
            }
        }, null);
    }

    private static FriendDetailsInfo? FindFriend(string friendId) => UISocialManager._Instance != null
        ? UISocialManager._Instance.pFriendsDetailsList.Find(friend => friend.friendPlayFabId == friendId)
        : null;

    /// <summary>A habitat counts once its state has begun; a building that must be complete, once its timer has run out.</summary>
    private static bool IsBuilt(ItemInstance item, bool mustBeComplete) => item.GetUserItemState() is { } state && (mustBeComplete
        ? state.SecondsLeft(ServerTime.pCurrentTime) <= 0 || !string.IsNullOrEmpty(state.UpgradeStateName)
        : ServerTime.pCurrentTime > state.StateChangeDate);

    private void ListenToZoo()
    {
        RankManager.OnRankUpdated += OnRankUpdated;
        UIZooObjectSell.OnItemsSold += OnItemsSold;
        ResourceManager.LoadLevelStarted += OnLevelLoad;
        ResourceManager.LoadLevelCompleted += OnLevelLoaded;
    }

    private void StopListeningToZoo()
    {
        RankManager.OnRankUpdated -= OnRankUpdated;
        UIZooObjectSell.OnItemsSold -= OnItemsSold;
        ResourceManager.LoadLevelStarted -= OnLevelLoad;
        ResourceManager.LoadLevelCompleted -= OnLevelLoaded;
        Building.OnConstructionComplete -= OnConstructionComplete;
    }

    /// <summary>Never lowers the progress, and does not ask again for steps that are on their way.</summary>
    private void RaiseTo(AchievementType type, int count)
    {
        // With progress 3, one step underway and a count of 6, this sends 6 - 3 - 1 = 2. A count
        // of 4 gives 0, which IncrementAchievement ignores, as it does a negative result.
        int id = GetAchievementIdByType(type, null);
        if (GetCurrentLevel(id) is { } current)
        {
            IncrementAchievement(id, count - current.progress - mStepsUnderway.GetValueOrDefault(id));
        }
    }

    public void OnRankUpdated(UserRankData track)
    {
        if (track.Name == RankType.ZuvER)
        {
            RaiseTo(AchievementType.ZUVER_RANK, track.Rank);
        }
    }

    /// <summary>A fully raised animal that is released counts toward the achievement its catalogue item names.</summary>
    public void OnItemsSold(SellItemResponse sellItemResponse)
    {
        // The animals must still be in the inventory when the event arrives, since an id that
        // finds no item is dropped here.
        foreach (var item in sellItemResponse.SellItemsList.Select(PlayerInfo.Inventory.GetItemByInstanceID).OfType<ItemInstance>())
        {
            if (CatalogManager.GetItem(item.ItemId) is { } kind && kind.HasCategory(Category.Animals)
                && item.GetAnimalRecord()?.AnimalLevel == ZooConfig.pInstance.GetAnimalConfig(item.ItemId)._LevelInfo.Count)
            {
                // A kind without the attribute yields 0, the id for no achievement.
                IncrementAchievement(kind.GetAttribute(CATALOG_ACHIEVEMENT_ID_KEY, 0), 1);
            }
        }
    }

    private void OnLevelLoad(string levelName) => Building.OnConstructionComplete -= OnConstructionComplete;

    private void OnLevelLoaded(string levelName)
    {
        if (ResourceManager.pCurrentLevel == ZooLevel && !VisitManager.pIsVisiting)
        {
            // RaiseTo needs the player's current progress to work out a shortfall, so the catch-up
            // waits until the lists are there.
            WaitForUserAchievement(CatchUpWithZoo);
        }
    }

    private void CatchUpWithZoo()
    {
        RaiseTo(AchievementType.ZUVER_RANK, 1);
        CheckAndUpdateConstructionAchievement(AchievementType.HAVE_HABITATS, false);
        CheckAndUpdateConstructionAchievement(AchievementType.CONSTRUCT_FOOD_STOREHOUSES, true);
        // Removing the handler first keeps it subscribed once, however often the zoo is loaded;
        // twice would run the recount twice per building.
        Building.OnConstructionComplete -= OnConstructionComplete;
        Building.OnConstructionComplete += OnConstructionComplete;
    }

    private void OnConstructionComplete(Building building)
    {
        // Habitats need no handling at completion, as they count from the start of their state.
        if (building is FoodStoreHouse)
        {
            CheckAndUpdateConstructionAchievement(AchievementType.CONSTRUCT_FOOD_STOREHOUSES, true);
        }
    }
}
