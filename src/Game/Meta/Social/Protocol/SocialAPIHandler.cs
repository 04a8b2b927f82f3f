/*
 * Turns each social action into a call of one named server function, with the arguments packed
 * into an anonymous object. Calls that send nothing but a player's id go through PostAbout, the
 * others straight to the inherited Post, and both pass on the callbacks for success and failure.
 * The instance and the queue of deferred actions live in the current world's
 * SocialAPIHandlerState, so a change of world changes both. Queued actions wait there until
 * RunInitialActions takes them out and runs them.
 */
using WQZoo.APIHandler;
using Failed = System.Action<WildQuarters.Protocol.BackendError>;

namespace WQZoo.Social;

/// <summary>The calls about friends, help, food and the friendship chest. The server holds all their rules.</summary>
public sealed class SocialAPIHandler : BaseAPIHandler
{
    /// <summary>
    /// Looked up on each access, because a kept reference would go on pointing at the state of an
    /// earlier world.
    /// </summary>
    private static SocialAPIHandlerState Own => World.Current.Get<SocialAPIHandlerState>();

    public const int ALREADY_FOOD_SENT_CODE = 212;

    /// <summary>
    /// Created on first use in a world and then kept in that world's state, so callers need no null
    /// check.
    /// </summary>
    public static SocialAPIHandler pInstance => Own.Instance ??= new();

    /// <summary>Queues work for the next successful lock check.</summary>
    public static void AddInitialActions(params Action[] initActions) => Own.mInitActions.AddRange(initActions);

    /// <summary>Empties the queue. What a screen queued before its level ended is dropped.</summary>
    public static void RunInitialActions()
    {
        // Copies the queue, since it is emptied before the actions run. Only an action bound
        // directly to an engine object, such as a screen's own method, can be dropped here, when
        // that object compares equal to null. Static methods and targets of other kinds pass the
        // filter.
        Action[] actions = [.. Own.mInitActions.Where(action => action.Target is not EngineObject owner || owner != null)];
        // Emptying comes before running, so work that an action queues in turn stays in the list
        // for the next run instead of being wiped.
        ClearInitialActions();
        Array.ForEach(actions, action => action());
    }

    public static void ClearInitialActions() => Own.mInitActions.Clear();

    public void GetFriendList(Action<FriendListDataResponse> onSuccess, Failed onError) =>
        Post("getFriendList", null, onSuccess, onError);

    public void GetRandomFriendList(Action<RandomFriendListResponse> onSuccess, Failed onError) =>
        Post("getRandomUserList", null, onSuccess, onError);

    public void GetFriendDetails(string friendId, Action<FriendDetailsResponse> onSuccess, Failed onError) =>
        PostAbout("getFriendDetail", friendId, onSuccess, onError);

    public void SendFriendRequest(string friendId, Action<FriendOperationResponse> onSuccess, Failed onError) =>
        PostAbout("sendFriendRequest", friendId, onSuccess, onError);

    public void AcceptFriendRequest(string friendId, Action<FriendOperationResponse> onSuccess, Failed onError) =>
        PostAbout("acceptFriendRequest", friendId, onSuccess, onError);

    public void RejectFriendRequest(string friendId, Action<FriendOperationResponse> onSuccess, Failed onError) =>
        PostAbout("rejectFriendRequest", friendId, onSuccess, onError);

    public void CancelFriendRequest(string friendId, Action<FriendOperationResponse> onSuccess, Failed onError) =>
        PostAbout("cancelFriendRequest", friendId, onSuccess, onError);

    public void BlockFriendRequest(string friendId, Action<FriendOperationResponse> onSuccess, Failed onError) =>
        PostAbout("blockRequest", friendId, onSuccess, onError);

    public void UnblockFriendRequest(string friendId, Action<FriendOperationResponse> onSuccess, Failed onError) =>
        PostAbout("unblockRequest", friendId, onSuccess, onError);

    public void DeleteFriend(string friendId, Action<FriendOperationResponse> onSuccess, Failed onError) =>
        PostAbout("removeFriend", friendId, onSuccess, onError);

    /// <summary>
    /// One call serves one or many friends, as the ids travel together in an array.
    /// </summary>
    public void ShareFood(string[] friendIds, int foodCount, Action<ShareFoodResponse> onSuccess, Failed onError) =>
        Post("sendFood", new { friendPlayFabIds = friendIds, foodCount }, onSuccess, onError);

    /// <summary>
    /// The property names form the request, so helpAction is sent as "action"; the parameter itself
    /// can be renamed freely.
    /// </summary>
    public void HelpFriend(string friendId, int helpAction, Action<FriendHelpedDataResponse> onSuccess, Failed onError) =>
        Post("updatePlayerHelp", new { friendPlayFabId = friendId, action = helpAction }, onSuccess, onError);

    public void GetFriendshipChestData(Action<FriendshipChestResponse> onSuccess, Failed onError) =>
        Post("getFriendshipChestDetails", null, onSuccess, onError);

    public void GetMasterFriendshipChestData(Action<FriendshipChestMasterDataResponse> onSuccess, Failed onError) =>
        Post("getFriendshipChestMasterData", null, onSuccess, onError);

    /// <summary>
    /// These properties take their names from the parameters, so renaming a parameter here would
    /// rename a field of the request.
    /// </summary>
    public void ClaimChest(int chestType, int missionType, int chestLevel, Action<ChestClaimResponse> onSuccess, Failed onError) =>
        Post("chestClaim", new { chestType, missionType, chestLevel }, onSuccess, onError);

    public void CheckForSocial(Action<SocialLockResponse> onSuccess, Failed onError) =>
        Post("isSocialFeatureUnlocked", null, onSuccess, onError);

    public void CheckForWorldWatch(Action<WorldWatchLockResponse> onSuccess, Failed onError) =>
        Post("getWorldWatchInfo", null, onSuccess, onError);

    public void ClearMissionRewardNotificationCount(Action<ClearRewardMissionNotificationResponse> onSuccess, Failed onError) =>
        Post("clearMissionRewardNotification", null, onSuccess, onError);

    /// <summary>
    /// T is inferred from onSuccess, so the callback's parameter type decides which response type
    /// is asked of Post.
    /// </summary>
    private void PostAbout<T>(string function, string friendId, Action<T> onSuccess, Failed onError) where T : class =>
        Post(function, new { friendPlayFabId = friendId }, onSuccess, onError);
}
