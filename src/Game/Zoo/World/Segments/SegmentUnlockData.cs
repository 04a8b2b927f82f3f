namespace WQZoo;

/// <summary>What a segment costs once the player has bought a certain number of them.</summary>
public sealed class SegmentUnlockData
{
    /// <summary>The tier applies once the player owns at least this many pieces of land.</summary>
    public int _UnlockedSegmentsCount;

    public VirtualCurrency _UnlockCost = new();

    // The land's waiting time and its price to hurry come from the segment's own item, so these two stay unread.
    public VirtualCurrency _SpeedupCost = new();
    public float _UnlockDuration = 60;

    /// <summary>The rank from which land of this tier can be bought.</summary>
    public int _RankRequired;
}
