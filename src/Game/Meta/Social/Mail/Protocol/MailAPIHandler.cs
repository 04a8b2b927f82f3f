/*
 * Turns each mail request into a Post to a named server function, with an anonymous object for its
 * parameters or null when there are none. Results come back through the two callbacks; onSuccess
 * may get null or an answer with a refusing code, so callers check it, as MailPanel does in Takes.
 * The instance belongs to the current world and is made on first use.
 */
using WQZoo.APIHandler;
using WQZoo.MailBox.Bulletin.ServerDataModels;
using WQZoo.MailBox.News.ServerDataModels;
using WQZoo.Reward;
using Failed = System.Action<WildQuarters.Protocol.BackendError>;

namespace WQZoo.MailBox;

/// <summary>The calls about news, bulletins and reward mail.</summary>
public sealed class MailAPIHandler : MailService
{
    private static MailAPIHandlerState Own => World.Current.Get<MailAPIHandlerState>();

    /// <summary>
    /// Read this anew rather than keep the result, since another world has its own instance.
    /// </summary>
    public static MailAPIHandler pInstance => Own.Instance ??= new();

    public void GetMailBoxUpdates(Action<GetMailBoxUpdatesResponse?> onSuccess, Failed onError) =>
        Post("getMailBoxUpdates", null, onSuccess, onError);

    public void GetNewsList(Action<NewsGetListResponse?> onSuccess, Failed onError) =>
        Post("getNewsList", null, onSuccess, onError);

    public void ClearIsReadOnNewsList(Action<BaseResponse?> onSuccess, Failed onError) =>
        Post("clearIsReadStatusForNews", null, onSuccess, onError);

    public void GetBulletinList(Action<GetBulletinBoardResponse?> onSuccess, Failed onError) =>
        Post("getBulletinBoard", null, onSuccess, onError);

    public void ClearIsReadStatusForBulletin(Action<ClearIsReadStatusForBulletinResponse?> onSuccess, Failed onError) =>
        Post("clearIsReadStatusForBulletin", null, onSuccess, onError);

    /// <summary>
    /// The action travels as the number of its BulletinAction member, so the enum's values are part
    /// of what the server is sent.
    /// </summary>
    public void ActUponBulletin(
        string bulletinId, string friendId, BulletinAction bulletinAction, Action<BulletinActionResponse?> onSuccess, Failed onError) =>
        Post("bulletinAction", new { friendPlayFabId = friendId, itemId = bulletinId, action = (int)bulletinAction }, onSuccess,
            onError);

    public void GetRewardList(Action<MailBoxSerializedClasses.RewardResponse?> onSuccess, Failed onError) =>
        Post("getRewardList", null, onSuccess, onError);

    public void ClaimRewardItem(string? itemID, bool claimAll, Action<ClaimRewardResponse?> onSuccess, Failed onError)
    {
        // With no item id the key is left out instead of being sent empty: a null id with claimAll
        // true posts just isClaimAll = true, while an id with claimAll false posts both itemId and
        // isClaimAll = false. The variable is an object because the two shapes are different
        // anonymous types.
        object parameters = string.IsNullOrEmpty(itemID)
            ? new { isClaimAll = claimAll }
            : new { itemId = itemID, isClaimAll = claimAll };
        Post("claimReward", parameters, onSuccess, onError);
    }

    /// <summary>Asks a developer's server to post a bulletin about the player; the mailbox's test button.</summary>
    public void AddBulletin(Action<BaseResponse?> onSuccess, Failed onError) =>
        Post("debugAddBulletinEvent", null, onSuccess, onError);

    /// <summary>Asks a developer's server to mail the player some rewards; the mailbox's test button.</summary>
    public void AddRewards(Action<BaseResponse?> onSuccess, Failed onError) =>
        Post("debugAddRewardsToMailBox", null, onSuccess, onError);

    /// <summary>
    /// Makes the same call as AddBulletin under a second name.
    /// </summary>
    public void AddRandomBulletin(Action<BaseResponse?> onSuccess, Failed onError) => AddBulletin(onSuccess, onError);

    public void DebugAddRewardToMailBox(Action<BaseResponse?> onSuccess, Failed onError) => AddRewards(onSuccess, onError);

    /// <summary>
    /// Posts to the same function as DebugAPI.DebugAddReward, but the answer does not pass through
    /// that class's logging Read.
    /// </summary>
    public void DebugAddReward(RewardType rwdType, int count, Action<DebugAddRewardResponse?> onSuccess, Failed onError) =>
        Post("debugAddRewards", new { rewardType = (int)rwdType, rewardCount = count }, onSuccess, onError);
}
