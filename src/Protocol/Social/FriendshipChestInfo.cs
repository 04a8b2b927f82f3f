namespace WildQuarters.Protocol;

/// <summary>The way to the next friendship chest, and the chests that wait to be opened.</summary>
public sealed class FriendshipChestInfo
{
    public int chestLevel;
    public int currentProgress;
    public int totalProgress;
    public int maxProgress;
    public int keysCollected;
    public List<EarnedChestData>? earnedChests;

    public override string ToString() =>
        $"ChestInfo\nLevel: {chestLevel}, Current: {currentProgress}, Max: {maxProgress}, Keys: {keysCollected}, "
        + $"Earned Chest:{earnedChests?.Count}";
}
