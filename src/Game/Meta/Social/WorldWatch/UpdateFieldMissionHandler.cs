using WQZoo.WorldWatch;

namespace WQZoo.UpdateFieldMission;

/// <summary>Tells the server of relocations and level-ups, which count towards the field missions.</summary>
public sealed class UpdateFieldMissionHandler : Component
{
    private static UpdateFieldMissionHandlerState Own => World.Current.Get<UpdateFieldMissionHandlerState>();

    public static UpdateFieldMissionHandler? pInstance { get => Own.Instance; private set => Own.Instance = value; }

    /// <summary>The server may ask for a repeat for some friends; those go on only while their list shrinks.</summary>
    public void UpdateFieldMission(int count, string userMissionDetails, List<string>? friendPlayFabIds)
    {
        List<string> sent = friendPlayFabIds ?? [];
        UpdateFieldMissionAPIHandler.pInstance.UpdateMissionData(
            count, userMissionDetails, sent, data => OnUserDataSuccess(data, count, userMissionDetails, sent), OnUserDataFailure);
    }

    private static void OnUserDataFailure(BackendError error) => VTDebug.Log("Error");

    /// <summary>Each contribution keeps its own count, details and friends, since a relocation sends several in one
    /// frame.</summary>
    private void OnUserDataSuccess(
        DataResponse<UpdateFieldMissionData> data, int count, string userMissionDetails, List<string> sent)
    {
        if (data is not { responseCode: 200, responseData: { } answer })
        {
            VTDebug.Log($"Data fetching Failure custom error code:{data.responseCode}");
            return;
        }

        CountIf(answer.isFriendMissionFirstContribution);
        CountIf(answer.isGlobalMissionFirstContribution);
        if (answer.pendingFriendsToUpdate is { Count: > 0 } pending && (sent.Count == 0 || pending.Count < sent.Count))
        {
            UpdateFieldMission(count, userMissionDetails, pending);
        }
    }

    protected override void OnCreate() => pInstance = pInstance == null ? this : pInstance;

    private static void CountIf(bool isFirstContribution)
    {
        if (isFirstContribution && AchievementManager._Instance != null)
        {
            AchievementManager._Instance.IncrementAchievement(AchievementType.CONTRIBUTE_FIELD_MISSIONS, null, 1);
        }
    }
}
