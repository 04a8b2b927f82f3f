/*
 * Wraps each developer call in a small anonymous object, whose member names must stay as the
 * server function expects them, and hands it with the function's name to the inherited Post. The
 * result comes back through onSuccess or onError. Read is overridden so that answers are logged
 * before they are turned into their type. One instance is kept per world, made on first use.
 */
using WQZoo.APIHandler;
using WQZoo.Calendar;
using WQZoo.DebugModels;
using Failed = System.Action<WildQuarters.Protocol.BackendError>;

namespace WQZoo.MailBox;

/// <summary>
/// The calls with which a developer sets up mail, the pass and the calendar. Only a developer's server answers.
/// </summary>
public sealed class DebugAPI : MailService
{
    private static DebugAPIState Own => World.Current.Get<DebugAPIState>();

    /// <summary>
    /// The world is looked up at each access, so a reference kept across a change of world would
    /// still be the old world's instance.
    /// </summary>
    public static DebugAPI pInstance => Own.Instance ??= new();

    /// <summary>
    /// The reward type travels as its number, so renumbering RewardType would change what is asked
    /// for.
    /// </summary>
    public void DebugAddReward(RewardType rwdType, int count, Action<DebugAddRewardResponse?> onSuccess, Failed onError) =>
        Post("debugAddRewards", new { rewardType = (int)rwdType, rewardCount = count }, onSuccess, onError);

    /// <summary>Grants items as a reward would, so that a full storage sends the rest to the mailbox.</summary>
    public void DebugAddItem(string itemId, int count, Action<DebugAddRewardResponse?>? onSuccess, Failed? onError) => Post(
        "debugAddRewards",
        new { rewardType = (int)RewardType.Item, rewardCount = count, rewardContentId = itemId },
        onSuccess,
        onError);

    public void DebugAddRewardToMailBox(Action<BaseResponse?> onSuccess, Failed onError) =>
        Post("debugAddRewardsToMailBox", null, onSuccess, onError);

    public void DebugAddRandomBulletin(Action<BaseResponse?> onSuccess, Failed onError) =>
        Post("debugAddBulletinEvent", null, onSuccess, onError);

    public void DebugAddPassPoints(int numberOfPoints, Action<BaseResponse?> onSuccess, Failed onError) =>
        Post("debugAddPassPoints", new { points = numberOfPoints }, onSuccess, onError);

    public void DebugClearZooPassMonth(int monthIndex, Action<BaseResponse?> onSuccess, Failed onError) =>
        Post("debugClearZooPassMonth", new { month = monthIndex }, onSuccess, onError);

    public void DebugLongTerm(DebugLongTermParams debugLongTermParams, Action<CalendarResponse?> onSuccess, Failed onError) => Post(
        "debugLongTerm",
        new
        {
            passLevel = debugLongTermParams._PassLevel,
            isPreview = debugLongTermParams._IsPreview,
            day = debugLongTermParams._Day,
            month = debugLongTermParams._Month,
        },
        onSuccess,
        onError);

    /// <summary>
    /// The recovery type goes as its enum name, not as a number like the reward type, so renaming a
    /// Recover_Type member changes the request.
    /// </summary>
    public void DebugRecoverMissedLongTermReward(
        DebugRecoverMissedLongTermRewardParams wish, Action<RecoverRewardResponse?> onSuccess, Failed onError) => Post(
        "debugRecoverMissedLongTermReward",
        new
        {
            recoveryType = wish._RecoveryType.ToString(),
            value = wish._Value,
            day = wish._Day,
            buildingInventorySpace = wish._BuildingInventorySpace,
            animalInventorySpace = wish._AnimalInventorySpace,
        },
        onSuccess,
        onError);

    /// <summary>
    /// The constraint is repeated because without it T? in an override would mean
    /// Nullable&lt;T&gt;. The answer is logged first, so it is in the log even if base.Read fails
    /// on it.
    /// </summary>
    protected override T? Read<T>(FunctionAnswer answer) where T : class
    {
        VTDebug.LogWarning($"<color=Blue>{WireJson.WriteForLog(answer)}</color>");
        return base.Read<T>(answer);
    }
}
