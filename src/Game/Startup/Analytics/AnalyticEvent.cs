namespace ZUVoriv.Analytics;

/// <summary>The game's own events, sent under their names in lower case.</summary>
public enum AnalyticEvent
{
    GEMS_PURCHASED,
    IAP_PURCHASED,
    STAFF_HIRED,
    STAFF_ASSIGNED,
    ANIMAL_HOSPITALIZED,
    ANIMAL_RELEASED_FROM_HOSPITAL,
    FRIEND_HELPED,
    QUEST_COMPLETED,
    AR,
    FRIEND_ADDED,
    FRIEND_REMOVED,
    FRIENDSHIP_CHEST_REDEEMED,
    ANIMAL_RELEASED,
    ZUVER_ADDED,
    PASSPOINTS_ADDED,
    COINS_ADDED,
    COINS_SPENT,
    FOOD_ADDED,
    FOOD_SPENT,
    GEMS_ADDED,
    GEMS_SPENT,
    AD_WATCHED,
}
