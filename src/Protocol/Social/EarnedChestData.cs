namespace WildQuarters.Protocol;

/// <summary>How many chests of one level wait to be opened.</summary>
public sealed class EarnedChestData
{
    public int level;
    public int count;
}
