namespace WQZoo;

/// <summary>What a segment costs once the player has bought a certain number of them.</summary>
public sealed class SegmentUnlockData
{
    public int _UnlockedSegmentsCount;
    public VirtualCurrency _UnlockCost = new();
    public int _RankRequired;
}
