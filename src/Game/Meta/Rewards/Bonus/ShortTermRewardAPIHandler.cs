/*
 * Sends the two gift chest calls through BaseAPIHandler's Post; the instance is created on first
 * use and kept in the current world's state.
 */
using WQZoo.APIHandler;

namespace WQZoo.ShortTermBonus;

/// <summary>The gift chests' calls.</summary>
public sealed class ShortTermRewardAPIHandler : BaseAPIHandler
{
    private static ShortTermRewardAPIHandlerState Own => World.Current.Get<ShortTermRewardAPIHandlerState>();

    public static ShortTermRewardAPIHandler pInstance => Own.Instance ??= new();

    public void GetShortTermLoginBonusList(Action<ShortTermResponse>? onSuccess, Action<BackendError>? onFailure) =>
        Post("getShortTermLoginBonusList", null, onSuccess, onFailure);

    /// <summary>
    /// The names in the anonymous object are the field names sent, so renaming the parameter
    /// rewardId would also change the request.
    /// </summary>
    public void ClaimShortTermLoginBonusReward(
        bool isZooPass, int rewardId, Action<ClaimedRewardResponse>? onSuccess, Action<BackendError>? onFailure) =>
        Post("claimShortTermLoginBonusReward", new { isZooPassReward = isZooPass, rewardId }, onSuccess, onFailure);
}
