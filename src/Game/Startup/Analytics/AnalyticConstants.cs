/*
 * Supplies the shared vocabulary of the analytics reports as compile-time strings, with no logic
 * or state. The first group holds keys for a report's parameter dictionary, the second the words
 * that stand as values in it. A constant is copied into the code that uses it, so a changed text
 * reaches another assembly only once that assembly is rebuilt.
 */
namespace ZUVoriv.Analytics;

/// <summary>The parameter keys, sources and results that all reporters share.</summary>
public static class AnalyticConstants
{
    /// <summary>
    /// The keys down to ARMode all have different texts, so several can go into one dictionary
    /// without replacing one another.
    /// </summary>
    public const string Source = "event_source";
    public const string Amount = "amount";
    public const string ItemID = "item_id";
    public const string AnimalID = "animal_id";
    public const string FriendUserID = "friend_userid";
    public const string QuestID = "quest_id";
    /// <summary>
    /// The text cannot be told from the field's name: here it is staff_itemid, where QuestID has
    /// quest_id.
    /// </summary>
    public const string StaffID = "staff_itemid";
    public const string Level = "level";
    public const string ChestLevel = "chest_level";
    public const string PostHealingTime = "post_healing_time";
    public const string Result = "result";
    public const string Duration = "duration";
    public const string ARMode = "ar_mode";

    public const string Purchase = "Purchase";
    public const string SellItem = "Sell Item";
    public const string Speedup = "Speedup";
    public const string Upgrade = "Upgrade";
    public const string Visitor = "Visitor";
    public const string Success = "Success";
    /// <summary>
    /// The three failures share their first word, so a report tells them apart by the whole text
    /// and not by its beginning.
    /// </summary>
    public const string FailedFight = "Failed Fight";
    public const string FailedFlight = "Failed Flight";
    public const string FailedTimeout = "Failed Timeout";
    public const string Quit = "Quit";
    public const string AchievementRewardClaimed = "Achievement Reward Claimed";
    public const string AnimalLevelUp = "Animal Level Up";
    public const string FFCVideoReward = "Fun Fact Card Video Reward";
    public const string FunFactCard = "Fun Fact Card";
    public const string CalendarRewardClaimed = "Calendar Reward Claimed";
    public const string MailBoxRewardClaimed = "MailBox Reward Claimed";
    public const string QuestRewardClaimed = "Quest Reward Claimed";
    public const string ZooPassPurchased = "ZooPass Purchased";
    public const string AnimalArrival = "Animal Arrival";
    public const string ARModeRewardAD = "AR Mode Reward AD";
    public const string Construction = "Construction";
    public const string BuildingUpgrade = "Building Upgrade";
    public const string RecoverMissedReward = "Recover Missed Reward";
    public const string Link = "Link";
    public const string Billboard = "Billboard";
    public const string ZooSegmentUnlock = "Zoo Segment Unlock";
    public const string MysteryChest = "MysteryChest";
    public const string StaffScheduled = "Staff Scheduled";
    public const string HealingAnimal = "Healing Animal";
    public const string IAP = "In App Purchase";
    public const string NameValidation = "Name Validation";
    public const string FoodShared = "Food Shared";
    public const string HosiptalFee = "Hosiptal Fee";
    public const string Console = "Console";
}
