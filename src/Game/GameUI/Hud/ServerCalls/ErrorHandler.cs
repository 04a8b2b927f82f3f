/*
 * Turns numeric error codes into a dialog with a localized text. The overloads for CustomError and
 * BackendError cast their code to int and end in the one full method, which asks TextIdOf for a
 * text id and falls back to a general message that names the code. The last plain warning, one
 * with no callback object and no extra buttons, is remembered in the world's ErrorHandlerState, so
 * that the same text is not shown twice over.
 */
using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace WQZoo.CustomErrorHandler;

/// <summary>Tells the player what the code of a refusal or a failure means.</summary>
public static class ErrorHandler
{
    private static ErrorHandlerState Own => World.Current.Get<ErrorHandlerState>();

    public const int _SuccessCode = 200;

    /// <summary>
    /// The numbers are matched against codes that arrive as plain integers, so they must not be
    /// renumbered. The cast from int accepts numbers without a name here; those end in the general
    /// message.
    /// </summary>
    public enum CustomError
    {
        NO_CONNECTION = 2,
        MADATORY_PARAMETER = 201,
        BLOCKED = 202,
        INVALID_DATA = 203,
        MAX_FRIEND_LIMIT_REACHED = 204,
        FRIEND_REQUEST_NOT_FOUND = 205,
        FRIEND_DATA_NOT_FOUND = 206,
        FRIEND_REQUEST_PENDING = 207,
        REWARD_ALREADY_CLAIMED = 208,
        USER_BLOCKED = 210,
        INSUFFICIENT_FOOD = 211,
        TIME_REMANING = 212,
        INVALID_INPUT = 213,
        MAX_FRIEND_REQUEST_REACHED = 214,
        MAX_USER_FRIEND_LIMIT_REACHED = 215,
        MAX_BLOCKED_USER_LIMIT_REACHED = 216,
        REWARD_NOT_FOUND = 217,
        INVENTORY_FULL = 218,
        CANNOT_CLAM_REWARD = 219,
        INVALID_LEADERBOARD_TYPE = 220,
        INVALID_LEADERBORRD_TYPE = 221,
        ALREADY_BLOCKED = 222,
        ALREADY_LIKED = 223,
        BULLETIN_NOT_FOUND = 224,
        NO_CHEST_FOR_CLAIM = 226,
        INVALID_BUNDLE_NAME = 227,
        ALREADY_FRIEND = 228,
        /// <summary>
        /// Has the same meaning for the player as 228, and shares its text.
        /// </summary>
        ALREADY_A_FRIEND_CODE = 1183,
        SPEEDUP_FAILED = 10000,
        AD_REWARD_FAILED = 10001,
    }

    /// <summary>The last warning that nobody waits to hear about, while it shows.</summary>

    /// <summary>
    /// OK always shows, and sends "OnOK"; each other button shows when it has a message. A warning that nobody waits
    /// for is not stacked on the same warning still showing, as one failure often reaches the player by two routes.
    /// </summary>
    public static void DisplayErrorWarning(
        int errorCode, SceneObject? callBackGameObj = null, string? yesMessage = null, string? noMessage = null,
        string? closeMessage = null)
    {
        // Code 208 gives the text "RewardClaimed"; an unlisted code such as 999 gives null, and
        // the general text is formatted with 999.
        string text = TextIdOf((CustomError)errorCode) is { } id
            ? ZooConfig.GetTextByID(id)
            : string.Format(ZooConfig.GetTextByID("PlayFabError"), errorCode);
        // A caller that passes an object or a button message may be waiting for an answer, so its
        // dialog must not be dropped as a repeat.
        bool plain = callBackGameObj == null && yesMessage == null && noMessage == null && closeMessage == null;
        // Texts are compared, not codes, so two codes that share a text count as the same warning:
        // 213 after 203 is not shown again.
        if (plain && Own.PlainWarning != null && Own.PlainWarning._TxtDialog.pText == text)
        {
            return;
        }

        var dialog = UIUtil.DisplayGenericDB(
            "PfUIGenericDB", text, ZooConfig.GetTextByID("Error"), callBackGameObj, "OnOK", yesMessage, noMessage, closeMessage);
        // Dialogs with a callback or extra buttons are not remembered, and leave the remembered
        // warning in place.
        if (plain)
        {
            Own.PlainWarning = dialog;
        }
    }

    public static void DisplayErrorWarning(CustomError error) => DisplayErrorWarning((int)error);

    /// <summary>
    /// Backend codes go through the same table as CustomError, so a backend code equal to a listed
    /// number gets that number's text.
    /// </summary>
    public static void DisplayErrorWarning(BackendError error) => DisplayErrorWarning((int)error.Code);

    /// <summary>
    /// Every member of CustomError has a text id here. A new member without an arm of its own falls
    /// through to null, and so to the general message with its number.
    /// </summary>
    private static string? TextIdOf(CustomError error) => error switch
    {
        CustomError.MADATORY_PARAMETER or CustomError.INVALID_DATA or CustomError.INVALID_INPUT or CustomError.CANNOT_CLAM_REWARD
            or CustomError.INVALID_LEADERBOARD_TYPE or CustomError.INVALID_LEADERBORRD_TYPE or CustomError.INVALID_BUNDLE_NAME
            => "MandatoryParameter",
        CustomError.NO_CONNECTION => "NoConnection",
        CustomError.BLOCKED => "Blocked",
        CustomError.MAX_FRIEND_LIMIT_REACHED => "MaxFriendLimit",
        CustomError.FRIEND_REQUEST_NOT_FOUND => "RequestNotFound",

        // A player is not told that they have been blocked.
        CustomError.FRIEND_DATA_NOT_FOUND or CustomError.ALREADY_BLOCKED => "FriendNotFound",
        CustomError.FRIEND_REQUEST_PENDING => "RequestPending",
        CustomError.REWARD_ALREADY_CLAIMED => "RewardClaimed",
        CustomError.USER_BLOCKED => "FriendBlocked",
        CustomError.INSUFFICIENT_FOOD => "SendFoodNotEnough",
        CustomError.TIME_REMANING => "SendFoodStillTime",
        CustomError.MAX_FRIEND_REQUEST_REACHED => "MaxFriendRequestLimit",
        CustomError.MAX_USER_FRIEND_LIMIT_REACHED => "FriendMaxFriendLimit",
        CustomError.MAX_BLOCKED_USER_LIMIT_REACHED => "MaxBlockLimit",
        CustomError.REWARD_NOT_FOUND => "RewardNotFound",
        CustomError.INVENTORY_FULL => "InventoryFull",
        CustomError.ALREADY_LIKED => "BulletinAlreadyLiked",
        CustomError.BULLETIN_NOT_FOUND => "BulletinNotFound",
        CustomError.NO_CHEST_FOR_CLAIM => "ChestUnavailable",
        CustomError.ALREADY_FRIEND or CustomError.ALREADY_A_FRIEND_CODE => "AlreadyFriends",
        CustomError.SPEEDUP_FAILED => "SpeedupFailed",
        CustomError.AD_REWARD_FAILED => "AdRewardFailed",
        _ => null,
    };
}
