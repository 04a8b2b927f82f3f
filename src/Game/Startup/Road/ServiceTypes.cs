/*
 * Holds the texts that tell a caller which backend call an answer belongs to, so that one
 * ServiceEventHandler, which receives such a text as its serviceType, can serve several calls and
 * branch on it.
 */
namespace ZUVoriv.PlayFabServices;

/// <summary>The texts under which the backend's wrappers answer their callers.</summary>
public static class ServiceTypes
{
    /// <summary>
    /// The spelling follows no single pattern, some texts being written like their constant and
    /// others in capitals, so compare against the constant and never against a text worked out from
    /// its name.
    /// </summary>
    public const string OpenMysteryChest = "OpenMysteryChest";
    public const string GetRandomResultTables = "GetRandomResultTables";
    public const string GetCatalogItems = "GET_CATALOG_ITEMS";
    public const string UpdatePlayerCurrency = "UPDATE_PLAYER_CURRENCY";
    public const string UpdateCharacterCurrency = "UPDATE_CHARACTER_CURRENCY";
    public const string GetUserInventory = "GET_USER_INVENTORY";
    public const string GetUserInventoryById = "GET_USER_INVENTORY_BY_ID";
    public const string UpdateInventoryItemCustomData = "UPDATE_INVENTORY_ITEM_CUSTOM_DATA";
    public const string SetNextState = "SET_NEXT_STATE";
    public const string SellItem = "SELL_ITEM";
    public const string UserDisplayNameUpdate = "USER_DISPLAY_NAME_UPDATE";
    public const string UpdateAvatarUrl = "UpdateAvatarUrl";
    public const string UpdatePlayerXP = "UPDATE_PLAYER_XP";
    public const string GetRoom = "GET_ROOM";
    public const string SaveRoom = "SAVE_ROOM";
    public const string AddDefaultRoomObjects = "ADD_DEFAULT_ROOM_OBJECTS";
    public const string GetTime = "GET_TIME";
    public const string GetPlayerStatistics = "GET_PLAYER_STATISTICS";
    public const string GetPlayerStatisticsById = "GET_PLAYER_STATISTICS_BY_ID";
    public const string UpdatePlayerStatistics = "UPDATE_PLAYER_STATISTICS";
    public const string Purchase = "PURCHASE";
    public const string GetStoreItems = "GET_STORE_ITEMS";
    public const string EvaluateRandomResultTable = "EVALUATE_RANDOM_RESULT_TABLE";
    /// <summary>
    /// The text is not the constant's name in capitals: it is GRANT_ITEMS_USER, without the "TO".
    /// </summary>
    public const string GrantItemsToUser = "GRANT_ITEMS_USER";
    public const string PostProcessItemsPurchase = "PostProcessItemsPurchase";
    /// <summary>
    /// Shares its text with GetUserInventory, so a handler cannot tell the two apart, and a switch
    /// with a case for both does not compile. GetUserDataById and GetUserInventoryById are paired
    /// likewise.
    /// </summary>
    public const string GetUserData = GetUserInventory;
    public const string GetUserDataById = GetUserInventoryById;
    public const string SetProfileLanguage = "SetProfileLanguage";
    public const string ScheduleStaff = "SCHEDULE_STAFF";
}
