/*
 * Posts one contribution and hands the outcome straight to the caller's callbacks, keeping nothing
 * of it. UpdateFieldMissionHandler makes the call, and may repeat it for friends that the answer
 * lists as pending.
 */
using WQZoo.APIHandler;
using WQZoo.WorldWatch;

namespace WQZoo.UpdateFieldMission;

/// <summary>The one call that writes contributions to the field missions.</summary>
public sealed class UpdateFieldMissionAPIHandler : BaseAPIHandler
{
    private static UpdateFieldMissionAPIHandlerState Own => World.Current.Get<UpdateFieldMissionAPIHandlerState>();

    /// <summary>
    /// Made on first use and stored in the current world's state, so another world gets its own.
    /// </summary>
    public static UpdateFieldMissionAPIHandler pInstance => Own.Instance ??= new();

    public void UpdateMissionData(
        int countRef, string userMissionDetailsRef, List<string> playFabIdRefs,
        Action<DataResponse<UpdateFieldMissionData>> onSuccess, Action<BackendError> onError) => Post(
        "updateFieldMission",
        new { count = countRef, userMissionDetails = userMissionDetailsRef, friendPlayFabIds = playFabIdRefs },
        onSuccess,
        onError);
}
