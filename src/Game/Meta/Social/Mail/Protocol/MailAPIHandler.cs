using WQZoo.APIHandler;
using WQZoo.Reward;
using Failed = System.Action<WildQuarters.Protocol.BackendError>;

namespace WQZoo.MailBox;

/// <summary>The calls about news, bulletins and reward mail.</summary>
public sealed class MailAPIHandler : MailService
{
    public static MailAPIHandler pInstance => field ??= new();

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

    public void ActUponBulletin(
        string bulletinId, string friendId, BulletinAction bulletinAction, Action<BulletinActionResponse?> onSuccess, Failed onError) =>
        Post("bulletinAction", new { friendPlayFabId = friendId, itemId = bulletinId, action = (int)bulletinAction }, onSuccess,
            onError);

    public void GetRewardList(Action<RewardResponse?> onSuccess, Failed onError) =>
        Post("getRewardList", null, onSuccess, onError);

    public void ClaimRewardItem(string? itemID, bool claimAll, Action<ClaimRewardResponse?> onSuccess, Failed onError)
    {
        object parameters = string.IsNullOrEmpty(itemID)
            ? new { isClaimAll = claimAll }
            : new { itemId = itemID, isClaimAll = claimAll };
        Post("claimReward", parameters, onSuccess, onError);
    }
}
