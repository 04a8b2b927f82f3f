using WQZoo.WorldWatch;

namespace WQZoo.UpdateFieldMission;

/// <summary>Tells the server of relocations and level-ups, which count towards the field missions.</summary>
public sealed class UpdateFieldMissionHandler : Component
{
    public static UpdateFieldMissionHandler? pInstance { get; private set; }

    /// <summary>The server may ask for a repeat for some friends; those go on only while their list shrinks.</summary>
    public void UpdateFieldMission(int count, string userMissionDetails, List<string>? friendPlayFabIds) =>
        UpdateFieldMissionAPIHandler.pInstance.UpdateMissionData(count, userMissionDetails, friendPlayFabIds ?? [], answer =>
        {
            if (answer is not { responseCode: 200, responseData: { } data })
            {
                VTDebug.Log($"Data fetching Failure custom error code:{answer.responseCode}");
                return;
            }

            CountIf(data.isFriendMissionFirstContribution);
            CountIf(data.isGlobalMissionFirstContribution);
            if (data.pendingFriendsToUpdate is { Count: > 0 } pending
                && pending.Count < (friendPlayFabIds?.Count ?? int.MaxValue))
            {
                UpdateFieldMission(count, userMissionDetails, pending);
            }
        }, _ => VTDebug.Log("Error"));

    protected override void OnCreate() => pInstance = pInstance == null ? this : pInstance;

    private static void CountIf(bool isFirstContribution)
    {
        if (isFirstContribution && AchievementManager._Instance != null)
        {
            AchievementManager._Instance.IncrementAchievement(AchievementType.CONTRIBUTE_FIELD_MISSIONS, null, 1);
        }
    }
}
