namespace WildQuarters.Protocol;

/// <summary>Whether the player may have friends yet.</summary>
public sealed class SocialLockInfo
{
    public bool isUnlocked;
    public int SocialFeatureUnlockRank;

    public override string ToString() => $"Is Social Unlocked: {isUnlocked}, Unlocks at Rank: {SocialFeatureUnlockRank}";
}
