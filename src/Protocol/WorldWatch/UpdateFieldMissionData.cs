namespace WildQuarters.Protocol;

/// <summary>Which missions a contribution was the player's first to, and for which friends it must be sent again.</summary>
public sealed record UpdateFieldMissionData(
    List<string>? pendingFriendsToUpdate, bool isFriendMissionFirstContribution, bool isGlobalMissionFirstContribution);
