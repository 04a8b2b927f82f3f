namespace WildQuarters.Protocol;

/// <summary>Whether the world watch is open, and whether a mission's chest is in the mailbox.</summary>
public sealed class WorldWatchLockInfo
{
    public bool isUnlocked;
    public int worldWatchUnlockRank;

    /// <summary>Seconds from now.</summary>
    public int nextMissionUpdateTime;

    public bool friendMissionRewardInMailbox;
    public bool globalMissionRewardInMailbox;

    public override string ToString() => $"Is World Watch Unlocked: {isUnlocked}, Unlocks at Rank: {worldWatchUnlockRank}";
}
