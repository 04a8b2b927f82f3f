namespace WildQuarters.Protocol;

/// <summary>The two current missions, and the seconds until they are renewed.</summary>
public sealed record UserFieldMissionData(
    int nextMissionUpdateTime, List<GlobalMissionContributorRewards>? globalMissionContributorRewards,
    GlobalMissionData friendMission, GlobalMissionData globalMission);
