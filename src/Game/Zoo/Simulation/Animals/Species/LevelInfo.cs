namespace WQZoo;

/// <summary>What it takes for an animal to reach a level, and what that gives.</summary>
public sealed class LevelInfo
{
    public int _Level;

    /// <summary>A running total: experience is never reset.</summary>
    public int _RequiredXp;

    /// <summary>The most coins that an animal holds on its way to this level.</summary>
    public int _CoinGenerationLimit;

    /// <summary>The player's rank points for reaching this level.</summary>
    public int _ZuvERReward;
}
