namespace WildQuarters.Protocol;

/// <summary>The two current missions, and the seconds until they are renewed. The chest message is the server's own note.</summary>
public sealed record UserFieldMissionData(
    int nextMissionUpdateTime, string chestTypeMessage, List<GlobalMissionContributorRewards>? globalMissionContributorRewards,
    GlobalMissionData friendMission, GlobalMissionData globalMission);
