namespace WQZoo;

/// <summary>What NativeAchievementManager keeps for one world, so that each world starts afresh.</summary>
internal sealed class NativeAchievementManagerState : WorldSystem
{
    public bool IsUserSignedIn { get; set; }
}
